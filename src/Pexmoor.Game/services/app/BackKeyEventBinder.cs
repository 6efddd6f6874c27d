namespace Common;

/// <summary>Binds the back key to one action. Of all binders that are usable, a press runs only the last.</summary>
public sealed class BackKeyEventBinder : Component
{
    public const Key BACK_KEY_CODE = Key.Escape;

    internal Action? _onDownBack;

    private static readonly Stack<Action?> _eventStack = [];

    private Button? _linkedButton;

    public static bool isRemainBackKeyEvent => _eventStack.Count > 0;

    protected override void Wake() => _linkedButton = GetComponent<Button>();

    protected override void Update()
    {
        var isUsable = _linkedButton is null or { isActiveAndEnabled: true, interactable: true };
        if (isUsable && Input.WasPressed(BACK_KEY_CODE) && !UIEventBlocker.isBlocking)
            _eventStack.Push(_onDownBack);
    }

    protected override void LateUpdate()
    {
        if (!_eventStack.TryPop(out var action))
            return;
        _eventStack.Clear();
        action?.Invoke();
    }
}
