/*
 * The attack beat only triggers the clip; the hop and the shot come from events that the clip
 * sends back. A hop picks at random among the free cells that FindFreePosition gathers.
 */
namespace InGame.Actors;

/// <summary>The frog, whose clip makes it hop to a free cell and fire its controllers as they point.</summary>
[AwaitsEvents(MOVE_EVENT, ATTACK_EVENT)]
public sealed class FrogMobActor : BasicAttackActor
{
    public const string MOVE_EVENT = "move";
    public const float HOP_SECONDS = 1;

    private const int REACH = 3;
    private const float WALL_MARGIN = 0.5f;

    private readonly List<Vector2> _freePositionList = [];

    protected override void InitializeActionSync(ActionSync actionSync)
    {
        base.InitializeActionSync(actionSync);
        actionSync.AddAction(ActionSync.ActionState.Attack, () => Trigger(ATTACK_TRIGGER));
    }

    protected override void OnReceiveAnimationEventInternal(string eventName)
    {
        if (eventName == MOVE_EVENT) HopTo(FindFreePosition());
        else if (eventName == ATTACK_EVENT) FireExtrasAt(null);
    }

    private void HopTo(Vector2 landing)
    {
        Face(landing);
        // Ends an unfinished hop, so that two tweens do not pull at the position.
        transform.KillTweens();
        transform.TweenPosition(landing, HOP_SECONDS).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Tries the 49 offsets from -3 to 3 both ways, its own place included. Cells are brought
    /// inside the room before the test. With none free it returns its own position, and the frog
    /// hops on the spot.
    /// </summary>
    private Vector2 FindFreePosition()
    {
        _freePositionList.Clear();
        for (int x = -REACH; x <= REACH; x++)
        {
            for (int y = -REACH; y <= REACH; y++)
            {
                var cell = InsideRoom(position + new Vector2(x, y), WALL_MARGIN);
                if (IsFree(cell)) _freePositionList.Add(cell);
            }
        }
        return _freePositionList.Count > 0 ? _freePositionList.GetRandom() : position;
    }
}
