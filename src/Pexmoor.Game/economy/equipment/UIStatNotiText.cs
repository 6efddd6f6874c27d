/*
 * Shows a stat change, rests two seconds, fades for one and destroys itself, staying in the
 * caller's list until it is disabled.
 */
namespace Lobby;

/// <summary>A note that reports the change of one stat, rises and fades.</summary>
public sealed class UIStatNotiText : Component
{
    private const float REST_SECONDS = 2;
    /// <summary>
    /// Each physics step keeps 99% of the speed: 1, 0.99, 0.9801. From a speed of 1, a note rises
    /// less than 99 units by itself.
    /// </summary>
    private const float SLOWING = 0.01f;

    public float speed = 1;

    internal Color _minusColor;
    internal Text _text = null!;

    private LinkedList<UIStatNotiText>? _list;

    public void Initialized(string name, float count, string countString, LinkedList<UIStatNotiText> list)
    {
        // Only the plus is added here, so countString must bring its own minus.
        _text.text = $"{name} {(count > 0 ? "+" : "")}{countString}";
        if (count < 0) _text.color = _minusColor;
        (_list = list).AddLast(this);
    }

    public void Rise(float distance) => ((UIRect)transform).anchoredPosition += new Vector2(0, distance);

    protected override IEnumerator StartRoutine()
    {
        yield return Wait.Seconds(REST_SECONDS);
        _text.TweenAlpha(0, 1).SetEase(Ease.InOutCirc).OnComplete(() => Destroy(sceneObject));
    }

    protected override void PhysicsStep() => Rise(speed -= speed * SLOWING);

    protected override void OnDisable()
    {
        _list?.Remove(this);
        Destroy(sceneObject);
    }
}
