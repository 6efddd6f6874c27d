namespace Common;

/// <summary>
/// The receipts sent to the server to be consumed, each with the product it grants, kept beside the profile in its
/// save file. A receipt is written down before it is sent and struck off in the same write as its grant, so a game
/// killed in between still knows, at the next restore, that it was paid for and not yet granted.
/// </summary>
public static class ReceiptJournal
{
    public const string SAVE_KEY = "receipts";

    /// <summary>One receipt on its way. Fields, since they are what the save file keeps.</summary>
    public sealed class Entry
    {
        public string receipt = "";
        public string productId = "";

        /// <summary>The player who paid: no one else is granted it.</summary>
        public string pid = "";
    }

    private static List<Entry>? _entries;

    /// <summary>What the save file holds, which is always what is in memory: every change is written at once.</summary>
    internal static List<Entry> entries => _entries ??= Load();

    private static string currentPid => LoginManager.instance.pid;

    /// <summary>The receipts of the signed-in player that are still to be settled.</summary>
    public static List<Entry> Pending() => [.. entries.Where(entry => entry.pid == currentPid)];

    /// <summary>Writes the receipts down before they are sent. A receipt already there keeps its entry.</summary>
    /// <returns>
    /// Null if they could not be written down: then none of the new ones is kept, and none may be sent, as a receipt
    /// consumed by the server and then lost with the game would be paid for and never granted.
    /// </returns>
    public static List<Entry>? Record(params (string receipt, string productId)[] receipts)
    {
        var recorded = new List<Entry>();
        int known = entries.Count;
        foreach (var (receipt, productId) in receipts)
        {
            var entry = Find(receipt);
            if (entry is null)
            {
                entry = new Entry { receipt = receipt, productId = productId, pid = currentPid };
                entries.Add(entry);
            }
            recorded.Add(entry);
        }
        if (entries.Count > known && !SaveFiles.SaveTogether(SaveFiles.DEFAULT_FILE, (SAVE_KEY, entries)))
        {
            Log.Warning("The receipts could not be written down, so they are left pending for a later restore.");
            entries.RemoveRange(known, entries.Count - known);
            return null;
        }
        return recorded;
    }

    public static Entry? Record(string receipt, string productId) => Record((receipt, productId))?[0];

    /// <summary>
    /// Grants a consumed receipt if it is still waiting, and saves the grant and its removal as one. A receipt of
    /// another player, or one answered while saving is held back, waits for a later restore.
    /// </summary>
    /// <returns>False if nothing was granted.</returns>
    public static bool Settle(Entry entry, Action grant)
    {
        if (!entries.Contains(entry) || entry.pid != currentPid || ProfileManager.blockSave)
            return false;

        entries.Remove(entry);
        grant();
        ProfileManager.inst.ForceSaveProfile();
        return true;
    }

    /// <summary>The profile's save writes the journal with it.</summary>
    internal static (string key, object value) saveEntry => (SAVE_KEY, entries);

    private static Entry? Find(string receipt)
    {
        string key = Canonical(receipt);
        return entries.FirstOrDefault(entry => Canonical(entry.receipt) == key);
    }

    /// <summary>The store and the server's lists may lay out one receipt's JSON differently.</summary>
    private static string Canonical(string receipt) => JsonReading.Parse(receipt)?.ToJsonString() ?? receipt;

    private static List<Entry> Load() =>
        SaveFiles.TryLoad<List<Entry>>(SAVE_KEY, out var stored) ? stored : [];
}
