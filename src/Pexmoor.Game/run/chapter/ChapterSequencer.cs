using EventType = InGame.Chapter.EncounterEventManager.EventType;

namespace InGame.Chapter;

/// <summary>The rooms and events that a run has still to play, ending in the boss room.</summary>
public sealed class ChapterSequencer : Component
{
    /// <summary>An event is followed by this many rooms of its sub-chapter.</summary>
    private const int FEWEST_ROOMS_AFTER_EVENT = 2, MOST_ROOMS_AFTER_EVENT = 4;

    private bool _isFirstUseGetNextScene = true;

    public static ChapterSequencer? instance { get; private set; }

    /// <summary>The room in play, counted from the chapter's first. Events are not counted.</summary>
    public int currentStageAt0 { get; set; }

    public int chapterStageCount { get; private set; }

    /// <summary>Entry 0 is the room or event in play.</summary>
    public List<string> sequence { get; private set; } = [];

    private static bool isBossOnly => ChapterSystem.gameMode == ChapterSystem.GameMode.BOSS_ONLY_FOR_DEBUG;

    public static bool IsRewardStageAt(int stage0) => stage0 % 2 == 0;

    /// <summary>At least so many room names: whole shuffled rounds, with no room twice in a row where two meet.</summary>
    public static List<string> GetStageScenePool(int chapter1, int minStageCount)
    {
        int levelCount = StageBuildData.Load().chapterData[chapter1 - 1].levelCount;
        if (levelCount < 2) throw new InvalidOperationException($"Chapter {chapter1} needs at least two rooms.");

        List<string> pool = [];
        while (pool.Count < minStageCount)
        {
            var round = Enumerable.Range(1, levelCount).Select(room => StageData.NameOf(chapter1, room)).ToList().Shuffle();
            if (pool.Count > 0 && pool[^1] == round[0])
            {
                round.RemoveAt(0);
                if (pool[^2] == round[0]) round.RemoveAt(0);
            }
            pool.AddRange(round);
        }
        return pool;
    }

    public void MakeStageSequence(int chapter1, int beginSubchapter1)
    {
        int[] stageCounts = TableManager.GetTable<ChapterInfoTable>()[chapter1].stageCounts;
        int[] played = stageCounts[(beginSubchapter1 - 1)..];
        chapterStageCount = stageCounts.Sum();
        currentStageAt0 = chapterStageCount - played.Sum();

        sequence.Clear();
        AddRoomsAndEvents(chapter1, played);
        AddBossStageToStageSequence(chapter1, hasBonusEvent: true);
        ChapterRewardHub.instance!.InitDropItemSequence();

        if (!isBossOnly) return;
        sequence = [StageName.Boss(chapter1)];
        chapterStageCount = 1;
    }

    /// <summary>Takes up a saved sequence. The position follows from the rooms left, so skipped rooms count.</summary>
    public void Restore(List<string> saved)
    {
        sequence = [.. saved];
        chapterStageCount = isBossOnly ? 1 : ChapterSystem.chapterInfo.stageCounts.Sum();
        currentStageAt0 = Math.Max(chapterStageCount - sequence.Count(StageName.IsRoom), 0);
    }

    public void AddToStageSequence(string sceneName) => sequence.Add(sceneName);
    public void AddEventStageToStageSequence(EventType type) => sequence.Add(StageName.Event(type));

    public void AddBossStageToStageSequence(int chapter1, bool hasBonusEvent)
    {
        if (hasBonusEvent) AddEventStageToStageSequence(new[] { EventType.Dice, EventType.Potion }.Shuffle()[0]);
        sequence.Add(StageName.Boss(chapter1));
    }

    /// <summary>Drops the entry in play and gives the next. A run's first call gives the first entry itself.</summary>
    public string? PopNextSceneName()
    {
        if (_isFirstUseGetNextScene) _isFirstUseGetNextScene = false;
        else if (sequence.Count > 0) sequence.RemoveAt(0);
        return sequence.FirstOrDefault();
    }

    /// <summary>Skips a room: it counts as passed but not as cleared.</summary>
    public void RemoveNextOneStage()
    {
        PopNextSceneName();
        currentStageAt0++;
    }

    public string GetNextSceneNameOrEmpty() => sequence.Count > 1 ? sequence[1] : "";
    public bool IsBossStage(int offset) => offset < sequence.Count && StageName.IsBoss(sequence[offset]);
    public bool IsStageEmpty() => sequence.Count == 0;
    public bool IsRewardInCurrentStage() => !IsStageEmpty() && !IsBossStage(0) && IsRewardStageAt(currentStageAt0);

    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Every room but the boss's, with an event shortly before the end of every sub-chapter but the last.</summary>
    private void AddRoomsAndEvents(int chapter1, int[] subChapters)
    {
        int rooms = subChapters.Sum() - 1;
        var pool = GetStageScenePool(chapter1, rooms);
        var events = new[] { EventType.Dice, EventType.Potion, EventType.SlotMachine }.Shuffle();
        int eventsLeft = subChapters.Length - 1;
        int nextEventAfter = EventPosition();

        for (int room = 1; room <= rooms; room++)
        {
            AddToStageSequence(pool[room - 1]);
            if (eventsLeft == 0 || room != nextEventAfter) continue;
            AddEventStageToStageSequence(events[--eventsLeft]);
            nextEventAfter = EventPosition();
        }

        int EventPosition() =>
            subChapters[..^eventsLeft].Sum() - Random.Range(FEWEST_ROOMS_AFTER_EVENT, MOST_ROOMS_AFTER_EVENT + 1);
    }
}
