/*
 * Shows a boss's charge as a tinted sprite with particles, held at _place. Sprite and particles
 * are switched separately, so a caller has to pair Show with Hide and StartCharging with
 * StopCharging.
 */
namespace InGame.Actors;

/// <summary>The ball of charge in the atom boss's hand.</summary>
public sealed class AtomicBulletGuide : Component
{
    internal Transform _place = null!;
    internal ParticleSystem _chargingParticle = null!;
    internal Animator _animator = null!;
    internal SpriteRenderer _sprite = null!;

    public void StartCharging() => _chargingParticle.Play();
    public void StopCharging() => _chargingParticle.Stop();
    public void Hide() => _sprite.enabled = false;

    public void Show()
    {
        _animator.SetTrigger("appear");
        _sprite.enabled = true;
    }

    /// <summary>
    /// The sprite is mixed half with white: red (1, 0, 0) becomes (1, 0.5, 0.5).
    /// </summary>
    public void SetColor(Color color) => (_chargingParticle.color, _sprite.color) = (color, Color.Lerp(color, Color.white, 0.5f));

    protected override void LateUpdate()
    {
        if (_place.Exists()) transform.position = _place.position;
    }
}
