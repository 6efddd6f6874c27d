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
        bool isComplete = false;
        if (!_isTransactionProcessed)
        {
            IAP.Instance.Transaction();
            yield return null;
            _isTransactionProcessed = true;
            TransactionProcess(() => isComplete = true);
        }
        else
        {
            // What was written down and never settled is tried at every restore.
            MainThreadDispatcher.StartCoroutine(VerifyAll([], () => isComplete = true));
        }
        yield return Wait.Until(() => isComplete);

        if (profile.adRemoved)
        {
            EndRestore(isFound: false);
            yield break;
        }

        SAPI.Instance.ReceiptPurchased(
            LoginManager.instance.token,
            receipts => EndRestore(receipts.Any(receipt => receipt.Text("product_id") is { Length: > 0 })),
            _ => UIEventBlocker.Off());
    }

    /// <summary>
    /// Verifies and grants every pending receipt, and every one that was written down and never settled. The caller
    /// holds the input blocker.
    /// </summary>
    public static void TransactionProcess(Action onProcessComplete) => SAPI.Instance.ReceiptPurchasing(
        LoginManager.instance.token,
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

    /// <summary>
    /// A receipt that the server says was used already was consumed by an answer that the game never heard: it is
    /// granted from what was written down.
    /// </summary>
    private static IEnumerator VerifyAll(JsonArray pending, Action onComplete)
    {
        ReceiptJournal.Record(
            [.. pending.Select(receipt => (receipt?.ToString() ?? "", receipt.Text("product_id") ?? ""))]);
        var entries = ReceiptJournal.Pending();
        int unanswered = entries.Count;
        bool isConsumed = false;
        foreach (var entry in entries)
        {
            SAPI.Instance.ReceiptVerify(LoginManager.instance.token, entry.receipt, answer =>
            {
                unanswered--;
                isConsumed |= Consume(entry, answer);
            }, refusal =>
            {
                if (refusal.Status() == StatusResult.ALREADY_USED)
                    isConsumed |= Grant(entry, entry.productId);
                else
                    _isTransactionProcessed = false;
                unanswered--;
            });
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

    private static bool Consume(ReceiptJournal.Entry entry, JsonObject answer)
    {
        if (answer.Text("product_id") is not { Length: > 0 } productKey)
        {
            Log.Error("productId is null or empty..");
            return false;
        }

        return Grant(entry, productKey);
    }

    /// <returns>True if the receipt was granted here and the shop knows its product.</returns>
    private static bool Grant(ReceiptJournal.Entry entry, string productKey)
    {
        bool isGranted = false;
        ReceiptJournal.Settle(entry, () =>
        {
            isGranted = RewardByProductKey(productKey);
            IAPManager.ReportPurchase(productKey);
        });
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
