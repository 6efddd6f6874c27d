namespace InGame.Actors;

/// <summary>Carries a group of bullets as one shot. It hurts nobody itself, and ends when they all have.</summary>
public abstract class BulletFormation : BulletProjectile
{
    /// <summary>
    /// Holds the bullets. In flight it is detached, so that it follows the carrier without turning with it.
    /// </summary>
    internal Transform _groupRoot = null!;

    private (Vector3 position, Quaternion rotation, Vector3 scale) _groupPlacement;

    protected List<BulletProjectile> members { get; } = [];

    protected virtual bool isComplete => true;

    protected override void Wake()
    {
        base.Wake();
        _groupPlacement = (_groupRoot.localPosition, _groupRoot.localRotation, _groupRoot.localScale);
    }

    /// <summary>Lines the group up with this launch, wherever the last one left it.</summary>
    protected void PlaceGroup()
    {
        _groupRoot.SetParent(transform);
        (_groupRoot.localPosition, _groupRoot.localRotation, _groupRoot.localScale) = _groupPlacement;
        _groupRoot.SetParent(null);
        members.Clear();
    }

    protected void Enlist(BulletProjectile bullet)
    {
        bullet.sceneObject.SetActive(true);
        bullet._ignoreZInitialize = true;
        bullet.SetForward(heading);
        bullet.Initialize(attackInfo);
        bullet._bulletSpeed = 0;
        bullet._hitParticlePrefab = _hitParticlePrefab;
        bullet._bulletFireShake = _bulletFireShake;
        bullet._bulletHitShake = _bulletHitShake;
        bullet.managedProjectile = true;
        members.Add(bullet);
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        _groupRoot.position = transform.position;
    }

    protected override void LateUpdate()
    {
        // Between physics steps the carrier is shown part of the way along, and so is its group.
        _groupRoot.position = transform.position;
        if (isComplete && !members.Exists(static bullet => bullet.Exists() && bullet.sceneObject.activeSelf))
        {
            Spend();
        }
    }

    protected override void OnTriggerInternal(Actor other)
    {
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Destroy(_groupRoot.sceneObject);
    }
}
