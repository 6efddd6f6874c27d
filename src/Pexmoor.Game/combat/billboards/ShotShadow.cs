namespace InGame.Actors;

/// <summary>
/// The shadow that a shot casts on the floor while it is there, drawn with every other one by <see cref="ShotShadows"/>:
/// level under the shot, as wide as the shot is scaled.
/// </summary>
public sealed class ShotShadow : Component
{
    /// <summary>Across, in units, before the scale of its object.</summary>
    internal float width = 1;

    /// <summary>Its place among those cast, or -1.</summary>
    [NotCloned] internal int index = -1;

    /// <summary>Where its sprite lies now: its pivot on the floor under the object, and its two axes.</summary>
    internal (Vector3 origin, Vector3 across, Vector3 up) placement => ShotShadows.Placement(transform, width);

    protected override void OnEnable() => ShotShadows.Cast(this);

    protected override void OnDisable() => ShotShadows.Lift(this);
}
