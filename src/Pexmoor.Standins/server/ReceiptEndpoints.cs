/*
 * Takes a receipt through its life: Pay stores it under a random token, Pending lists it, Verify
 * marks it verified, and from then on Bought lists it instead. The verified column of the receipts
 * table is what separates the two lists. Pay hands the token to the client, which must send it
 * back to Verify.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>
/// Receipts: the store records one as pending, and the game can verify it once. Each belongs to the player who paid,
/// and only that player's session may list or consume it.
/// </summary>
internal static class ReceiptEndpoints
{
    public const string PAY_PATH = "/store/pay";

    public static JsonNode Pay(ApiCall call)
    {
        var player = call.Player();
        var product = call.Member("product_id");
        if (!IAPManager.PriceDic.ContainsKey(product))
            throw new Refusal(StatusResult.NOT_AVAILABLE);
        // 32 hexadecimal digits carry 16 random bytes.
        var token = RandomNumberGenerator.GetHexString(32);
        // The verified column is not named, so a new receipt starts with the column's default.
        call.database.Execute(
            "INSERT INTO receipts (purchase_token, pid, product_id) VALUES ($1, $2, $3)", token, player, product);
        return ApiCall.Success(new JsonObject { ["receipt"] = Receipt(token, product) });
    }

    public static JsonNode Verify(ApiCall call)
    {
        var player = call.PlayerInSession();
        var token = call.Member("purchase_token");
        // Matching the player as well makes someone else's token look the same as an unknown one.
        var product = call.database.Text(
            "SELECT product_id FROM receipts WHERE purchase_token = $1 AND pid = $2", token, player)
            ?? throw new Refusal(StatusResult.DATA_NOT_FOUND);
        // The condition on verified lets the first call change one row and a repeat none. The
        // player need not be matched again, as the select above has done so within the same
        // Atomically call.
        var changed = call.database.Execute(
            "UPDATE receipts SET verified = 1 WHERE purchase_token = $1 AND NOT verified", token);
        if (changed == 0)
            throw new Refusal(StatusResult.ALREADY_USED);
        return ApiCall.Success(new JsonObject { ["product_id"] = product });
    }

    public static JsonNode Pending(ApiCall call) => List(call, verified: false);

    public static JsonNode Bought(ApiCall call) => List(call, verified: true);

    private static JsonArray List(ApiCall call, bool verified)
    {
        var player = call.Player();
        call.Device();
        // Ordering by rowid puts the receipts in the order of their insertion.
        return
        [
            .. call.database.Rows(
                "SELECT purchase_token, product_id FROM receipts WHERE pid = $1 AND verified = $2 ORDER BY rowid",
                row => Receipt(row.GetString(0), row.GetString(1)), player, verified),
        ];
    }

    private static JsonNode Receipt(string token, string product) =>
        new JsonObject { ["purchase_token"] = token, ["product_id"] = product };
}
