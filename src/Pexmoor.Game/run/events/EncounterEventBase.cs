namespace InGame.Chapter;

/// <summary>The rules of one encounter event.</summary>
public abstract class EncounterEventBase : Component
{
    internal EncounterEventTrigger _trigger = null!;

    protected static PlayerActor player => InstanceContainer.player;

    /// <summary>Otherwise a player could look at the outcome, restart the game and walk away from it.</summary>
    protected static bool canDecline => !EncounterEventManager.currentEventLoadedFromSession;

    /// <summary>Sets the panel up afresh.</summary>
    public abstract void EventBegin();

    public void EventEnd() => _trigger.EventEnd();

    protected override void Wake() => _trigger.onEventStart += EventBegin;

    protected static string Percent(float share) => $"{Maths.RoundToInt(share * 100)}%";

    protected static void ShowAd(AdWrapper.AdIdentifier placement, Action onRewarded) =>
        AdWrapper.instance.ShowRewardAd(placement, onRewarded, onFail: () => AdWrapper.ShowDefaultFailMessage());

    protected void Decline()
    {
        Sound.Clip.ButtonClick.PlaySfx();
        EventEnd();
    }
}
