namespace Lobby;

/// <summary>
/// The mails whose rewards were granted, kept beside the profile in its save file as the receipts are. A claim is
/// written in the same save as its grant, so a mail pays once whatever the server lists later. It is settled once the
/// server has heard of it, and the server is told again at each fetch until then.
/// </summary>
public static class MailClaims
{
    public const string SAVE_KEY = "mail";

    /// <summary>One mail claimed. Fields, since they are what the save file keeps.</summary>
    public sealed class Entry
    {
        public int mailbox_id;

        /// <summary>The player whose mail it is: ids are the server's, and another player's may come again.</summary>
        public string pid = "";

        /// <summary>The server has marked it received.</summary>
        public bool settled;
    }

    private static List<Entry>? _entries;

    /// <summary>What the save file holds, once the grant that goes with a change has been saved.</summary>
    internal static List<Entry> entries => _entries ??= Load();

    /// <summary>The profile's save writes the claims with it.</summary>
    internal static (string key, object value) saveEntry => (SAVE_KEY, entries);

    private static string currentPid => LoginManager.instance.pid;

    public static bool IsClaimed(int mailboxId) => Find(currentPid, mailboxId) is not null;

    /// <summary>
    /// Marks the mails received and grants them in one save with their claims. Nothing is granted while saving is held
    /// back, since the grant could not be kept with its claim.
    /// </summary>
    /// <returns>False if nothing was claimed.</returns>
    public static bool Claim(List<PexmoorMail> mails, Action grant)
    {
        mails = mails.FindAll(mail => !mail.received && !IsClaimed(mail.mailbox_id));
        if (mails.Count == 0 || ProfileManager.blockSave)
            return false;

        foreach (var mail in mails)
        {
            mail.received = true;
            entries.Add(new Entry { mailbox_id = mail.mailbox_id, pid = currentPid });
        }
        grant();
        ProfileManager.inst.ForceSaveProfile();
        return true;
    }

    /// <summary>Tells the server that the mails were received, and settles them when it has heard.</summary>
    public static void Tell(List<PexmoorMail> mails) => Tell(currentPid, [.. mails.Select(mail => mail.mailbox_id)]);

    /// <summary>
    /// After a list from the server: a mail claimed here is received whatever the list says, the claims that the
    /// server has not heard of are told again, one by one, and those of mails that it no longer lists are forgotten.
    /// </summary>
    public static void Reconcile(List<PexmoorMail> listed)
    {
        string pid = currentPid;
        foreach (var mail in listed)
            mail.received |= Find(pid, mail.mailbox_id) is not null;

        int forgotten = entries.RemoveAll(entry =>
            entry.pid == pid && entry.settled && !listed.Exists(mail => mail.mailbox_id == entry.mailbox_id));
        if (forgotten > 0)
            ProfileManager.inst.TrySaveProfile();
        foreach (var entry in entries.FindAll(entry => entry.pid == pid && !entry.settled))
            Tell(pid, [entry.mailbox_id]);
    }

    /// <summary>
    /// A mail that the server says was received already, or does not know, was heard of before: an answer lost on
    /// the way. Of several, the server keeps none, so each is told alone to find which.
    /// </summary>
    private static void Tell(string pid, List<int> ids)
    {
        if (ids.Count == 0 || !LoginManager.instance.IsLogin())
            return;

        SAPI.Instance.UserMailboxReceive(LoginManager.instance.token, ids, _ => Settle(pid, ids), refusal =>
        {
            if (refusal.Status() is not (StatusResult.ALREADY_REWARD or StatusResult.DATA_NOT_FOUND))
                return;
            if (ids.Count == 1)
                Settle(pid, ids);
            else
                ids.ForEach(id => Tell(pid, [id]));
        });
    }

    private static void Settle(string pid, List<int> ids)
    {
        foreach (var id in ids)
        {
            if (Find(pid, id) is { } entry)
                entry.settled = true;
        }
        ProfileManager.inst.TrySaveProfile();
    }

    private static Entry? Find(string pid, int mailboxId) =>
        entries.Find(entry => entry.pid == pid && entry.mailbox_id == mailboxId);

    private static List<Entry> Load() => SaveFiles.TryLoad<List<Entry>>(SAVE_KEY, out var stored) ? stored : [];
}
