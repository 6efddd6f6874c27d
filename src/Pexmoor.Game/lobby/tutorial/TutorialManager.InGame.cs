/*
 * Plays the first run as one chain: walking and dashing, the first fight, two plain stages, the
 * boss, then the hand-over to the lobby. FirstRun yields to one routine per stage; the first four
 * end when their door has loaded the next stage, the boss's after its closing words.
 * InGameTutorial carries the coins and the pickup flag between these routines and the rest of the
 * game, and InstanceContainer gives the current player, stage and HUD. The weapon hint is a
 * separate routine that shares only the overlay.
 */
using static Common.AnalyticsManager.TutorialStep;
using static Lobby.TextBoxState;

namespace Lobby;

// The first run, stage by stage, and the hint on the first weapon offer.
public sealed partial class TutorialManager
{
    /// <summary>
    /// Has to match the stages that FirstRun goes through, since the last scene to unload is named
    /// from it: "Tutorial Stage 5".
    /// </summary>
    public const int STAGE_COUNT = 5;

    /// <summary>The dash is taught once the player has walked this far up the first stage.</summary>
    private const float DASH_LESSON_Y = -3.5f;

    /// <summary>No hit takes the player down to one part in this many of its health.</summary>
    private const int GUARDED_HEALTH_PARTS = 10;

    private static PlayerActor player => InstanceContainer.player;
    private static UIIndicatorController hud => InstanceContainer.indicatorController;
    /// <summary>
    /// Has a value only while the InGameTutorial object exists, so code that reads it has to run
    /// within the first run.
    /// </summary>
    private static InGameTutorial firstRun => InGameTutorial.inst!;
    /// <summary>
    /// Inactive warnings count too. The checks for a cleared stage need this, since a moment
    /// without enemies may only be the gap before the next ones appear.
    /// </summary>
    private static bool isSpawnPending => Scenes.Find<SpawnWarn>(includeInactive: true) is not null;

    public void StartInGameTutorial() => StartTask(InGameTutorialRoutine());

    public IEnumerator InGameTutorialRoutine() => OnOverlay(FirstRun());

    public IEnumerator InGame_NewWeapon_Tutorial() => OnOverlay(WeaponTryHint());

    public static void PlayerHealthCare(AttackInfo info)
    {
        var health = player.health;
        // With 100 health at most and 25 left, a hit of 15 would leave 10, and 10 * 10 <= 100
        // turns its damage to 0. A hit of 14 would leave 11 and goes through.
        if ((health.value - info.damageMultiplied) * GUARDED_HEALTH_PARTS <= health.maxValue) info.damage = 0;
    }

    public IEnumerator InGame_TryWalk()
    {
        player.health.onReceiveDamage += PlayerHealthCare;
        hud.SetMainText("Tutorial");
        hud.mapSequenceController.InitializeInTutorial();
        Report(TutorialMove);
        Report(TutorialDash);
        overlay.gestureGuide.sceneObject.SetActive(true);
        yield return Paused(Say(Line("TUTORIAL_0", Scared), Line("TUTORIAL_1", None)));

        Guide("TUTORIAL_2");
        // The door opens before the lessons are over, so the player may leave at any point. That
        // is why the waits below also end on isTriggered.
        var door = OpenDoor();
        door.onChangeScene += overlay.gestureGuide.Disable;
        door.onChangeScene += overlay.guideText.TextEnd;

        // A player whose finger is already down can walk out without a new press.
        yield return Wait.Until(() => Input.anyPressed || Input.keyDirection != Vector2.zero || door.isTriggered);
        overlay.gestureGuide.Disable();
        yield return Wait.Until(() => player.transform.position.y > DASH_LESSON_Y || door.isTriggered);
        // A player already on the way out gets no dash lesson, as its pause would fall into the
        // change of scene.
        if (!door.isTriggered)
        {
            yield return Paused(Say("TUTORIAL_4", Default));
            InstanceContainer.input.SetVirtualDashButtonHintState(true);
            Guide("TUTORIAL_5");
        }
        // Waits for isPassed rather than isTriggered, because the next routine looks for objects
        // of the stage that is still loading.
        yield return Wait.Until(() => door.isPassed);
    }

    public IEnumerator InGame_TryAttack()
    {
        Report(TutorialStage1);
        InstanceContainer.input.SetVirtualDashButtonHintState(false);
        var hider = Scenes.Find<TutorialUIHider>()!;
        hider.Show();
        hud.ChangeCurrentWeaponImage(profile.equipedWeapon);
        yield return Wait.Until(() => Scenes.Find<SlimeActor>() is not null);

        // A list of its own, which shrinks as these slimes die. Slimes that appear later are not
        // in it.
        var slimes = Scenes.FindAll<SlimeActor>().ToList();
        var lastFall = Vector3.zero;
        slimes.ForEach(slime => slime.health.onDie += () =>
        {
            slimes.Remove(slime);
            lastFall = slime.transform.position;
        });
        hider.ShowWeaponView();
        Report(TutorialWave1);
        yield return Wait.Seconds(0.3f);

        var waves = InstanceContainer.stage.enemyGenerator!;
        waves.onActiveWave += ReportSecondWave;
        yield return Paused(Say("TUTORIAL_8", Scared));
        Guide("TUTORIAL_9");
        yield return Wait.Until(() => slimes.Count < 2);

        // The last slime standing carries the pickup as its first drop. If the last two fell
        // before this check, none is left to carry it, so it is dropped where the latest one died;
        // otherwise the wait for the pickup would not end.
        if (slimes is [var last]) last.Require<CustomDropContainer>().dropAbleObjects[0] = firstRun.modulePrefab;
        else CustomDropContainer.Drop(firstRun.modulePrefab, lastFall);
        yield return Wait.Until(() => firstRun.hasModuleGet);

        Report(TutorialModule);
        overlay.guideText.TextEnd();
        waves.monsterClearWaveSkip = true;
        yield return Paused(Say("TUTORIAL_11", Go));
        // The one actor still counted is the player.
        yield return Wait.Until(() => Scenes.FindAll<Actor>().Count() == 1 && !isSpawnPending);
        yield return Wait.Seconds(0.8f);

        waves.onActiveWave -= ReportSecondWave;
        yield return Paused(Say("TUTORIAL_10", Go));
        yield return LeaveByDoor();

        static void ReportSecondWave(int wave0)
        {
            // Waves count from 0, so 1 is the second.
            if (wave0 == 1) Report(TutorialWave2);
        }
    }

    public static IEnumerator InGame_TryStage2()
    {
        Report(TutorialStage2);
        yield return Tutorial_TryStage();
    }

    public static IEnumerator InGame_TryStage3()
    {
        Report(TutorialStage3);
        yield return Tutorial_TryStage();
    }

    public static IEnumerator Tutorial_TryStage()
    {
        yield return Wait.Until(() => Team.GetActors(Team.EType.Enemy).Count == 0 && !isSpawnPending);
        yield return LeaveByDoor();
    }

    public IEnumerator InGame_TryBoss()
    {
        Report(TutorialBoss);
        Sound.Clip.BGM_Boss1.PlayBgm();
        hud.InitializeMode(UIIndicatorController.InfoMode.Boss);
        // The boss has to be seen first, or the wait for its absence further down would end at
        // once.
        yield return Wait.Until(() => Scenes.Find<BossClassifier>() is not null);
        yield return Wait.Seconds(0.1f);
        yield return Paused(Say("TUTORIAL_12", Scared));
        yield return Wait.Until(() => Scenes.Find<BossClassifier>() is null);
        yield return Wait.Seconds(1.5f);

        Sound.Clip.None.PlayBgm();
        MissionManager.Event(MissionType.CompleteTutorial, 0, 1, true);
        yield return Say("TUTORIAL_13", Go);
        yield return Wait.Seconds(1);
    }

    public static void InGameTutorialEnd()
    {
        // The title reads this flag and from now on leads to the lobby instead of the tutorial.
        MarkDone(ProfileData.TutorialFlag.InGame);
        // The coins are kept apart until here, so a run broken off earlier does not add them
        // through this line.
        profile.gold = ProfileCheck.Add(profile.gold, firstRun.storedGold);
        SceneChanger.inst.SetUnloadScene(TutorialDoor.SceneName(STAGE_COUNT), "InGame");
        SceneChanger.inst.ChangeScene(LobbyEntry.SCENE_NAME);
        Team.TeamReset();
        InGameTweenController.SetUpdateTypeNormal();
        Sound.Clip.BGM_Lobby.PlayBgm();
    }

    private static TutorialDoor OpenDoor()
    {
        var door = InstanceContainer.stage.GetComponentInChildren<TutorialDoor>()!;
        door.OpenDoor();
        return door;
    }

    private static IWait LeaveByDoor()
    {
        var door = OpenDoor();
        return Wait.Until(() => door.isPassed);
    }

    private IEnumerator FirstRun()
    {
        // The order is fixed: each routine expects the stage that the door of the one before has
        // loaded.
        yield return InGame_TryWalk();
        yield return InGame_TryAttack();
        yield return InGame_TryStage2();
        yield return InGame_TryStage3();
        yield return InGame_TryBoss();
        InGameTutorialEnd();
    }

    private IEnumerator WeaponTryHint()
    {
        yield return Say("WEAPON_BONUS_TRY_DESC1", Go);
        yield return PointAt(ButtonId.DIALOG_TRY_WEAPON_YES, dimmed: false);
    }

    private void Guide(string key) => overlay.guideText.TextStart(Localizer.Get(key));
}
