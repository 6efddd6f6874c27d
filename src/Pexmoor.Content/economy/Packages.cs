/*
 * Defines the packages on sale, in two families: daily ones, and progress ones tied to a chapter.
 * Each property builds its package once and returns the same object afterwards, under the resource
 * path in its attribute. The Daily and Progress helpers set the type and number, and the two
 * arrays give the shop page and the offer popup their display order.
 */
using static Lobby.PackageDataInfo;
using static Lobby.RewardType;

namespace Pexmoor.Content;

/// <summary>The packages on sale. Their numbers are in saved profiles and in the store's product ids.</summary>
public static class Packages
{
    /// <summary>
    /// The first argument becomes subId. Daily and progress packages both count from 0, so a
    /// package is identified by type and number together.
    /// </summary>
    [Resource(FOLDER + "/Supplies")]
    public static PackageDataInfo Supplies => field ??=
        Daily(0, value: 2, new(Gem, 200), new(Gold, 4000), new(PlayPoint, 20), new(RewardAdTicket, 3));

    [Resource(FOLDER + "/Workbench")]
    public static PackageDataInfo Workbench => field ??=
        Daily(1, value: 2.5f, new(Gem, 400), new(WholeMaterial, 20), new(EquipmentBox2, 2), new(EquipmentBox, 3));

    /// <summary>
    /// Progress numbers also index the card colours in ShopPage.PROGRESS_TONES, so a package
    /// numbered 4 would need a fifth tone there.
    /// </summary>
    [Resource(FOLDER + "/Cadet")]
    public static PackageDataInfo Cadet => field ??= Progress(0, chapter1: 2, value: 3,
        new(Gem, 700), new(Gold, 15000), new(EquipmentBox2, 4), Gear(Common.Equipment.Grade.Rare, 1));

    [Resource(FOLDER + "/Officer")]
    public static PackageDataInfo Officer => field ??= Progress(1, chapter1: 4, value: 3.5f,
        new(Gem, 1000), new(Gold, 30000), new(EquipmentBox2, 6), Gear(Common.Equipment.Grade.Rare, 2));

    [Resource(FOLDER + "/Captain")]
    public static PackageDataInfo Captain => field ??= Progress(2, chapter1: 6, value: 4,
        new(Gem, 1500), new(Gold, 50000), new(WholeMaterial, 80), Gear(Common.Equipment.Grade.SuperRare, 1));

    [Resource(FOLDER + "/Chief")]
    public static PackageDataInfo Chief => field ??= Progress(3, chapter1: 8, value: 5,
        new(Gem, 2200), new(Gold, 80000), new(WholeMaterial, 150), Gear(Common.Equipment.Grade.SuperRare, 2));

    /// <summary>
    /// A new array is made on each read, but its elements are the cached packages.
    /// </summary>
    public static PackageDataInfo[] AllDaily => [Supplies, Workbench];

    public static PackageDataInfo[] AllProgress => [Cadet, Officer, Captain, Chief];

    private static PackageDataInfo Daily(int number, float value, params RewardInfo[] rewards) =>
        new() { type = PackageType.Daily, subId = number, valuableScale = value, rewards = rewards };

    private static PackageDataInfo Progress(int number, int chapter1, float value, params RewardInfo[] rewards) => new()
    {
        type = PackageType.Progress,
        subId = number,
        availableChapter1 = chapter1,
        valuableScale = value,
        rewards = rewards,
    };

    /// <summary>
    /// The grade travels as the reward's third argument, cast to a number; the other rewards here
    /// give just a type and a count.
    /// </summary>
    private static RewardInfo Gear(Common.Equipment.Grade grade, int count) =>
        new(RewardType.Equipment, count, (int)grade);
}
