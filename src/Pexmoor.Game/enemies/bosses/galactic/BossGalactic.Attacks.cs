/*
 * Holds the four attack routines from which ActionPattern draws; each runs until its attack is
 * over, so the pattern can simply wait for it. Three of them launch bullets on a timer. For the
 * laser, BlocksAndLaserRoutine sets an aiming mark on the player, drops the blocks and hands over
 * to LaserRoutine, which charges, fires and then restores wings, camera and background.
 * EndLaserAttack removes the mark and the beam when the boss dies in the middle of it.
 */
namespace InGame.Actors;

public sealed partial class BossGalactic
{
    private const float LASER_ZOOM = -8, LASER_FLARE = 1.5f, LASER_WIDTH = 1.2f;

    internal BulletProjectile _starShowerBulletTemplate = null!;
    internal int _waveCount = 6;
    internal float _waveFrequencyTime = 0.4f;
    internal float _showerStartPositionFromWorldZero = 25.92f;

    /// <summary>Half the length of the line from which the stars come.</summary>
    internal float _showerWidth = 25.92f;

    internal int _showerCount = 8;
    internal float _bulletFrequencyInOneWave = 0.05f;
    internal Vector2 _randomDirectionRange = new(240, 300);

    internal DropBlock _dropBlockTemplate = null!;
    internal int _dropBlockCount = 3;
    internal int _dropBlockAreaSize = 12;
    internal float _dropBlockFrequency = 0.2f;
    internal Vector2 _dropBlockSize = Vector2.one;

    internal Animator _wingAnimator = null!;
    internal SpriteRenderer _backBlackSprite = null!;
    internal ParticleSystem _laserChargingParticle = null!;
    internal Transform _laserTransform = null!;
    internal Collider _laserCollider = null!;
    internal GalacticLaserAimingPoint _laserAimingPoint = null!;
    internal float _laserShootDuration = 3;
    internal float _laserPrewarmDuration = 2.5f;

    internal BulletProjectile _chaseBulletTemplate = null!;
    internal int _chaseBulletCountPerSide = 24;
    internal float _chaseBulletStartDistance = 0.8f;
    internal float _chaseBulletCreateFrequency = 0.05f;
    internal int _attackChaseLoopCount = 2;
    internal float _attackChaseLoopFrequency = 0.3f;

    internal GalacticAttackGiantBullet _giantBulletTemplate = null!;
    internal int _giantBulletShootCount = 2;
    internal float _giantBulletShootFrequency = 0.4f;

    /// <summary>
    /// Kept in a field so that EndLaserAttack can reach the mark if the boss dies before the
    /// routine gets to remove it.
    /// </summary>
    private GalacticLaserAimingPoint? _aimingPoint;

    private static CameraPositionController camera => InstanceContainer.cameraPositionController;

    private IEnumerator StarShowerRoutine()
    {
        Play("Shower");
        // One angle serves the whole shower, whose 6 waves of 8 stars take 6 * (8 * 0.05 + 0.4) =
        // 4.8 seconds.
        float angle = Random.Range(_randomDirectionRange.x, _randomDirectionRange.y);
        for (int wave = 0; wave < _waveCount; wave++)
        {
            for (int star = 0; star < _showerCount; star++)
            {
                // The starting line is turned with the direction of flight and lies behind the
                // origin: at 270 degrees the stars start at y 25.92, with x between -25.92 and
                // 25.92, and fly straight down.
                var start = new Vector2(-_showerStartPositionFromWorldZero, Random.Range(-_showerWidth, _showerWidth));
                Launch(_starShowerBulletTemplate, start.Rotated(angle), Vector2.FromAngle(angle));
                yield return Wait.Seconds(_bulletFrequencyInOneWave);
            }
            yield return Wait.Seconds(_waveFrequencyTime);
        }
    }

    /// <summary>The beam cannot be outrun: the blocks that fall first are the cover from it.</summary>
    private IEnumerator BlocksAndLaserRoutine()
    {
        Play("Laser");
        _aimingPoint = Instantiate(_laserAimingPoint);
        _aimingPoint.SetTarget(player.transform);
        for (int block = 0; block < _dropBlockCount; block++)
        {
            Instantiate(_dropBlockTemplate, LandingPoint()).SetOwner(this);
            yield return Wait.Seconds(_dropBlockFrequency);
        }
        // About 7 seconds pass from the first block to the end of the beam, less than a block's
        // life of 10, so the cover lasts.
        yield return LaserRoutine();
        _aimingPoint.Destroy();
    }

    private Vector2 LandingPoint()
    {
        var span = Enumerable.Range(-_dropBlockAreaSize, 2 * _dropBlockAreaSize);
        var points = span.SelectMany(x => span.Select(y => new Vector2(x, y))).ToList().Shuffle();
        // Takes the first shuffled point whose box holds no actor or block. If none is free, the
        // last point serves anyway, so a block falls in any case.
        return points.FirstOrDefault(
            point => Physics.OverlapBox(point, _dropBlockSize, 0, Layer.Mask(Layer.Actor, Layer.Block)) is null,
            points.LastOrDefault());
    }

    private IEnumerator LaserRoutine()
    {
        _wingAnimator.SetTrigger("close");
        _laserChargingParticle.Play();
        _backBlackSprite.TweenAlpha(1, 2);
        camera.Zoom(LASER_ZOOM, _laserPrewarmDuration / 2);
        yield return Wait.Seconds(_laserPrewarmDuration);

        _laserChargingParticle.Stop();
        _laserTransform.localScale = new Vector3(0, 1, 1);
        _laserTransform.sceneObject.SetActive(true);
        move!.MoveDirection(-towardsPlayer);
        yield return null;

        _laserCollider.enabled = true;
        yield return _laserTransform.TweenScaleX(LASER_FLARE, 0.7f).SetEase(Ease.OutElastic);
        // Not waited for: the beam narrows from 1.5 to 1.2 during the pause below. With the flare,
        // the collider is on for 0.7 + 3 = 3.7 seconds.
        _laserTransform.TweenScaleX(LASER_WIDTH, _laserShootDuration).SetEase(Ease.Linear);
        yield return Wait.Seconds(_laserShootDuration);

        _laserCollider.enabled = false;
        move.Stop();
        // The narrowing tween is as long as the wait and may have a last step left, which would
        // fight the closing one.
        _laserTransform.KillTweens();
        yield return _laserTransform.TweenScaleX(0, 0.3f);

        _laserTransform.sceneObject.SetActive(false);
        _wingAnimator.SetTrigger("open");
        camera.Zoom(0, 1);
        yield return Wait.Seconds(0.7f);
        _backBlackSprite.TweenAlpha(0, 0.7f);
    }

    private void EndLaserAttack()
    {
        Destroy(_aimingPoint?.sceneObject);
        _laserTransform.sceneObject.SetActive(false);
        camera.Zoom(0, 0.1f);
    }

    /// <summary>Pairs of bullets, fanning out from straight up to straight down on both sides at once.</summary>
    private IEnumerator ChaseRoutine()
    {
        Play("Chase");
        for (int sweep = 0; sweep < _attackChaseLoopCount; sweep++)
        {
            for (int pair = 1; pair <= _chaseBulletCountPerSide; pair++)
            {
                // 24 pairs make steps of 7.5 degrees: the first pair leaves at 7.5 to either side,
                // the last at 180 and -180, so both of its bullets go straight down.
                Release(pair * 180f / _chaseBulletCountPerSide);
                Release(pair * -180f / _chaseBulletCountPerSide);
                yield return Wait.Seconds(_chaseBulletCreateFrequency);
            }
            yield return Wait.Seconds(_attackChaseLoopFrequency);
        }
        yield return Wait.Seconds(0.5f);

        void Release(float angle)
        {
            var way = Vector2.up.Rotated(angle);
            Launch(_chaseBulletTemplate, transform.position + way * _chaseBulletStartDistance, way);
        }
    }

    private IEnumerator GiantBulletRoutine()
    {
        Play("Giant");
        for (int shot = 0; shot < _giantBulletShootCount; shot++)
        {
            // The player's direction is read again for each shot, so the second one allows for a
            // player who has moved.
            Launch(_giantBulletTemplate, transform.position, towardsPlayer);
            yield return Wait.Seconds(_giantBulletShootFrequency);
        }
        yield return Wait.Seconds(1);
    }
}
