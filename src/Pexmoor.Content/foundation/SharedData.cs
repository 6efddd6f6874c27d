/*
 * Offers a persistent object with the weapon data and the reward pictures, both built on first
 * use. Reading Container also builds RewardIcons, and both then stay the same objects, so whoever
 * reads RewardIcons directly shares the set that the container holds.
 */
namespace Pexmoor.Content;

/// <summary>The data that the lobby and the run both look up.</summary>
public static class SharedData
{
    /// <summary>The persistent object that holds it.</summary>
    public static SceneObject Container => field ??= new SceneObject("[DataContainer]").AddComponent(new DataContainer
    {
        _abilityInfoSet = WeaponData.Linker,
        _rewardSpriteSet = RewardIcons,
    }).sceneObject;

    /// <summary>
    /// Maps a reward type to its picture. Material and WholeMaterial deliberately show the same
    /// one, so a new picture for materials has to be changed in both entries.
    /// </summary>
    public static RewardSpriteSet RewardIcons => field ??= new RewardSpriteSet
    {
        dic =
        {
            [RewardType.Gold] = Sprites.Get("icons/coin"),
            [RewardType.Gem] = Sprites.Get("icons/gem"),
            [RewardType.PlayPoint] = Sprites.Get("icons/play-point"),
            [RewardType.Material] = Sprites.Get("shop/materials"),
            [RewardType.Exp] = Sprites.Get("icons/exp"),
            [RewardType.EquipmentBox] = Sprites.Get("shop/chest-0"),
            [RewardType.EquipmentBox2] = Sprites.Get("shop/chest-1"),
            [RewardType.Equipment] = Sprites.Get("shop/any-gear"),
            [RewardType.WholeMaterial] = Sprites.Get("shop/materials"),
            [RewardType.RewardAdTicket] = Sprites.Get("icons/ticket"),
        },
    };
}
