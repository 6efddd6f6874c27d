/*
 * Lists the places that can show an ad and maps each to the string handed to the mediation layer.
 * AdWrapper.Placement does the lookup whenever an ad is shown or a banner is loaded for a place; a
 * value without a row is logged there and yields null, so a new enum member needs a row in
 * placeDic as well. The strings cannot be derived from the member names: RVModuleReroll, for one,
 * maps to "RerollWeapon".
 */
namespace Common;

public sealed partial class AdWrapper
{
    /// <summary>
    /// Every place that may show an ad: the rewarded videos, then the banners, then the interstitial.
    /// </summary>
    public enum AdIdentifier
    {
        /// <summary>
        /// The prefix is not checked in AdWrapper: the show method that is called decides the kind
        /// of ad, not the value passed.
        /// </summary>
        RVIngameContinue, RVModuleReroll, RVGoldDouble, RVChestOpen, RVFreeEnergy, RVRestBonus, RVTryWeapon,
        RVTryWeaponInLobby, RVEventPotion, RVEventDice, RVEventSlotMachine, RVQuickStartBonus, RVStartBonusAtk,
        RVStartBonusHp, RVStartBonusHp2, RVStartBonusCoin, RVUpgradeWeapon, ExRerollModule, ExBonusReward,
        /// <summary>
        /// ShowBanner compares these values to tell whether the banner it is asked for was already
        /// requested.
        /// </summary>
        BannerInGamePause, BannerInGameResult, BannerInGameSelectModule, IVIngameRepeat,
    }

    /// <summary>What the ad network calls each place.</summary>
    public static IReadOnlyDictionary<AdIdentifier, string> placeDic { get; } = new Dictionary<AdIdentifier, string>
    {
        [AdIdentifier.RVIngameContinue] = "IngameContinue",
        [AdIdentifier.RVModuleReroll] = "RerollWeapon",
        [AdIdentifier.RVGoldDouble] = "BonusCoin",
        [AdIdentifier.RVChestOpen] = "BonusGotcha",
        [AdIdentifier.RVFreeEnergy] = "DailyBonus",
        [AdIdentifier.RVRestBonus] = "RestBonus",
        [AdIdentifier.RVTryWeapon] = "TryWeapon",
        [AdIdentifier.RVTryWeaponInLobby] = "TryWeaponLobby",
        [AdIdentifier.RVEventPotion] = "EventBonusPotion",
        [AdIdentifier.RVEventDice] = "EventBonusDice",
        [AdIdentifier.RVEventSlotMachine] = "EventBonusSlot",
        [AdIdentifier.RVQuickStartBonus] = "QuickStartBonus",
        [AdIdentifier.RVStartBonusAtk] = "StartBonusAtk",
        [AdIdentifier.RVStartBonusHp] = "StartBonusHp",
        [AdIdentifier.RVStartBonusHp2] = "StartBonusHp2",
        [AdIdentifier.RVStartBonusCoin] = "StartBonusCoin",
        [AdIdentifier.RVUpgradeWeapon] = "UpgradeWeapon",
        [AdIdentifier.ExRerollModule] = "ExRerollModule",
        [AdIdentifier.ExBonusReward] = "ExBonusReward",
        [AdIdentifier.BannerInGamePause] = "ingame_pause_banner",
        [AdIdentifier.BannerInGameResult] = "ingame_result_banner",
        [AdIdentifier.BannerInGameSelectModule] = "ingame_module_banner",
        [AdIdentifier.IVIngameRepeat] = "ingame_repeat_int",
    };
}
