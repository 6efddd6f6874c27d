namespace Common;

/// <summary>Binds the back key to one action. Of all binders that are usable, a press runs only the last.</summary>
public sealed class BackKeyEventBinder : Component
{
    public const Key BACK_KEY_CODE = Key.Escape;

    internal Action? _onDownBack;

    /// <summary>Takes the key from every other binder, however late they were enabled.</summary>
    internal bool _outranksOthers;

    private static readonly Stack<Action?> _eventStack = [];

    private static (bool isTaken, Action? action) _outranking;

    private Button? _linkedButton;

    public static bool isRemainBackKeyEvent => _eventStack.Count > 0;

    protected override void Wake() => _linkedButton = GetComponent<Button>();

    protected override void Update()
    {
        var isUsable = _linkedButton is null or { isActiveAndEnabled: true, interactable: true };
        if (!isUsable || !Input.WasPressed(BACK_KEY_CODE) || UIEventBlocker.isBlocking)
            return;
        _eventStack.Push(_onDownBack);
        if (_outranksOthers)
            _outranking = (true, _onDownBack);
    }

    protected override void LateUpdate()
    {
        if (!_eventStack.TryPop(out var action))
            return;
        if (_outranking.isTaken)
            action = _outranking.action;
        _eventStack.Clear();
        _outranking = default;
        action?.Invoke();
    }
}
