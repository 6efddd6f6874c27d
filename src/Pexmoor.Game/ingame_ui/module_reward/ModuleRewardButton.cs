/*
 * Draws one offered perk and reports clicks by its place in the row. UIModuleReward gives each
 * card its index once, then a perk through Refresh. A click goes back to that screen, which calls
 * OnChangeState on all its cards, so a card never marks itself as chosen.
 */
namespace InGame.System;

/// <summary>The card of one offered perk.</summary>
public sealed class ModuleRewardButton : Component
{
    private const float FADE_SECONDS = 0.3f, SCALE_SECONDS = 0.2f;

    internal Image _buttonImage = null!;
    internal Image _iconFrame = null!;
    internal Image _rewardIcon = null!;
    internal Image _outline = null!;
    internal Text _rewardTitle = null!;
    internal Text _rewardDesc = null!;
    internal Image _descPatch = null!;

    /// <summary>By grade, from Common up.</summary>
    internal Color[] _descPatchColors = [];

    internal Shine? _shinyEffect;
    internal float _unselectedScale = 0.95f;
    internal float _unselectedOpacity = 0.5f;
    internal CanvasGroup _buttonCG = null!;
    internal SceneObject _lockedGroup = null!;

    /// <summary>The perk's face, hidden while it is locked.</summary>
    internal SceneObject _offerGroup = null!;

    private int _index = -1;

    public int myModuleId { get; private set; }

    public void Initialize(int index) => _index = index;

    /// <summary>Back to the look of a card among cards of which none is chosen.</summary>
    public void Refresh()
    {
        // A tween still running from the last choice would overwrite the scale and opacity set
        // below, so both are stopped first.
        transform.KillTweens();
        _buttonImage.KillTweens();
        transform.localScale = Vector3.one;
        _buttonImage.alpha = 1;
        _outline.sceneObject.SetActive(false);
    }

    public void Refresh(int moduleId)
    {
        Refresh();
        myModuleId = moduleId;
        var row = ModuleImage.RowOf(moduleId);
        var color = _iconFrame.color = _buttonImage.color = ModuleImage.ColorOf(moduleId);
        // Grades count from 1 while the colours and the MODULE_TYPE keys count from 0: grade 1
        // reads colour 0 and MODULE_TYPE_0. The array needs an entry for each grade offered.
        _descPatch.color = _descPatchColors[row.grade - 1];
        _shinyEffect?.enabled = row.grade == (int)ModuleSystem.Grade.Legendary;
        _rewardIcon.sprite = ModuleImage.SpriteOf(moduleId);
        string grade = $"[{Localizer.Get($"MODULE_TYPE_{row.grade - 1}")}]";
        _rewardTitle.text = $"{grade.SetColorTag(Color.Lerp(Color.white, color, 0.5f))} {Localizer.Get(row.nameKey)}";
        _rewardDesc.text = row.BuildDescriptionText(useColorFormat: true);
    }

    public void OnClick() => InstanceContainer.uiRandomReward.OnClickRewardSelection(_index);

    public void OnChangeState(bool select)
    {
        transform.KillTweens();
        _buttonImage.KillTweens();
        // Runs in real time because the choice is a pausing screen, and game time may stand still
        // while it is open.
        transform.TweenScale(select ? 1 : _unselectedScale, SCALE_SECONDS).RealTime();
        _buttonImage.TweenAlpha(select ? 1 : _unselectedOpacity, FADE_SECONDS).RealTime();
        _outline.sceneObject.SetActive(select);
    }

    /// <summary>
    /// Locking cuts off input as well as hiding the face, so a hidden perk cannot be clicked. The
    /// selection look is not touched here; UIModuleReward resets it through Refresh beforehand.
    /// </summary>
    public void SetLockState(bool lockstate)
    {
        _buttonCG.blocksInput = !lockstate;
        _lockedGroup.SetActive(lockstate);
        _offerGroup.SetActive(!lockstate);
    }
}
