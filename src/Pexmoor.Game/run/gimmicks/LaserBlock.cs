/*
 * Turns a set of beams evenly spaced around a square block. Start hides them and runs
 * SwitchOnRoutine, which after the delay lets Update turn them and, with the gimmick active,
 * widens them into view. PlaceLasers derives each beam's place and heading from the shared
 * _rotation. Clearing the room narrows the beams and then hides them.
 */
namespace InGame.Chapter;

/// <summary>A block whose beams turn slowly about it, from the time the chapter's gimmick is on.</summary>
public sealed class LaserBlock : Component
{
    public const string ON = "On", OFF = "Off";

    private const float ON_SECONDS = 0.4f, OFF_SECONDS = 0.3f;

    /// <summary>In half sides: just beyond a corner, so that clamping puts a beam's start on the square's edge.</summary>
    private const float START_DISTANCE = 1.44f;

    internal Animator _animator = null!;
    internal Laser[] _lasers = [];
    internal SceneObject _laserGroup = null!;

    /// <summary>Degrees a second, counter-clockwise.</summary>
    internal float _rotateSpeed;

    /// <summary>Half the block's side.</summary>
    internal float _rectSize = 0.55f;
    internal float _startRotation = 45;
    internal float _delayTime;

    private bool _rotateActive;
    private bool _isSwitchedOff;
    private float _rotation;

    protected override void Wake() => _rotation = _startRotation;

    protected override void Start()
    {
        InstanceContainer.stage?.onStageCleared += SwitchOff;
        _laserGroup.SetActive(false);
        StartTask(SwitchOnRoutine());
    }

    protected override void Update()
    {
        if (!_rotateActive) return;
        _rotation = Maths.Repeat(_rotation + _rotateSpeed * Time.deltaTime, 360);
        PlaceLasers();
    }

    private IEnumerator SwitchOnRoutine()
    {
        bool isActive = ChapterSystem.IsChapterGimmickActive();
        _animator.SetTrigger(isActive ? ON : OFF);
        yield return Wait.Seconds(_delayTime);

        _rotateActive = true;
        // The room may be cleared during the delay; the flag then keeps the beams from coming back
        // on. Update still turns them, but their group stays hidden.
        if (!isActive || _isSwitchedOff) yield break;
        // Placed before they are shown, so that no beam appears at an old position.
        PlaceLasers();
        _laserGroup.SetActive(true);
        foreach (var laser in _lasers)
        {
            laser.transform.localScale = new Vector3(0, 1, 1);
            laser.transform.TweenScaleX(1, ON_SECONDS).SetEase(Ease.OutElastic);
        }
    }

    private void PlaceLasers()
    {
        foreach (var (index, laser) in _lasers.Index())
        {
            // Four beams stand 90 degrees apart.
            float angle = _rotation + 360f / _lasers.Length * index;
            // With a half side of 0.55 the start lies 0.792 out. At 45 degrees that is (0.56,
            // -0.56), clamped to the corner (0.55, -0.55); at 0 it becomes (0, -0.55), the middle
            // of the lower side.
            var start = Vector2.down.Rotated(angle) * (_rectSize * START_DISTANCE);
            laser.transform.localPosition =
                new Vector2(Math.Clamp(start.x, -_rectSize, _rectSize), Math.Clamp(start.y, -_rectSize, _rectSize));
            laser.transform.localRotation = Quaternion.Euler(0, 0, angle);
        }
    }

    private void SwitchOff()
    {
        _isSwitchedOff = true;
        foreach (var laser in _lasers) laser.transform.TweenScaleX(0, OFF_SECONDS).SetEase(Ease.OutQuad);
        // Waits as long as the narrowing takes, so the beams are not cut off halfway.
        CallAfter(OFF_SECONDS, () =>
        {
            _animator.SetTrigger(OFF);
            _laserGroup.SetActive(false);
        });
    }
}
