using System.Collections;
using System.Text.Json.Nodes;

namespace Common;

/// <summary>
/// What a profile must be for the game to play it: the parts that every profile has, and values that the tables and the
/// lobby allow. A copy from elsewhere that fails is refused; the device's own save is brought into bounds.
/// </summary>
public static class ProfileCheck
{
    /// <summary>The most of any currency that a profile holds. Nine digits, as the lobby has room for.</summary>
    public const int MOST_CURRENCY = 999_999_999;

    /// <summary>What every profile has held since the first: a copy without one of them is not a player's.</summary>
    private static readonly string[] CORE_PARTS =
    [
        nameof(ProfileData.__stageInfos), nameof(ProfileData.__gold), nameof(ProfileData.__gem),
        nameof(ProfileData.__level), nameof(ProfileData.__config),
    ];

    /// <summary>One value, what it must be, and the nearest sound value to a wrong one.</summary>
    private sealed record Bound(
        string name, Func<ProfileData, long> read, Func<long, bool> isSound, Func<long, long> nearest,
        Action<ProfileData, long> write);

    /// <summary>Why stored text is not a profile, or null when it has every part that a profile has.</summary>
    public static string? MissingPart(JsonNode? stored) => stored is not JsonObject parts
        ? "It is not a profile."
        : CORE_PARTS.FirstOrDefault(part => parts[part] is null) is { } missing
            ? $"It has no {missing}, as every profile has."
            : null;

    /// <summary>What the game cannot hold in a copy, as "level 999", or null when it can hold all of it.</summary>
    public static string? Fault(ProfileData profile)
    {
        if (Bounds().FirstOrDefault(bound => !bound.isSound(bound.read(profile))) is { } wrong)
            return $"{wrong.name} {wrong.read(profile)}";
        if (Collections(profile).FirstOrDefault(part => HasNull(part.entries)).name is { } holed)
            return $"an empty entry in {holed}";
        if (Unowned(profile).Select(worn => $"{worn.Key} {worn.Value} worn but not in the inventory").FirstOrDefault()
            is { } unowned)
        {
            return unowned;
        }

        var equipment = TableManager.GetTable<EquipmentInfoTable>();
        return profile.__inventory.Values.FirstOrDefault(item =>
                equipment.Get(item.id) is null || !Enum.IsDefined(item.grade) || item.level < 1) is { } odd
            ? $"equipment {odd.id} of grade {(int)odd.grade} at level {odd.level}"
            : null;
    }

    /// <summary>Brings each value that the game cannot hold to the nearest that it can.</summary>
    /// <returns>What was changed, as "level -3 to 1", one for each value.</returns>
    public static List<string> Mend(ProfileData profile)
    {
        var mended = new List<string>();
        foreach (var bound in Bounds())
        {
            long value = bound.read(profile);
            if (bound.isSound(value)) continue;
            long nearest = bound.nearest(value);
            bound.write(profile, nearest);
            mended.Add($"{bound.name} {value} to {nearest}");
        }

        // An empty entry is what a lost write leaves, and the lobby and the migration find each entry by its key: it
        // goes, and the migration puts a new one in its place where every profile has one.
        foreach (var (name, entries) in Collections(profile).Where(part => HasNull(part.entries)).ToList())
        {
            if (entries is IDictionary byKey)
            {
                foreach (var key in byKey.Keys.Cast<object>().Where(key => byKey[key] is null).ToList())
                {
                    byKey.Remove(key);
                    mended.Add($"{name} {key} empty to none");
                }
            }
            else if (entries is IList list)
            {
                for (int at = list.Count - 1; at >= 0; at--)
                {
                    if (list[at] is not null) continue;
                    list.RemoveAt(at);
                    mended.Add($"{name} {at} empty to none");
                }
            }
        }

        foreach (var (slot, key) in Unowned(profile).ToList())
        {
            profile.__equipedItem.Remove(slot);
            mended.Add($"worn {slot} {key} to none");
        }
        return mended;
    }

    /// <summary>A currency added to, or taken from, within what a profile holds, rather than wrapping round.</summary>
    public static int Add(int amount, int added) => (int)Math.Clamp((long)amount + added, 0, MOST_CURRENCY);

    /// <summary>The profile's own collections, by their names in the save.</summary>
    private static IEnumerable<(string name, object entries)> Collections(ProfileData profile) =>
        typeof(ProfileData).GetFields()
            .Select(part => (part.Name, entries: part.GetValue(profile)!))
            .Where(part => part.entries is IDictionary or IList);

    private static bool HasNull(object entries) =>
        (entries is IDictionary byKey ? byKey.Values : (IEnumerable)entries).Cast<object?>().Contains(null);

    /// <summary>What is worn by a key that the inventory has not.</summary>
    private static IEnumerable<KeyValuePair<Equipment.Type, int>> Unowned(ProfileData profile) =>
        profile.__equipedItem.Where(worn => !profile.__inventory.ContainsKey(worn.Value));

    private static IEnumerable<Bound> Bounds()
    {
        int topLevel = TableManager.GetTable<PlayerLevelInfoTable>().indexedData.Keys.Max();
        var weapons = TableManager.GetTable<WeaponInfoTable>().indexedData;
        int characters = TableManager.GetTable<CharacterInfoTable>().dataList.Count;

        yield return Range("gold", p => p.__gold, (p, v) => p.__gold = v, 0, MOST_CURRENCY);
        yield return Range("gems", p => p.__gem, (p, v) => p.__gem = v, 0, MOST_CURRENCY);
        yield return Range("play points", p => p.__playPoint, (p, v) => p.__playPoint = v, 0, MOST_CURRENCY);
        yield return Range("ad tickets", p => p.__rewardAdTicket, (p, v) => p.__rewardAdTicket = v, 0, MOST_CURRENCY);
        foreach (var type in Enum.GetValues<Equipment.Type>())
        {
            yield return Range($"{type} material", p => p.__materials.GetValueOrDefault(type),
                (p, v) => p.__materials[type] = v, 0, MOST_CURRENCY);
        }
        yield return Range("level", p => p.__level, (p, v) => p.__level = v, 1, topLevel);
        yield return Range("exp", p => p.__exp, (p, v) => p.__exp = v, 0, int.MaxValue);

        // Every player owns the first weapon and the first character, and a weapon of no row has nothing to fire.
        yield return new Bound("weapon", p => p.__defaultWeapon, id => weapons.ContainsKey((int)id), _ => 0,
            (p, v) => p.__defaultWeapon = (int)v);
        yield return new Bound("rented weapon", p => p.__rentedWeapon, id => id == -1 || weapons.ContainsKey((int)id),
            _ => -1, (p, v) => p.__rentedWeapon = (int)v);
        yield return Range(
            "character", p => p.__defaultCharacter, (p, v) => p.__defaultCharacter = v, 0, characters - 1, outside: 0);
        yield return new Bound("input type", p => (long)p.__config._inputType,
            type => Enum.IsDefined((InputController.InputType)type), _ => (long)InputController.InputType.Legacy,
            (p, v) => p.__config._inputType = (InputController.InputType)v);
        yield return Range("sensitivity", p => p.__config._snstv08, (p, v) => p.__config._snstv08 = v, 0, 8);
    }

    /// <param name="outside">What a value outside the range becomes, when that is not the nearest end.</param>
    private static Bound Range(
        string name, Func<ProfileData, long> read, Action<ProfileData, int> write, int least, int most,
        int? outside = null) =>
        new(name, read, value => value >= least && value <= most,
            value => outside ?? Math.Clamp(value, least, most), (profile, value) => write(profile, (int)value));
}
