using System.Text.RegularExpressions;

namespace Pexmoor.Dev;

/// <summary>
/// Judges the words on screen as they are laid out and drawn: a text that overflows its box, is cut by a mask or the
/// screen's edge, spills out of the button or panel it is written on, lies over another text, shows a key instead of
/// its words, or has characters that no font draws.
/// </summary>
internal static partial class TextAudit
{
    private const float FAINT = 0.1f;

    // Nothing smaller is read on a phone.
    private const float SMALLEST = 15;
    private const float COVERING = 0.5f;

    // Antialiasing spills a pixel past the outline, and a pixel more is not seen.
    private const float SLACK = 2;

    /// <param name="frame">The nearest sliced picture above the text, such as its button, pill or panel.</param>
    private readonly record struct Seen(Text text, float alpha, Rect ink, Rect clip, bool scrolls, int order, Rect? frame);

    private readonly record struct Cover(Rect area, int order);

    /// <summary>The kinds of fault, each the first word of its findings.</summary>
    public static readonly string[] kinds = ["overflow", "small", "cut", "spill", "overlap", "key", "glyph"];

    /// <summary>One line for each fault on screen now, naming its kind, the object and its words.</summary>
    public static List<string> Findings()
    {
        var seen = new List<Seen>();
        var covers = new List<Cover>();
        var strips = Strips();
        var screen = new Rect(0, 0, Screen.size.x, Screen.size.y);
        foreach (var canvas in Canvas.BackToFront())
        {
            if (canvas.viewer?.targetTexture != null)
            {
                continue;
            }
            float alpha = 1;
            for (var above = canvas.transform.parent as UIRect; above != null; above = above.parent as UIRect)
            {
                alpha *= GroupAlpha(above);
            }
            Walk(canvas.uiRect, alpha, screen, scrolls: false, strips, seen, covers);
        }

        var findings = new List<string>();
        foreach (var item in seen)
        {
            findings.AddRange(Faults(item, screen, IsCopy(item, seen)));
        }
        for (int i = 0; i < seen.Count; i++)
        {
            for (int j = i + 1; j < seen.Count; j++)
            {
                if (Overlap(seen[i], seen[j], covers) is { } area)
                {
                    findings.Add($"overlap: {Name(seen[i].text)} and {Name(seen[j].text)} overlap by "
                        + $"{area.width:0} x {area.height:0} px.");
                }
            }
        }
        return findings;
    }

    /// <summary>What the game slides behind a window on purpose: lists, marquees and the slot machine's reel.</summary>
    private static HashSet<Transform> Strips() =>
    [
        .. Scenes.FindAll<ScrollView>().Select(list => (Transform)list.content),
        .. Scenes.FindAll<TextLooper>().Select(looper => looper.transform),
        .. Scenes.FindAll<SlotEvent>().Select(slots => (Transform)slots._iconBase),
    ];

    private static void Walk(
        UIRect node, float alpha, Rect clip, bool scrolls, HashSet<Transform> strips, List<Seen> seen, List<Cover> covers)
    {
        alpha *= GroupAlpha(node);
        if (alpha <= 0)
        {
            return;
        }
        ref readonly var parts = ref node.parts;
        var mask = parts.mask is { enabled: true } ? parts.mask : null;
        if (parts.graphic is { enabled: true } graphic && mask?.showsGraphic != false)
        {
            float shown = alpha * graphic.color.a;
            if (graphic is Text text && shown >= FAINT && text.text.Trim() != "")
            {
                var ink = text.shown.Ink() is { } local
                    ? ScreenArea(node, local with { x = local.x + node.rect.x, y = local.y + node.rect.y })
                    : default;
                // A text that its masks or the screen hide whole is not seen, and waits to scroll or slide in.
                if (ink.Overlaps(clip) && ink.Intersect(clip).width * ink.Intersect(clip).height > 0)
                {
                    seen.Add(new Seen(text, shown, ink, clip, scrolls, seen.Count + covers.Count, FrameOf(node)));
                }
            }
            else if (shown >= COVERING && IsOpaque(graphic))
            {
                covers.Add(new Cover(ScreenArea(node, node.rect).Intersect(clip), seen.Count + covers.Count));
            }
        }
        if (mask != null)
        {
            clip = ScreenArea(node, node.rect).Intersect(clip);
        }
        for (int i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is UIRect { sceneObject.activeSelf: true, parts.canvas: null } child)
            {
                Walk(child, alpha, clip, scrolls || strips.Contains(child), strips, seen, covers);
            }
        }
    }

    /// <summary>A copy of a text laid over it in another colour, which a widening window uncovers.</summary>
    private static bool IsCopy(Seen item, List<Seen> seen) => seen.Any(under =>
        under.order < item.order && under.text.text == item.text.text && Inside(item.ink.Intersect(item.clip), under.ink));

    private static IEnumerable<string> Faults(Seen item, Rect screen, bool isCopy)
    {
        var text = item.text;
        string words = Shown(text.text);
        if (!text.shown.fits)
        {
            var size = text.shownSize;
            yield return $"overflow: {Name(text)} overflows its box: {size.x:0} x {size.y:0} px in {text.uiRect.size.x:0} x "
                + $"{text.uiRect.size.y:0} at size {text.shown.fittedSize:0.#}.";
        }
        if (text.shown.fittedSize < SMALLEST - 0.05f)
        {
            yield return $"small: {Name(text)} is shown at size {text.shown.fittedSize:0.#}, under {SMALLEST}.";
        }
        if (item.ink.width > 0 && !Inside(item.ink, item.clip) && !item.scrolls && !isCopy)
        {
            string by = Inside(item.clip, screen) && item.clip != screen ? "a mask" : "the screen's edge";
            yield return $"cut: {Name(text)} is cut by {by}: its letters reach {Beyond(item.ink, item.clip)}.";
        }
        if (item.frame is { } frame && !item.scrolls && frame.Contains(ScreenArea(text.uiRect, text.uiRect.rect).center)
            && !Inside(item.ink, frame))
        {
            yield return $"spill: {Name(text)} spills out of its frame: its letters reach {Beyond(item.ink, frame)}.";
        }
        if (RawKey(words) is { } key)
        {
            yield return $"key: {Name(text)} shows {key}.";
        }
        var missing = text.shown.unwritten.Distinct().ToList();
        if (missing.Count > 0)
        {
            string characters = string.Join(" ", missing.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'"));
            yield return $"glyph: {Name(text)} has characters that no font draws: {characters}.";
        }
    }

    /// <summary>
    /// The part where two clear texts' letters meet, unless an opaque picture drawn between them hides it. A text that
    /// is fading in or out passes over others for a moment.
    /// </summary>
    private static Rect? Overlap(Seen below, Seen above, List<Cover> covers)
    {
        if (below.alpha < COVERING || above.alpha < COVERING)
        {
            return null;
        }
        var area = below.ink.Intersect(above.ink).Intersect(below.clip).Intersect(above.clip);
        if (area.width <= SLACK || area.height <= SLACK)
        {
            return null;
        }
        bool isHidden = covers.Any(cover =>
            cover.order > below.order && cover.order < above.order && Inside(area, cover.area.Grown(SLACK)));
        return isHidden ? null : area;
    }

    /// <summary>A key left as it is, a key of another text, or a format argument that nobody filled.</summary>
    private static string? RawKey(string words)
    {
        if (KeyShape().IsMatch(words))
        {
            return $"the key {words}";
        }
        var table = TableManager.GetTable<LocaleTextTable>();
        if (table.Get(words) is not null && !table.Any(row => Localizer.TextOf(row, Localizer.currentLanguage) == words))
        {
            return $"the key {words} instead of its text";
        }
        return Argument().Match(words) is { Success: true } argument
            ? $"the unfilled argument {argument.Value} in \"{words}\""
            : null;
    }

    /// <summary>The sliced picture that a text is written on; none for a text on an icon, a badge or a sticker.</summary>
    private static Rect? FrameOf(UIRect node)
    {
        for (var above = node.parent as UIRect; above != null && above.parts.canvas == null; above = above.parent as UIRect)
        {
            if (above.parts.graphic is Image { enabled: true } picture)
            {
                return picture.sprite?.border is { } border && border != default ? ScreenArea(above, above.rect) : null;
            }
        }
        return null;
    }

    private static bool IsOpaque(Graphic graphic) => graphic switch
    {
        Image image => image.sprite == null || image.sprite.border != default,
        BlurPanel or RawImage => true,
        _ => false,
    };

    private static float GroupAlpha(UIRect node) => node.parts.group is { enabled: true } group ? group.alpha : 1;

    private static Rect ScreenArea(UIRect node, Rect local)
    {
        Span<Vector2> corners =
        [
            node.LocalToScreen(local.min), node.LocalToScreen(local.max),
            node.LocalToScreen(new Vector2(local.xMin, local.yMax)),
            node.LocalToScreen(new Vector2(local.xMax, local.yMin)),
        ];
        var (low, high) = (corners[0], corners[0]);
        foreach (var corner in corners)
        {
            (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));
        }
        return Rect.MinMax(low, high);
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - SLACK && inner.xMax <= outer.xMax + SLACK
        && inner.yMin >= outer.yMin - SLACK && inner.yMax <= outer.yMax + SLACK;

    private static string Beyond(Rect ink, Rect clip)
    {
        var sides = new List<string>();
        if (ink.xMin < clip.xMin - SLACK) sides.Add($"{clip.xMin - ink.xMin:0} px past the left");
        if (ink.xMax > clip.xMax + SLACK) sides.Add($"{ink.xMax - clip.xMax:0} px past the right");
        if (ink.yMax > clip.yMax + SLACK) sides.Add($"{ink.yMax - clip.yMax:0} px past the top");
        if (ink.yMin < clip.yMin - SLACK) sides.Add($"{clip.yMin - ink.yMin:0} px past the bottom");
        return string.Join(", ", sides);
    }

    private static string Name(Text text)
    {
        string[] path = text.sceneObject.path.Split('/');
        return $"{string.Join('/', path[Math.Max(0, path.Length - 3)..])} {Quoted(Shown(text.text))}";
    }

    private static string Shown(string text) => Tag().Replace(text, "").Replace("\n", " ").Trim();

    private static string Quoted(string words) => words.Length <= 40 ? $"\"{words}\"" : $"\"{words[..37]}...\"";

    [GeneratedRegex(@"^[A-Z][A-Z0-9]*(_[A-Z0-9]+)+$")]
    private static partial Regex KeyShape();

    [GeneratedRegex(@"\{\d+[^{}]*\}")]
    private static partial Regex Argument();

    [GeneratedRegex(@"</?(color|size)[^<>]*>")]
    private static partial Regex Tag();
}
