using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Lobby;

// Restoring: what was paid for but never granted, and the removal of ads.
public static partial class Shop
{
    private static bool _isTransactionProcessed;
    private static FrameTask? _restoreCoroutine;

    [GeneratedRegex(@"\.(?<kind>gem|pkg|[dp]_pkg)_(?<number>[0-9]{1,9})$")]
    private static partial Regex productPattern { get; }

    public static void Restore()
    {
        MainThreadDispatcher.StopCoroutine(_restoreCoroutine);
        _restoreCoroutine = MainThreadDispatcher.StartCoroutine(RestoreInternal());
    }

    public static IEnumerator RestoreInternal()
    {
        UIEventBlocker.On();
        if (!_isTransactionProcessed)
        {
            IAP.Instance.Transaction();
            yield return null;
            _isTransactionProcessed = true;
            bool isComplete = false;
            TransactionProcess(() => isComplete = true);
            yield return Wait.Until(() => isComplete);
        }

        if (profile.adRemoved)
        {
            EndRestore(isFound: false);
            yield break;
        }

        SAPI.Instance.ReceiptPurchased(
            LoginManager.instance.pid,
            receipts => EndRestore(receipts.Any(receipt => receipt.Text("product_id") is { Length: > 0 })),
            _ => UIEventBlocker.Off());
    }

    /// <summary>Verifies and grants every pending receipt. The caller holds the input blocker.</summary>
    public static void TransactionProcess(Action onProcessComplete) => SAPI.Instance.ReceiptPurchasing(
        LoginManager.instance.pid,
        receipts => MainThreadDispatcher.StartCoroutine(VerifyAll(receipts, onProcessComplete)),
        _ => RetryAtNextRestore(onProcessComplete));

    /// <returns>False for a product that the shop does not know.</returns>
    public static bool RewardByProductKey(string productKey)
    {
        if (productPattern.Match(productKey) is not { Success: true } match) return false;
        string kind = match.Groups["kind"].Value;
        int number = int.Parse(match.Groups["number"].Value);
        switch (kind)
        {
            case "gem" when number < constants.gemProductValue.Length:
                OnCompletePurchaseGem(number);
                return true;
            case "pkg":
                OnCompletePurchasePackage(number);
                return true;
            case "d_pkg" or "p_pkg" when PackageDataInfo.Find(productKey) is { } package:
                OnCompletePurchase(package, package.OnPurchaseSuccess);
                return true;
            default:
                return false;
        }
    }

    private static IEnumerator VerifyAll(JsonArray receipts, Action onComplete)
    {
        int unanswered = receipts.Count;
        bool isConsumed = false;
        foreach (var receipt in receipts)
        {
            SAPI.Instance.ReceiptVerify(receipt?.ToString() ?? "", answer =>
            {
                unanswered--;
                isConsumed |= Consume(answer);
            }, _ => RetryAtNextRestore(() => unanswered--));
        }

        yield return Wait.Until(() => unanswered == 0);
        if (!isConsumed || ShowMessage(Localizer.Get("TRANSACTION_COMPLETE")) is not { } message)
        {
            onComplete();
            yield break;
        }

        // The message could not be answered behind the blocker.
        UIEventBlocker.Off();
        message.onClose += () =>
        {
            UIEventBlocker.On();
            onComplete();
        };
    }

    /// <summary>A pass that the server failed may have left a paid receipt waiting, so it does not count.</summary>
    private static void RetryAtNextRestore(Action goOn)
    {
        _isTransactionProcessed = false;
        goOn();
    }

    private static bool Consume(JsonObject answer)
    {
        if (answer.Text("product_id") is not { Length: > 0 } productKey)
        {
            Log.Error("productId is null or empty..");
            return false;
        }

        bool isGranted = RewardByProductKey(productKey);
        IAPManager.ReportPurchase(productKey);
        return isGranted;
    }

    private static void EndRestore(bool isFound)
    {
        profile.adRemoved |= isFound;
        UIEventBlocker.Off();
        RefreshScreen();
        ShowMessage(Localizer.Get(isFound ? "RESTORE_PURCHASE_COMPLETE" : "RESTORE_PURCHASE_NO_PRODUCT"));
    }
}
