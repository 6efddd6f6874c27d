namespace InGame.Actors;

/// <summary>A part of a weapon for abilities that need more than a changed number.</summary>
public abstract class CustomWeaponAbility : Component
{
    /// <summary>The weapon has been equipped and its active abilities are known.</summary>
    public virtual void AbilityAppear() { }
}
