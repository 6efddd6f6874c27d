/*
 * Holds a player's values under the server's JSON names and offers a few of them through methods;
 * a nullable time or flag that the JSON lacks stays null, which differs from false.
 */
namespace Vornhale.SDK;

/// <summary>The platform's record of a signed-in player, named as the server names its members.</summary>
public sealed class Player
{
    public string? pid { get; set; }
    public string? platform { get; set; }
    public string? uid { get; set; }
    public string? email { get; set; }
    public string? photo { get; set; }
    public string? sid { get; set; }
    public string? aid { get; set; }
    public string? token { get; set; }
    public string? user_id { get; set; }
    public string? name { get; set; }
    public string? lid { get; set; }
    public DateTime? register_time { get; set; }
    public DateTime? update_time { get; set; }
    public bool? is_dormant { get; set; }
    public DateTime? dormant_time { get; set; }

    /// <summary>
    /// Joins the two without a separator, and null counts as empty: platform "abc" and uid "12"
    /// give "abc12".
    /// </summary>
    public string GetPlatformUniqueId() => platform + uid;

    public string? GetPlayerId() => pid;

    public string? GetPlayerToken() => token;

    public string? GetServiceId() => sid;

    public string? GetApplicationId() => aid;
}
