namespace Lobby;

/// <summary>Shows short messages that rise over the lobby.</summary>
public sealed class ToastMessageController : Component
{
    internal ToastMessage _toastPrefab = null!;

    private static ToastMessageController? _inst;

    public static void ShowMessage(string key) => ShowMessageRaw(Localizer.Get(key));

    public static void ShowMessageRaw(string rawMessage)
    {
        if (_inst.Exists())
            Instantiate(_inst._toastPrefab, _inst.transform).SetText(rawMessage);
        else
            Debug.LogError("[ToastMessageController] 가 존재하지 않습니다.");
    }

    protected override void Wake() => _inst = this;

    // Let go of the lobby once it is gone, so that a run does not keep it all.
    protected override void OnDestroy()
    {
        if (_inst == this) _inst = null;
    }
}
