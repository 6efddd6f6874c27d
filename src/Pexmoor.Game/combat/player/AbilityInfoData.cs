namespace InGame.Actors;

/// <summary>A weapon's pictures and the abilities that it gains with its level.</summary>
public sealed class AbilityInfoData : Asset
{
    /// <summary>Something that a weapon learns at a level.</summary>
    public sealed class Ability
    {
        internal Sprite weaponImage = null!;
        internal int activeOnLevel = 0;
    }

    internal Sprite defaultWeaponImage = null!;
    internal Ability[] abilities = [];
}
