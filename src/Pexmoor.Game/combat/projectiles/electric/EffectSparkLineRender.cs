/*
 * Draws a flickering line between two transforms and keeps a thin trigger box stretched along it.
 * Connect supplies the ends and the attack record; from then on the drawing, the anchor and the
 * collider each follow the ends in their own update. When either end ceases to exist, redrawing
 * and damage stop, and the physics step fades the line and destroys the object.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>A jagged line between two things, which hurts the hostile actors that cross it.</summary>
public sealed class EffectSparkLineRender : Component
{
    private const float THICKNESS = 0.1f;
    private const float ANCHOR = 0.6f;
    private const float FADE_SECONDS = 0.1f;

    internal float _twistSize = 0.2f;

    /// <summary>Points for each unit of length.</summary>
    internal float _pointMultiplier = 1;

    /// <summary>Seconds between redraws.</summary>
    internal float _time = 0.05f;
    internal BoxCollider _collider = null!;

    private Transform? _transform1;
    private Transform? _transform2;
    private bool _isSelfDestroyTriggered;

    public AttackInfo? attackInfo { get; private set; }

    private LineRenderer line => field ??= Require<LineRenderer>();

    /// <summary>Where the ends are, while both exist.</summary>
    private (Vector3, Vector3)? ends =>
        _transform1.Exists() && _transform2.Exists() ? (_transform1.position, _transform2.position) : null;

    public void Connect(Transform first, Transform second, AttackInfo attack)
    {
        _transform1 = first;
        _transform2 = second;
        attackInfo = attack;
    }

    protected override IEnumerator StartRoutine()
    {
        var interval = Wait.Seconds(_time);
        // Leaves a frame for Connect to be called; if the ends are still missing after it, the
        // loop exits and nothing is ever drawn.
        yield return null;
        while (ends is var (from, to))
        {
            Redraw(from, to);
            yield return interval;
        }
    }

    private void Redraw(Vector3 from, Vector3 to)
    {
        // The fraction is cut off: a length of 3.7 at one point per unit gives 3 points, and a
        // length below 1 gives none.
        int count = (int)(Vector3.Distance(from, to) * _pointMultiplier);
        var side = (from - to).xy.normalized.perpendicular;
        line.positionCount = count;
        for (int i = 0; i < count; i++)
        {
            // A single point would otherwise divide zero by zero.
            float along = count == 1 ? 0 : (float)i / (count - 1);
            // The factor is 0 at both ends and 1 in the middle (0.75 a quarter of the way along),
            // so the line jitters but stays attached to its ends.
            float twist = 4 * along * (1 - along) * Random.Range(-_twistSize, _twistSize);
            // Points are stored relative to this object, which LateUpdate keeps 60% of the way
            // from the first end to the second.
            line.SetPosition(i, Vector3.Lerp(from, to, along) - transform.position + side * twist);
        }
    }

    protected override void LateUpdate()
    {
        if (ends is var (from, to))
        {
            transform.position = Vector3.Lerp(from, to, ANCHOR);
        }
    }

    protected override void PhysicsStep()
    {
        if (ends is var (from, to))
        {
            // The box is long in Y, so the rotation below has to turn it along the line.
            _collider.size = new Vector2(THICKNESS, Vector3.Distance(from, to));
            _collider.transform.position = Vector3.Lerp(from, to, 0.5f);
            _collider.transform.rotation = Heading.Flat(from - to);
        }
        else if (!_isSelfDestroyTriggered)
        {
            // The physics step runs again during the fade, and the flag keeps it from starting a
            // second one.
            _isSelfDestroyTriggered = true;
            line.TweenAlpha(0, FADE_SECONDS).OnComplete(() => Destroy(sceneObject));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Having ends implies that Connect has run, so the record is set; it also makes a fading
        // line harmless.
        if (ends != null && other.GetMyActor() is { } actor && Team.IsHostile(attackInfo!.team, actor.team))
        {
            actor.health.ReceiveDamage(attackInfo);
        }
    }
}
