/*
 * Draws the item and grade for a chest and stores the item in the inventory. The normal chest
 * makes one roll between two grades, while the epic chest makes up to two and keeps a countdown in
 * the profile that guarantees a SuperRare.
 */
namespace Lobby;

public sealed partial class UIChestGatcha
{
    public const int NORMAL_CHEST = 0;
    public const int EPIC_CHEST = 1;

    /// <summary>Draws one item from a chest, puts it into the inventory and returns its key there.</summary>
    public static int MakeItem(int type, out int id, out Equipment.Grade grade)
    {
        id = Equipment.GetRandomId();
        grade = type switch
        {
            NORMAL_CHEST => DrawNormalGrade(),
            EPIC_CHEST => DrawEpicGrade(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such chest."),
        };
        Equipment.MakeEquipment(id, 1, grade, out var key);
        return key;
    }

    private static Equipment.Grade DrawNormalGrade() =>
        Utility.ToRandomPercent(TableManager.ConstValue.chest0Rate) ? Equipment.Grade.Uncommon : Equipment.Grade.Common;

    private static Equipment.Grade DrawEpicGrade()
    {
        var profile = ProfileManager.inst.profile;
        var constants = TableManager.ConstValue;
        // The countdown drops on every epic draw, whatever comes out: from 3, the third draw is
        // guaranteed.
        var isGuaranteed = --profile.chest1BonusCountAt1 == 0;
        if (!isGuaranteed && !Utility.ToRandomPercent(constants.chest1Rate1))
            return Equipment.Grade.Uncommon;
        // Reached only past the first roll, so the chances multiply: rates of 40 and 10 percent
        // give SuperRare in 4 percent of draws.
        if (!isGuaranteed && !Utility.ToRandomPercent(constants.chest1Rate2))
            return Equipment.Grade.Rare;

        // A lucky SuperRare restarts the countdown just as a guaranteed one does.
        profile.chest1BonusCountAt1 = constants.chest1BonusCount;
        return Equipment.Grade.SuperRare;
    }
}
