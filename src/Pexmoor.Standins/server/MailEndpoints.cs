using Common;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>The players' mailboxes.</summary>
internal static class MailEndpoints
{
    private const int WELCOME_GEMS = 100;

    private static readonly TimeSpan MAIL_LIFETIME = TimeSpan.FromDays(30);

    private const string WELCOME_SENDER = "MAIL_WELCOME_SENDER";
    private const string WELCOME_TEXT = "MAIL_WELCOME_TEXT";

    /// <summary>
    /// Kept as the keys of its words, with the sign-in's language after the text's, and put into words each time that
    /// it is listed: the mail list is asked for in English whatever the player reads, and the player may choose another
    /// language later. A welcome kept as text, as the server wrote it before, lists as it stands.
    /// </summary>
    public static void Welcome(ApiCall call, string player, string? locale) =>
        Post(call.database, player, WELCOME_SENDER, $"{WELCOME_TEXT} {LanguageOf(locale)}", "Gem", WELCOME_GEMS,
            call.now);

    /// <summary>From the two letters of a sign-in's locale. Chinese comes without its script: simplified.</summary>
    public static Localizer.Language LanguageOf(string? locale) => locale switch
    {
        "ko" => Localizer.Language.KR,
        "ja" => Localizer.Language.JP,
        "zh" => Localizer.Language.ZH_CN,
        "es" => Localizer.Language.ES,
        _ => Localizer.Language.EN_US,
    };

    /// <summary>
    /// The language that the player last chose, as the copy of the profile that the game last uploaded holds it. A
    /// player with no copy, or whose copy is not a profile, has none; a choice that the game does not speak is played,
    /// and so read, as English.
    /// </summary>
    public static Localizer.Language? ChosenLanguage(Database database, string player)
    {
        var data = database.Text("SELECT data FROM saves WHERE pid = $1 AND name = $2", player, Infra.TABLE_NAME);
        var config = (JsonReading.Parse(data) as JsonObject)?[nameof(ProfileData.__config)];
        if (config.Integer(nameof(ProfileData.Config.__systemLanguage)) is not { } code || code < 0)
            return null;

        return GameManager.Played((SystemLanguage)code).language;
    }

    /// <summary>A mail's sender and text as listed: the welcome's in the chosen language, else the sign-in's.</summary>
    private static (string sender, string text) InWords(string sender, string text, Localizer.Language? chosen)
    {
        if (sender != WELCOME_SENDER || text.Split(' ') is not [WELCOME_TEXT, var signedInWith]
            || !Enum.TryParse<Localizer.Language>(signedInWith, out var signInLanguage)
            || !Enum.IsDefined(signInLanguage))
        {
            return (sender, text);
        }

        var language = chosen ?? signInLanguage;
        return (SitePages.Words(WELCOME_SENDER, language),
            SitePages.Words(WELCOME_TEXT, language).Replace("\n", @"\n"));
    }

    public static void Post(
        Database database, string player, string sender, string text, string itemType, int quantity, DateTime now) =>
        database.Execute(
            """
            INSERT INTO mail (pid, sender, description, item_type, item_quantity, posted, ends)
            VALUES ($1, $2, $3, $4, $5, $6, $7)
            """,
            player, sender, text, itemType, quantity, now, now + MAIL_LIFETIME);

    public static JsonNode List(ApiCall call)
    {
        var player = call.Player();
        var chosen = ChosenLanguage(call.database, player);
        return JsonSerializer.SerializeToNode(call.database.Rows(
            """
            SELECT id, sender, description, item_type, item_quantity, received, posted, ends
            FROM mail WHERE pid = $1 AND ends > $2 ORDER BY id DESC
            """,
            row =>
            {
                var (sender, text) = InWords(row.GetString(1), row.GetString(2), chosen);
                return new Mailbox
                {
                    mailbox_id = row.GetInt32(0),
                    sender = sender,
                    description = text,
                    item_type = row.GetString(3),
                    item_id = "0",
                    item_quantity = row.GetInt32(4),
                    received = row.GetBoolean(5),
                    register_time = row.GetDateTime(6),
                    start_time = row.GetDateTime(6),
                    end_time = row.GetDateTime(7),
                };
            },
            player, call.now))!;
    }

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
