/*
 * Opens the two equipment chests, free or for gems, and sells ten epic draws at a discount.
 * TryOpenChest compares the chest's profile timer with the synced clock and gives the dialog's
 * button the matching action: free, free after an ad, or bought with gems. Single openings meet in
 * OpenChest, which draws through the UIChestGatcha overlay and pays bonus gold when the item is
 * claimed. The free path also moves the timer and relies on TryOpenChest having stored the chest's
 * id first. The ten-draw skips the overlay and shows its items in a dialog of its own.
 */
namespace Lobby;

// The two equipment chests and their free openings.
public static partial class Shop
{
    private const int TEN_DRAW_COUNT = 10;

    private static int _lastRequestChestId = -1;
    private static UIChestGatcha? _uiChestGatchaInstance;

    public static int tenDrawFullPrice => constants.chest1Price * TEN_DRAW_COUNT;

    /// <summary>
    /// The factor scales the full price before rounding: with a factor of 0.9 and a chest at 300
    /// gems, ten draws cost 2700.
    /// </summary>
    public static int tenDrawPrice =>
        Maths.RoundToInt(constants.chest3X10DiscountFactor * constants.chest1Price * TEN_DRAW_COUNT);

    private static DateTime now => TimeManager.inst.currentTimeSyncedUTC;

    /// <summary>The chest's key among the profile's timers.</summary>
    public static string ChestTimerKey(int id) => $"chest{id}";

    public static DateTime ChestFreeTime(int id) => profile.eventTimeReadOnly[ChestTimerKey(id)];

    /// <summary>
    /// A chest becomes free at the very moment its timer names, not just after it.
    /// </summary>
    public static bool IsChestFree(int id) => now >= ChestFreeTime(id);

    public static void TryOpenChest(int id)
    {
        // The cards are brought up to date first, so that they agree with the free check made
        // below.
        UIShop.uiInst?.RefreshChestTime();
        if (Dialog.Show<DialogChest>() is not { } dialog) return;

        bool isNormal = id == UIChestGatcha.NORMAL_CHEST;
        string name = Localizer.Get($"CHEST_{id}");
        dialog.SetChestType(isNormal ? DialogChest.ChestType.ChestA : DialogChest.ChestType.ChestB).SetMainText(name);
        if (IsChestFree(id))
        {
            // The free callbacks take no argument, so the id is kept here until one of them runs.
            _lastRequestChestId = id;
            dialog.SetButtonType(isNormal ? DialogChest.ButtonType.AdFree : DialogChest.ButtonType.Free)
                .SetOnClickEvent(isNormal ? OpenFreeChestAfterAd : GetFreeChestRewardAndRewindTimer);
        }
        else
        {
            int price = isNormal ? constants.chest0Price : constants.chest1Price;
            dialog.SetButtonType(DialogChest.ButtonType.Buy).SetPrice(price)
                .SetOnClickEvent(() => AskToSpendGems(name, price, () => OpenChest(id, $"chest{id}")));
        }
    }

    public static void GetFreeChestRewardAndRewindTimer()
    {
        int id = _lastRequestChestId;
        OpenChest(id, $"chest{id}_free");
        // This comes after the opening, so a draw that throws leaves the timer as it was. The epic
        // chest's wait counts from now; the normal chest's counts from its old timer, which keeps
        // the openings still waiting.
        profile.eventTime[ChestTimerKey(id)] =
            id == UIChestGatcha.NORMAL_CHEST ? NextNormalChestTime() : now.AddHours(constants.chest1Time);
        UIShop.uiInst?.RefreshChestTime();
    }

    /// <summary>The overlay dies with its lobby, so it is looked for again in the next.</summary>
    public static UIChestGatcha GetChestGatchaInstance() => _uiChestGatchaInstance =
        _uiChestGatchaInstance.OrNull() ?? Scenes.Find<UIChestGatcha>()
        ?? throw new InvalidOperationException("UIChestGatcha의 인스턴스를 찾을 수 없습니다!");

    internal static void TryOpenTenChests()
    {
        // Every draw puts an item into the inventory, so room for all ten is checked before any
        // gems are asked for.
        if (Equipment.HasInventoryFreeSpace(TEN_DRAW_COUNT))
            AskToSpendGems(Localizer.Get("CHEST_3"), tenDrawPrice, OpenTenChests);
        else
            Equipment.ShowCapacityFullMessage();
    }

    /// <summary>
    /// The timer moves only in the first callback, so a failed ad does not use up the free opening.
    /// </summary>
    private static void OpenFreeChestAfterAd() => AdWrapper.instance.ShowRewardAd(
        AdWrapper.AdIdentifier.RVChestOpen, GetFreeChestRewardAndRewindTimer, () => AdWrapper.ShowDefaultFailMessage());

    private static void OpenChest(int id, string productName)
    {
        var overlay = GetChestGatchaInstance();
        overlay.Initialize(id);
        // Initialize has already drawn and stored the item; what is added here waits for the
        // claim.
        overlay.OnGatchaEnd += () =>
        {
            GetBonusGoldForChestOpen(id == UIChestGatcha.EPIC_CHEST, 1, null);
            RefreshScreen();
        };
        ReportChest(productName);
    }

    private static void OpenTenChests()
    {
        ReportChest("chest1_x10");
        // Each epic draw counts the guarantee down, and it can fall due within the ten. The saved
        // value is put back after the loop, so the countdown for single chests stays where it was.
        int drawsUntilBonus = profile.chest1BonusCountAt1;
        int[] keys = new int[TEN_DRAW_COUNT];
        for (int i = 0; i < keys.Length; i++) keys[i] = UIChestGatcha.MakeItem(UIChestGatcha.EPIC_CHEST, out _, out _);
        profile.chest1BonusCountAt1 = drawsUntilBonus;

        Dialog.Show<DialogEquipmentGacha>()?.SetEquipmentInfos(keys)
            .Worded("CHEST_3_COMPLETE", "ITEM_CLAIM")
            .onClose += () => GetBonusGoldForChestOpen(isEpicBox: true, TEN_DRAW_COUNT, null);
    }

    private static void ReportChest(string productName)
    {
        // A ten-draw is reported under one product name and raises the mission event once, not ten
        // times.
        AnalyticsManager.Event_BuyProduct(productName);
        MissionManager.Event(MissionType.SupplyEquipment);
    }

    /// <summary>Uses up one of the waiting openings, of which there are never more than the limit.</summary>
    private static DateTime NextNormalChestTime()
    {
        // With 10 minutes per opening and a limit of 3, a timer 50 minutes old is first raised to
        // 20 minutes ago, which stands for three openings. Adding 10 minutes then leaves two.
        var earliest = now.AddMinutes(-constants.chest0Time * (constants.chest0MaxCount - 1));
        var timer = ChestFreeTime(UIChestGatcha.NORMAL_CHEST);
        return (timer < earliest ? earliest : timer).AddMinutes(constants.chest0Time);
    }
}
