/*
 * Holds the products, server endpoint and player token that it is given, and sells from them. A
 * purchase runs from Buy through the store prompt to Pay, which posts the product to the server
 * and passes the receipt on by callback. setServerEndpoint, setPlayerToken and addProduct must
 * therefore come before buy. The sign-in classes read isPlayerSignedIn to decide whether they may
 * prompt.
 */
using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>A store that charges nothing. It records what is "paid" with the server, as a pending receipt.</summary>
internal sealed class LocalStore : LocalClass
{
    /// <summary>The catalogue's reference prices come to whole dollars at this rate.</summary>
    private const decimal REFERENCE_PER_DOLLAR = 1200;

    private readonly HashSet<string> _products = [];
    private string _server = "";
    private string _playerToken = "";

    public bool isPlayerSignedIn => _playerToken.Length > 0;

    protected override object? Call(string method, object[] arguments) => method switch
    {
        "setServerEndpoint" => Do(() => _server = (string)arguments[0]),
        "setPlayerToken" => Do(() => _playerToken = (string)arguments[0]),
        "addProduct" => Do(() => _products.Add((string)arguments[0])),
        "queryProduct" => Do(AnswerQuery),
        "queryRestore" => Send(nameof(IAP.OnQueryRestoreComplete)),
        "getProduct" => Describe((string)arguments[0])?.ToJsonString() ?? "",
        "buy" => Do(() => Buy((string)arguments[0])),

        // Every receipt reaches the server as it is paid, so none is ever left here.
        "restore" => "[]",
        "transaction" or "clientConnect" or "setUserId" => null,
        _ => throw NoSuchMethod(method),
    };

    private void AnswerQuery()
    {
        Send(nameof(IAP.OnQueryProductSuccess), "0");
        Send(nameof(IAP.OnQueryProductComplete));
    }

    private JsonObject? Describe(string productId)
    {
        // A product needs both an addProduct call and a reference price; otherwise getProduct
        // returns empty text and Buy fails without a prompt.
        if (!_products.Contains(productId) || !IAPManager.PriceDic.TryGetValue(productId, out var reference))
            return null;

        // A reference of 5900 gives 4.92, rounded to 5, less a cent: $4.99 and 4990000 micros.
        // Halves round to the even dollar, so 3000 gives 2.5, then 2, and $1.99.
        var dollars = Math.Round(reference / REFERENCE_PER_DOLLAR) - 0.01m;
        return new JsonObject
        {
            ["price"] = $"${dollars:0.00}",
            ["priceCurrencyCode"] = "USD",
            ["priceAmountMicros"] = (long)(dollars * 1_000_000),
        };
    }

    private void Buy(string productId)
    {
        if (Describe(productId).Text("price") is not { } price)
        {
            Fail("ITEM_UNAVAILABLE");
            return;
        }

        Send(nameof(IAP.OnBuyProductProcess));
        Prompts.Store(productId.Contains(".gem_") ? "STANDIN_GEM_PACK" : "STANDIN_PACKAGE", price,
            onPay: () => Pay(productId),
            onCancel: () => Send(nameof(IAP.OnBuyProductCancel), "1"),
            onFail: () => Fail("PAYMENT_DECLINED"));
    }

    /// <summary>
    /// Reports the outcome when the call ends: a receipt in the answer is passed on as text, and an
    /// answer without one fails as SERVICE_UNAVAILABLE.
    /// </summary>
    private void Pay(string productId) =>
        HttpCall.Post(_server + ReceiptEndpoints.PAY_PATH, new JsonObject { ["product_id"] = productId }.ToJsonString())
            .Header("PlayerToken", _playerToken)
            .Header("ApplicationId", PlatformSecrets.current.applicationId)
            .Send(call =>
            {
                if (JsonReading.Parse(call.text).Text("receipt") is { } receipt)
                    Send(nameof(IAP.OnBuyProductSuccess), receipt);
                else
                    Fail("SERVICE_UNAVAILABLE");
            });

    private void Fail(string reason) => Send(nameof(IAP.OnBuyProductFailed), reason);
}
