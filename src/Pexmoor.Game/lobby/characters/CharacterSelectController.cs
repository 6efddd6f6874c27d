/*
 * Runs a horizontal strip of character items with one selected, and shows that character's name,
 * ability, price and button state. Show deals the characters out to the items, then centres the
 * default one without a tween. A tap, a drag or the settling after a drag ends in SelectItem,
 * which moves the highlight and sets selectIndex; the select and buy paths act on that index.
 * Ownership is a bit mask in the profile, and choosing a character writes the profile before the
 * previews are redrawn.
 */
namespace Lobby;

/// <summary>The screen on which the player browses the characters, buys one and chooses whom to play.</summary>
public sealed class CharacterSelectController : Component
{
    private const int PERCENT_CHARACTER = 2;
    private const int PERK_CHARACTER = 3;

    internal Text charactorNameText = null!;
    internal Text abilityNameText = null!;
    internal Text abilityContentText = null!;
    internal Image abilityIconImage = null!;
    internal Animator buttonAnimator = null!;
    internal Text _gemPriceText = null!;
    internal CharacterSelectItem _characterInfoPrefab = null!;
    internal ScrollView _scrollRect = null!;
    internal Transform _centerTrasnform = null!;
    internal FooterController _footerController = null!;
    internal ShopNavigateButton _gemNavigator = null!;
    internal SubChapterCursor _cursor = null!;
    internal float _autoScrollDuration = 0.5f;
    internal float _scrollVelocityThreshold = 300;

    private readonly List<CharacterSelectItem> _characterInfoList = [];
    private CharacterSelectItem? _lastSelectItem;
    /// <summary>
    /// Stays true after the drag is released, so that Update follows the strip while it coasts; a
    /// selection with a move, or closing the screen, clears it.
    /// </summary>
    private bool _isScrolling;
    private FrameTask? _snap;

    public int selectIndex { get; private set; }

    private static ProfileData profile => ProfileManager.inst.profile;
    private static List<CharacterInfoRow> rows => TableManager.GetTable<CharacterInfoTable>().dataList;
    private UIRect characterPlace => _scrollRect.content;

    /// <summary>
    /// One bit per character: with a mask of 5 (binary 101), characters 0 and 2 are owned and 1 is
    /// not.
    /// </summary>
    public static bool IsOwned(int character) => (profile.characters & (1 << character)) != 0;

    protected override void Wake()
    {
        // Makes one item per table row. The items have index -1 until RefreshCharInfo calls Init
        // on them, so ItemOf finds nothing before that.
        foreach (var _ in rows)
        {
            var item = Instantiate(_characterInfoPrefab, characterPlace);
            item.characterSelectController = this;
            _characterInfoList.Add(item);
        }
    }

    /// <summary>
    /// The event is static, so it is held only while the screen is enabled; going to the shop then
    /// closes this screen.
    /// </summary>
    protected override void OnEnable() => ShopNavigateButton.onGotoShop += OnClickClose;

    protected override void OnDisable()
    {
        ShopNavigateButton.onGotoShop -= OnClickClose;
        _isScrolling = false;
    }

    public void Show()
    {
        sceneObject.SetActive(true);
        RefreshCharInfo();
        _footerController.SetState(false);

        // The items' positions are read next, so the layout has to be up to date first.
        Layout.Rebuild(characterPlace);
        var current = ItemOf(profile.defaultCharacter);
        SelectItem(current, doMove: false);
        // A tween left from an earlier selection would pull the strip away from the position set
        // below.
        characterPlace.KillTweens();
        // CentringX adds the distance from item to marker to the strip's x: strip at 100, marker
        // at 500 and item at 650 give -50, a move of 150 to the left.
        characterPlace.localPosition = new Vector3(CentringX(current), characterPlace.localPosition.y);
    }

    /// <summary>Those that the player owns come first.</summary>
    public void RefreshCharInfo()
    {
        // The sort is stable, so each group keeps its table order: four characters with a mask of
        // 5 come out as 0, 2, 1, 3.
        var order = Enumerable.Range(0, rows.Count).OrderByDescending(IsOwned);
        foreach (var (item, character) in _characterInfoList.Zip(order)) item.Init(character);
    }

    /// <summary>
    /// With doMove the strip glides to the item and any scrolling ends; without it the strip is
    /// left alone, as a drag or Show is placing it.
    /// </summary>
    public void SelectItem(CharacterSelectItem item, bool doMove)
    {
        Sound.Clip.Click3.PlaySfx();
        selectIndex = item.index;
        if (doMove)
        {
            StopScrolling();
            characterPlace.KillTweens();
            characterPlace.TweenLocalPositionX(CentringX(item), _autoScrollDuration).RealTime();
        }
        // The old highlight goes off before the new one comes on, so selecting the same item again
        // leaves it highlighted.
        _lastSelectItem?.SelectCancled();
        _lastSelectItem = item;
        item.Select();
        RefreshInfo(selectIndex);
    }

    public void OnScrollStart()
    {
        // A new drag takes over from a snap still waiting and from a glide still running; either
        // would move the strip under the finger.
        StopTask(_snap);
        characterPlace.KillTweens();
        _isScrolling = true;
    }

    protected override void Update()
    {
        // The "is var" pattern matches whatever it is given and only names the result. Comparing
        // with the last item keeps the click sound and the redraw to the moments when the nearest
        // item changes.
        if (_isScrolling && GetNearestItem() is var nearest && nearest != _lastSelectItem)
            SelectItem(nearest, doMove: false);
    }

    public void OnScrollEnd()
    {
        StopTask(_snap);
        _snap = StartTask(SnapRoutine());
    }

    public CharacterSelectItem GetNearestItem() =>
        _characterInfoList.MinBy(item => MathF.Abs(item.transform.position.x - _centerTrasnform.position.x))!;

    public void RefreshInfo(int characterIndex)
    {
        ItemOf(characterIndex).Refresh();
        charactorNameText.text = Localizer.Get($"CHAR_{characterIndex}_NAME");

        // A description reads "[Name] text".
        string[] parts = Localizer.Get($"CHAR_{characterIndex}_DESC").Split(']');
        // "[Fire] Burns {0}" splits into "[Fire" and " Burns {0}", and dropping the first
        // character of each gives "Fire" and "Burns {0}". The text needs a bracketed name and a
        // character after the bracket; whatever follows a second "]" is not shown.
        abilityNameText.text = parts[0][1..];
        abilityContentText.text = string.Format(parts[1][1..], AbilityValues(characterIndex));
        abilityIconImage.sprite = ManagedAssets.sprite.GetSprite($"Character/Ability/icon_skill_{characterIndex}");
        ButtonRefresh(characterIndex);
    }

    public void ButtonRefresh(int characterIndex)
    {
        // Triggers still waiting from items passed quickly would otherwise play after the one set
        // here.
        foreach (string trigger in buttonAnimator.parameters) buttonAnimator.ResetTrigger(trigger);
        bool isDefault = characterIndex == profile.defaultCharacter;
        buttonAnimator.SetTrigger(isDefault ? "Selected" : IsOwned(characterIndex) ? "SelectAble" : "BuyAble");
        _gemPriceText.text = $"x{rows[characterIndex].price}";
    }

    public void OnClickSelect()
    {
        // Centres the item and stops the strip first, so that a coasting strip does not change
        // selectIndex during what follows.
        ItemOf(selectIndex).OnClick();
        if (selectIndex == profile.defaultCharacter) return;
        if (IsOwned(selectIndex))
        {
            Sound.Clip.Equip.PlaySfx();
            SelectAndClose();
            return;
        }
        Dialog.Show<DialogQuestion>()!
            .SetMainText(Localizer.Get("CHARACTER_BUY_MSG"))
            .SetNoButtonText(Localizer.Get("CANCEL"))
            .SetOkButtonText(Localizer.Get("OK"))
            .onClickOkButton = Buy;
    }

    public void SelectAndClose()
    {
        // Written before the refresh, because the previews read the default character from the
        // profile.
        profile.defaultCharacter = selectIndex;
        CharacterPreview.Refresh();
        _cursor.SetCharacter(selectIndex);
        OnClickClose();
    }

    public void OnClickClose()
    {
        Sound.Clip.PopupClose.PlaySfx();
        _footerController.SetState(true);
        sceneObject.SetActive(false);
    }

    private static object[] AbilityValues(int character)
    {
        // The perk character's ids become one joined argument for {0}. The others fill {0} and
        // {1}, so their rows need at least two values.
        int[] values = rows[character].value;
        return character switch
        {
            PERK_CHARACTER => [string.Join(", ", values.Select(id => Localizer.Get($"MODULE_{id}_NAME")))],
            PERCENT_CHARACTER => [$"{values[0]}%", $"{values[1]}%"],
            _ => [values[0], values[1]],
        };
    }

    private void Buy()
    {
        int price = rows[selectIndex].price;
        // Having exactly the price is enough. Too few gems leaves the profile untouched and offers
        // the way to the shop instead.
        if (profile.gem < price)
        {
            Sound.Clip.Warn.PlaySfx();
            Dialog.Show<DialogConfirm>()!
                .SetMainText($"{Localizer.Get("NEEDS_MORE_GEM")}\n{Localizer.Get("ARE_YOU_GOTO_SHOP")}")
                .SetOkButtonText(Localizer.Get("GOTO_SHOP"))
                .onClickOkButton = _gemNavigator.GotoShopAndTarget;
            return;
        }
        profile.gem -= price;
        // Sets the character's bit and keeps the rest. The purchase does not choose the character:
        // RefreshInfo removes the lock and turns the button to "SelectAble". The strip keeps its
        // order until the next Show.
        profile.characters |= 1 << selectIndex;
        Sound.Clip.Confirm.PlaySfx();
        AnalyticsManager.Event_BuyChar(selectIndex);
        RefreshInfo(selectIndex);
    }

    private IEnumerator SnapRoutine()
    {
        // Lets the strip coast until its speed, in either direction, is within the threshold, then
        // glides to whichever item is nearest at that moment.
        yield return Wait.Until(() => MathF.Abs(_scrollRect.velocity.x) <= _scrollVelocityThreshold);
        GetNearestItem().OnClick();
    }

    private void StopScrolling()
    {
        StopTask(_snap);
        _isScrolling = false;
        _scrollRect.StopMovement();
    }

    private CharacterSelectItem ItemOf(int character) => _characterInfoList.First(item => item.index == character);

    /// <summary>Where the strip stands when the item is on the centre marker.</summary>
    private float CentringX(CharacterSelectItem item) =>
        characterPlace.localPosition.x + _centerTrasnform.position.x - item.transform.position.x;
}
