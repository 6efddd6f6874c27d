/*
 * Builds the chapter title in code: ten hidden emblems, a name plate with its texts and a
 * hard-mode mark. Parts are stored in the fields of a ChapterTitle view as they are made, so that
 * the view can change them later. One root carries the state machine, whose clips reach the
 * children by path and call the view back when the title has come or gone. The view is attached to
 * that root last.
 */
namespace Pexmoor.Content;

/// <summary>A chapter's emblem over its name.</summary>
public static class ChapterTitles
{
    private const int CHAPTER_COUNT = 10;
    private const float APPEAR_SECONDS = 0.5f, DISAPPEAR_SECONDS = 0.3f;
    public const float WIDTH = 560, HEIGHT = 250;

    /// <summary>It stands still until it is told to appear.</summary>
    public static ChapterTitle Build()
    {
        // The range starts at 1, so index 0 holds chapters/emblem-1 and index 9 holds
        // chapters/emblem-10.
        var view = new ChapterTitle { _chapterAnimators = [.. Enumerable.Range(1, CHAPTER_COUNT).Select(Emblem)] };
        var hardMode = Ui.Pill(36, view._hardModeMarkText = Ui.Label("", 19)).Tint(Palette.Alert).At(160, 12).Hidden();
        view._hardModeMark = hardMode.sceneObject;

        // The paths in these clips must match the names of the nodes below: Body, Plate and
        // Emblems.
        var appear = new Clip("Appear", APPEAR_SECONDS)
            .Alpha("Body", (0, 0), (0.15f, 1))
            .Squash("Body/Plate", (0.1f, 0, 1), (APPEAR_SECONDS, 1, 1, Ease.OutBack))
            .Call<ChapterTitle>(APPEAR_SECONDS, title => title.OnAppearEnd());
        var disappear = new Clip("Disappear", DISAPPEAR_SECONDS)
            .Alpha("Body", (0, 1), (DISAPPEAR_SECONDS, 0))
            .MoveY("Body", (0, 0), (DISAPPEAR_SECONDS, 50, Ease.InQuad))
            .Call<ChapterTitle>(DISAPPEAR_SECONDS, title => title.OnDisappearEnd());
        var machine = new StateMachine(Clip.Rest()).Trigger(appear).Trigger(disappear)
            .Blend("Enable", new Clip("Enable", 1).Alpha("Body/Emblems", (0, 0.4f), (1, 1)));

        var root = Ui.Node("ChapterTitle", Ui.Group("Body",
                Ui.Group("Emblems", view._chapterAnimators),
                Ui.Picture("chapters/name-plate").Named("Plate").Size(560, 76).At(0, -46)
                    .Add(view._mainText = Ui.Label("", 36).Fill(48, 0, 48, 6)),
                view._subText = Ui.Label("", 28).Tint(Palette.Gold).Size(480, 38).At(0, -106),
                hardMode))
            .Size(WIDTH, HEIGHT).Animated(machine);
        // The animator can be fetched only after Animated has put it on the root.
        view._mainAnimator = root.Require<Animator>();
        view.SetEnableState(true);
        return root.Attach(view);
    }

    private static Animator Emblem(int chapter1)
    {
        var appear = new Clip("Appear", 0.45f)
            .Scale("", (0, 0.2f), (0.45f, 1, Ease.OutBack))
            .Turn("", (0, -25), (0.45f, 0, Ease.OutBack));
        // Emblems start hidden, and the view gets their animators rather than their pictures.
        return Ui.Icon($"chapters/emblem-{chapter1}", 160).At(0, 48)
            .Animated(new StateMachine(Clip.Rest()).Trigger(appear)).Hidden().Require<Animator>();
    }
}
