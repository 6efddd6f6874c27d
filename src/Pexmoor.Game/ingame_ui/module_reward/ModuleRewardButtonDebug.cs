/*
 * Draws one perk in the developer's selector, which creates a card per perk and keeps them for
 * later openings. Clicks go to the selector by index, and it answers by calling OnChangeState on
 * every card.
 */
namespace InGame.System;

/// <summary>One perk in the developer's selector.</summary>
public sealed class ModuleRewardButtonDebug : Component
{
    private const float FADE_SECONDS = 0.3f, SCALE_SECONDS = 0.2f;

    internal Image _buttonImage = null!;
    internal Image _rewardIcon = null!;
    internal Image _outline = null!;
    internal Text _rewardTitle = null!;
    internal Text _rewardDesc = null!;
    internal float _unselectedScale = 0.95f;
    internal float _unselectedOpacity = 0.5f;

    private int _index = -1;
    /// <summary>
    /// Null until Initialize, and a click before then does nothing.
    /// </summary>
    private UIModuleRewardDebug? _uiRandomReward;

    public int moduleId { get; private set; }

    public void Initialize(int index, UIModuleRewardDebug selector) => (_index, _uiRandomReward) = (index, selector);

    /// <summary>
    /// The selector calls this again with the card's own id at each opening, which clears the look
    /// left by the last choice.
    /// </summary>
    public void Refresh(int moduleId)
    {
        this.moduleId = moduleId;
        StopMoving();
        transform.localScale = Vector3.one;
        _outline.sceneObject.SetActive(false);

        var row = ModuleImage.RowOf(moduleId);
        _buttonImage.color = ModuleImage.ColorOf(moduleId);
        _rewardIcon.sprite = ModuleImage.SpriteOf(moduleId);
        _rewardTitle.text = $"[{Localizer.Get($"MODULE_TYPE_{row.grade - 1}")}] {Localizer.Get(row.nameKey)}";
        _rewardDesc.text = row.BuildDescriptionText(useColorFormat: true);
    }

    public void OnClick() => _uiRandomReward?.OnClickRewardSelection(_index);

    public void OnChangeState(bool select)
    {
        StopMoving();
        transform.TweenScale(select ? 1 : _unselectedScale, SCALE_SECONDS).RealTime();
        _buttonImage.TweenAlpha(select ? 1 : _unselectedOpacity, FADE_SECONDS).RealTime();
        _outline.sceneObject.SetActive(select);
    }

    /// <summary>
    /// Called before any new scale or opacity is set, so that an older tween does not pull the card
    /// back.
    /// </summary>
    private void StopMoving()
    {
        transform.KillTweens();
        _buttonImage.KillTweens();
    }
}
