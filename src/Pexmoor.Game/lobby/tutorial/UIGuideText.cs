/*
 * Unfolds a line of text with TextStart, and folds it and deactivates the object with TextEnd.
 * While the line is open, _isDraw lets new text replace the old without folding first.
 */
namespace Lobby;

/// <summary>The line of advice over the play area. Words in square brackets are highlighted.</summary>
public sealed class UIGuideText : Component
{
    private const float OPEN_SECONDS = 1, CLOSE_SECONDS = 0.9f;

    private static readonly Vector3 FOLDED = new(1, 0, 1);

    internal Text text = null!;
    internal Color _hightlightColor = Color.Hex("#ffff00");

    private bool _isDraw;

    public void TextStart(string content)
    {
        if (!_isDraw)
        {
            _isDraw = true;
            sceneObject.SetActive(true);
            transform.localScale = FOLDED;
        }
        text.text = content.Replace("[", $"<color=#{_hightlightColor.ToHex()}>").Replace("]", "</color>");
        // A closing tween still under way would go on folding the line and then deactivate the
        // object beneath the new text.
        transform.KillTweens();
        transform.TweenScale(Vector3.one, OPEN_SECONDS).SetEase(Ease.OutElastic).RealTime();
    }

    public void TextEnd()
    {
        _isDraw = false;
        transform.KillTweens();
        transform.TweenScale(FOLDED, CLOSE_SECONDS).SetEase(Ease.InOutExpo).RealTime()
            .OnComplete(() => sceneObject.SetActive(false));
    }

    protected override void Wake() => transform.localScale = new Vector3(0, 0, 1);
}
