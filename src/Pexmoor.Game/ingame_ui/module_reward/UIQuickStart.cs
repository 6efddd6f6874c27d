/*
 * Deals random perks to a set of toggle buttons, lets the player choose four once an ad has been
 * watched, and gives them on claim. Initialize must run first: it empties the choice, fills the
 * buttons and enters the locked NormalStart state, and the ad's reward moves on to QuickStart.
 * OnAddItem and OnRemoveItem edit the set of chosen ids, and OnCountChanged redraws what depends
 * on its size. Claim and close both end in Close, which lifts the music filter and calls back to
 * the opener.
 */
namespace InGame.System;

/// <summary>A run that begins at a later sub-chapter may start with four perks of the player's choice, for an ad.</summary>
public sealed class UIQuickStart : PausingScreen
{
    /// <summary>Before the ad, and after it.</summary>
    public enum QuickStartState { NormalStart, QuickStart }

    public const int QUICK_START_MODULES_COUNT = 4;
    private const float FADED_ALPHA = 0.5f;

    internal ModuleRewardToggleButton[] _buttons = [];

    /// <summary>Each is named after the state that shows it.</summary>
    internal SceneObject[] _buttonGroupsByState = [];

    internal Button _claimButton = null!;
    internal CanvasGroup _moduleCanvasGroup = null!;
    internal Text _moduleSelectCountText = null!;
    internal SceneObject _watchAdsTextGroup = null!;

    private readonly HashSet<int> _selectedModules = [];
    private Action? _onClose;

    public bool isSelectedModuleFull => _selectedModules.Count >= QUICK_START_MODULES_COUNT;

    public void Initialize(Action? onClose)
    {
        _onClose = onClose;
        Sound.manager.SetBGMHighpass(true);
        Sound.Clip.Question.PlaySfx();
        sceneObject.SetActive(true);
        Require<Animator>().SetTrigger("appear");

        _selectedModules.Clear();
        // Zip stops at the shorter side, so a list with fewer modules than buttons would leave the
        // last buttons without a new id.
        foreach (var (button, id) in _buttons.Zip(ModuleSystem.GetRandomModuleList(_buttons.Length, 0, null)))
            button.Initialize(id);
        OnCountChanged();
        OnChangeState(QuickStartState.NormalStart);
    }

    public void OnClickWatchAds() => AdWrapper.instance.ShowRewardAd(AdWrapper.AdIdentifier.RVQuickStartBonus,
        onRewarded: () => OnChangeState(QuickStartState.QuickStart), onFail: () => AdWrapper.ShowDefaultFailMessage());

    /// <returns>Whether the choice changed.</returns>
    public bool OnAddItem(ModuleRewardToggleButton button)
    {
        // The size is tested first, so with four chosen a fifth id is not added and the answer is
        // false; an id already in the set gives false too.
        bool isAdded = !isSelectedModuleFull && _selectedModules.Add(button.moduleId);
        OnCountChanged();
        return isAdded;
    }

    /// <returns>Whether the choice changed.</returns>
    public bool OnRemoveItem(ModuleRewardToggleButton button)
    {
        bool isRemoved = _selectedModules.Remove(button.moduleId);
        OnCountChanged();
        return isRemoved;
    }

    public void OnClickClaim()
    {
        if (!isSelectedModuleFull) return;
        foreach (int id in _selectedModules) UIModuleReward.GiveModule(id);
        Sound.Clip.Module.PlaySfx();
        Close();
    }

    public void OnClickClose()
    {
        Sound.Clip.PopupClose.PlaySfx();
        Close();
    }

    private void OnChangeState(QuickStartState state)
    {
        bool isLocked = state == QuickStartState.NormalStart;
        foreach (var button in _buttons) button.SetLockState(isLocked);
        // The group's object name is compared with the enum member's name, so renaming one without
        // the other leaves that state with no group on show.
        foreach (var group in _buttonGroupsByState) group.SetActive(group.name == state.ToString());
        _moduleSelectCountText.alpha = isLocked ? FADED_ALPHA : 1;
        _watchAdsTextGroup.SetActive(isLocked);
        _moduleCanvasGroup.blocksInput = !isLocked;
    }

    private void OnCountChanged()
    {
        _moduleSelectCountText.text =
            $"{Localizer.Get("EX_MODULE_REWARD_TITLE")}\n({_selectedModules.Count} / {QUICK_START_MODULES_COUNT})";
        // A full choice fades the list but leaves blocksInput as OnChangeState set it.
        _moduleCanvasGroup.alpha = isSelectedModuleFull ? FADED_ALPHA : 1;
        _claimButton.sceneObject.SetActive(isSelectedModuleFull);
    }

    private void Close()
    {
        sceneObject.SetActive(false);
        Sound.manager.SetBGMHighpass(false);
        // Runs after the screen is hidden and the filter lifted, so the callback finds both
        // already undone.
        _onClose?.Invoke();
    }
}
