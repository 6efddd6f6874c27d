/*
 * Launching puts the marker on the floor, restarts the drop animation and opens the range sprite
 * from nothing. The animation then calls OnDropped, which spawns the explosion, so the timing of
 * the blast lies in the animation and not in this code.
 */
namespace InGame.Actors;

/// <summary>Marks a spot on the floor while its animation drops something on it.</summary>
public sealed class DropBulletProjectile : BulletProjectile
{
    private const float OPEN_SECONDS = 0.3f;

    internal Animator _dropAnimator = null!;
    internal ExplosionProjectile _explosionProjectile = null!;
    internal SpriteRenderer _rangeRenderer = null!;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        transform.position = transform.position.WithZ(0);
        _dropAnimator.Play(_dropAnimator.stateName, 0);
        var range = _rangeRenderer.transform;
        // Running tweens are completed first because the next line reads the current scale as its
        // target. A marker relaunched while half open would otherwise open only to half its size.
        range.CompleteTweens();
        range.TweenScale(range.localScale, OPEN_SECONDS).From(Vector3.zero);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.layer == Layer.Actor)
        {
            OnHitActor(other);
        }
        else if (Walls.IsBlock(other) && other.sceneObject.tag == Walls.ROOM_WALL_TAG)
        {
            OnHitBlock();
        }
    }

    /// <summary>Called by the animation at the moment of landing.</summary>
    public void OnDropped() => Spawn(_explosionProjectile, Vector2.zero);
}
