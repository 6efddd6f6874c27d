namespace Pexmoor.Engine;

/// <summary>Turns the toggle that was on off when another of its toggles comes on.</summary>
public sealed class ToggleGroup : Component
{
    public Toggle? selected { get; private set; }

    internal void Select(Toggle toggle)
    {
        var previous = selected;
        selected = toggle;
        if (previous != toggle && previous.Exists())
        {
            previous.isOn = false;
        }
    }
}
