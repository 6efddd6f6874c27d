/*
 * Builds the hall of four doors, the hero who stands before them and the shutter that closes over
 * both. Build creates the selector first, because the doors keep a reference to it, then hands the
 * doors' transforms to the cursor and attaches the cursor to the hero. Door, Hero and Closing
 * supply the parts and clips that Build puts together. The shutter and door state machines are
 * made once and shared, and their clips find nodes by path, so names and paths must change
 * together.
 */
namespace Pexmoor.Content;

/// <summary>The framed hall on the play page, with a door for each sub-chapter and the hero before one of them.</summary>
internal static class DoorHall
{
    private const int DOOR_COUNT = 4;
    private const float WIDTH = 672, HEIGHT = 248, WALL_HEIGHT = 168;
    private const float SHUTTER_SECONDS = 0.16f;
    private const float JUMP_SECONDS = 0.4f;

    /// <summary>
    /// "In" shuts the halves and raises COVERED once they have met; "Out" opens them and raises
    /// UNCOVERED at the end. "Open" goes from 0 to 0 and so just holds them apart.
    /// </summary>
    private static StateMachine Shutter => field ??= new StateMachine(Closing("Open", 0, 0))
        .Trigger(Closing("In", 0, 1).Event(SHUTTER_SECONDS, SubChapterSelector.COVERED))
        .Trigger(Closing("Out", 1, 0).Event(SHUTTER_SECONDS, SubChapterSelector.UNCOVERED));

    /// <summary>
    /// The starting state is not a trigger by itself, so On adds one that brings a door back to
    /// Unselected. The scale in Selected swells the open door to 1.06 at 0.08 seconds and settles
    /// at 1.
    /// </summary>
    private static StateMachine DoorStates => field ??= new StateMachine(Showing("Unselected"))
        .On("Unselected", "Unselected")
        .Trigger(Showing("Selected").Scale("Selected/Door", (0, 1), (0.08f, 1.06f), (0.2f, 1)))
        .Trigger(Showing("Disable"));

    public static SubChapterSelector Build(SubChapterCursor cursor, Animator startButton)
    {
        // Chapters count from 1 and the array from 0, so chapter 1's theme is at index 0.
        var view = new SubChapterSelector
        {
            _chapterThemeImageSets = [.. Enumerable.Range(1, Islands.COUNT).Select(Theme)],
            _cursor = cursor,
            _startButtonAnimator = startButton,
        };
        view._subChapterButtons = [.. Enumerable.Range(0, DOOR_COUNT).Select(index => Door(view, index))];
        // The transforms keep the order of the doors, so one index means the same door to the
        // cursor and the selector.
        cursor._targetTransforms = [.. view._subChapterButtons.Select(door => door.transform)];
        view._blockerOnDisable = Ui.Dim(0.5f).Hidden().sceneObject;

        // Later children are drawn over earlier ones: the dimming blocker covers doors and hero,
        // the shutter covers the blocker, and the frame lies over the clipped hall. The lower half
        // is the upper picture turned round inside a node of its own, and the clips move that
        // node.
        var root = Ui.Node("Doors",
                Ui.Node("Hall",
                    view._wallImage = Ui.Picture("lobby/1/wall").Top(),
                    view._floorImage = Ui.Picture("lobby/1/floor").Bottom(),
                    Ui.Row(0, view._subChapterButtons).Size(WIDTH - 32, WALL_HEIGHT).Top(),
                    Hero(cursor).Bottom(12),
                    view._blockerOnDisable.transform,
                    Ui.Picture("lobby/shutter").Named("Upper").Top(),
                    Ui.Node("Lower", Ui.Picture("lobby/shutter").Turned(180).Bottom()).Bottom())
                .Size(WIDTH, HEIGHT).Top(12).Clipped(),
                Ui.Picture("lobby/hall-frame"))
            .Size(700, 282).Animated(Shutter);
        view._transitionAnimator = root.Require<Animator>();
        return root.Attach(view);
    }

    private static ChapterThemeImageSet Theme(int chapter1) => new()
    {
        wall = Sprites.Get($"lobby/{chapter1}/wall"),
        floor = Sprites.Get($"lobby/{chapter1}/floor"),
        door = Sprites.Get($"lobby/{chapter1}/door"),
        doorSelected = Sprites.Get($"lobby/{chapter1}/door-open"),
    };

    /// <summary>
    /// One door holds three looks, and its states show one of them at a time. The index counts from
    /// 0, but name and badge add one: index 0 is "Door1" with a 1 on its badge.
    /// </summary>
    private static SubChapterButton Door(SubChapterSelector selector, int index)
    {
        var door = new SubChapterButton { _selector = selector, _myIndex0 = index };
        // The light's bottom offset is 168 - 248 = -80, which carries it from the foot of the wall
        // down to the hall's lower edge.
        var root = Ui.Node($"Door{index + 1}",
                Look("Unselected", door._defaultDoorImage = Leaf(), Palette.Green),
                Look("Selected", door._selectedDoorImage = Leaf(), Palette.PerkGrades[^1],
                    Ui.Glow(Palette.Gold.WithAlpha(0.6f), 260),
                    Ui.Picture("lobby/door-light").Bottom(WALL_HEIGHT - HEIGHT)),
                Look("Disable", door._disableDoorImage = Leaf().Tint(Islands.LOCKED), Palette.Rim)
                    .Add(Ui.Icon("lock", 56).At(0, -18)))
            .Size(130, WALL_HEIGHT).Flexible().With(new Button().Set(button => button.onClick += door.OnClick))
            .Animated(DoorStates);
        door._stateAnimator = root.Require<Animator>();
        return root.Attach(door);

        // The name "Door" is what the Selected clip's path "Selected/Door" looks for.
        static Image Leaf() => Ui.Picture("lobby/1/door").Named("Door").Bottom(-3);

        // The parts in behind are added first and so lie under the leaf and the badge. The number
        // is written in Set, once the badge has been made and has given out its text.
        UIRect Look(string state, Image leaf, Color badge, params Component[] behind) =>
            Ui.Area(state, behind).Add(leaf, Ui.Badge(badge, out var number).Top(6))
                .Set(_ => number.text = $"{index + 1}");
    }

    /// <summary>
    /// The shadow stays outside Pose, so it remains on the floor during a jump. Figure has its own
    /// scale of 0.46, apart from the squash that the clips put on Pose.
    /// </summary>
    private static SubChapterCursor Hero(SubChapterCursor cursor)
    {
        var idle = new Clip("Idle", 1.2f).Squash("Pose", (0, 1, 1), (0.6f, 0.985f, 1.03f), (1.2f, 1, 1)).Loop();
        // The hero is 50 up at 0.2 seconds and lands at 0.4. At 0.42 he is pressed to 1.2 wide and
        // 0.8 tall, and at 0.52, the clip's end, he has his shape back.
        var jump = new Clip("Jump", JUMP_SECONDS + 0.12f)
            .MoveY("Pose", (0, 0), (JUMP_SECONDS / 2, 50, Ease.OutQuad), (JUMP_SECONDS, 0, Ease.InQuad))
            .Squash("Pose", (0, 0.9f, 1.15f), (JUMP_SECONDS - 0.04f, 1, 1), (JUMP_SECONDS + 0.02f, 1.2f, 0.8f),
                (JUMP_SECONDS + 0.12f, 1, 1));
        var root = Ui.Node("Hero",
                Ui.Picture("fx/shadow").Size(110, 30).At(0, 8),
                Ui.Node("Pose",
                    Ui.Node("Figure", cursor._image = Ui.Icon(null, 320).Bottom(-16)).Scaled(0.46f),
                    cursor._weaponImage = Ui.Icon(null, 104).At(66, 36).Turned(20)))
            .Animated(new StateMachine(idle).Trigger(jump, then: "Idle"));
        (cursor._mainAnimator, cursor._characterInfoContainer) = (root.Require<Animator>(), Characters.All);
        return root.Attach(cursor);
    }

    /// <summary>The shutter's halves on their way between open (0) and shut (1).</summary>
    private static Clip Closing(string name, float from, float to)
    {
        // Half the hall plus 8 is 248 / 2 + 8 = 132. Open puts the upper half at 132 and the lower
        // at -132; shut puts both at 0.
        const float TRAVEL = HEIGHT / 2 + 8;
        return new Clip(name, SHUTTER_SECONDS)
            .MoveY("Hall/Upper", (0, TRAVEL * (1 - from)), (SHUTTER_SECONDS, TRAVEL * (1 - to)))
            .MoveY("Hall/Lower", (0, TRAVEL * (from - 1)), (SHUTTER_SECONDS, TRAVEL * (to - 1)));
    }

    /// <summary>
    /// Adds one switch per look at time 0, so a clip needs no knowledge of the state before it:
    /// "Selected" turns Selected on and the other two off.
    /// </summary>
    private static Clip Showing(string state) => new[] { "Unselected", "Selected", "Disable" }
        .Aggregate(new Clip(state, 0.2f), (clip, look) => clip.Active(look, (0, look == state)));
}
