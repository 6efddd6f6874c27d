namespace InGame.System;

/// <summary>Directs a run in the basement lab.</summary>
public sealed partial class ExLabSystem : Component
{
    /// <summary>Raised once in a lab run, when the hero has its weapon.</summary>
    public Action? onInitializeWeaponAtStart;

    public static ExLabSystem? inst { get; private set; }

    protected override void Wake() => inst = this;
}
