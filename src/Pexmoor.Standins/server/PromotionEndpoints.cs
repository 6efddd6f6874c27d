/*
 * Answers the calls about notices, coupon codes and referral codes. Coupon offers are fixed in
 * COUPONS, while who has used what is kept in the database tables coupon_uses and players. Each
 * endpoint identifies the player through the call and throws a Refusal for what it turns down. The
 * methods meet in the data: a code redeemed through UseCoupon shows as used in Notices, and a
 * friend entered through UseReferral raises the count in ReferralCode.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>Notices, coupons and referrals.</summary>
internal static class PromotionEndpoints
{
    private const string PROMOTION_COUPON = "TOWERTOUR";

    private sealed record Offer(string itemType, int quantity, bool expired = false);

    /// <summary>
    /// Keys are compared with their case, so "pexmoor" finds nothing. PROMOTION_COUPON must stay
    /// among them, because Notices reads its entry by index.
    /// </summary>
    private static readonly Dictionary<string, Offer> COUPONS = new()
    {
        [PROMOTION_COUPON] = new("Gem", 50),
        ["PEXMOOR"] = new("Gem", 100),
        ["GREENHOUSE"] = new("Gold", 2000),
        ["RECHARGE"] = new("PlayPoint", 20),
        ["OPENINGDAY"] = new("Gem", 300, expired: true),
    };

    public static JsonNode Notices(ApiCall call)
    {
        var uses = call.database.Count(
            "SELECT count(*) FROM coupon_uses WHERE pid = $1 AND code = $2", call.Player(), PROMOTION_COUPON);
        var promotion = new Notice
        {
            notice_id = 1,
            notice_type = "promo",
            title = "Tour the tower",
            text = "Ten wings, ten bosses, one small robot.",
            image_url = call.origin + SitePages.PROMOTION_PICTURE_PATH,
            action_type = "url",
            action_url = call.origin + SitePages.STORE_PATH,
            coupon_code = PROMOTION_COUPON,
            coupon_use = uses > 0,
            item_id = "0",
            item_type = COUPONS[PROMOTION_COUPON].itemType,
            item_quantity = COUPONS[PROMOTION_COUPON].quantity,
        };
        // The client gets a bare array with one notice, without the status object that
        // ApiCall.Success builds.
        return new JsonArray(JsonSerializer.SerializeToNode(promotion));
    }

    public static JsonNode UseCoupon(ApiCall call)
    {
        var player = call.Player();
        var code = call.Query("code");
        var offer = COUPONS.GetValueOrDefault(code) ?? throw new Refusal(StatusResult.NOT_AVAILABLE);
        // Checked before the insert, so an expired code leaves no use behind.
        if (offer.expired)
            throw new Refusal(StatusResult.EXPIRED);
        // The insert is both the check and the record: a repeated pair of player and code is
        // ignored, changes 0 rows and is refused. This rests on the table keeping such pairs
        // unique.
        if (call.database.Execute("INSERT OR IGNORE INTO coupon_uses VALUES ($1, $2)", player, code) == 0)
            throw new Refusal(StatusResult.ALREADY_USE);

        // Names the reward without crediting it here. The quantity goes out as text, such as "50"
        // for TOWERTOUR.
        return ApiCall.Success(new JsonObject
        {
            ["item_type"] = offer.itemType,
            ["item_quantity"] = offer.quantity.ToString(),
            ["item_id"] = "0",
        });
    }

    public static JsonNode ReferralCode(ApiCall call)
    {
        var player = call.Player();
        return ApiCall.Success(new JsonObject
        {
            ["referral_code"] = call.database.Text("SELECT referral_code FROM players WHERE pid = $1", player),
            ["count"] = call.database.Count("SELECT count(*) FROM players WHERE referred_by = $1", player),
        });
    }

    public static JsonNode UseReferral(ApiCall call)
    {
        var player = call.PlayerInSession();
        // A code typed as " ab12 " is looked up as "AB12".
        var code = call.Member("referral_code").Trim().ToUpperInvariant();
        // Leaving out the player's own row makes their own code fail just like an unknown one.
        var friend = call.database.Text("SELECT pid FROM players WHERE referral_code = $1 AND pid <> $2", code, player)
            ?? throw new Refusal("NOT_REFERRAL");
        // Only an empty referred_by is filled, so the first friend stays and a second attempt
        // changes 0 rows.
        var entered = call.database.Execute(
            "UPDATE players SET referred_by = $2 WHERE pid = $1 AND referred_by IS NULL", player, friend);
        return entered > 0 ? ApiCall.Success() : throw new Refusal(StatusResult.ALREADY_REWARD);
    }
}
