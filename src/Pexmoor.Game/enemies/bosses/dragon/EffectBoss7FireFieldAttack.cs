/*
 * Crosses the room twice on a tween, the second time from the side where the first pass ended, and
 * then destroys itself, which is what BossDragonActor waits for. During each pass a second task
 * follows the position and drops the fires. They are handed the owner, so it has to be set before
 * the first one falls.
 */
namespace InGame.Actors;

/// <summary>The dragon in flight: it crosses the room and comes back, leaving a trail of fire each time.</summary>
public sealed class EffectBoss7FireFieldAttack : Component
{
    private const float PASS_SECONDS = 2, RUN_UP = 4, FIRE_SPACING = 1.5f;

    internal FieldFireObstacle _fieldFire = null!;
    internal Animator _animator = null!;
    internal Transform _renderBase = null!;

    /// <summary>Shows the way ahead, along its up axis.</summary>
    internal Transform _warning = null!;
    internal float _startPointRatio = 0.8f;

    public Actor? owner { get; set; }

    private Vector2 position => transform.position;

    protected override IEnumerator StartRoutine()
    {
        _animator.SetTrigger("Run");
        var room = InstanceContainer.stage.mapSize;
        var corner = new Vector2((int)room.x / 2, (int)room.y / 2);
        int side = Random.GetNegativePositive();
        yield return FireSpreadRoutine(side, corner);
        yield return FireSpreadRoutine(-side, corner);
        Destroy(sceneObject);
    }

    private IEnumerator FireSpreadRoutine(int side, Vector2 corner)
    {
        // With a corner of (10, 6) and side 1, the pass starts at x 10 with y between -4.8 and
        // 4.8, and ends at x -10 with y between -6 and 6.
        var start = corner * new Vector2(side, Random.Range(-_startPointRatio, _startPointRatio));
        var end = corner * new Vector2(-side, Random.Range(-1f, 1f));
        var way = (end - start).normalized;
        _renderBase.localScale = new Vector3(-side, 1, 1);
        _warning.rotation = Heading.Flat(way);
        transform.position = start - way * RUN_UP;

        var fires = StartTask(CreateFieldFireRoutine(corner));
        yield return transform.TweenPosition(end + way * RUN_UP, PASS_SECONDS).SetEase(Ease.InOutSine);
        // The fire task loops without end; left running, it would follow the jump to the next
        // start.
        StopTask(fires);
    }

    private IEnumerator CreateFieldFireRoutine(Vector2 corner)
    {
        var last = position;
        while (true)
        {
            if (MathF.Abs(last.x) < corner.x && MathF.Abs(last.y) < corner.y) CreateFire(last);
            // Steps 1.5 units towards the effect rather than jumping to it, so the gaps stay even
            // when one frame covers more.
            last += (position - last).normalized * FIRE_SPACING;
            yield return Wait.Until(() => Vector2.Distance(position, last) > FIRE_SPACING);
        }
    }

    private void CreateFire(Vector2 spot) => Instantiate(_fieldFire, spot, Quaternion.identity).owner = owner;
}
