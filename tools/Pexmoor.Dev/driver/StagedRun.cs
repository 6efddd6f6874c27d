using Pexmoor.Content;
using EventType = InGame.Chapter.EncounterEventManager.EventType;
using WeaponState = Common.ProfileData.WeaponInfo.WeaponState;

namespace Pexmoor.Dev;

/// <summary>
/// A chapter run that is moved along by hand, to get at its rooms, events and screens without fighting through it.
/// </summary>
public sealed class StagedRun
{
    private readonly GameDriver _game;

    /// <summary>Starts the chapter, or takes up the saved run. Offers are answered; the hero holds its fire.</summary>
    public StagedRun(GameDriver game, int chapter1 = 1, ChapterSystem.GameMode mode = ChapterSystem.GameMode.Normal)
        : this(game)
    {
        AnswerOffers(game);
        ChapterSystem.SetChapter(chapter1, subChapter: 1, mode);
        game.Open(ChapterBuilderScene.NAME, LoadMode.Additive);
        game.RunUntil(() => InstanceContainer.isEnable && isSettled);
        hero.shotAble = false;
    }

    /// <summary>
    /// Starts the chapter chosen in the open lobby with its play button, as a player does, and waits until the lift's
    /// doors have opened on the first room. Offers are answered; the hero holds its fire.
    /// </summary>
    public static StagedRun Play(GameDriver game)
    {
        AnswerOffers(game);
        game.Press("Play");
        game.RunUntil(() => ChapterSystem.isPlayingNow && InstanceContainer.isEnable && isSettled
            && !SceneChanger.inst.isChanging);
        var run = new StagedRun(game);
        run.hero.shotAble = false;
        return run;
    }

    private StagedRun(GameDriver game)
    {
        _game = game;
        if (!GameManager.inst.Exists()) game.OpenFoundation();
    }

    /// <summary>
    /// A player ready for a run that <see cref="Begin"/> starts, its offers and events left to be answered.
    /// Tickets stand in for the ads, and there are no interstitials.
    /// </summary>
    public static StagedRun Unbegun(GameDriver game)
    {
        var run = new StagedRun(game);
        (game.Profile.rewardAdTicket, game.Profile.adRemoved) = (99, true);
        return run;
    }

    public ChapterSystem director => ChapterSystem.inst!;
    public PlayerActor hero => InstanceContainer.player;
    public ChapterRewardHub ledger => ChapterRewardHub.instance!;
    public List<string> sequence => ChapterSequencer.instance!.sequence;

    private static bool isSettled => ChapterSystem.currentScreenState == ChapterSystem.ScreenState.Default;

    /// <summary>Starts a new run of an invincible hero, in place of whatever is open.</summary>
    public void Begin(int chapter = 1, int subChapter = 1, ChapterSystem.GameMode mode = ChapterSystem.GameMode.Normal)
    {
        SessionSaveManager.RemoveSaveData();
        ChapterSystem.SetChapter(chapter, subChapter, mode);
        Resume();
    }

    /// <summary>Drops the run in play, as closing the game would, and starts from what was saved.</summary>
    public void Resume()
    {
        _game.Open(ChapterBuilderScene.NAME);
        _game.Run(0.3f);
        hero.health.isInvincible = true;
    }

    /// <summary>Begins a run for a player to whom the weapon offer is due.</summary>
    public void BeginWithWeaponOffer()
    {
        _game.Profile.tutorialFlag |= 1 << (int)ProfileData.TutorialFlag.InGame;
        for (int weapon = 1; weapon <= 3; weapon++) _game.Profile.weaponInfos[weapon].weaponState = WeaponState.Unlocked;
        Begin(mode: ChapterSystem.GameMode.Hard);
    }

    /// <summary>Goes on as through the door, passing over any event.</summary>
    public void NextRoom()
    {
        foreach (var enemy in Team.GetActors(Team.EType.Enemy)) EngineObject.Destroy(enemy.sceneObject);
        foreach (var warning in Scenes.FindAll<SpawnWarn>()) EngineObject.Destroy(warning.sceneObject);
        if (sequence.Count > 1 && StageName.IsEvent(sequence[1])) PassEntry();
        director.GotoNextStage(isClearStage: true, withoutLoading: false);
        _game.RunUntil(() => isSettled);
    }

    /// <summary>Leaves the room as cleared, for an event in place of any due next, so that a room follows.</summary>
    /// <param name="draw">Every value that the event will draw, from 0 to 10000; random without it.</param>
    public void Enter(EventType type, int? draw = null)
    {
        if (draw is { } value)
            EncounterEventManager.eventValues = new(Enumerable.Repeat(value, EncounterEventManager.CACHED_RANDOM_VALUE_COUNT));
        if (StageName.IsEvent(sequence[1])) sequence.RemoveAt(1);
        sequence.Insert(1, StageName.Event(type));
        LeaveRoom();
    }

    /// <summary>Leaves the room as cleared for whatever comes next, and waits until it shows.</summary>
    public void LeaveRoom()
    {
        // An event plays over the room, whose enemies would otherwise go on fighting and dropping coins.
        InstanceContainer.stage.enemyGenerator?.sceneObject.SetActive(false);
        director.GotoNextStage(isClearStage: true, withoutLoading: false);
        AwaitUncovered();
    }

    public void AwaitUncovered() => _game.RunUntil(() => Scenes.Find<SceneLoadOverlay>() is null);

    /// <summary>Skips rooms as the dice do, and enters the boss's.</summary>
    public void SkipToBoss()
    {
        while (sequence.Count > 2) PassEntry();
        NextRoom();
    }

    /// <summary>Skips rooms likewise, and enters the first of a later sub-chapter.</summary>
    public void SkipToSubChapter(int subChapter1)
    {
        int first = ChapterSystem.chapterInfo.stageCounts.Take(subChapter1 - 1).Sum();
        while (ChapterSequencer.instance!.currentStageAt0 < first - 1) PassEntry();
        while (ChapterSystem.currentSubChapter1 < subChapter1) NextRoom();
    }

    public void Die() => hero.health.ImmediateDie();

    /// <summary>Dies, and turns the continue down.</summary>
    public void GiveUp()
    {
        Die();
        _game.Press("GiveUp");
    }

    private static void AnswerOffers(GameDriver game)
    {
        foreach (string button in new[] { "SkipBoosts", "SkipWeapon", "TryWeapon" })
            game.onFrame += () => Scenes.FindByName(button)?.GetComponent<Button>()?.Press();
    }

    private void PassEntry()
    {
        if (StageName.IsRoom(sequence[1])) ChapterSequencer.instance!.currentStageAt0++;
        sequence.RemoveAt(1);
        var strip = InstanceContainer.indicatorController.mapSequenceController;
        strip.SetPosition(strip.currentPosition + 1);
    }
}
