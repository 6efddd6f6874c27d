/*
 * Keeps the chest cards of the shop page up to date: prices, free openings, countdowns and red
 * dots. InitializeChestCards prepares the localized texts, which ShowChestCountdowns later joins
 * with the time left. RefreshChestTime copies the timers from the profile into fields that the
 * countdowns read, so it has to run after a timer changes. TimeEventCheck does this when a chest's
 * timer event arrives, and UpdateRedDot then sets the marks on the page and the shop's
 * notification.
 */
using static Lobby.UIChestGatcha;

namespace Lobby;

// The chest cards, their timers and the red dot.
public sealed partial class UIShop
{
    internal Text _chest0DescText = null!;
    internal Text _chest0PriceText = null!;
    internal Text _chest0FreeText = null!;
    internal SceneObject _chest0GemDisplay = null!;
    internal SceneObject _chest0FreeDisplay = null!;
    internal Text _chest1DescText = null!;
    internal Text _chest1Desc2Text = null!;
    internal Text _chest1PriceText = null!;
    internal Text _chest1FreeText = null!;
    internal SceneObject _chest1GemDisplay = null!;
    internal SceneObject _chest1FreeDisplay = null!;
    internal Text _chest3DescText = null!;
    internal Text _chest3OriginalPriceText = null!;
    internal Text _chest3DiscountPriceText = null!;
    internal List<SceneObject> _activeObjectsOnChest0Free = [];
    internal List<SceneObject> _activeObjectsOnChest1Free = [];
    internal List<SceneObject> _activeObjectsOnMaterialCollectIsFull = [];
    internal MaterialCollector _materialCollector = null!;

    /// <summary>
    /// Copies of the profile's timers, so the countdowns need no lookup by key at each step.
    /// </summary>
    private DateTime _chest0FreeTime;
    private DateTime _chest1FreeTime;
    private string _chest0FormattedDescText = "";
    private string _chest1FormattedDescText = "";
    private string _chest1FormattedDesc2Text = "";
    private string _chest1FormattedDesc3Text = "";

    public void RefreshChestTime()
    {
        _chest0FreeTime = Shop.ChestFreeTime(NORMAL_CHEST);
        _chest1FreeTime = Shop.ChestFreeTime(EPIC_CHEST);

        // Counts the free openings that have piled up. With 10 minutes per opening, a timer 25
        // minutes past gives floor(2.5) + 1 = 3, and one due right now gives 1. A timer 5 minutes
        // ahead gives floor(-0.5) + 1 = 0; without the floor, the cast would cut -0.5 to 0 and
        // show an opening too early.
        int waiting = (int)MathF.Floor((float)(now - _chest0FreeTime).TotalMinutes / constants.chest0Time) + 1;
        int most = constants.chest0MaxCount;
        _chest0GemDisplay.SetActive(waiting <= 0);
        _chest0FreeDisplay.SetActive(waiting > 0);
        // The count can exceed the limit when the player has been away for long, so the display is
        // capped; Shop applies the same limit when an opening is used.
        _chest0FreeText.text = $"{Localizer.Get("CHEST_OPEN")}\n<size=24>({Math.Min(waiting, most)} / {most})</size>";

        // The epic chest does not pile up openings: it is either free or not.
        bool isEpicFree = now >= _chest1FreeTime;
        _chest1GemDisplay.SetActive(!isEpicFree);
        _chest1FreeDisplay.SetActive(isEpicFree);
        _chest1FreeText.text = Localizer.Get("CHEST_OPEN");
    }

    public void UpdateRedDot()
    {
        _materialCollector.GetStoredMaterialCount();
        bool isFull = _materialCollector.isDoubleCollectAvailable;
        var (isNormalFree, isEpicFree) = (Shop.IsChestFree(NORMAL_CHEST), Shop.IsChestFree(EPIC_CHEST));
        // One reason is enough to light the shop's notification, and it goes out only when neither
        // chest is free and the materials are not full.
        if (isNormalFree || isEpicFree || isFull) ProfileManager.inst.ShopNoti.On();
        else ProfileManager.inst.ShopNoti.Off();

        _activeObjectsOnChest0Free.ForEach(mark => mark.SetActive(isNormalFree));
        _activeObjectsOnChest1Free.ForEach(mark => mark.SetActive(isEpicFree));
        _activeObjectsOnMaterialCollectIsFull.ForEach(mark => mark.SetActive(isFull));
        _currentTabGroup.UpdateRedDot();
    }

    public void TimeEventCheck(string eventName)
    {
        // Events of other timers are ignored; the names compared are the same keys under which the
        // profile stores the chest timers.
        if (eventName != Shop.ChestTimerKey(NORMAL_CHEST) && eventName != Shop.ChestTimerKey(EPIC_CHEST)) return;
        RefreshChestTime();
        UpdateRedDot();
    }

    public void OnClickChest1X10() => Shop.TryOpenTenChests();

    /// <summary>
    /// Holds what changes only with the language or the tables, so that the repeated countdown
    /// update has just the times to fill in.
    /// </summary>
    private void InitializeChestCards()
    {
        string common = Equipment.Grade.Common.GetLocalizedName();
        string uncommon = Equipment.Grade.Uncommon.GetLocalizedName();
        string rare = Equipment.Grade.Rare.GetLocalizedName();
        string best = Equipment.Grade.SuperRare.GetLocalizedName();
        _chest0FormattedDescText = Describe(Localizer.Get("CHEST_0_DESC"), common, uncommon);
        _chest1FormattedDescText = Describe(Localizer.Get("CHEST_1_DESC"), uncommon, rare, best);
        _chest1FormattedDesc2Text = Describe(Localizer.Get("CHEST_1_DESC2"), best);
        _chest1FormattedDesc3Text = Describe(Localizer.Get("CHEST_1_DESC3"), best);
        _chest3DescText.text = Describe(Localizer.Get("CHEST_3_DESC"), Localizer.Get("CHEST_1"), best);

        _chest0PriceText.text = constants.chest0Price.ToString();
        _chest1PriceText.text = constants.chest1Price.ToString();
        _chest3OriginalPriceText.text = Shop.tenDrawFullPrice.ToString();
        _chest3DiscountPriceText.text = Shop.tenDrawPrice.ToString();
    }

    private void ShowChestCountdowns()
    {
        string timer = Localizer.Get("CHEST_FREE_TIMER");
        _chest0DescText.text = $"{_chest0FormattedDescText}\n{string.Format(timer, TimeLeft(_chest0FreeTime))}";
        _chest1DescText.text = $"{_chest1FormattedDescText}\n{string.Format(timer, TimeLeft(_chest1FreeTime))}";
        // A draw lowers the counter before testing it for zero, so at 1 the next draw is the
        // guaranteed one and the text without a number is shown. Above 1, the asterisk in the text
        // is replaced by the counter.
        _chest1Desc2Text.text = profile.chest1BonusCountAt1 > 1
            ? _chest1FormattedDesc2Text.Replace("*", $"<size=28>{profile.chest1BonusCountAt1}</size>")
            : _chest1FormattedDesc3Text;
    }

    /// <summary>Formats a text in which "[2words]" stands for words in the colour of grade 2.</summary>
    private static string Describe(string format, params object[] names)
    {
        // With "Rare" as the first name, "[2{0}]" becomes "[2Rare]", then "[2Rare</color>", and
        // the loop turns "[2" into the opening colour tag. Every closing bracket is replaced, so
        // the texts can use brackets for colours only.
        string text = string.Format(format, names).Replace("]", "</color>");
        foreach (var grade in Enum.GetValues<Equipment.Grade>())
            text = text.Replace($"[{(int)grade}", $"<color=#{grade.GetUpgradeInfo().hexColor}>");
        return text;
    }
}
