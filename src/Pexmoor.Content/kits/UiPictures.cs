namespace Pexmoor.Content;

// Pictures, surfaces and ornaments. Only panels, dims and backdrops catch presses.
public static partial class Ui
{
    private static readonly Color PATCH_SHADE = Palette.Ink.WithAlpha(0.55f);

    /// <summary>A sprite at its own size. Sized, it is stretched, or sliced if it has a border.</summary>
    public static Image Picture(string sprite)
    {
        var image = Node(sprite[(sprite.LastIndexOf('/') + 1)..]).Attach(new Image { sprite = Sprites.Get(sprite) });
        image.SetNativeSize();
        return image;
    }

    /// <summary>A sprite fitted into a square. A bare name is a common icon; null leaves it to code.</summary>
    public static Image Icon(string? sprite, float size = 48) =>
        Node("Icon").Size(size).Attach(new Image
        {
            sprite = sprite == null ? null : Sprites.Get(sprite.Contains('/') ? sprite : $"icons/{sprite}"),
            preserveAspect = true,
        });

    /// <summary>A plain colour that fills its parent.</summary>
    public static Image Solid(Color color) => Area("Solid").Attach(new Image { color = color });

    public static Image Panel(float width, float height, params Component[] children) =>
        Picture("ui/panel").Named("Panel").Size(width, height).Blocking().Add(children);

    /// <summary>A dark hollow in a panel, for lists and values.</summary>
    public static Image Inset(float width, float height, params Component[] children) =>
        Picture("ui/inset").Named("Inset").Size(width, height).Add(children);

    /// <summary>A bright panel with a gleam. Plain patches on it take its darkest shade.</summary>
    public static Image Card(Tone tone, float width, float height, params Component[] children)
    {
        foreach (var patch in children.OfType<Image>().Where(child => child.color == PATCH_SHADE))
        {
            patch.color = tone.deep;
        }
        return Picture(tone.Art("card")).Named("Card").Size(width, height).Add(Gleam()).Add(children);
    }

    /// <summary>A card whose colour code can change.</summary>
    public static Image Card(Color color, float width, float height, params Component[] children) =>
        Picture("ui/card").Named("Card").Tint(color).Size(width, height).Add(Gleam()).Add(children);

    /// <summary>A rounded patch of colour; by default a shade that sets text off from a card.</summary>
    public static Image Patch(float width, float height, params Component[] children) =>
        Picture("ui/round").Named("Patch").Tint(PATCH_SHADE).Size(width, height).Add(children);

    /// <summary>The square frame behind an item, in the colour of its grade.</summary>
    public static Image Slot(Color color, float size, params Component[] children) =>
        Picture("ui/slot").Named("Slot").Tint(color).Size(size).Add(children);

    /// <summary>An outlined capsule around a row of things, as wide as they are until sized.</summary>
    public static Image Pill(float height, params Component[] children) =>
        Picture("ui/pill").Named("Pill").Tint(Palette.Pill).Fit().Height(height)
            .With(new RowLayout { spacing = 10, padding = new Padding(height * 0.45f, 0) }).Add(children);

    /// <summary>A word on a small coloured pill, such as "NEW".</summary>
    public static Image Tag(Words words, Color color, float size = 19) =>
        Pill(MathF.Round(size * 1.9f), Label(words, size)).Named("Tag").Tint(color);

    /// <summary>An amount in a dark capsule, with its icon over the left end.</summary>
    public static Image Counter(string icon, out Text amount, float width = 148) =>
        Picture("ui/counter").Named("Counter").Size(width, 46).Add(
            Icon(icon, 54).On(Alignment.Left, 8),
            amount = Number(size: 23).Fill(38, 0, 15, 0).Align(Alignment.Right));

    public static Image Ribbon(Words title, Tone tone = Tone.Red, float width = 628) =>
        Ribbon(title, out _, tone, width);

    public static Image Ribbon(Words title, out Text label, Tone tone = Tone.Red, float width = 628) =>
        Picture(tone.Art("ribbon")).Named("Ribbon").Width(width)
            .Add(label = Title(title, 46).Fill(88, 12, 88, 44).Ink(tone.ink));

    /// <summary>The frame of a popup: a panel under a ribbon. What it holds starts 76 below its top.</summary>
    public static Image Frame(Words title, float width, float height, params Component[] children) =>
        Frame(title, out _, Tone.Blue, width, height, children);

    public static Image Frame(
        Words title, out Text label, Tone tone, float width, float height, params Component[] children) =>
        Panel(width, height,
            Picture("ui/frame-light").Wide(4).Top(8),
            Ribbon(title, out label, tone, MathF.Min(width - 84, 580)).On(Alignment.Top, 0, -10))
        .Named("Frame").Add(children);

    /// <summary>A white speech bubble with its tail below. Tint its text <see cref="Palette.Ink"/>.</summary>
    public static Image Bubble(float width, float height, params Component[] children) =>
        Picture("ui/bubble").Named("Bubble").Size(width, height)
            .Add(Picture("ui/bubble-tail").Named("Tail").Bottom(-24)).Add(children);

    /// <summary>A gauge. Code sets the <c>fillAmount</c> of its fill; a cream bar trails behind every loss.</summary>
    public static Image Bar(Color color, float width, float height, out Image fill, bool trails = false)
    {
        var track = Picture("ui/bar-track").Named("Bar").Size(width, height);
        float edge = Maths.Clamp(height / 9, 2, 4);
        fill = BarFill(color).Fill(edge);
        if (trails)
        {
            var trail = BarFill(Palette.RecentLoss, "ui/capsule").Named("Trail").Fill(edge);
            track.Add(trail).With(new TrailingFill { leader = fill, trail = trail });
        }
        return track.Add(fill);
    }

    public static Image Divider(float width) =>
        Picture("ui/capsule").Named("Divider").Tint(Palette.Rim.WithAlpha(0.5f)).Size(width, 4);

    /// <summary>The sign of something new, on its parent's top right corner.</summary>
    public static Image RedDot() => Picture("ui/red-dot").Named("RedDot").On(Alignment.TopRight, -8, -8).Pulses();

    /// <summary>A number on a disc.</summary>
    public static Image Badge(Color color, out Text number, float size = 42) =>
        Picture("ui/disc").Named("Badge").Tint(color).Size(size).Add(number = Number("1", size * 0.55f).Fill(4));

    public static Image LevelBadge(out Text level) =>
        Picture("ui/hexagon").Named("LevelBadge").Add(level = Number("1", 27).Fill(10));

    /// <summary>A slanted red star for an offer.</summary>
    public static Image Sticker(Words words, float size = 96) =>
        Picture("ui/burst").Named("Sticker").Size(size).Turned(12)
            .Add(Label(words, size * 0.28f).Fill(size * 0.15f).Ink(Tone.Red.ink));

    /// <summary>The white, glowing rim of the chosen one among cards.</summary>
    public static Image Selection() => Picture("ui/selection").Named("Selection").Fill(-23);

    /// <summary>A soft light around its parent's rectangle. Put it in before the surface that it lights.</summary>
    public static Image Halo(Color color) => Picture("ui/halo").Named("Halo").Tint(color).Fill(-30);

    public static Image Glow(Color color, float size) => Picture("ui/glow").Named("Glow").Tint(color).Size(size);

    /// <summary>Slowly turning rays.</summary>
    public static Image Rays(Color color, float size) =>
        Picture("ui/rays").Named("Rays").Tint(color).Size(size).Spins(seconds: 40);

    /// <summary>Twinkling stars, scattered evenly over an oval.</summary>
    public static UIRect Sparkles(float width, float height, int count = 8)
    {
        const float GOLDEN_ANGLE = 137.5f;
        return Node("Sparkles").Size(width, height).Add(Enumerable.Range(0, count).Select(i =>
        {
            var place = Vector2.FromAngle(i * GOLDEN_ANGLE) * MathF.Sqrt((i + 2f) / (count + 1)) / 2;
            return Picture("ui/sparkle").Size(18 + i * 7 % 20).At(place.x * width, place.y * height)
                .Tint(i % 3 == 0 ? Palette.Gold : Color.white).Plays(UiClips.Twinkle(i));
        }));
    }

    public static Image Spinner(float size = 64) => Icon("spinner", size).Named("Spinner").Spins(seconds: 1);

    /// <summary>Darkens and blocks everything behind it.</summary>
    public static Image Dim(float alpha = 0.75f) => Solid(Palette.Ink.WithAlpha(alpha)).Named("Dim").Blocking();

    /// <summary>Blurs, darkens and blocks everything behind it.</summary>
    public static BlurPanel Blur(float dim = 0.7f) =>
        Area("Blur", Solid(Palette.Backdrop.WithAlpha(dim))).Attach(new BlurPanel()).Blocking();

    /// <summary>The ground of a full screen: rays in a colour, around a point above the middle.</summary>
    public static Image Backdrop(Color color, float y = 300) =>
        Solid(Palette.Backdrop).Named("Backdrop").Blocking().Clipped().Add(
            Picture("ui/fade").Tint(color.WithAlpha(0.45f)).Fill(),
            Glow(color, 1100).At(0, y),
            Rays(Color.Lerp(color, Color.white, 0.5f).WithAlpha(0.45f), 1400).At(0, y),
            Sparkles(680, 620, 10).At(0, y));

    private static Image Gleam() =>
        Picture("ui/gleam").Named("Gleam").Alpha(0.16f).Set(gleam =>
        {
            (gleam.uiRect.anchorMin, gleam.uiRect.anchorMax) = ((0.66f, 0), (0.92f, 1));
            gleam.uiRect.SetOffsets((0, 12), (0, -8));
        });

    private static Image BarFill(Color color, string sprite = "ui/bar-fill") =>
        Picture(sprite).Named("Fill").Tint(color).Set(fill => fill.fillMethod = FillMethod.FromLeft);
}
