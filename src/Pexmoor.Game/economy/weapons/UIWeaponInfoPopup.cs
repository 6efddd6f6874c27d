/*
 * Opens from a cell of the collection's grid, grows to full size and draws the weapon from the
 * profile. Init stores the selection, its table row and its cell, which both halves rely on, so it
 * has to run first. Refresh redraws at opening and again after a purchase, level-up, equip or
 * rental change, while ShowDetails brings in the gauges and description slightly later. The test
 * field runs while the popup is open and gives way to the share showcase. CloseTab shrinks the
 * popup into its cell and deactivates it at the end.
 */
using System.Collections;
using static Common.ProfileData.WeaponInfo;

namespace Lobby;

/// <summary>Everything about one weapon. This half opens, draws and closes; the other has the controls.</summary>
public sealed partial class UIWeaponInfoPopup : Component
{
    public const float EXPAND_ANIMATION_DURATION = 0.33f;

    private const float DETAILS_DELAY = 0.231f;
    private const float GAUGE_STAGGER = 0.15f;
    private const int NO_RENTAL = -1;

    internal Animator _animator = null!;
    internal UIRect _popupRT = null!;
    internal UIWeaponImageViewer _weaponImage = null!;
    internal MonitorTextView _weaponDescText = null!;

    /// <summary>Damage, rate of fire and magazine.</summary>
    internal WeaponStatGaugeViewer _slider0 = null!, _slider1 = null!, _slider2 = null!;

    internal WeaponAbilityInfoLinker _weaponAbilityInfoLinker = null!;
    internal UIWeaponAbilityDescriptionViewer _descriptionViewer = null!;
    internal UIWeaponAbilityIcon _abilityIconPrefab = null!;
    internal Transform _abilityIconRoot = null!;
    internal SceneObject _testFieldScreen = null!;

    internal Button _levelUpButton = null!;
    internal Text _levelUpButtonText = null!;
    internal ImageTextPair _buyPriceImageAndText = null!;
    internal Sprite _gemSprite = null!, _goldSprite = null!;
    internal ShopNavigateButton _gemNavigator = null!, _goldNavigator = null!;
    internal SceneObject _equipButtonGO = null!;
    internal SceneObject _equipButtonEquipStateGO = null!, _equipButtonUnequipStateGO = null!;
    internal SceneObject _rentLayoutGO = null!;
    internal Button _rentButton = null!, _rentReturnButton = null!;
    internal WeaponShareButton _shareButton = null!;

    private readonly List<UIWeaponAbilityIcon> _abilityIconList = [];
    private WeaponInfoRow? _currentWeaponInfo;
    /// <summary>
    /// The grid cell that the popup grows from and shrinks back to. It is null only until the first
    /// Init, which uses that to tell a first opening.
    /// </summary>
    private UIRect? _animationRectFrom;
    private Vector2 _originalPosition, _originalSizeDelta;
    private bool _isClosing;

    public int selectedWeaponId { get; private set; } = -1;
    public SceneObject testFieldScreen => _testFieldScreen;
    public bool isRented => profile.rentedWeapon == selectedWeaponId;
    public int rentWeaponLevel => RentLevelOf(selectedWeaponId);
    /// <summary>
    /// A rental is offered only while it would beat the player's own level: with a rental level of
    /// 6, it is there at 5 and gone at 6.
    /// </summary>
    public bool isRentAvailable => selectedWeaponId != WeaponId.BLASTER && weapon.weaponLevel < rentWeaponLevel;

    private static ProfileData profile => ProfileManager.inst.profile;
    private static WeaponCollectionController collection => WeaponCollectionController.inst;
    private static WeaponTestFieldController testField => collection.weaponTestFieldController;
    private WeaponInfoRow row => _currentWeaponInfo!;
    private ProfileData.WeaponInfo weapon => profile.weaponInfos[selectedWeaponId];
    private AbilityInfoData abilityInfo => _weaponAbilityInfoLinker.abilityInfoDataByWeapon[selectedWeaponId];
    private WeaponStatGaugeViewer[] gauges => [_slider0, _slider1, _slider2];
    private bool isOwned => weapon.weaponState == WeaponState.Owned;
    private bool isAtMaxLevel => weapon.weaponLevel >= row.maxLevel;
    /// <summary>
    /// A gold price of 0 marks a weapon sold for gems: [0, 50] costs 50 gems, [3000, 0] costs 3000
    /// gold. Upgrades are paid in gold.
    /// </summary>
    private bool costsGems => !isOwned && row.price[0] == 0;

    /// <summary>Of the next level, or of the weapon itself while it is not owned.</summary>
    private int price => isOwned ? row.upgradePrice[weapon.weaponLevel] : row.price[costsGems ? 1 : 0];

    /// <summary>
    /// Takes the cell's world position into the space of the popup's parent, where the popup itself
    /// is placed. It is worked out at each use, so closing finds the cell even if the grid has
    /// moved.
    /// </summary>
    private Vector2 cellPosition => _popupRT.parent!.InverseTransformPoint(_animationRectFrom!.position);

    public void Init(int weaponId)
    {
        // The resting place is read once, before any morph has moved the popup. A later reading
        // could catch it at the cell's size.
        if (_animationRectFrom is null) (_originalPosition, _originalSizeDelta) = (_popupRT.anchoredPosition, _popupRT.sizeDelta);
        // Finishes a morph still running, so that two do not drive the same rect.
        _popupRT.CompleteTweens();
        _animationRectFrom = collection.weaponInfoItemList.First(item => item.id == weaponId).uiRect;
        selectedWeaponId = weaponId;
        _currentWeaponInfo = TableManager.GetTable<WeaponInfoTable>()[weaponId];
        _isClosing = false;

        sceneObject.SetActive(true);
        Sound.Clip.PopupOpen.PlaySfx();
        (_popupRT.anchoredPosition, _popupRT.sizeDelta) = (cellPosition, _animationRectFrom.size);
        Morph(_originalPosition, _originalSizeDelta);

        // The icons read selectedWeaponId to see whether they are locked, so this has to follow
        // the selection above.
        RebuildAbilityIcons();
        Refresh(firstInitialize: true);
        // Clears the previous weapon's description, which would otherwise stay until ShowDetails
        // writes the new one.
        _weaponDescText.SetText("");
        StartTask(ShowDetails());
    }

    protected override void OnEnable() => SetTestFieldShown(true);

    public void Refresh(bool firstInitialize)
    {
        // Once the player's own level has caught up with the rental level, the rental ends. This
        // runs first so that the buttons below are drawn without it.
        if (isRented && weapon.weaponLevel >= rentWeaponLevel) profile.rentedWeapon = NO_RENTAL;

        _weaponImage.Initialize(selectedWeaponId);
        testField.PlayerChangeWeapon(selectedWeaponId);
        // At opening, ShowDetails moves the gauges after its delay. Buying, equipping and renting
        // leave the weapon's own level as it is, so the gauges need no move then either.
        if (!firstInitialize)
        {
            MoveGauges();
            foreach (var gauge in gauges) gauge.DoLevelUpAnimation();
        }

        RefreshLevelUpButton();
        collection.RefreshItems();
        _abilityIconList.ForEach(icon => icon.Refresh());
        _equipButtonGO.SetActive(isOwned);
        _equipButtonEquipStateGO.SetActive(profile.equipedWeapon != selectedWeaponId);
        _equipButtonUnequipStateGO.SetActive(profile.equipedWeapon == selectedWeaponId);
        _rentLayoutGO.SetActive(isRentAvailable);
        _rentButton.sceneObject.SetActive(!isRented);
        _rentReturnButton.sceneObject.SetActive(isRented);
        _shareButton.sceneObject.SetActive(isOwned);
    }

    public void GetStatGaugeValues(out float damage01, out float rapid01, out float magazine01)
    {
        // The cast keeps the fraction that integer division would drop. Level 5 of 10 gives 0.5,
        // and a range of 0.2 to 0.8 then yields 0.5.
        float growth = Maths.Clamp01(weapon.weaponLevel / (float)abilityInfo.maxLevel);
        damage01 = Within(abilityInfo.damageGraphRange);
        rapid01 = Within(abilityInfo.rapidGraphRange);
        magazine01 = Within(abilityInfo.magazineGraphRange);

        float Within(Vector2 range) => Maths.Lerp(range.x, range.y, growth);
    }

    /// <summary>Opens the share question. Its showcase takes the test field's place until it closes.</summary>
    public DialogQuestionWeaponShare OpenShare(int weaponId)
    {
        SetTestFieldShown(false);
        var question = Dialog.Show<DialogQuestionWeaponShare>()!.SetWeapon(weaponId);
        question.onClose += () =>
        {
            // The popup may have been destroyed or closed while the question was open, and the
            // test field must not come back without it.
            if (!this.Exists() || !sceneObject.activeSelf) return;
            SetTestFieldShown(true);
            testField.PlayerChangeWeapon(selectedWeaponId);
        };
        return question;
    }

    public void OnClickClose() => CloseTab();

    public void CloseTab()
    {
        // A second call during the shrinking would start the sound and morph again. Init clears
        // the flag.
        if (_isClosing) return;
        _isClosing = true;
        Sound.Clip.PopupClose.PlaySfx();
        collection.RefreshItems();
        _animator.SetTrigger("Dissapear");
        _popupRT.CompleteTweens();
        // The popup has to stay active until the morph ends, while the test field goes at once.
        Morph(cellPosition, _animationRectFrom!.size).OnComplete(() => sceneObject.SetActive(false));
        testField.sceneObject.SetActive(false);
    }

    /// <summary>
    /// Also covers the popup being switched off without CloseTab. The test field may already be
    /// gone by then, hence OrNull.
    /// </summary>
    protected override void OnDisable() => testField.OrNull()?.sceneObject.SetActive(false);

    private static int RentLevelOf(int weaponId) =>
        DataContainer.GetWeaponLevelByAbilityCount(weaponId, DataContainer.RENT_WEAPON_ABILITY_COUNT);

    /// <summary>
    /// Moves and resizes together. Only the size tween is returned, but both last equally long, so
    /// its end stands for the whole morph.
    /// </summary>
    private Tween Morph(Vector2 position, Vector2 size)
    {
        _popupRT.TweenAnchoredPosition(position, EXPAND_ANIMATION_DURATION).SetEase(Ease.InOutCirc).RealTime();
        return _popupRT.TweenSize(size, EXPAND_ANIMATION_DURATION).SetEase(Ease.InOutCirc).RealTime();
    }

    private void SetTestFieldShown(bool isShown)
    {
        _testFieldScreen.SetActive(isShown);
        testField.sceneObject.SetActive(isShown);
    }

    private void RebuildAbilityIcons()
    {
        _abilityIconList.ForEach(icon => Destroy(icon.sceneObject));
        // Refresh walks this list, so the destroyed icons must not stay in it.
        _abilityIconList.Clear();
        foreach (var (index, ability) in abilityInfo.abilities.Index())
        {
            var icon = Instantiate(_abilityIconPrefab, _abilityIconRoot);
            icon.sceneObject.name = $"Ability{index}";
            icon.Initialize(ability);
            icon.LinkDescriptionViewer(_descriptionViewer);
            _abilityIconList.Add(icon);
        }
    }

    private void RefreshLevelUpButton()
    {
        // At the top level there is no next upgrade, so a dash is shown and upgradePrice is not
        // read past the last step.
        bool isComplete = isOwned && isAtMaxLevel;
        _levelUpButton.interactable = !isAtMaxLevel;
        _levelUpButtonText.text = isComplete ? Localizer.Get("WEAPON_MAX_LEVEL")
            : isOwned ? Localizer.Get("WEAPON_LEVEL_UP")
            : Localizer.Get("WEAPON_BUY");
        _buyPriceImageAndText.image.sprite = costsGems ? _gemSprite : _goldSprite;
        _buyPriceImageAndText.text.text = isComplete ? "-" : $"{price}";
        Layout.Rebuild(_buyPriceImageAndText.uiRect);
    }

    private IEnumerator ShowDetails()
    {
        yield return null;
        // The three gauges get delays of 0, 0.15 and 0.3 s, set before MoveGauges gives them their
        // values.
        foreach (var (index, gauge) in gauges.Index()) gauge.delayTime = index * GAUGE_STAGGER;
        // Shorter than the 0.33 s morph, so the details normally start while the popup is still
        // growing.
        yield return Wait.RealSeconds(DETAILS_DELAY);
        MoveGauges();
        // Square brackets in the localized text are dropped and the words inside them kept:
        // "[Fast] shots" becomes "Fast shots".
        _weaponDescText.SetText(Localizer.Get(row.descKey).Replace("[", "").Replace("]", ""));
    }

    /// <summary>
    /// Serves both the opening and a level-up, reading the level afresh each time.
    /// </summary>
    private void MoveGauges()
    {
        GetStatGaugeValues(out float damage, out float rapid, out float magazine);
        (_slider0.gaugeValue, _slider1.gaugeValue, _slider2.gaugeValue) = (damage, rapid, magazine);
    }
}
