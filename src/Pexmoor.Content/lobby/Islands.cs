/*
 * Builds the card that shows a chapter in the lobby, once, and keeps it in Item. One card serves
 * all chapters: it has a single island picture and a hidden group of residents for each row of
 * ALL, which ChapterSelectItem receives in row order. Residents turns a row into figures, and
 * Standing sizes each one, sets it on its feet and makes it breathe. LightOf reads the same rows
 * for a chapter's colour, so the table is the one place where a chapter's look is set.
 */
namespace Pexmoor.Content;

/// <summary>The chapters' floating islands, and who lives on each.</summary>
internal static class Islands
{
    /// <summary>
    /// Must equal the number of rows in ALL, as nothing derives one from the other.
    /// </summary>
    public const int COUNT = 10;
    public const float WIDTH = 336;

    public static readonly Color LOCKED = Color.Hex("#6a679c");

    /// <summary>From the point about which an island shrinks, up to the middle of its deck.</summary>
    private const float DECK = 60;

    private const float BOSS_SIZE = 236;

    /// <summary>
    /// The row's position is the chapter's number counted from zero. The first picture name is
    /// looked up under bosses/ and the others under mobs/; a row without a fifth name, like the
    /// second, has no flier.
    /// </summary>
    private static readonly Island[] ALL =
    [
        new("#5fe6ff", "mushroom", "cactus", "slime", "mushroom", "saucer"),
        new("#ffc27a", "golem", "frog", "charger", "parabola"),
        new("#b98cff", "magician", "magician", "slime", "worm", "ghost"),
        new("#c8f3ff", "yeti", "spinner", "frog", "slime", "saucer"),
        new("#a6f56a", "slime", "spark", "slime-coral", "slime-lime"),
        new("#8fc4ff", "punch", "mech", "advanced-charger", "spark"),
        new("#ff7a4a", "dragon", "thunder", "charger", "flower-red"),
        new("#e07aff", "mushroom2", "transformation-tall", "worm", "mushroom", "ghost"),
        new("#5affc8", "atom", "mech", "thunder", "spark", "mother-ship"),
        new("#8a7aff", "galactic", "magician-alter", "spinner", "atom", "saucer"),
    ];

    public static ChapterSelectItem Item => field ??= BuildItem();

    /// <summary>
    /// Takes 0 to 9; a number outside the table throws.
    /// </summary>
    public static Color LightOf(int chapter0) => Color.Hex(ALL[chapter0].light).WithAlpha(0.85f);

    private static ChapterSelectItem BuildItem()
    {
        var item = new ChapterSelectItem { _centerDistanceFactor = 700, _minScale = 0.52f, _lockedColor = LOCKED };
        var residents = ALL.Select(island => Residents(island).Hidden()).ToArray();
        var sparkles = Ui.Sparkles(440, 340, 6).At(0, DECK + 90);
        var condition = Ui.Pill(52, item._lockedDescriptionText = Ui.Label("", 26).Fit(300)).At(0, DECK - 14);
        // The condition is a child of this node and is also listed among the selected effects, so
        // the item can switch it apart from the lock icon.
        var locked = Ui.Node("Locked", Ui.Icon("lock", 110).At(0, DECK + 70), condition);
        item._itemImages = [Ui.Picture("chapterimage/chapter1").At(0, DECK + 60)];
        item._residents = [.. residents.Select(group => group.sceneObject)];
        (item._selectedEffects, item._lockedMark) = ([sparkles.sceneObject, condition.sceneObject], locked.sceneObject);
        // The bobbing runs on Island and the selection motion on its parent, Scaler, so neither
        // clip overwrites the other's position.
        item._scaler = Ui.Node("Scaler",
            Ui.Group("Island", item._itemImages).Add(residents).Add(sparkles, locked).Bobs()).At(0, -130);

        // Not played over time: the blend value picks the point in the clip, from 8 lower at 0 to
        // level at 1.
        var selection = new Clip("Selection", 1).MoveY("Scaler", (0, -8), (1, 0));
        return Ui.Node("Chapter", item._scaler).Size(WIDTH, 450)
            .With(new Button().Set(button => button.onClick += item.OnClick))
            .Animated(new StateMachine(Clip.Rest()).Blend(ChapterSelectItem.SELECTED_VALUE, selection)).Attach(item);
    }

    /// <summary>
    /// Later children are drawn over earlier ones, so the boss goes in first and the three small
    /// mobs last, in front of it.
    /// </summary>
    private static UIRect Residents(Island island)
    {
        var group = Ui.Node("Residents").At(0, DECK);
        group.Add(Standing($"bosses/{island.boss}", BOSS_SIZE, 0, -8, breath: 2));
        if (island.flier != null)
            group.Add(Ui.Icon($"mobs/{island.flier}", 92).At(176, 160).Turned(-12).Bobs());
        return group.Add(
            Standing($"mobs/{island.left}", 94, -134, -28, breath: 1.1f),
            Standing($"mobs/{island.right}", 88, 122, -34, breath: 0.8f),
            Standing($"mobs/{island.front}", 68, -62, -50, breath: 0.95f));
    }

    /// <summary>A figure that breathes about its feet. Those on the right face the middle.</summary>
    private static UIRect Standing(string sprite, float size, float x, float y, float breath)
    {
        var picture = Ui.Picture(sprite);
        // Scales the longer side to the given size and keeps the proportions: a 200 by 100 picture
        // at size 94 becomes 94 by 47.
        var drawn = picture.uiRect.size * (size / MathF.Max(picture.uiRect.size.x, picture.uiRect.size.y));
        // Lowers the picture until its sprite's pivot rests on the node's origin, where the shadow
        // lies. A height of 94 with a pivot at 0.1 goes down by 9.4.
        picture.Size(drawn.x, drawn.y).Bottom(-drawn.y * picture.sprite!.pivot.y);
        // Mirrors the picture and not Body, because the breathing clip sets Body's scale and would
        // undo the flip. The boss, at x = 0, isn't mirrored.
        picture.transform.localScale = new Vector3(x > 0 ? -1 : 1, 1, 1);
        // Widest at the start and tallest halfway, then back to 1 for a smooth loop. Each caller
        // passes a different length, which keeps neighbours out of step.
        var breathing = new Clip("Breathe", breath).Squash("", (0, 1, 1), (breath / 2, 0.98f, 1.035f), (breath, 1, 1));
        return Ui.Node("Resident",
            Ui.Picture("fx/shadow").Size(size * 0.85f, size * 0.22f),
            Ui.Node("Body", picture).Plays(breathing.Loop())).At(x, y);
    }

    private sealed record Island(string light, string boss, string left, string right, string front, string? flier = null);
}
