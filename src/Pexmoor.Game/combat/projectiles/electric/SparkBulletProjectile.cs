/*
 * Lets an orb roam for a limited time while a line joins it to a given transform. The launch
 * clears the line and the spark state and starts TiedRoutine, which shows the line after a short
 * delay and later shrinks the orb away. While the spark group is on, contacts of that child arrive
 * through the broadcaster and go through the usual hit checks.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>An orb that stays tied by a line to the mob which fired it, and which that mob can electrify.</summary>
public sealed class SparkBulletProjectile : RoamingBullet
{
    private const float MIN_START_SPEED = 0.4f;
    private const float SLOWING_SECONDS = 4;
    private const float LINE_DELAY = 0.1f;
    private const float TIED_SECONDS = 5;
    private const float LINE_END_HEIGHT = 0.5f;

    /// <summary>The electrified child, with a larger collider of its own.</summary>
    internal SceneObject _sparkGroup = null!;
    internal LineRenderer _line = null!;

    private Transform? _lineEndPointDestination;

    public void SetLineDestination(Transform destination) => _lineEndPointDestination = destination;

    public void SetSparkState(bool isOn) => _sparkGroup.SetActive(isOn);

    protected override void InitializeInternal(AttackInfo attack)
    {
        _line.enabled = false;
        // Drops the tie of an earlier flight, so SetLineDestination has to be called after the
        // launch, not before.
        _lineEndPointDestination = null;
        SetSparkState(false);
        Coast(Random.Range(MIN_START_SPEED, 1), SLOWING_SECONDS);
        StartTask(TiedRoutine());
    }

    protected override void OnReappear()
    {
        _line.enabled = false;
        // Starts the tied time afresh: the line returns after 0.1 s and the orb goes 5 s later.
        StartTask(TiedRoutine());
    }

    private IEnumerator TiedRoutine()
    {
        yield return Wait.Seconds(LINE_DELAY);
        _line.enabled = true;
        yield return Wait.Seconds(TIED_SECONDS);
        DestroyThis();
    }

    protected override void Update()
    {
        var end = _lineEndPointDestination.OrNull()?.position is { } foot
            ? foot + Vector3.back * LINE_END_HEIGHT
            : (Vector3?)null;
        // Without a destination both points fall on the orb, giving a line of no length.
        _line.SetPositions(transform.position, end ?? transform.position);
    }

    public void OnTriggerEnter2DFromChildRigidBody(Collider other)
    {
        if (other.sceneObject.layer == Layer.Actor)
        {
            OnHitActor(other);
        }
    }

    public void DestroyThis()
    {
        // Stops a pending TiedRoutine, which could otherwise show the line again or call this
        // method a second time.
        StopAllTasks();
        _line.enabled = false;
        ShrinkAway();
    }
}
