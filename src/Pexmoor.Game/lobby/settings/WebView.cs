/*
 * Fetches a page over HTTP, splits it into blocks and lays these out as texts and link buttons in
 * a scroll view. Load, GoBack and GoForward only choose a place in the history; Visit moves there,
 * stops the running fetch and starts another, so going back fetches the page again. A link button
 * calls Load with its own address and so adds to the same history.
 */
namespace Common;

/// <summary>Shows the words and links of web pages inside the window, and remembers the way there.</summary>
public sealed class WebView : Component
{
    private const float TIMEOUT_SECONDS = 20;

    internal ScrollView _scroll = null!;
    internal SceneObject _spinner = null!;
    internal SceneObject _failureNote = null!;
    internal Text _headingTemplate = null!;
    internal Text _paragraphTemplate = null!;
    internal Button _linkTemplate = null!;

    private readonly List<Uri> _history = [];
    private int _current = -1;

    public bool canGoBack => _current > 0;
    public bool canGoForward => _current < _history.Count - 1;

    public void Load(Uri address)
    {
        // A new address replaces the way forward: at index 0 of three entries, 3 - 0 - 1 = 2 are
        // removed. On the first load the index is -1 and the list empty, which gives 0.
        _history.RemoveRange(_current + 1, _history.Count - _current - 1);
        _history.Add(address);
        Visit(_current + 1);
    }

    public void GoBack()
    {
        if (canGoBack) Visit(_current - 1);
    }

    public void GoForward()
    {
        if (canGoForward) Visit(_current + 1);
    }

    private void Visit(int index)
    {
        _current = index;
        // Without this, a slower earlier request could still add its blocks to the new page.
        StopAllTasks();
        StartTask(LoadRoutine(_history[index]));
    }

    private IEnumerator LoadRoutine(Uri address)
    {
        foreach (var block in _scroll.content.children) Destroy(block.sceneObject);
        _failureNote.SetActive(false);
        _spinner.SetActive(true);

        var call = HttpCall.Get(address.AbsoluteUri).Timeout(TIMEOUT_SECONDS)
            .Header("Accept-Language", WebPage.TagOf(Localizer.currentLanguage));
        yield return call.Send();

        _spinner.SetActive(false);
        _failureNote.SetActive(!call.isSuccess);
        if (!call.isSuccess) yield break;
        foreach (var block in WebPage.Read(call.text, address)) Add(block);
        _scroll.normalizedPosition = Vector2.up;
    }

    private void Add(WebPage.Block block)
    {
        if (block.link is not { } link)
        {
            Instantiate(block.isHeading ? _headingTemplate : _paragraphTemplate, _scroll.content).text = block.words;
            return;
        }
        var button = Instantiate(_linkTemplate, _scroll.content);
        button.sceneObject.name = button.label!.text = block.words;
        button.onClick = () => Load(link);
    }
}
