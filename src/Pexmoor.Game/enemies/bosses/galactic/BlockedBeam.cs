namespace InGame.Actors;

/// <summary>Stretches a beam one unit long, which lies along its object's up axis, as far as the first block.</summary>
public sealed class BlockedBeam : Component
{
    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate() => transform.localScale = transform.localScale.WithY(
        Walls.DistanceToFirst(transform.position, transform.up));
}
