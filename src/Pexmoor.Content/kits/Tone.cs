namespace Pexmoor.Content;

/// <summary>The colours in which buttons, cards and ribbons come. A screen has one gold button.</summary>
public enum Tone
{
    Gold,
    Blue,
    Green,
    Violet,
    Red,
    Grey,
}

/// <summary>What belongs to each tone.</summary>
public static class Tones
{
    private static readonly string[] INKS = ["#4a2305", "#0b1f57", "#0a3a1c", "#0f0c2e", "#3d0a2c", "#1b1a3a"];
    private static readonly string[] DEEPS = ["#8a3a0a", "#143f86", "#14552a", "#3c1a8a", "#7a1038", "#353a5e"];
    private static readonly Dictionary<Tone, ButtonSkin> _skins = [];

    extension(Tone tone)
    {
        /// <summary>The outline of a text that stands on this tone.</summary>
        public Color ink => Color.Hex(INKS[(int)tone]);

        /// <summary>A shade dark enough for white sentences.</summary>
        public Color deep => Color.Hex(DEEPS[(int)tone]);

        public ButtonSkin skin => _skins.GetValueOrDefault(tone) ?? (_skins[tone] = new ButtonSkin
        {
            face = Sprites.Get(tone.Art("button")),
            foot = Sprites.Get(tone.Art("button") + "-base"),
            ink = tone.ink,
        });

        /// <summary>The path of this tone's "button", "card" or "ribbon".</summary>
        public string Art(string kind) => $"ui/{kind}-{tone.ToString().ToLowerInvariant()}";
    }
}
