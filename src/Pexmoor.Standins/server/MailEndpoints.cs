using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>The players' mailboxes.</summary>
internal static class MailEndpoints
{
    private const int WELCOME_GEMS = 100;

    private static readonly TimeSpan MAIL_LIFETIME = TimeSpan.FromDays(30);

    /// <summary>
    /// Written once, in the language that the sign-in gave as its locale, since the mail list is asked for in English
    /// whatever the player reads.
    /// </summary>
    public static void Welcome(ApiCall call, string player, string? locale)
    {
        var language = LanguageOf(locale);
        Post(call.database, player, SitePages.Words("MAIL_WELCOME_SENDER", language),
            SitePages.Words("MAIL_WELCOME_TEXT", language).Replace("\n", @"\n"), "Gem", WELCOME_GEMS, call.now);
    }

    /// <summary>From the two letters of a sign-in's locale. Chinese comes without its script: simplified.</summary>
    public static Localizer.Language LanguageOf(string? locale) => locale switch
    {
        "ko" => Localizer.Language.KR,
        "ja" => Localizer.Language.JP,
        "zh" => Localizer.Language.ZH_CN,
        "es" => Localizer.Language.ES,
        _ => Localizer.Language.EN_US,
    };

    public static void Post(
        Database database, string player, string sender, string text, string itemType, int quantity, DateTime now) =>
        database.Execute(
            """
            INSERT INTO mail (pid, sender, description, item_type, item_quantity, posted, ends)
            VALUES ($1, $2, $3, $4, $5, $6, $7)
            """,
            player, sender, text, itemType, quantity, now, now + MAIL_LIFETIME);

    public static JsonNode List(ApiCall call) => JsonSerializer.SerializeToNode(call.database.Rows(
        """
        SELECT id, sender, description, item_type, item_quantity, received, posted, ends
        FROM mail WHERE pid = $1 AND ends > $2 ORDER BY id DESC
        """,
        row => new Mailbox
        {
            mailbox_id = row.GetInt32(0),
            sender = row.GetString(1),
            description = row.GetString(2),
            item_type = row.GetString(3),
            item_id = "0",
            item_quantity = row.GetInt32(4),
            received = row.GetBoolean(5),
            register_time = row.GetDateTime(6),
            start_time = row.GetDateTime(6),
            end_time = row.GetDateTime(7),
        },
        call.Player(), call.now))!;

    /// <summary>
    /// Marks the mails received, or none of them if one was received already or is not the player's: the game grants
    /// a mail once, and must hear of a receipt that it thinks is new and is not.
    /// </summary>
    public static JsonNode Receive(ApiCall call)
    {
        var player = call.PlayerInSession();
        var ids = call.body["id_list"].ToRecord<int[]>() ?? throw new Refusal(StatusResult.INVALID_REQUEST);
        foreach (var id in ids.Distinct())
        {
            if (call.database.Execute(
                    "UPDATE mail SET received = 1 WHERE pid = $1 AND id = $2 AND NOT received", player, id) > 0)
                continue;
            var isKnown = call.database.Count("SELECT count(*) FROM mail WHERE pid = $1 AND id = $2", player, id) > 0;
            throw new Refusal(isKnown ? StatusResult.ALREADY_REWARD : StatusResult.DATA_NOT_FOUND);
        }
        return ApiCall.Success();
    }
}
