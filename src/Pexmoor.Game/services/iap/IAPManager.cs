using System.Text.Json.Nodes;

namespace Common;

/// <summary>Registers the catalogue with the store, and runs a purchase through to its verified receipt.</summary>
public sealed class IAPManager : Component
{
    public const string PRODUCT_PREFIX = DeviceInfo.APPLICATION_IDENTIFIER + ".";

    private const string QUERY_TEST_KEY = PRODUCT_PREFIX + "gem_0";
    private const float TIMEOUT_SECONDS = 60;
    private const double MICROS = 1_000_000;

    private Action<bool, string?>? _buyCallback;
    private string _productId = "";
    private FrameTask? _timeoutProcess;
    private bool _holdsBlocker;

    /// <summary>The catalogue, with the reference prices that attribution is told whatever the store charges.</summary>
    public static IReadOnlyDictionary<string, int> PriceDic { get; } = new OrderedDictionary<string, int>
    {
        [PRODUCT_PREFIX + "gem_0"] = 1200,
        [PRODUCT_PREFIX + "gem_1"] = 2500,
        [PRODUCT_PREFIX + "gem_2"] = 3900,
        [PRODUCT_PREFIX + "gem_3"] = 5900,
        [PRODUCT_PREFIX + "gem_4"] = 12000,
        [PRODUCT_PREFIX + "gem_5"] = 35000,
        [PRODUCT_PREFIX + "pkg_0"] = 2500,
        [PRODUCT_PREFIX + "d_pkg_0"] = 2500,
        [PRODUCT_PREFIX + "d_pkg_1"] = 4900,
        [PRODUCT_PREFIX + "p_pkg_0"] = 7500,
        [PRODUCT_PREFIX + "p_pkg_1"] = 9900,
        [PRODUCT_PREFIX + "p_pkg_2"] = 13000,
        [PRODUCT_PREFIX + "p_pkg_3"] = 16000,
    };

    public static IAPManager instance { get; private set; } = null!;

    public bool isInit { get; private set; }

    protected override void Wake() => instance = instance.OrNull() ?? this;

    protected override void Start() => Init();

    public void Init()
    {
        if (isInit)
            return;

        isInit = true;
        foreach (var productId in PriceDic.Keys)
            IAP.Instance.AddProduct(productId);
        IAP.Instance.SetBuyProductCallback(new EventCallback
        {
            success = BuyProductSuccess,
            failure = _ => Finish(null),
            error = _ => Finish(null),
            cancel = ReleaseInput,
        });
        QueryProduct();
    }

    public void QueryProduct() => IAP.Instance.QueryProduct();

    public bool IsReady() => isInit && Details(QUERY_TEST_KEY) != null;

    public string GetLocalizedPrice(string productID) => Details(productID).Text("price") ?? "???";

    /// <summary>
    /// Calls back with true and the product's id once it is verified, or with false if the store fails. A cancel, a
    /// time-out and a failed verification say nothing; a receipt left pending is picked up by the shop's restore.
    /// </summary>
    public void BuyProduct(string productID, Action<bool, string?> callback)
    {
        _buyCallback = callback;
        _productId = productID;
        if (!isInit)
        {
            Finish(null);
            return;
        }

        ReleaseInput();
        _holdsBlocker = true;
        UIEventBlocker.On();
        _timeoutProcess = StartTask(TimeOut());
        IAP.Instance.BuyProduct(productID);
    }

    /// <summary>Tells attribution about a verified purchase, if the store knows the product.</summary>
    public static void ReportPurchase(string productId)
    {
        if (Details(productId) is not { } details)
            return;

        var amount = double.TryParse(details.Text("priceAmountMicros"), out var micros) ? micros / MICROS : 0;
        AttributionManager.TrackEventIAP(
            productId, amount, details.Text("priceCurrencyCode") ?? "", PriceDic.GetValueOrDefault(productId));
        AttributionManager.TrackEventPurchaseUser();
    }

    private static JsonObject? Details(string productId) => SAPI.TryParseJObject(IAP.Instance.GetProduct(productId));

    /// <summary>Gives the player the game back. The purchase stays open and may still succeed.</summary>
    private IEnumerator TimeOut()
    {
        yield return Wait.Seconds(TIMEOUT_SECONDS);
        _timeoutProcess = null;
        ReleaseInput();
        Dialog.Show<DialogMessage>()!.SetMainText(Localizer.Get("IAP_TIMEOUT")).SetOkButtonText(Localizer.Get("OK"));
    }

    /// <summary>
    /// The receipt is written down before the server consumes it, so that a restore can still grant it if the game
    /// dies before the answer; one that fails here is left to the restore as well. One that cannot be written down
    /// is not sent: the purchase fails, and the receipt stays pending for a restore.
    /// </summary>
    private void BuyProductSuccess(string receipt)
    {
        StopTask(_timeoutProcess);
        if (string.IsNullOrEmpty(receipt) || ReceiptJournal.Record(receipt, _productId) is not { } entry)
        {
            Finish(null);
            return;
        }

        SAPI.Instance.ReceiptVerify(
            LoginManager.instance.token, receipt, answer => OnVerified(entry, answer), _ => ReleaseInput());
    }

    private void OnVerified(ReceiptJournal.Entry entry, JsonObject answer)
    {
        ReleaseInput();
        if (answer.Text("product_id") is not { Length: > 0 } productId)
        {
            Log.Error("productId is null or empty..");
            return;
        }

        // Without a shop to grant it, the receipt waits for the restore.
        if (_buyCallback is not { } callback)
            return;

        ReceiptJournal.Settle(entry, () =>
        {
            ReportPurchase(productId);
            callback(true, productId);
        });
    }

    private void Finish(string? boughtProductId)
    {
        ReleaseInput();
        _buyCallback?.Invoke(boughtProductId != null, boughtProductId);
    }

    private void ReleaseInput()
    {
        StopTask(_timeoutProcess);
        if (_holdsBlocker)
            UIEventBlocker.Off();
        _holdsBlocker = false;
    }
}
