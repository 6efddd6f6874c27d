/*
 * Start picks the size and a starting colour. WobbleRoutine only chooses a new target for the film
 * at each interval, and Update eases the film towards it every frame, so the two share
 * _randomMoveDestination. Update also turns the shine with a common transform, when there is one,
 * and moves the colour along its gradient.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Gives a bubble its own size, a wobble and shifting colours.</summary>
public sealed class BubbleVisualizer : Component
{
    internal Transform _baseTrasnform = null!;
    internal SpriteRenderer _bubbleSprite = null!;
    internal Transform _shineTransform = null!;
    internal Gradient _randomColor = null!;
    internal float _randomColorTimeIncreaseSpeed = 0.4f;
    internal float _bubbleRandomMoveDistance = 0.4f;
    internal float _bubbleRandomMoveInterval = 0.3f;
    internal float _bubbleRandomMoveDamping = 18;
    internal Vector2 _bubbleSizeRange = new(1, 0);

    private float _randomColorTime;
    private Vector3 _randomMoveDestination;

    protected override void Start()
    {
        _baseTrasnform.localScale = Vector3.one * Random.Range(_bubbleSizeRange.x, _bubbleSizeRange.y);
        _randomColorTime = Random.Range(0f, 1f);
    }

    // The task ends whenever the bubble goes back to its pool, so every flight starts its own.
    protected override void OnEnable() => StartTask(WobbleRoutine());

    private IEnumerator WobbleRoutine()
    {
        // A random first delay keeps bubbles that appear together from changing direction in step.
        yield return Wait.Seconds(Random.Range(0, _bubbleRandomMoveInterval));
        var interval = Wait.Seconds(_bubbleRandomMoveInterval);
        while (true)
        {
            // The target is measured from the film's local origin, not from its last place, so the
            // film stays within 0.4 of the centre at the default distance.
            _randomMoveDestination = Random.insideUnitCircle * _bubbleRandomMoveDistance;
            yield return interval;
        }
    }

    protected override void Update()
    {
        var film = _bubbleSprite.transform;
        // At 60 frames a second the film covers 18 / 60 = 0.3 of the remaining way in each frame.
        film.localPosition =
            Vector3.Lerp(film.localPosition, _randomMoveDestination, _bubbleRandomMoveDamping * Time.deltaTime);
        if (InstanceContainer.isEnable && InstanceContainer.shineRotateSyncTargetTransform is { } shine)
        {
            _shineTransform.localRotation = shine.localRotation;
        }

        _bubbleSprite.color = _randomColor.Evaluate(_randomColorTime);
        // The remainder keeps the time below 1, so at 0.4 a second the gradient starts again every
        // 2.5 seconds.
        _randomColorTime = (_randomColorTime + _randomColorTimeIncreaseSpeed * Time.deltaTime) % 1;
    }
}
