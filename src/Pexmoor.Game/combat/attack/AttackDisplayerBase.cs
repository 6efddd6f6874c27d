namespace InGame.Actors;

/// <summary>A telegraph: it warns of an attack for a while, tells it to fire, and removes itself.</summary>
public abstract class AttackDisplayerBase : Component
{
    /// <summary>When set, the telegraph turns to follow it.</summary>
    public Actor? targetActor;

    internal float _startPositionDistance = 0.4f;
    internal float _displayTime;

    public event Action? onDisplayEnd;

    /// <summary>The aim, as a rotation whose up axis points along it.</summary>
    public Quaternion rot { get; private set; } = Quaternion.identity;

    public void SetRotation(Quaternion rotation) => transform.rotation = rot = rotation;

    protected void AimFrom(Vector3 origin) =>
        SetRotation(targetActor.Exists() ? Heading.Flat(targetActor.transform.position - origin) : rot);

    protected void EndDisplay() => onDisplayEnd?.Invoke();
}
