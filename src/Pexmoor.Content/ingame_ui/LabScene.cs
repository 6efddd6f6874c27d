/*
 * Builds the scene of a lab floor in code and gives its parts to one ExLabSystem, which goes into
 * the scene last, on "Director". The stage builder and the hidden perk pick are added while the
 * director's initializer runs, so both are in place before it becomes a component. Enemy sets,
 * bosses and stage names are worked out here as plain lists. PerkPick makes the perk screen, and
 * Option ties its buttons to that screen and to the shared description viewer.
 */
namespace Pexmoor.Content;

/// <summary>The director of a lab floor, with its rooms, its enemies and its perk pick.</summary>
public static class LabScene
{
    private const int WINGS = 10;

    /// <summary>The lab borrows the plans of these first wings' rooms.</summary>
    private const int POOL_WINGS = 6, POOL_ROOMS = 10;

    /// <summary>
    /// Each name completes a resource path, so "Yeti" asks for BossYeti in the boss folder. A name
    /// changed here must still match a resource.
    /// </summary>
    private static readonly string[] _bosses =
        ["Mushroom", "Golem", "Magician", "Yeti", "Slime", "Punch", "Dragon", "Mushroom2", "Atom", "Galactic"];

    [Scene(ExLabSystem.SCENE_NAME)]
    private static void Build(Scene scene)
    {
        // The stage list runs over indices 0 to 59, where i / 10 + 1 is the wing and i % 10 + 1
        // the room: 0 gives wing 1 room 1, 10 gives wing 2 room 1, and 59 gives wing 6 room 10.
        var director = new ExLabSystem
        {
            _stageBuilder = scene.Add(ChapterBuilderScene.Builder()),
            _moduleReward = scene.Add(PerkPick()),
            _coverTemplate = LoadingScene.Overlay,
            _enemyGroupList = [.. Enumerable.Range(1, WINGS).Select(EnemySet)],
            _bossGroup = new EnemyGroup { enemyList = [.. _bosses.Select(name => Resources.Require<Actor>($"{BossKit.FOLDER}/Boss{name}"))] },
            _stageGroup = new StageJsonGroup
            {
                stageList = [.. Enumerable.Range(0, POOL_WINGS * POOL_ROOMS).Select(i => StageData.NameOf(i / POOL_ROOMS + 1, i % POOL_ROOMS + 1))],
            },
        };
        scene.Add("Director").AddComponent(director);
    }

    /// <summary>A wing's mobs, with the first wing's standing in for any size that it lacks.</summary>
    private static EnemyGroup EnemySet(int wing)
    {
        // Sizes are compared by enemyType. With an empty own list, All is true for each spare, so
        // the whole first wing is taken.
        var own = Mobs.OfChapter(wing);
        return new EnemyGroup
        {
            enemyList = [.. own, .. Mobs.OfChapter(1).Where(spare => own.All(mob => mob.enemyType != spare.enemyType))],
        };
    }

    private static ExLabModuleReward PerkPick()
    {
        const int OFFERS = ExLabModuleReward.OFFER_COUNT;
        var (view, viewer) = (new ExLabModuleReward(), PerkWidgets.Viewer());
        // Offers come first and bonus perks after them. The slices below rely on that: 0 to 2 fill
        // the top row, 3 up to OFFERS the second, and the rest the bonus panel.
        view._rewardButtons = [.. Enumerable.Range(0, OFFERS + ExLabModuleReward.BONUS_COUNT).Select(i => Option(i, view, viewer))];
        Component[] options = [.. view._rewardButtons];

        // The patch follows the bonus row inside its panel, so it lies over those buttons. The
        // view receives it as _bonusLockPannel.
        var body = Ui.Group("Body",
            view._titleText = Ui.Title("", 44).Size(640, 120).Top(40),
            Ui.Row(18, options[..3]).Top(190),
            Ui.Row(18, options[3..OFFERS]).Top(420),
            Ui.Panel(688, 300, Ui.Row(18, options[OFFERS..]).At(0, -2), PerkWidgets.Heading("EXLAB_BONUS_PERKS"),
                Ui.Patch(660, 250,
                    view._bonusDescriptionText = Ui.Body("", 600, 26).Height(90).Top(26),
                    view._rerollButton = Ui.AdButton("Unlock", "EXLAB_UNLOCK").OnClick(view.OnClickReroll).Bottom(22))
                    .Tint(Palette.Backdrop).Set(cover => view._bonusLockPannel = cover.sceneObject)).Top(690),
            Ui.Note("EXLAB_HOLD_HINT", 22).Size(640, 32).Top(1010),
            view._confirmButton = Ui.MainButton("TakePerks", "CONFIRM").OnClick(view.OnClickReceive).Bottom(60));
        Ui.Screen("LabPerks", InGameScene.SCREEN_ORDER, RunScreens.Ground(Palette.Green, 400), body, viewer.Top(4))
            .Animated(new StateMachine(UiClips.Appear("Body")).On("appear", "Appear")).Attach(view).Hidden();
        // The view looks for the animator on its own object, so this must come after both Animated
        // and Attach.
        view._animator = view.Require<Animator>();
        return view;
    }

    private static ExLabModuleButton Option(int index, ExLabModuleReward screen, ModuleDescriptionViewer viewer)
    {
        var view = new ExLabModuleButton { _exModuleReward = screen, _descriptionViewer = viewer };
        var mark = Ui.Area("Selected", Ui.Selection(), Ui.Icon("check", 56).On(Alignment.TopRight, -20, -20)).Hidden();
        view._selectedMark = mark.sceneObject;
        view.button = Ui.Panel(200, 212,
                view._border = Ui.Slot(Palette.Rim, 132, view._icon = Ui.Icon(null, 108)).Top(16),
                view._moduleNameText = Ui.Label("", 23).Size(180, 44).Bottom(16),
                mark)
            .Pressable($"LabPerk{index}").OnClick(view.OnClick);
        view._canvasGroup = view.button.Attach(new CanvasGroup());
        return view.button.Attach(view);
    }
}
