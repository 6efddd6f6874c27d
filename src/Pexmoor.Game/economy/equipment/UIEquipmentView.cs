/*
 * Shows the item at currentInventoryIndex and carries out the player's actions on it. Show sets
 * the index and fills the panel, and Close starts the animation whose end hides it; in between,
 * _isClosing makes further clicks do nothing. Levelling up, equipping and dismantling set dirty,
 * and Close then refreshes the page behind. A click on level up also holds back saving, until the
 * panel closes, is disabled or the game quits.
 */
namespace Lobby;

/// <summary>The panel of one item, where it is levelled up, put on or off, and dismantled.</summary>
public sealed class UIEquipmentView : Component
{
    public const string LEVEL_TEXT_FORMAT = "LV. {0} / {1}";
    public const string TITLE_TEXT_FORMAT = "<color=#{0}>[{1} / {2}] {3}</color>";

    /// <summary>The item's level has changed, which the page behind does not show yet.</summary>
    public bool dirty;

    internal EquipmentController _page = null!;
    internal Text _titleText = null!;
    internal Image _itemImage = null!;
    internal Image _itemImageBacklight = null!;
    internal Text _levelText = null!;
    internal CanvasGroup _levelUpButton = null!;
    internal Text _levelUpPriceText = null!;
    internal Text _descriptionText = null!;
    internal Text _equipButtonText = null!;
    internal Text _levelupRequirementText = null!;
    internal Image _materialIconImage = null!;
    internal CanvasGroup _dismantleButton = null!;
    internal Color _positiveColor = Color.green;
    internal Color _negativeColor = Color.red;

    /// <summary>
    /// Remembers that this panel set pauseSave, so that ReleaseSave leaves a hold alone that it did
    /// not make.
    /// </summary>
    private bool _holdsSave;
    private bool _isClosing;

    public int currentInventoryIndex { get; private set; }

    private static ProfileData profile => ProfileManager.inst.profile;
    /// <summary>
    /// Looked up anew at each use, so it follows the index, and cannot be read once the item is
    /// dismantled.
    /// </summary>
    private Equipment item => profile.inventory[currentInventoryIndex];

    public void Show(int inventoryIndex)
    {
        Sound.Clip.PopupOpen.PlaySfx();
        (currentInventoryIndex, _isClosing) = (inventoryIndex, false);
        Refresh();
        sceneObject.SetActive(true);
        Require<Animator>().SetTrigger("appear");
    }

    public void Refresh()
    {
        var grade = item.grade.GetUpgradeInfo();
        var typeName = item.type.GetLocalizedName();
        _titleText.text = string.Format(
            TITLE_TEXT_FORMAT, grade.hexColor, typeName, item.grade.GetLocalizedName(), Localizer.Get($"EQUIP_{item.id}_NAME"));
        _itemImage.sprite = item.GetSprite();
        _itemImageBacklight.color = item.grade.GetColor();
        _levelText.text = string.Format(LEVEL_TEXT_FORMAT, item.level, grade.maxLevel);
        _dismantleButton.alpha = DismantleController.Accepts(item) ? 1 : 0.4f;
        _materialIconImage.sprite = item.type.GetTypeIconSprite();
        _descriptionText.text = EquipmentStatText.Describe(item, _positiveColor);
        _equipButtonText.text = Localizer.Get(item.isEquiped ? "UNEQUIP" : "EQUIP");

        var held = profile.materials[item.type];
        // Stands at the highest level, where no price is asked for. Below it, 3 held of 5 needed
        // reads "3 / 5" in the negative colour, and 5 of 5 in the positive one.
        var stock = $"{held} / -";
        _levelUpButton.sceneObject.SetActive(item.level < grade.maxLevel);
        if (item.level < grade.maxLevel)
        {
            var price = EquipmentCosts.OfLevelUp(item.level);
            var isShort = held < price.materials;
            _levelUpPriceText.text = $"{price.gold}";
            // Only looks dimmed: a click still gets through and brings the warning. A lack of gold
            // does not dim it.
            _levelUpButton.alpha = isShort ? 0.5f : 1;
            stock = $"{held} / {price.materials}".SetColorTag(isShort ? _negativeColor : _positiveColor);
        }

        _levelupRequirementText.text = $"{string.Format(Localizer.Get("EQUIPMENT_LEVELUP_REQUIREMENT_LABEL"), typeName)} {stock}";
    }

    public void Close()
    {
        if (_isClosing) return;
        _isClosing = true;
        Sound.Clip.PopupClose.PlaySfx();
        // Needs dirty to be set before Close is called, or the page would go on showing the old
        // state.
        if (dirty) _page.Refresh();
        dirty = false;
        ReleaseSave();
        Require<Animator>().SetTrigger("disappear");
    }

    public void OnDisappearAnimationEnd() => sceneObject.SetActive(false);

    public void OnClickLevelUpButton()
    {
        if (_isClosing) return;
        // Held even if the click ends in a warning; ReleaseSave lets go in each case.
        ProfileManager.pauseSave = _holdsSave = true;
        var price = EquipmentCosts.OfLevelUp(item.level);
        // Materials are checked before gold, so a player short of both is told of the materials
        // only.
        if (profile.materials[item.type] < price.materials)
            Warn(Localizer.Get("REQUIRE_MORE_MATERIAL"), "OK");
        else if (profile.gold < price.gold)
            Warn($"{Localizer.Get("NEEDS_MORE_GOLD")}\n{Localizer.Get("ARE_YOU_GOTO_SHOP")}", "GOTO_SHOP").onClickOkButton = GoForGold;
        else
            LevelUp(price);
        _page.RefreshStat();
    }

    public void OnClickEquipToggleButton()
    {
        if (_isClosing) return;
        Sound.Clip.Equip.PlaySfx();
        // Read before anything is taken off, since the worn item may be this very one. If it is,
        // it ends up off; if another of its type is worn, that one comes off and this one goes on.
        var putsOn = !item.isEquiped;
        if (profile.equipedItem.Remove(item.type, out var worn)) profile.inventory[worn].isEquiped = false;
        item.isEquiped = putsOn;
        if (putsOn)
        {
            profile.equipedItem[item.type] = currentInventoryIndex;
            AnalyticsManager.Event_EquipmntEquip(item.id, item.type, item.grade);
        }

        ProfileManager.SetUploadRecommendState();
        dirty = true;
        Close();
    }

    public void OnClickDismantleButton()
    {
        if (_isClosing) return;
        if (!DismantleController.Accepts(item))
        {
            Dialog.Show<DialogMessage>()!.SetOkButtonText("OK")
                .SetMainText(string.Format(Localizer.Get("DISMANTLE_DENIED_BY_GRADE"), Equipment.Grade.Epic.GetLocalizedName()));
            return;
        }

        Sound.Clip.Click3.PlaySfx();
        // A worn item is refused, so dismantling leaves no slot pointing at a missing item.
        if (item.isEquiped)
        {
            Dialog.Show<DialogMessage>()!.Worded("DISMANTLE_ERROR_0");
            return;
        }

        // Worked out while the item still exists, and passed along so that the result shows the
        // same amounts as the question.
        var refund = EquipmentCosts.DismantleRefund(item);
        Dialog.Show<DialogDismantleConfirm>()!.SetInfo(currentInventoryIndex, refund.gold, refund.materials)
            .Worded("DISMANTLE_ONE_CONFIRM_MSG", "DISMANTLE").onClickOkButton = () => Dismantle(refund);
    }

    /// <summary>
    /// Paired with OnDisable, so a hidden panel does not react to quitting.
    /// </summary>
    protected override void OnEnable() => App.onQuit += SaveBeforeQuit;

    protected override void OnDisable()
    {
        App.onQuit -= SaveBeforeQuit;
        ReleaseSave();
    }

    private static DialogBase Warn(string text, string okKey)
    {
        Sound.Clip.Warn.PlaySfx();
        return Dialog.Show<DialogConfirm>()!.SetMainText(text).SetOkButtonText(Localizer.Get(okKey));
    }

    private void LevelUp(EquipmentCosts price)
    {
        Sound.Clip.Confirm.PlaySfx();
        // The price was worked out for the old level, so it is paid before the level rises;
        // Refresh then shows the next price.
        price.TakeFrom(profile, item.type);
        item.level++;
        AnalyticsManager.Event_EquipmntLvUp(item.id, item.level);
        MissionManager.Event(MissionType.EquipmentLevelUp, 0, 1, false);
        dirty = true;
        Refresh();
    }

    private void GoForGold()
    {
        Close();
        _page.navigatorGold.GotoShopAndTarget();
    }

    private void Dismantle(EquipmentCosts refund)
    {
        // Kept first, because the item cannot be looked up after the next call.
        var type = item.type;
        DismantleController.Dismantle(currentInventoryIndex);
        dirty = true;
        Close();
        Dialog.Show<DialogEquipmentRefund>()!.SetData(refund.gold, type, refund.materials)
            .SetMainText(Localizer.Get("DISMANTLE_RESULT")).SetOkButtonText("OK");
    }

    private void SaveBeforeQuit()
    {
        // Lets go of the hold first, so that it does not stand in the way of the save that
        // follows.
        ReleaseSave();
        ProfileManager.inst.SaveWhatIsPending();
    }

    // A walkthrough holds the save too, and lets go of it by itself.
    private void ReleaseSave()
    {
        if (_holdsSave) ProfileManager.pauseSave = TutorialManager.isTutorialWorking;
        _holdsSave = false;
    }
}
