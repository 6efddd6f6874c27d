namespace Common;

/// <summary>The constants of the economy. Rates are fractions from 0 to 1.</summary>
public sealed class ConstValueRow
{
    public int id { get; set; }
    public int firstPurchaseGoldValue { get; set; }
    public int firstPurchaseGemValue { get; set; }
    public int package0GemValue { get; set; }
    public int package0GoldValue { get; set; }
    public int package0FreeRevival { get; set; }
    public int package1GoldValue { get; set; }
    public int package1MatsValue { get; set; }

    /// <summary>Minutes per free normal chest.</summary>
    public int chest0Time { get; set; }

    public int chest0MaxCount { get; set; }

    /// <summary>Hours between free epic chests.</summary>
    public int chest1Time { get; set; }

    public int chest1MaxCount { get; set; }
    public int chest0TimeFirstMins { get; set; }
    public int chest1TimeFirstHours { get; set; }

    /// <summary>In gems.</summary>
    public int chest0Price { get; set; }

    /// <summary>In gems.</summary>
    public int chest1Price { get; set; }

    /// <summary>Epic draws until a SuperRare item is certain.</summary>
    public int chest1BonusCount { get; set; }

    public int chest1BonusCountFirst { get; set; }
    public int chest2MatsPerHour { get; set; }
    public int chest2MatsMax { get; set; }
    public float chest3X10DiscountFactor { get; set; }
    public int[] gemProductValue { get; set; } = [];
    public int[] goldProductValue { get; set; } = [];
    public int[] goldProductGemPrice { get; set; } = [];

    /// <summary>Chance that a normal chest gives Uncommon instead of Common.</summary>
    public float chest0Rate { get; set; }

    /// <summary>Chance that an epic chest gives Rare instead of Uncommon.</summary>
    public float chest1Rate1 { get; set; }

    /// <summary>Chance that such a Rare item becomes SuperRare.</summary>
    public float chest1Rate2 { get; set; }

    public int[] dailyRewardValue { get; set; } = [];
    public int missionRewardGem { get; set; }
    public int weaponUnlockRewardGem { get; set; }
}
