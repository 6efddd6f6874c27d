/*
 * Opens an address in a freshly made WebView between the header and footer bars, and passes back
 * and forward presses on to it. OpenURL activates the object, replaces the view and loads; from
 * then on Update reads the view's history to enable the two buttons. Closing only deactivates the
 * object, so the old view stays until the next Initialize destroys it.
 */
namespace Common;

/// <summary>The bars around a <see cref="WebView"/>: close, back and forward.</summary>
public sealed class WebViewHandler : Component
{
    internal UIRect _header = null!;
    internal UIRect _footer = null!;
    internal Button _backButton = null!;
    internal Button _forwardButton = null!;
    internal WebView _webViewTemplate = null!;

    private WebView? _webView;

    public void OpenURL(string url)
    {
        sceneObject.SetActive(true);
        Initialize();
        _webView!.Load(new Uri(url));
        UpdateCurrentPageState();
    }

    /// <summary>Every visit starts in a new view, without a history.</summary>
    public void Initialize()
    {
        if (_webView.Exists()) Destroy(_webView.sceneObject);
        _webView = Instantiate(_webViewTemplate, transform);
        _webView.uiRect.SetOffsets((0, _footer.size.y), (0, -_header.size.y));
    }

    protected override void Update() => UpdateCurrentPageState();

    public void UpdateCurrentPageState()
    {
        _backButton.interactable = _webView is { canGoBack: true };
        _forwardButton.interactable = _webView is { canGoForward: true };
    }

    public void OnClickForward() => _webView?.GoForward();

    public void OnClickBackward() => _webView?.GoBack();

    public void OnClickBackKey()
    {
        // The key walks back through the history and closes the window only at its first page.
        if (_webView is { canGoBack: true })
            _webView.GoBack();
        else
            OnClickClose();
    }

    public void OnClickClose() => sceneObject.SetActive(false);
}
