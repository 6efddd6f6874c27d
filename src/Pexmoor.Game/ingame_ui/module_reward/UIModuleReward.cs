namespace InGame.System;

/// <summary>The perk choice. It has no cancel: it closes when a perk is taken, or when none can be.</summary>
public sealed class UIModuleReward : PausingScreen
{
    /// <summary>In a chapter run, the offers after these are unlocked by an ad.</summary>
    private const int FREE_OFFER_COUNT = 3;
    private const int SHOWN_EMPTY_SLOTS = 2;
    private const int NONE = -1;

    internal ModuleRewardButton[] _rewardButtons = [];
    internal ModuleSlot[] _modules = [];
    internal Button _rerollButton = null!;
    internal Button _confirmButton = null!;
    internal Animator _animator = null!;
    internal UIRect _viewportRT = null!;
    internal UIRect _contentRT = null!;
    internal SceneObject _unlockPanel = null!;

    /// <summary>What stands below the offers. It rises by a row for each button that has no offer to show.</summary>
    internal UIRect _belowOffers = null!;

    internal float _offerRowHeight;

    /// <summary>Set by the opener. Runs once, when the screen closes.</summary>
    public Action? onClose;

    private List<int> _randomModuleList = [];
    private int _prevSelectRewardIndex = NONE;

    /// <summary>An ad was watched here, so the next event spares the player its own.</summary>
    public static bool adWatchedFlag { get; private set; }

    /// <summary>The perk ids on the buttons, locked ones included.</summary>
    public IReadOnlyList<int> offer => _randomModuleList;

    private static int firstEmptySlot => Array.IndexOf(ModuleSystem.inst!.moduleIds, 0);

    public static void ResetAdWatchedFlag(out bool prevFlagState) =>
        (prevFlagState, adWatchedFlag) = (adWatchedFlag, false);

    /// <summary>Gives the player a perk, and says so.</summary>
    public static void ClaimModule(int moduleId)
    {
        GiveModule(moduleId);
        Sound.Clip.Module.PlaySfx();
    }

    /// <summary>Without the sound, for a caller that gives several at once.</summary>
    public static void GiveModule(int moduleId)
    {
        ModuleSystem.inst!.AddModule(moduleId);
        InGameToast.MakeToast()?.Show(InGameToastMessage.ToastType.Module, moduleId, 0);
    }

    /// <param name="moduleRefresh">Draws new perks, instead of showing those that the run has ready.</param>
    /// <param name="updateReward">False when the caller goes on to <see cref="CustomRefresh"/>.</param>
    public void Initialize(bool moduleRefresh, bool updateReward)
    {
        Sound.Clip.GetRandomModule.PlaySfx();
        Sound.manager.SetBGMHighpass(true);
        sceneObject.SetActive(true);
        CustomRefresh(updateReward ? [.. DrawOffer(moduleRefresh)] : []);
        Layout.Rebuild(_contentRT);
        _contentRT.anchoredPosition = new Vector2(_viewportRT.size.x / 2 - _contentRT.size.x, 0);
        _animator.SetTrigger("appear");
    }

    /// <summary>Offers exactly these perks.</summary>
    public void CustomRefresh(int[] moduleIds)
    {
        _randomModuleList = [.. moduleIds];
        foreach (var (index, button) in _rewardButtons.Index())
        {
            button.sceneObject.SetActive(index < moduleIds.Length);
            if (index < moduleIds.Length) button.Refresh(moduleIds[index]);
        }
        int unused = _rewardButtons.Length - Math.Min(moduleIds.Length, _rewardButtons.Length);
        _belowOffers.anchoredPosition = new Vector2(0, unused * _offerRowHeight);

        SetLocked(ChapterSystem.isPlayingNow && moduleIds.Length > FREE_OFFER_COUNT);
    }

    public void OnClickRewardSelection(int index0)
    {
        if (index0 == _prevSelectRewardIndex || firstEmptySlot == NONE) return;

        _prevSelectRewardIndex = index0;
        foreach (var (index, button) in _rewardButtons.Index()) button.OnChangeState(index == index0);
        _modules[firstEmptySlot].SetSelect(true, _randomModuleList[index0]);
        _confirmButton.interactable = true;
    }

    public void OnClickConfirm()
    {
        if (_prevSelectRewardIndex == NONE)
        {
            Log.Error("[UIModuleReward] OnClickConfirm 선택값이 음수로 들어왔습니다.");
            return;
        }

        var row = TableManager.GetTable<ModuleInfoTable>()[_randomModuleList[_prevSelectRewardIndex]];
        ClaimModule(row.id);
        ChapterRewardHub.instance?.InitializeRandomModuleList();
        AnalyticsManager.Event_SelectModule($"[{row.id}] {Localizer.Get(row.nameKey, Localizer.Language.EN_US)}");
        Close();
    }

    /// <summary>The ad keeps the offer as it is, and unlocks the rest of it.</summary>
    public void OnClickFreeReroll() => AdWrapper.instance.ShowRewardAd(AdWrapper.AdIdentifier.RVModuleReroll,
        onRewarded: () =>
        {
            SetLocked(false);
            adWatchedFlag = true;
        },
        onFail: () => AdWrapper.ShowDefaultFailMessage());

    public void Close()
    {
        Sound.manager.SetBGMHighpass(false);
        sceneObject.SetActive(false);

        // The opener's action may open the screen again, with an action of its own.
        var closed = onClose;
        onClose = null;
        closed?.Invoke();
    }

    protected override void Wake()
    {
        foreach (var (index, button) in _rewardButtons.Index()) button.Initialize(index);
    }

    // Late enough for the opener to have set its action, and early enough for the screen never to be drawn.
    protected override void LateUpdate()
    {
        if (firstEmptySlot == NONE || _randomModuleList.Count == 0) Close();
    }

    private List<int> DrawOffer(bool moduleRefresh)
    {
        var ledger = ChapterRewardHub.instance;
        if (moduleRefresh || ledger is null)
        {
            return ModuleSystem.GetRandomModuleList(
                _rewardButtons.Length, ledger?.moduleBonusWeight01 ?? 0, blackList: _randomModuleList);
        }

        if (ledger.randomModuleList.Count == 0) ledger.InitializeRandomModuleList();
        return ledger.randomModuleList;
    }

    /// <summary>Locks or unlocks the last offers, and starts the choice over.</summary>
    private void SetLocked(bool isLocked)
    {
        _rerollButton.sceneObject.SetActive(isLocked);
        _unlockPanel.SetActive(isLocked);
        foreach (var (index, button) in _rewardButtons.Index())
        {
            button.Refresh();
            button.SetLockState(isLocked && index >= FREE_OFFER_COUNT);
        }

        _prevSelectRewardIndex = NONE;
        _confirmButton.interactable = false;
        ModuleSlot.ShowOwned(_modules, SHOWN_EMPTY_SLOTS);
    }
}
