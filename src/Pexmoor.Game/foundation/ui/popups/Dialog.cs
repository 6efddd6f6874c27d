/*
 * Keeps the open popups on a stack and dims the game while it holds any. Show copies the template
 * of the requested class, hides the popup beneath unless that one sets ignoreDisable, pushes the
 * copy, and only then opens and fills it. Closing pops first, wakes the popup beneath, and then
 * lets the closed one play its ending and destroy itself. Wake must have run before Show, which
 * reads the manager without a check.
 */
namespace Common;

/// <summary>The stack of popups. Only the top one shows, over a panel that dims the game.</summary>
public sealed class Dialog : Component
{
    internal List<DialogBase> dialogPrefabList = [];
    internal Transform dialogParentTransform = null!;
    internal Image blackPanel = null!;
    internal float blackPanelAlpha = 0.3f;
    internal float panelTransitionDuration = 0.2f;
    internal SceneObject asyncLoadImage = null!;

    private Stack<DialogBase> _dialogBaseStack = [];
    private readonly Dictionary<Type, DialogBase> _cachedDialogType = [];
    private bool _blackPanelTransitionState;

    public static Dialog manager { get; private set; } = null!;

    public static int dialogCount => manager.Exists() ? manager._dialogBaseStack.Count : 0;
    public static bool isDialogActived => dialogCount > 0;
    public static DialogBase? top => isDialogActived ? manager._dialogBaseStack.Peek() : null;
    public static bool asyncLoadImageActive => manager.Exists() && manager.asyncLoadImage.activeSelf;

    /// <returns>Null, after an error in the log, when no template has exactly this class.</returns>
    public static T? Show<T>() where T : DialogBase
    {
        if (!manager._cachedDialogType.TryGetValue(typeof(T), out var template))
        {
            Log.Error($"[Dialog] {typeof(T).Name}형식의 프리팹을 dialogPrefabList에서 찾을 수 없습니다.");
            return null;
        }
        // Comes before the push, while top is still the popup about to be covered.
        if (top is { ignoreDisable: false } covered)
        {
            covered.sceneObject.SetActive(false);
        }
        var dialog = Instantiate((T)template, manager.dialogParentTransform);
        manager._dialogBaseStack.Push(dialog);
        manager.RefreshBlackPanel();
        dialog.Open();
        dialog.Initialize();
        // Its pages begin to be read on other threads now, while the rest of the frame runs up to its painting.
        Screen.painter?.ReadSoon(dialog.sceneObject);
        return dialog;
    }

    /// <summary>Closes the top popup, whoever asks.</summary>
    public static void CloseDialog()
    {
        if (isDialogActived)
        {
            manager.CloseTop(wakeInput: true);
        }
    }

    /// <summary>Closes one popup and leaves those over it open. A covered one just vanishes.</summary>
    public static void CloseDialog(DialogBase dialog)
    {
        if (top == dialog)
        {
            CloseDialog();
        }
        else if (manager._dialogBaseStack.Contains(dialog))
        {
            // A stack is read from the top down but built from the bottom up, so Reverse keeps the
            // order. With A, B, C and C on top, removing B reads C, A and rebuilds A, C. The top
            // popup stays, so the panel needs no refresh.
            manager._dialogBaseStack = new(manager._dialogBaseStack.Where(other => other != dialog).Reverse());
            Destroy(dialog.sceneObject);
        }
    }

    public static void Clear()
    {
        while (isDialogActived)
        {
            manager.CloseTop(wakeInput: false);
        }
    }

    public static void SetAsyncLoadingImage(bool active)
    {
        if (manager.Exists())
        {
            manager.asyncLoadImage.SetActive(active);
        }
    }

    protected override void Wake()
    {
        if (manager.Exists())
        {
            DestroyImmediate(sceneObject);
            return;
        }
        manager = this;
        sceneObject.Persist();
        blackPanel.alpha = 0;
        blackPanel.blocksInput = false;
        foreach (var template in dialogPrefabList)
        {
            // The first template of a class wins, and later ones of that class are ignored.
            _cachedDialogType.TryAdd(template.GetType(), template);
        }
    }

    private void CloseTop(bool wakeInput)
    {
        // Popped before the rest, so that top, the panel and the onClose handlers already see the
        // stack without it.
        var closing = _dialogBaseStack.Pop();
        if (top is { } uncovered)
        {
            uncovered.sceneObject.SetActive(true);
            uncovered.canvasGroup.interactable |= wakeInput;
        }
        RefreshBlackPanel();
        closing.Close();
    }

    private void RefreshBlackPanel()
    {
        // Acts only when the stack turns from empty to filled or back, so a second popup does not
        // restart the fade.
        if (_blackPanelTransitionState == isDialogActived)
        {
            return;
        }
        _blackPanelTransitionState = blackPanel.blocksInput = isDialogActived;
        blackPanel.KillTweens();
        blackPanel.TweenAlpha(isDialogActived ? blackPanelAlpha : 0, panelTransitionDuration).RealTime();
    }
}
