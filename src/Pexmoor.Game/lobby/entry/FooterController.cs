namespace Lobby;

/// <summary>Slides the bottom menu away for a screen that needs its room, and back.</summary>
public sealed class FooterController : Component
{
    public const string STATE = "state";

    internal float _duration = 0.4f;
    internal Ease _easeType = Ease.OutQuad;

    private float _stateBlendValue = 1;
    private Tween? _blendTween;

    public void SetState(bool state)
    {
        _blendTween?.Kill();
        _blendTween = Tween.Value(_stateBlendValue, state ? 1 : 0, _duration, Blend, this)
            .SetEase(_easeType).RealTime();
    }

    protected override void Wake() => Blend(_stateBlendValue);

    private void Blend(float value) => Require<Animator>().SetFloat(STATE, _stateBlendValue = value);
}
