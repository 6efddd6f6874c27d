namespace Lobby;

/// <summary>Lets a tutorial point at its object, by an id that no other enabled one has.</summary>
public sealed class IdentifyButton : Component
{
    internal string _id = "";
    internal Button? button = null;

    /// <summary>Runs on every press through the pointer.</summary>
    internal Action? _customEvent = null;

    internal Action? _onTargetedEvent = null;

    /// <summary>A press through the pointer leaves the button's own action out.</summary>
    internal bool _disableButtonEvent = false;

    private bool _isEnabled;

    public static Dictionary<string, IdentifyButton> dictionary { get; } = [];

    public Action? onTargetedEvent => _onTargetedEvent;

    /// <summary>A press through the pointer does nothing: the step only shows the button.</summary>
    public bool isShownOnly => (_disableButtonEvent || button == null) && _customEvent == null;

    /// <summary>For a cell of a list, which learns what it stands for after it is made. "" is no id.</summary>
    public string id
    {
        get => _id;
        set
        {
            bool wasListed = _isEnabled;
            OnDisable();
            _id = value;
            if (wasListed) OnEnable();
        }
    }

    public void OnClick()
    {
        if (!_disableButtonEvent) button?.onClick?.Invoke();
        _customEvent?.Invoke();
    }

    protected override void Wake() => button ??= GetComponent<Button>();

    protected override void OnEnable()
    {
        _isEnabled = true;
        if (_id != "") dictionary[_id] = this;
    }

    protected override void OnDisable()
    {
        _isEnabled = false;
        if (dictionary.GetValueOrDefault(_id) == this) dictionary.Remove(_id);
    }
}
