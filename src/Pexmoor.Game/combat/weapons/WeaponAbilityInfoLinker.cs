namespace InGame.Actors;

/// <summary>The data of each weapon by its id, for the run and the lobby alike.</summary>
public sealed class WeaponAbilityInfoLinker : Asset
{
    internal Dictionary<int, AbilityInfoData> abilityInfoDataByWeapon = [];
}
