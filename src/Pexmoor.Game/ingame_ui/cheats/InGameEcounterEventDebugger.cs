namespace InGame.System;

/// <summary>The developer's panel on the event screen. Each of its choices only closes it.</summary>
public sealed class InGameEcounterEventDebugger : Component
{
    /// <summary>Whoever opened the panel.</summary>
    public EncounterEventManager? encounterEventManager { get; private set; }

    public void Show(EncounterEventManager manager)
    {
        encounterEventManager = manager;
        sceneObject.SetActive(true);
    }

    public void Close() => sceneObject.SetActive(false);

    public void OnClickPotionEvent() => Close();

    public void OnClickDiceEvent() => Close();

    public void OnClickSlotMachineEvent() => Close();
}
