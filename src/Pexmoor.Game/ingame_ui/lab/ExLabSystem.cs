/*
 * Runs one lab floor from scene start to result screen. StartRoutine loads the in-game scene, has
 * PlanFloor settle the enemy set and the rooms, and enters the first room through GotoNextStage;
 * each later call there drops the room just left, and an empty list ends the floor as cleared.
 * BuildRoom fills a room by the floor's type, while a survival floor also keeps adding waves until
 * SurviveRoutine's time is up. Progress is held in the profile's record, and _isOver lets only the
 * first ending, cleared or lost, take effect.
 */
using StageType = InGame.System.ExLabManager.StageType;

namespace InGame.System;

/// <summary>Directs one floor of the basement lab: three rooms, a boss, or one room to hold for a time.</summary>
public sealed class ExLabSystem : Component
{
    public const string SCENE_NAME = "BasementLab";
    /// <summary>
    /// Caps the enemies alive at once across all survival waves, not those of a single wave.
    /// </summary>
    public const int SURVIVE_ENEMY_MAX_COUNT = 20;

    private const float SURVIVE_END_DELAY = 1.2f;
    private const float SPAWN_CLEARANCE = 0.5f;
    private const int SPAWN_TRIES = 100;

    internal StageBuilder _stageBuilder = null!;
    internal ExLabModuleReward _moduleReward = null!;
    internal SceneLoadOverlay _coverTemplate = null!;
    internal List<EnemyGroup> _enemyGroupList = [];
    internal EnemyGroup _bossGroup = null!;
    internal StageJsonGroup _stageGroup = null!;

    /// <summary>
    /// The head of stageSequence is the room to enter. On the first call nothing has been left yet,
    /// so dropping the head then would skip a room.
    /// </summary>
    private bool _isFirstUseGetNextScene = true;
    private bool _isOver;

    /// <summary>Raised once, just before the perk pick.</summary>
    public event Action? onInitializeWeaponAtStart;

    public static ExLabSystem? inst { get => field.OrNull(); private set; }

    public int clearedStage { get; private set; }
    public int currentEnemyCount { get; private set; }
    /// <summary>
    /// mobSet counts from 1, so set 1 is list index 0. It is -1 before PlanFloor and again after a
    /// clear, when this must not be read.
    /// </summary>
    public EnemyGroup selectEnemyGroup => _enemyGroupList[record.mobSet - 1];

    private static ProfileData.ExStageInfo record => ProfileManager.inst.profile.exStageInfo;
    private static ExLabInfoRow row => ExLabData.GetLevelData(record.level);
    private static UIIndicatorController hud => InstanceContainer.indicatorController;
    /// <summary>
    /// Belongs to the loaded room, so use it only after ExLabStageLoad has succeeded.
    /// </summary>
    private EnemyGenerator generator => _stageBuilder.stageController!.enemyGenerator!;

    public static Sound.Clip GetCurrentChapterBgm() =>
        new[] { Sound.Clip.BGM_Ingame1, Sound.Clip.BGM_Ingame2, Sound.Clip.BGM_Ingame3 }.GetRandomize();

    public static Sound.Clip GetCurrentBossBGM() => new[] { Sound.Clip.BGM_Boss1, Sound.Clip.BGM_Boss2 }.GetRandomize();

    /// <summary>The rooms left are kept in the profile, so a floor that is entered again goes on where it stopped.</summary>
    public void GotoNextStage(bool isClearedStage, bool withoutLoading)
    {
        // With rooms A, B, C stored, the second call stores B, C and enters B. The shortened list
        // goes to the profile before the next room is built, so a later try resumes at B.
        if (!_isFirstUseGetNextScene) record.stageSequence = [.. record.stageSequence.Skip(1)];
        _isFirstUseGetNextScene = false;
        if (isClearedStage) clearedStage++;
        ModuleSystem.inst?.moduleGroup.OnStageExit();
        if (record.stageSequence is not [var room, ..])
        {
            OnChapterClear();
            return;
        }

        hud.mapSequenceController.SetPosition(clearedStage);
        if (StageName.IsBoss(room)) GetCurrentBossBGM().PlayBgm();
        RoomTransition.Refresh();
        // Built directly, the room is finished or has failed by the time this returns, and
        // StartRoutine relies on that. Under the cover, the building is handed over as a callback.
        if (withoutLoading) BuildRoom(room);
        else RoomTransition.Cover(_coverTemplate, () => BuildRoom(room));
    }

    public void OnChapterClear()
    {
        // A survival floor's timer still runs out after the player has died, and this check keeps
        // that late clear from replacing the loss.
        if (_isOver) return;
        _isOver = true;
        (record.mobSet, record.state) = (-1, ExLabManager.State.Cleared);
        TabGroupController.onceStartTabIndex = TabGroup.LAB;
        Sound.Clip.GameResult.PlaySfx();
        InstanceContainer.uiResult.ShowExLab(cleared: true);
    }

    /// <summary>
    /// Leaves mobSet and the remaining rooms in the record, so the next try meets the same enemies
    /// from the room where this one ended.
    /// </summary>
    public void OnGameOver()
    {
        if (_isOver) return;
        _isOver = true;
        Sound.Clip.GameOver.PlaySfx();
        InstanceContainer.uiResult?.ShowExLab(cleared: false);
    }

    public void BackToLobby(Action? onComplete = null)
    {
        TabGroupController.onceStartTabIndex = TabGroup.LAB;
        RoomTransition.LeaveForLobby(SCENE_NAME, onComplete);
    }

    protected override void Wake() => inst = this;

    protected override IEnumerator StartRoutine()
    {
        GetCurrentChapterBgm().PlayBgm();
        InGameObjectsCache.Reset();
        Team.TeamReset();
        yield return Scenes.LoadAsync("InGame", LoadMode.Additive);

        // The player and the hud are touched only from here on, once the in-game scene has
        // finished loading.
        InstanceContainer.player.health.onDie += OnGameOver;
        ShowMap();
        PlanFloor();
        int weapon = ProfileManager.inst.profile.equipedWeapon;
        InstanceContainer.player.weaponChanger.ChangeTo(weapon);
        hud.ChangeCurrentWeaponImage(weapon);
        GotoNextStage(isClearedStage: false, withoutLoading: true);
        // The floor is already over if the room failed to load or none was left, so no survival
        // mode and no perk pick may start.
        if (_isOver) yield break;

        bool isSurvival = record.type == StageType.SurviveStage;
        if (isSurvival) BeginSurvival();
        yield return null;
        onInitializeWeaponAtStart?.Invoke();
        _moduleReward.Initialize();
        if (isSurvival) yield return SurviveRoutine();
    }

    private static void ShowMap()
    {
        // Only a normal floor has several rooms to mark; the others show one mark and hide the
        // right group.
        bool hasRooms = record.type == StageType.NormalStage;
        hud.mapSequenceController.InitializeCustom(
            () => ExLabLobbyController.title, record.type == StageType.BossStage, hasRooms ? ExLabManager.NORMAL_STAGE_COUNT : 1);
        if (!hasRooms) hud.rightGroup.alpha = 0;
    }

    /// <summary>Draws the enemy set and the rooms, unless an earlier try has.</summary>
    private void PlanFloor()
    {
        // -1 means that no set is drawn yet. On a boss floor the number picks the boss, its room
        // and its chapter instead of an enemy group.
        if (record.mobSet == -1)
            record.mobSet = (record.type == StageType.BossStage ? row.bossIndexList : row.enemyGroupList).GetRandomize();
        if (record.stageSequence.Count > 0) return;

        // ToList makes a copy, so shuffling leaves the order in _stageGroup alone. Taking from the
        // front of one shuffle also never picks the same entry twice.
        var pool = _stageGroup.stageList.ToList().Shuffle();
        record.stageSequence = record.type switch
        {
            StageType.NormalStage => [.. pool.Take(ExLabManager.NORMAL_STAGE_COUNT)],
            StageType.BossStage => [StageName.Boss(record.mobSet)],
            StageType.SurviveStage => [pool[0]],
            _ => [],
        };
    }

    private void BuildRoom(string name)
    {
        InstanceContainer.stage?.PostStageReset();
        if (!_stageBuilder.ExLabStageLoad(name))
        {
            // Emptying the list makes PlanFloor draw new rooms next time, instead of resuming at
            // the one that would not load.
            record.stageSequence = [];
            OnGameOver();
            return;
        }

        switch (record.type)
        {
            case StageType.NormalStage:
                _stageBuilder.BuildExLabWave(
                    name, selectEnemyGroup, row.mobStatChapter, row.mobStatSubChapter, row.hpMultiplier, row.atkMultiplier);
                break;
            case StageType.SurviveStage:
                // The returned wave is not needed here: NewWave has already put it under the
                // generator. Later waves are handed over through AddWave.
                MakeSurviveWave();
                generator.Initialization(row.mobStatChapter, row.mobStatSubChapter, row.surviveWaveTime);
                break;
            case StageType.BossStage:
                _stageBuilder.chapter = record.mobSet;
                Place(_bossGroup.enemyList[record.mobSet - 1], NewWave("Wave Boss"), Vector2.zero, row.bossHpMultiplier, row.bossAtkMultiplier);
                generator.Initialization(row.bossStatChapter, 1, row.waveTime);
                break;
        }
    }

    /// <summary>
    /// Needs the generator of a built room, so it runs after GotoNextStage. BuildRoom has made the
    /// first wave; from here each wave that ends adds the next.
    /// </summary>
    private void BeginSurvival()
    {
        _stageBuilder.stageController!.stageType = StageController.StageType.Infinity;
        (generator.onActiveWave, generator.monsterClearWaveSkip) = (null, false);
        generator.onWaveEnd += AddSurviveWave;
        hud.InitializeMode(UIIndicatorController.InfoMode.Wave);
        hud.SetWave(1, row.surviveTime, 2, "");
    }

    private IEnumerator SurviveRoutine()
    {
        yield return Wait.Seconds(row.surviveTime);
        // Detached before the enemies are killed, so that a wave ending through those deaths
        // cannot bring in new ones.
        generator.onWaveEnd -= AddSurviveWave;
        foreach (var warning in Scenes.FindAll<SpawnWarn>()) Destroy(warning.sceneObject);
        foreach (var enemy in Team.GetActors(Team.EType.Enemy)) enemy.OrNull()?.health.ImmediateDie();
        ChapterSystem.ClearProjectiles(onlyEnemyProjectiles: false);
        yield return Wait.Seconds(SURVIVE_END_DELAY);
        OnChapterClear();
    }

    private void AddSurviveWave() =>
        generator.AddWave(MakeSurviveWave(), row.mobStatChapter, row.mobStatSubChapter, row.surviveWaveTime);

    /// <summary>
    /// With 17 enemies alive and 5 asked for, it places 3 and stops at 20. At the cap it returns an
    /// empty wave.
    /// </summary>
    private EnemyWave MakeSurviveWave()
    {
        var wave = NewWave("Wave");
        for (int i = 0; i < row.surviveWaveEnemyCount && currentEnemyCount < SURVIVE_ENEMY_MAX_COUNT; i++)
        {
            // A draw without an enemy, or without a free place, still uses up its turn, so the
            // wave may come out smaller than asked.
            if (selectEnemyGroup.GetCalculatedRandom() is not { } template || FreePlace() is not { } place) continue;
            currentEnemyCount++;
            // Each enemy lowers the shared count when it dies, which makes room for later waves.
            Place(template, wave, place, row.hpMultiplier * row.surviveHpMultiplier, row.atkMultiplier * row.surviveAtkMultiplier)
                .health.onDie += () => currentEnemyCount--;
        }
        return wave;
    }

    /// <summary>
    /// Tries random spots around the map's centre and returns null when none of them is clear of
    /// walls. Integer division sets the reach: a width of 21 gives 10, a width of 20 gives 9.
    /// </summary>
    private Vector2? FreePlace()
    {
        var size = _stageBuilder.stageController!.mapSize;
        var (across, along) = (((int)size.x - 1) / 2, ((int)size.y - 1) / 2);
        for (int tries = 0; tries < SPAWN_TRIES; tries++)
        {
            var place = new Vector2(Random.Range(-across, across), Random.Range(-along, along));
            if (Physics.OverlapCircle(place, SPAWN_CLEARANCE, Walls.mask) is null) return place;
        }
        return null;
    }

    private EnemyWave NewWave(string name)
    {
        var wave = Instantiate(_stageBuilder.waveTemplate, generator.transform);
        wave.sceneObject.name = name;
        return wave;
    }

    /// <summary>
    /// Multiplies into the copy's own multipliers, so any scaling set on the template is kept and
    /// the template itself is unchanged.
    /// </summary>
    private static Actor Place(Actor template, EnemyWave wave, Vector2 position, float health, float attack)
    {
        var enemy = Instantiate(template, position, parent: wave.transform);
        enemy.statSystem.hpMultiplier *= health;
        enemy.statSystem.atkMultiplier *= attack;
        return enemy;
    }
}
