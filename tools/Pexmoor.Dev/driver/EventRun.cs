using Pexmoor.Content;
using EventType = InGame.Chapter.EncounterEventManager.EventType;
using WeaponState = Common.ProfileData.WeaponInfo.WeaponState;

namespace Pexmoor.Dev;

/// <summary>Stages the offers and events of a run, which a <see cref="StagedRun"/> passes over.</summary>
public sealed class EventRun
{
    private readonly GameDriver _game;

    /// <summary>Tickets stand in for the ads, and there are no interstitials.</summary>
    public EventRun(GameDriver game)
    {
        _game = game;
        game.OpenFoundation();
        (game.Profile.rewardAdTicket, game.Profile.adRemoved) = (99, true);
    }

    public ChapterSystem director => ChapterSystem.inst!;
    public PlayerActor hero => InstanceContainer.player;
    public List<string> sequence => ChapterSequencer.instance!.sequence;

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

    /// <summary>Leaves the room as cleared, for an event.</summary>
    /// <param name="draw">Every value that the event will draw, from 0 to 10000; random without it.</param>
    public void Enter(EventType type, int? draw = null)
    {
        if (draw is { } value)
            EncounterEventManager.eventValues = new(Enumerable.Repeat(value, EncounterEventManager.CACHED_RANDOM_VALUE_COUNT));
        sequence.Insert(1, StageName.Event(type));
        LeaveRoom();
    }

    public void LeaveRoom()
    {
        // An event plays over the room, whose enemies would otherwise go on fighting and dropping coins.
        InstanceContainer.stage.enemyGenerator?.sceneObject.SetActive(false);
        director.GotoNextStage(isClearStage: true, withoutLoading: false);
        AwaitUncovered();
    }

    public void AwaitUncovered() => _game.RunUntil(() => Scenes.Find<SceneLoadOverlay>() is null);
}
