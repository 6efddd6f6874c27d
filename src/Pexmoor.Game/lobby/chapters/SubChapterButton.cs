/*
 * Holds one door's open and selected flags and turns them into an animator state. Clicks are
 * passed to the SubChapterSelector, which sets the flags on its doors.
 */
namespace Lobby;

/// <summary>The door of one sub-chapter.</summary>
public sealed class SubChapterButton : Component
{
    internal Animator _stateAnimator = null!;
    internal SubChapterSelector _selector = null!;
    internal int _myIndex0;
    internal Image _defaultDoorImage = null!;
    internal Image _selectedDoorImage = null!;
    internal Image _disableDoorImage = null!;

    public int myIndex0 => _myIndex0;
    public bool buttonEnable { get; private set; }
    public bool isSelected { get; private set; }

    public void OnClick()
    {
        // Clicks during a transition are dropped, since the doors are about to be refitted and the
        // first one chosen.
        if (buttonEnable && !_selector.isTransitionProcessing) _selector.OnClickSubChapter(this);
    }

    /// <summary>It shows from the next <see cref="SetSelectState"/>.</summary>
    public void SetEnableState(bool enable) => buttonEnable = enable;

    public void SetSelectState(bool state)
    {
        isSelected = state;
        // Being disabled outranks being selected, so a closed door looks closed even when it is
        // the chosen one.
        _stateAnimator.SwitchTo(!buttonEnable ? "Disable" : isSelected ? "Selected" : "Unselected");
    }

    public void SetSprites(ChapterThemeImageSet set) =>
        (_defaultDoorImage.sprite, _selectedDoorImage.sprite, _disableDoorImage.sprite) =
        (set.door, set.doorSelected, set.door);
}
