namespace InGame.System;

/// <summary>Sets the pace of the mobs' beat for the run, from its chapter and mode.</summary>
public sealed class GameController : Component
{
    private const int LAST_SLOW_CHAPTER = 2;
    private const int FIRST_FAST_CHAPTER = 6;
    private const float HARD_WAIT_DIVISOR = 2.1f;
    private const float HARD_INTERVAL_DIVISOR = 1.4f;
    private static readonly (float delay, float interval, float wait) SLOW_BEAT = (0.35f, 4.8f, 1.25f);
    private static readonly (float delay, float interval, float wait) FAST_BEAT = (0.3f, 4.6f, 0.5f);

    /// <summary>The pickups lying in the room. Its clear waits until none is left.</summary>
    public static int droppedItemsCount => InGameObjectsCache.magneticItemList.Count;

    public ActionSyncManager? actionSyncManager { get; private set; }

    protected override void Wake() => actionSyncManager = GetComponent<ActionSyncManager>();

    protected override void Start() => Initialize();

    public void Initialize()
    {
        InstanceContainer.player?.health.onDie += () => ChapterSystem.inst?.OnGameOver();
        bool inChapter = ChapterSystem.isPlayingNow;
        bool isHard = inChapter && ChapterSystem.gameMode == ChapterSystem.GameMode.Hard;
        float pace = inChapter
            ? Maths.InverseLerp(LAST_SLOW_CHAPTER, FIRST_FAST_CHAPTER, ChapterSystem.currentChapter1)
            : 0;
        SetActionSync(
            Maths.Lerp(SLOW_BEAT.delay, FAST_BEAT.delay, pace) / (isHard ? HARD_WAIT_DIVISOR : 1),
            Maths.Lerp(SLOW_BEAT.interval, FAST_BEAT.interval, pace) / (isHard ? HARD_INTERVAL_DIVISOR : 1),
            Maths.Lerp(SLOW_BEAT.wait, FAST_BEAT.wait, pace) / (isHard ? HARD_WAIT_DIVISOR : 1));
    }

    public void SetActionSync(float delay, float interval, float waitDuration) =>
        actionSyncManager?.SetTimerDelay(delay).SetTimerInterval(interval).SetLoopWaitDuration(waitDuration);

    /// <summary>Told of every change of room. The beat keeps the pace that the run began with.</summary>
    public void SetActionSyncByChapter(int chapter1, int subChapter1, int stage1)
    {
    }
}
