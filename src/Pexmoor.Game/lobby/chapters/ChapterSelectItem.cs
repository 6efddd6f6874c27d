/*
 * Dresses a carousel entry as a chapter, with picture, lock and residents taken from the profile
 * in Initialize. Being selected or left then only moves a value between 0 and 1, which the
 * animator receives.
 */
namespace Lobby;

/// <summary>A chapter's island in the carousel.</summary>
public sealed class ChapterSelectItem : SelectableItem
{
    public const string SELECTED_VALUE = "selectedValue";

    internal float _transitionDuration = 0.4f;
    internal SceneObject _lockedMark = null!;
    internal Text _lockedDescriptionText = null!;
    internal Color _lockedColor = Color.white;

    /// <summary>For each chapter, the creatures that stand on its island.</summary>
    internal SceneObject[] _residents = [];

    private Tween? _animatorTween;
    private float _selectedValue;

    public override void Initialize(SelectItemController reciever, int index)
    {
        _selectedValue = 0;
        base.Initialize(reciever, index);
        sceneObject.name = $"Chapter{index + 1}";
        SetImage(ManagedAssets.sprite.GetSprite($"ChapterImage/Chapter{index + 1}"));

        bool isLocked = ProfileManager.inst.profile.stageInfos[index].isLocked;
        _lockedMark.SetActive(isLocked);
        // The index counts from 0, so it is also the number of the chapter before: the entry named
        // Chapter5 has index 4, and its text names 4.
        _lockedDescriptionText.text = isLocked ? string.Format(Localizer.Get("CHAPTER_LOCKED"), index) : "";
        foreach (var image in _itemImages) image.color = isLocked ? _lockedColor : Color.white;
        foreach (var (chapter0, group) in _residents.Index()) group.SetActive(chapter0 == index && !isLocked);
    }

    public override void Active()
    {
        base.Active();
        BlendTo(1);
    }

    public override void Deactive()
    {
        base.Deactive();
        BlendTo(0);
    }

    private void BlendTo(float target)
    {
        var animator = Require<Animator>();
        // Two running tweens would both write the value. The new one starts where the old one
        // stopped, so an entry left at 0.6 goes back to 0 without a jump.
        _animatorTween?.Kill();
        _animatorTween = Tween.Value(_selectedValue, target, _transitionDuration,
            value => animator.SetFloat(SELECTED_VALUE, _selectedValue = value), this).SetEase(Ease.OutQuad);
    }
}
