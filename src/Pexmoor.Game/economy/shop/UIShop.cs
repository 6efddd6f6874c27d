/*
 * Shows the shop page and passes taps on to Shop. Initialize fills in the fixed texts, then
 * UIRefresh sets what depends on the profile, and the countdowns are rewritten at each physics
 * step. A tap goes from OnClickProduct through a session check and a time sync to
 * BuyAfterTimeSync, which picks the Shop method by the product's kind. Shop reaches the page in
 * return through uiInst, which is null while no page is enabled. The lists of gem and gold cards
 * run parallel to the product tables, so a card's position is its product number.
 */
namespace Lobby;

/// <summary>The shop page: fills the product cards, and turns a tap on one into the shop's operation.</summary>
public sealed partial class UIShop : Component
{
    /// <summary>Each card without its bonus, in units of the first card (of a third of it, for gold).</summary>
    private static readonly int[] GEM_MULTIPLIERS = [1, 2, 3, 5, 10, 28];
    private static readonly int[] GOLD_MULTIPLIERS = [3, 8, 20];

    internal List<SceneObject> _packageList = [];
    internal Text _pkg0GemText = null!;
    internal Text _pkg0GoldText = null!;
    internal Text _pkg0FreeRevivalText = null!;
    internal Text _pkg0PriceText = null!;
    internal List<PackageItem> _packageItems = [];
    internal SceneObject _firstPurchasedNoticeGO = null!;
    internal Text _dailyPackageTimeLeft = null!;

    internal List<Text> _gemProductValueList = [];
    internal List<Text> _gemPriceTextList = [];
    internal List<BonusPriceLabel> _gemBonusLabelList = [];
    internal List<Text> _goldProductValueList = [];
    internal List<Text> _goldPriceTextList = [];
    internal List<BonusPriceLabel> _goldBonusLabelList = [];

    internal List<LayoutRebuildUtility> _layoutRebuilders = [];
    internal TabGroup _currentTabGroup = null!;

    /// <summary>The page, while it is enabled.</summary>
    public static UIShop? uiInst { get; private set; }

    private static ProfileData profile => ProfileManager.inst.profile;

    private static ConstValueRow constants => TableManager.ConstValue;

    private static DateTime now => TimeManager.inst.currentTimeSyncedUTC;

    /// <summary>Runs whenever the page is opened, since the language or the profile may have changed.</summary>
    public void FirstShowUp() => Initialize();

    /// <summary>
    /// The order matters: the refresh rebuilds the layouts after the texts are set, and it loads
    /// the chest times that the countdowns need.
    /// </summary>
    public void Initialize()
    {
        UIInitialize();
        UIRefresh();
        ShowCountdowns();
    }

    public void UIRefresh()
    {
        // A card's position in the list is its package id, so reordering the list would hide the
        // wrong cards.
        foreach (var (id, card) in _packageList.Index()) card.SetActive(!Shop.IsPackageBought(id));
        RefreshChestTime();
        CheckFirstPurchaseState();
        foreach (var item in _packageItems) item.Refresh();
        UpdateRedDot();
        // Comes last, because the steps before it switch objects on and off and change texts.
        AllLayoutRebuild();
    }

    /// <summary>
    /// The notice of the first-purchase bonus shows until adRemoved is set, the same flag that Shop
    /// tests before paying it.
    /// </summary>
    public void CheckFirstPurchaseState() => _firstPurchasedNoticeGO.SetActive(!profile.adRemoved);

    public void AllLayoutRebuild() => _layoutRebuilders.ForEach(rebuilder => rebuilder.TryRebuild());

    /// <param name="args">"package", "chest", "gem" or "gold", a blank and the product's number.</param>
    public void OnClickProduct(string args)
    {
        Sound.Clip.Click2.PlaySfx();
        // The page may be gone when the session check answers, in which case the tap is dropped.
        GameManager.SessionCheck(() => this.OrNull()?.StartTask(BuyAfterTimeSync(args)));
    }

    public void OnClickRestore() => Shop.Restore();

    protected override void OnEnable()
    {
        uiInst = this;
        // Every handler added here is removed in OnDisable; otherwise the time manager would go on
        // calling a page that is closed, and add it twice on reopening.
        TimeManager.inst.onTimeEventTriggered += TimeEventCheck;
        TimeManager.inst.onDayChanged += UIRefresh;
        UpdateRedDot();
    }

    protected override void PhysicsStep() => ShowCountdowns();

    protected override void OnDisable()
    {
        TimeManager.inst.onTimeEventTriggered -= TimeEventCheck;
        TimeManager.inst.onDayChanged -= UIRefresh;
        // Clears the reference only if it is still this page, so a page enabled in the meantime
        // stays registered.
        if (uiInst == this) uiInst = null;
    }

    private void UIInitialize()
    {
        InitializeChestCards();
        _pkg0GemText.text = $"x{constants.package0GemValue}";
        _pkg0GoldText.text = $"x{constants.package0GoldValue}";
        _pkg0FreeRevivalText.text = $"x{constants.package0FreeRevival}";
        _pkg0PriceText.text = Shop.GetProductPriceStringValue(Shop.PackageProductId(Shop.STARTER_PACKAGE));

        for (int i = 0; i < _gemProductValueList.Count; i++)
        {
            // The card shows a plain multiple of the first product, and the label shows what the
            // product gives beyond it. If the first gives 80 gems and the third gives 260, the
            // third card reads 80 * 3 = 240 with a bonus of 20.
            int reference = constants.gemProductValue[0] * Multiplier(GEM_MULTIPLIERS, i);
            _gemProductValueList[i].text = reference.ToString();
            _gemBonusLabelList[i].SetBonusLabelText(constants.gemProductValue[i] - reference);
            _gemPriceTextList[i].text = Shop.GetProductPriceStringValue(Shop.GemProductId(i));
        }

        for (int i = 0; i < _goldProductValueList.Count; i++)
        {
            // The first gold card counts as three units, so its value is divided by 3 first: with
            // 3000 gold, a unit is 1000 and the second card reads 8000.
            int reference = constants.goldProductValue[0] / GOLD_MULTIPLIERS[0] * Multiplier(GOLD_MULTIPLIERS, i);
            _goldProductValueList[i].text = reference.ToString();
            _goldBonusLabelList[i].SetBonusLabelText(constants.goldProductValue[i] - reference);
            _goldPriceTextList[i].text = constants.goldProductGemPrice[i].ToString();
        }
    }

    private void ShowCountdowns()
    {
        ShowChestCountdowns();
        _dailyPackageTimeLeft.text =
            $"{Localizer.Get("SHOP_PACKAGE_DAILY_TIMER")}\n{TimeLeft(profile.dailyRecord.nextUtcDate)}";
    }

    /// <summary>
    /// Cards beyond the end of the multipliers count as one unit, so a longer product list does not
    /// throw here.
    /// </summary>
    private static int Multiplier(int[] multipliers, int card) => card < multipliers.Length ? multipliers[card] : 1;

    /// <summary>
    /// An end that has passed shows as zero instead of a negative time.
    /// </summary>
    private static string TimeLeft(DateTime end) => (end > now ? end - now : TimeSpan.Zero).GetLocalizedTimeLeft();

    private static IEnumerator BuyAfterTimeSync(string args)
    {
        string[] words = args.Split(' ');
        // Needs a blank and a whole number after the kind; anything else throws before the time
        // sync is requested.
        int number = int.Parse(words[1]);
        bool isSynced = false;
        TimeManager.inst.RequestTimeSync(() => isSynced = true);
        // Free chests depend on the synced clock, so the purchase waits for the sync to call back.
        yield return Wait.Until(() => isSynced);

        if (TimeManager.inst.currentMode == TimeSyncMode.Offline)
        {
            Shop.ShowMessage(Localizer.Get("ERROR_CANT_CONNECT_INTERNET"));
            yield break;
        }

        switch (words[0])
        {
            case "package":
                Shop.PurchasePackage(number);
                break;
            // The free slot is checked before the chest dialog opens, since the draw stores its
            // item at once. With a full inventory, the next case shows the message instead.
            case "chest" when Equipment.HasInventoryFreeSpace(1):
                Shop.TryOpenChest(number);
                break;
            case "chest":
                Equipment.ShowCapacityFullMessage();
                break;
            case "gem":
                Shop.PurchaseGem(number);
                break;
            case "gold":
                Shop.TryBuyGold(number);
                break;
            default:
                // Reached only by a wrong argument on a button, so it fails loudly rather than
                // ignoring the tap.
                throw new ArgumentException($"Product Type: {args} is invalid.");
        }
    }
}
