namespace Pexmoor.Standins;

/// <summary>
/// What a phone would show over the game. It holds the game's input until it has been answered, once.
/// </summary>
internal sealed class Prompt(Action onCancel) : Component
{
    private bool _isAnswered;

    public void Answer(Action answer)
    {
        if (_isAnswered)
            return;
        _isAnswered = true;
        Destroy(sceneObject);
        answer();
    }

    public void Cancel() => Answer(onCancel);

    /// <summary>Fills the bar over some real seconds, and then answers by itself.</summary>
    public IEnumerator CountDown(float seconds, Image bar, Text secondsLeft, Action answer)
    {
        for (var passed = 0f; passed < seconds; passed += Clock.unscaledDeltaTime)
        {
            bar.fillAmount = passed / seconds;
            secondsLeft.text = MathF.Ceiling(seconds - passed).ToString();
            yield return null;
        }

        Answer(answer);
    }

    protected override void Wake() => UIEventBlocker.On();

    protected override void OnDestroy() => UIEventBlocker.Off();

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape))
            Cancel();
    }
}
