/*
 * Each launch clears the ring of the last one, puts the group back in place and starts
 * BulletCreateRoutine, which enlists the bullets at even intervals. While _isBuilding is set, the
 * carrier has no speed and does not count as complete. After that it flies off with the ring, and
 * the base class spends it once no bullet is active.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>A formation that stands still while it builds a ring or an arc of bullets, one by one.</summary>
public sealed class BulletProjectileCircleWrapper : BulletFormation
{
    internal BulletProjectile _projectilePrefab = null!;
    internal int _bulletCount = 16;
    internal float _radius = 1;

    /// <summary>The share of a full turn that the bullets cover.</summary>
    internal float _fill = 0.5f;
    internal float _bulletCreateDuration = 1;

    private bool _isBuilding;

    protected override bool isComplete => !_isBuilding;

    protected override void InitializeInternal(AttackInfo attack)
    {
        // The order matters: a build still running would add to the new ring, and PlaceGroup
        // empties the list that DestroyRing needs.
        StopAllTasks();
        DestroyRing();
        PlaceGroup();
        StartTask(BulletCreateRoutine());
    }

    private IEnumerator BulletCreateRoutine()
    {
        _isBuilding = true;
        yield return null;
        var interval = Wait.Seconds(_bulletCreateDuration / _bulletCount);
        for (int i = 0; i < _bulletCount; i++)
        {
            var bullet = Instantiate(_projectilePrefab, _groupRoot);
            // With 16 bullets and a fill of 0.5 the step is 360 * 0.5 / 16 = 11.25 degrees, so the
            // last bullet sits at 168.75, one step short of the half turn.
            bullet.transform.localPosition = Vector2.FromAngle(360 * _fill * i / _bulletCount) * _radius;
            Enlist(bullet);
            yield return interval;
        }

        _isBuilding = false;
    }

    protected override float InternalBulletSpeedMultiply() => _isBuilding ? 0 : base.InternalBulletSpeedMultiply();

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (hasEnded)
        {
            DestroyRing();
        }
    }

    private void DestroyRing()
    {
        members.ForEach(static bullet => Destroy(bullet.sceneObject));
        members.Clear();
    }
}
