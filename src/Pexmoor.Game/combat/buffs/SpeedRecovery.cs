namespace InGame.Actors;

/// <summary>Remembers the speed that a buff has lowered and eases back to it afterwards.</summary>
internal sealed class SpeedRecovery
{
    private const float SECONDS = 0.7f;

    private float _normalSpeed = 1;
    private Tween? _tween;

    /// <summary>Gives the speed to come back to. One that is still on its way back is not taken for it.</summary>
    public float Begin(float currentSpeed)
    {
        if (_tween is not { isActive: true })
        {
            _normalSpeed = currentSpeed;
        }

        _tween?.Kill();
        return _normalSpeed;
    }

    public void Recover(float currentSpeed, Action<float> setSpeed, Component owner) =>
        _tween = Tween.Value(currentSpeed, _normalSpeed, SECONDS, setSpeed, owner);
}
