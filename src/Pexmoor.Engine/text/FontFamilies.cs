using SkiaSharp;

namespace Pexmoor.Engine;

/// <summary>A font is not installed; the message says what to do.</summary>
public sealed class MissingFontException(string message) : Exception(message);

/// <summary>The family wanted for one script, and what stands in for it on other systems.</summary>
internal sealed class FontFamilies(string wanted, string debianPackage, params string[] substitutes)
{
    private readonly Dictionary<FontWeight, Typeface?> _faces = [];

    public Typeface Require(FontWeight weight) =>
        Find(weight) ?? throw new MissingFontException(
            $"The font \"{wanted}\" is missing: install it (on Debian, the package {debianPackage}) and start again.");

    /// <summary>The face of this weight, opened the first time it is asked for, on whichever thread asks.</summary>
    public Typeface? Find(FontWeight weight)
    {
        lock (_faces)
        {
            if (!_faces.TryGetValue(weight, out var face))
            {
                face = substitutes.Prepend(wanted).Select(name => Open(name, weight)).FirstOrDefault(f => f != null);
                _faces[weight] = face;
            }
            return face;
        }
    }

    private static Typeface? Open(string family, FontWeight weight)
    {
        using var styles = SKFontManager.Default.GetFontStyles(family);
        if (styles.Count == 0)
        {
            return null;
        }
        using var style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return styles.CreateTypeface(style) is { } face ? new Typeface(face) : null;
    }
}
