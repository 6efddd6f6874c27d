/*
 * Describes a mission's type, goal, reward and texts, and picks the sub type for a new record of
 * it. MissionManager copies the goal and the picked sub type into the saved record when it creates
 * one. The texts are built on demand from localized formats, with the goal count and the sub type
 * filled in.
 */
namespace Lobby;

/// <summary>The definition of one daily mission or achievement.</summary>
public sealed class MissionInfoRow : Asset
{
    /// <summary>How a new record gets its sub type.</summary>
    public enum SubTypeSelectMethodType { Random, FirstOne, LastOne, WeaponIdAvailable }

    private const int STARTING_WEAPON = 0;
    private const int WEAPON_OF_EMPTY_PROFILE = 2;

    /// <summary>
    /// Goes to analytics; saved records are matched by the key in MissionInfoTable instead.
    /// </summary>
    internal int missionId;
    internal int missionNameKey;
    internal int missionDescKey;
    internal MissionType missionType;
    internal List<int> subTypeAvailableList = [];
    internal SubTypeSelectMethodType subTypeSelectMethodType;
    internal int eventGoalCount = 1;

    /// <summary>Gems for an achievement, daily points for a daily mission.</summary>
    internal int rewardAmount = 10;

    /// <summary>Text keys with {0} for the sub type. Their texts fill the title from {1} on.</summary>
    internal string[] customKeyFormats = [];

    public string missionContentKey => $"MISSION_{missionNameKey}";

    /// <summary>
    /// Empty when the table has no such description, which ContentStringBuild then logs and answers
    /// with "NULL".
    /// </summary>
    public string missionSubContentKey =>
        TableManager.GetTable<LocaleTextTable>().Get($"MISSION_{missionDescKey}_DESC")?.id ?? "";

    public string GetContent(int subType) => ContentStringBuild(missionContentKey, subType);

    public string GetSubContent(int subType) => ContentStringBuild(missionSubContentKey, subType);

    /// <summary>
    /// An empty list gives sub type 0. WeaponIdAvailable ignores the list and looks at the player's
    /// weapons.
    /// </summary>
    public int GetSubTypeBySelectMethod() => subTypeSelectMethodType switch
    {
        SubTypeSelectMethodType.Random => Draw(subTypeAvailableList, 0),
        SubTypeSelectMethodType.FirstOne => subTypeAvailableList.FirstOrDefault(),
        SubTypeSelectMethodType.LastOne => subTypeAvailableList.LastOrDefault(),
        SubTypeSelectMethodType.WeaponIdAvailable => DrawAvailableWeapon(),
        _ => throw new ArgumentOutOfRangeException(nameof(subTypeSelectMethodType)),
    };

    private static int DrawAvailableWeapon()
    {
        var weapons = ProfileManager.inst.profile.weaponInfos;
        if (weapons.Count == 0)
            return WEAPON_OF_EMPTY_PROFILE;

        // The starting weapon is left out of the draw and comes back only as the fallback, when no
        // other weapon is available.
        var candidates = weapons.Keys
            .Where(id => id != STARTING_WEAPON)
            .Where(id => weapons[id].weaponState != ProfileData.WeaponInfo.WeaponState.NotAvailable);
        return Draw([.. candidates], STARTING_WEAPON);
    }

    private static int Draw(List<int> candidates, int fallback) =>
        candidates.Count == 0 ? fallback : candidates[Random.Range(0, candidates.Count)];

    private string ContentStringBuild(string key, int subType)
    {
        if (key.Length == 0)
        {
            Log.Error("contentKeyName이 누락되어있습니다.");
            return "NULL";
        }

        // With sub type 3, a format "NAME_{0}" becomes the key "NAME_3"; its text is formatted
        // with 3 again and fills {1} of the title, while {0} is the goal count.
        var customTexts = customKeyFormats
            .Select(format => Localizer.Get(string.Format(format, subType)))
            .Select(text => string.Format(text, subType));
        return string.Format(Localizer.Get(key), [eventGoalCount, .. customTexts]);
    }
}
