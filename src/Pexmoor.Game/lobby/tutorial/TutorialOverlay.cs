/*
 * Queues tutorial steps and shows the next one whenever nothing is on display. ShowTextBox and
 * ShowClickPoint wrap their request in a TutorialInfo, and Enqueue passes it to CheckRoutine,
 * which hands it to the text box or the pointer. Either one calls EndStep when done, which frees
 * the overlay and tries the queue again. The flag isProgress is both the lock on the queue and
 * what TutorialManager polls to learn that its step is over.
 */
namespace Lobby;

/// <summary>The layer through which every tutorial speaks. It shows the queued steps one at a time.</summary>
public sealed class TutorialOverlay : Component
{
    public enum TutorialState { None, Dialog, Click }

    public sealed record TutorialInfo(
        TutorialState tutorialState, TextBoxContent[] textBoxContents, IdentifyButton? targetObject = null,
        bool dimmed = true);

    internal TextBoxController _textBoxController = null!;
    internal ButtonPointedClicker _pointClick = null!;
    internal UIGuideText _guideText = null!;
    internal GestureGuide _gestureGuide = null!;
    internal SceneObject _eventBlocker = null!;

    /// <summary>Takes the back key between steps too, where the text box and the pointer are both hidden.</summary>
    internal SceneObject _backKeyStop = null!;

    private readonly Queue<TutorialInfo> _infoQueue = [];

    public static TutorialOverlay? inst { get => field.OrNull(); private set; }

    /// <summary>A step is being shown.</summary>
    public bool isProgress { get; set; }

    public UIGuideText guideText => _guideText;
    public GestureGuide gestureGuide => _gestureGuide;
    public SceneObject eventBlocker => _eventBlocker;
    public SceneObject backKeyStop => _backKeyStop;

    public void ShowTextBox(params TextBoxContent[] contents) => Enqueue(new(TutorialState.Dialog, contents));

    public void ShowClickPoint(string transformID, bool dimmed)
    {
        if (IdentifyButton.dictionary.TryGetValue(transformID, out var target))
            Enqueue(new(TutorialState.Click, [], target, dimmed));
        else
            Log.Error($"[TutorialOverlay] 오브젝트를 찾을수없습니다. ID: {transformID}");
    }

    public void CheckRoutine()
    {
        // Reached after every enqueue and every finished step. While a step is showing, new ones
        // stay in the queue until EndStep calls again.
        if (isProgress || !_infoQueue.TryDequeue(out var step)) return;

        // Set before the step starts, so that an end raised from within DialogStart is not
        // overwritten and left waiting for good.
        isProgress = true;
        if (step.tutorialState == TutorialState.Click)
        {
            // The target is never null here, because ShowClickPoint queues a click only after
            // finding its button.
            _pointClick.SetTransform(step.targetObject!, step.dimmed);
            _pointClick.onClick = EndStep;
            return;
        }
        foreach (var content in step.textBoxContents) _textBoxController.AddDialog(content.text, content.state);
        _textBoxController.onDialogEnd = EndStep;
        _textBoxController.DialogStart();
    }

    protected override void Wake()
    {
        if (inst is { } older) DestroyImmediate(older.sceneObject);
        inst = this;
        _eventBlocker.SetActive(false);
    }

    private void Enqueue(TutorialInfo step)
    {
        _infoQueue.Enqueue(step);
        CheckRoutine();
    }

    private void EndStep()
    {
        // Must come first, or CheckRoutine would return at once. If another step is queued, the
        // flag is true again before this method returns, so a polling caller sees no gap.
        isProgress = false;
        CheckRoutine();
    }
}
