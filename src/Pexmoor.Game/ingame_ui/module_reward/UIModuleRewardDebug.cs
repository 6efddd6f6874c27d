namespace InGame.System;

/// <summary>A developer's perk choice, which offers every perk that the player does not have.</summary>
public sealed class UIModuleRewardDebug : PausingScreen
{
    private const int SHOWN_EMPTY_SLOTS = 2;
    private const int NONE = -1;

    internal ModuleRewardButtonDebug _rewardButtonTemplate = null!;
    internal UIRect _rewardButtonsPlace = null!;
    internal ModuleSlot[] _modules = [];
    internal Button _confirmButton = null!;
    internal Animator _animator = null!;
    internal UIRect _viewportRT = null!;
    internal UIRect _contentRT = null!;

    private readonly List<ModuleRewardButtonDebug> _rewardButtons = [];
    private int _prevSelectRewardIndex = NONE;

    /// <summary>The slot that the next perk fills; negative when all are taken.</summary>
    public static int firstEmptySlot => Array.IndexOf(ModuleSystem.inst!.moduleIds, 0);

    /// <summary>Only taking a perk closes the selector, so it stays shut when none can be taken.</summary>
    public void Initialize()
    {
        if (firstEmptySlot == NONE || ModuleDataInfo.infoSetById.Keys.All(IsOwned)) return;
        sceneObject.SetActive(true);
        foreach (var button in _rewardButtons)
        {
            button.Refresh(button.moduleId);
            button.sceneObject.SetActive(!IsOwned(button.moduleId));
        }

        _prevSelectRewardIndex = NONE;
        _confirmButton.interactable = false;
        ModuleSlot.ShowOwned(_modules, SHOWN_EMPTY_SLOTS);
        Layout.Rebuild(_contentRT);
        _contentRT.anchoredPosition = new Vector2(_viewportRT.size.x / 2 - _contentRT.size.x, 0);
        _animator.SetTrigger("appear");
    }

    public void OnClickRewardSelection(int index)
    {
        if (index == _prevSelectRewardIndex) return;
        _prevSelectRewardIndex = index;
        foreach (var (place, button) in _rewardButtons.Index()) button.OnChangeState(place == index);
        _modules[firstEmptySlot].SetSelect(true, null);
        _confirmButton.interactable = true;
    }

    public void OnClickConfirm()
    {
        if (_prevSelectRewardIndex == NONE)
        {
            Log.Error("[UIModuleReward] OnClickConfirm 선택값이 음수로 들어왔습니다.");
            return;
        }

        var row = ModuleImage.RowOf(_rewardButtons[_prevSelectRewardIndex].moduleId);
        UIModuleReward.ClaimModule(row.id);
        AnalyticsManager.Event_SelectModule($"[{row.id}] {Localizer.Get(row.nameKey, Localizer.Language.EN_US)}");
        sceneObject.SetActive(false);
    }

    protected override void Wake()
    {
        var perks = ModuleDataInfo.infoSetById.Values;
        foreach (var perk in perks.OrderByDescending(perk => perk.grade).ThenBy(perk => perk.id))
        {
            var button = Instantiate(_rewardButtonTemplate, _rewardButtonsPlace);
            button.sceneObject.name = $"Perk{perk.id}";
            button.Initialize(_rewardButtons.Count, this);
            button.Refresh(perk.id);
            _rewardButtons.Add(button);
        }
    }

    // The options panel can open a perk choice over this one, and that may take the last slot.
    protected override void Update()
    {
        if (firstEmptySlot == NONE) sceneObject.SetActive(false);
    }

    private static bool IsOwned(int moduleId) => ModuleSystem.inst!.moduleIds.Contains(moduleId);
}
