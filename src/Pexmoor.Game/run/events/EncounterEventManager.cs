namespace InGame.Chapter;

/// <summary>Runs the encounter events between rooms, and holds the draws that decide them.</summary>
public sealed class EncounterEventManager : Component
{
    public enum EventType { Potion, Dice, SlotMachine }

    public const int CACHED_RANDOM_VALUE_COUNT = 100;
    private const int LARGEST_VALUE = 10000;

    internal Text _eventTitleText = null!;
    internal Text _eventDescText = null!;
    internal SceneObject commonObject = null!;
    internal SceneObject commonBackgroundObject = null!;
    internal EncounterEventTrigger potionEvent = null!;
    internal EncounterEventTrigger diceEvent = null!;
    internal EncounterEventTrigger slotmachineEvent = null!;

    /// <summary>Has a trigger named after each type of event.</summary>
    internal Animator previewAnimator = null!;

    internal CanvasGroupHider _hider = null!;
    internal InGameEcounterEventDebugger? _inGameEcounterEventDebugger;

    /// <summary>The draws to come. They are saved with the run, so a resumed event has the same outcome.</summary>
    public static Queue<int> eventValues { get; set; } = [];

    /// <summary>From a resume until the next event ends. Such an event cannot be declined.</summary>
    public static bool currentEventLoadedFromSession { get; set; }

    /// <summary>The event in progress, if there is one.</summary>
    public EncounterEventTrigger? lastestEventTrigger { get; private set; }

    /// <summary>The next draw, from 0 to 1 inclusive.</summary>
    public static float GetRandomEventValue()
    {
        while (eventValues.Count < CACHED_RANDOM_VALUE_COUNT) eventValues.Enqueue(Random.Range(0, LARGEST_VALUE + 1));
        return (float)eventValues.Dequeue() / LARGEST_VALUE;
    }

    /// <summary>Shuffles in place, with one draw fewer than there are items.</summary>
    public static IList<T> EventValueShuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = (int)Maths.Lerp(0.01f, i + 0.99f, GetRandomEventValue());
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    public static EventType GetRandomEventType() => Utility.RandomEnumValue<EventType>();

    public void StartEvent(EventType type)
    {
        (lastestEventTrigger, char letter) = type switch
        {
            EventType.Potion => (potionEvent, 'A'),
            EventType.Dice => (diceEvent, 'B'),
            EventType.SlotMachine => (slotmachineEvent, 'C'),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        lastestEventTrigger.OnEventStart();

        commonBackgroundObject.SetActive(true);
        commonObject.SetActive(true);
        previewAnimator.SetTrigger(type.ToString());
        _eventTitleText.text = Localizer.Get($"EVENT_{letter}_TITLE");
        _eventDescText.text = Localizer.Get($"EVENT_{letter}_DESC");
        _hider.HideAll();
    }

    /// <summary>Moves the run on. The event stays on screen until the cover hides it.</summary>
    public void OnEncounterEventEnd()
    {
        var director = ChapterSystem.inst!;
        director.onPostStageLoaded += HideEventUIObject;
        director.GotoNextStage(isClearStage: false, withoutLoading: false);
        currentEventLoadedFromSession = false;
    }

    public void ShowDebugPannel() => _inGameEcounterEventDebugger?.Show(this);

    public void HideEventUIObject()
    {
        commonBackgroundObject.SetActive(false);
        commonObject.SetActive(false);
        lastestEventTrigger?.OnHide();
        lastestEventTrigger = null;
        _hider.Show();
    }

    protected override void OnDestroy()
    {
        eventValues.Clear();
        if (lastestEventTrigger is not null) Sound.manager.OrNull()?.SetBGMHighpass(false);
    }
}
