namespace Common;

/// <summary>Types out its text a character at a time. A tap shows the rest at once.</summary>
public sealed class DynamicTextSetter : Component
{
    internal Text targetText = null!;
    internal DynamicTextEventReciever eventBlocker = null!;

    /// <summary>Seconds per character.</summary>
    internal float speed = 0.01f;

    private string _text = "";
    private FrameTask? _reveal;

    protected override void Start()
    {
        _text = targetText.text;
        eventBlocker.sceneObject.SetActive(true);
        eventBlocker.dynamicSetter = this;
        _reveal = StartTask(Reveal());
    }

    public void TextEnd()
    {
        StopTask(_reveal);
        targetText.text = _text;
        eventBlocker.sceneObject.SetActive(false);
    }

    private IEnumerator Reveal()
    {
        for (int shown = 1; shown <= _text.Length; shown++)
        {
            targetText.text = _text[..shown];
            yield return Wait.Seconds(speed);
        }
        eventBlocker.sceneObject.SetActive(false);
    }
}
