namespace Lobby;

/// <summary>The box that asks for hard mode. The choice is kept from one visit to the next, but is not saved.</summary>
public sealed class HardModeToggle : Component
{
    private const float DISABLED_ALPHA = 0.5f;

    internal CanvasGroup _cg = null!;
    internal SceneObject _checkMark = null!;
    internal Image _disableBgImage = null!;

    public static bool checkState { get; private set; }

    public bool isEnable
    {
        get;
        set
        {
            field = value;
            _checkMark.SetActive(checkState && value);
            _cg.alpha = value ? 1 : DISABLED_ALPHA;
            _disableBgImage.sceneObject.SetActive(!value);
        }
    }

    public bool isVisible
    {
        get => sceneObject.activeSelf;
        set => sceneObject.SetActive(value);
    }

    public void OnClickCheckbox()
    {
        if (ChapterSelector.instance is not { selectedChapter0: >= 0 } selector) return;
        if (!isEnable)
        {
            // Counted from 0, the selected chapter has the number of the one before it.
            string previous = Localizer.Get($"CHAPTER_NAME_{selector.selectedChapter0}");
            ToastMessageController.ShowMessageRaw(string.Format(Localizer.Get("HARD_MODE_CONDITION"), previous));
            return;
        }
        checkState = !checkState;
        _checkMark.SetActive(checkState);
        selector.SetHardMode(checkState);
    }

    public void OnClickHelpIcon()
    {
        string[] lines = Localizer.GetArray(["HARD_MODE_DESC1", "HARD_MODE_DESC2", "HARD_MODE_DESC3"]);
        Dialog.Show<DialogMessage>()!.SetMainText(string.Join('\n', lines.Select(line => $"- {line}")))
            .SetOkButtonText(Localizer.Get("CLOSE"));
    }
}
