namespace InGame.Actors;

/// <summary>Stretches a laser's beam, one unit long at rest, as far as the wall.</summary>
public sealed class LaserRaycaster : Component
{
    public const float GLOBAL_LASER_SPACE_HEIGHT = -0.4f;

    internal float _camShakeForce = 2f;
    internal float _camShakeTimeScale = 2f;
    internal Sound.Clip _shotSound;

    /// <summary>The beam ends at the farthest wall instead of the first.</summary>
    internal bool _isThroughBlock;

    internal ExplosionProjectile _projectile = null!;

    public void Init()
    {
        transform.position = transform.position.WithZ(GLOBAL_LASER_SPACE_HEIGHT);
        HapticManager.Haptic(HapticPreset.SoftImpact);

        var walls = Physics.RaycastAll(transform.position, transform.forward, Walls.REACH, Walls.mask);
        if (walls.Count == 0) return;
        var end = _isThroughBlock ? walls[^1] : walls[0];
        transform.localScale = new Vector3(1f, 1f, end.distance);

        if (_projectile.attackInfo.team == Team.EType.Player)
            ModuleSystem.inst?.moduleGroup.OnPlayerProjectileTriggerByBlock(_projectile, end.point.WithZ(0f));
        if (InstanceContainer.isEnable)
            InstanceContainer.cameraPositionController.CameraShake(_camShakeForce, _camShakeTimeScale);
        if (_shotSound != Sound.Clip.None) _shotSound.PlaySfx();
    }
}
