/*
 * Loops through wandering, vanishing and returning near the player, with a chance to attack after
 * each return. Vanishing turns off both targeting and the collider, but they come back apart: the
 * collider with the Appear trigger, targeting a second later. The loop only triggers the attack
 * clip; the shot is fired when the clip's event arrives.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>The ghost, which wanders, vanishes, comes back near the player and may then attack.</summary>
[AwaitsEvents(ATTACK_EVENT)]
public sealed class GhostActor : MobActor
{
    public const string DISAPPEAR = "Disappear";
    public const string APPEAR = "Appear";

    private const float MAX_START_DELAY = 2;
    private const float MIN_WANDER = 1.5f, MAX_WANDER = 2;
    private const float GONE_SECONDS = 2;
    private const float SEARCH_INTERVAL = 0.05f;
    private const float HAUNT_RADIUS = 5;
    private const float WALL_MARGIN = 1;
    private const float APPEAR_SECONDS = 1;

    /// <summary>It attacks after one return in so many.</summary>
    internal int _attackChance = 4;

    internal float _attackAfterDelay = 0.5f;
    internal Collider _collider = null!;

    public override void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName == ATTACK_EVENT) FireAtPlayer();
    }

    protected override void Start()
    {
        base.Start();
        Arm();
        StartTask(ActionPattern());
    }

    protected override void Update() => ShowMovement();

    private IEnumerator ActionPattern()
    {
        yield return WaitSecondsForActor(Random.Range(0, MAX_START_DELAY));
        while (true)
        {
            Wander();
            yield return WaitSecondsForActor(Random.Range(MIN_WANDER, MAX_WANDER));

            Halt();
            Trigger(DISAPPEAR);
            health.ableToTargeting = false;
            SetSolid(false);
            yield return WaitSecondsForActor(GONE_SECONDS);

            Vector2 point;
            // The search has no limit on tries, so the wait within it lets the game run on. As the
            // test follows the wait, the ghost moves to a point just found free, around where the
            // player was one interval ago.
            do
            {
                point = player.transform.position.xy + Random.insideUnitCircle * HAUNT_RADIUS;
                yield return WaitSecondsForActor(SEARCH_INTERVAL);
            }
            while (InsideRoom(point, WALL_MARGIN) != point || !IsFree(point));

            transform.position = point;
            Trigger(APPEAR);
            SetSolid(true);
            yield return WaitSecondsForActor(APPEAR_SECONDS);

            health.ableToTargeting = true;
            // By default one draw in four attacks; otherwise it wanders again at once.
            if (Random.Range(0, _attackChance) != 0) continue;
            Trigger(ATTACK_TRIGGER);
            yield return WaitSecondsForActor(_attackAfterDelay);
        }
    }

    private void SetSolid(bool isSolid)
    {
        _collider.sceneObject.layer = isSolid ? Layer.Actor : Layer.ActorLavitation;
        _collider.enabled = isSolid;
    }
}
