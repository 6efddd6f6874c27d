/*
 * Turns a fraction that climbs from 0 to 1 into handler calls. InitSync registers with the scene's
 * ActionSyncManager, whose routine then calls CheckActionCycle; that queues the asset's states
 * when a cycle begins and dequeues them as they fall due. The component must be attached to its
 * actor before InitSync, which uses the actor's health.
 */
namespace InGame.Actors;

/// <summary>Fires a mob's handlers at equal shares of each cycle of the common beat.</summary>
public sealed class ActionSync : ActorComponent<ActionSync>
{
    public enum ActionState
    {
        None,
        Move,
        Stop,
        Attack,
        Action1,
    }

    internal ActionData _data = null!;

    private readonly Queue<ActionState> _queuedActions = [];
    private readonly Dictionary<ActionState, Action> _actionDictionary = [];
    private float _prevTimeStep = float.MaxValue;
    private ActionSyncManager? _manager;

    /// <summary>Extra seconds to wait before the first cycle.</summary>
    public Func<float>? customDelayGetter { get; set; }

    public IReadOnlyList<ActionState> actionCycle => _data.actionCycle;
    public int actionCount => actionCycle.Count;

    public void AddAction(ActionState state, Action callback) => _actionDictionary[state] = callback;

    public void InitSync()
    {
        _manager = InstanceContainer.gameController?.actionSyncManager;
        _manager?.Register(this);
        actor.health.onDie += Unregister;
    }

    public void CheckActionCycle(float timeStep)
    {
        // A fraction below the last one marks a new cycle; the initial float.MaxValue makes the
        // first call count as one.
        if (timeStep < _prevTimeStep)
        {
            ResetActionCycle();
        }

        _prevTimeStep = timeStep;
        while (_queuedActions.Count > 0)
        {
            // Worked out from how many states have gone: four fall due at 0, 0.25, 0.5 and 0.75. A
            // long frame can fire several in one call.
            float threshold = (float)(actionCount - _queuedActions.Count) / actionCount;
            if (timeStep < threshold && !Maths.Approximately(timeStep, threshold))
            {
                return;
            }

            var state = _queuedActions.Dequeue();
            // A state without a handler still uses up its share, which keeps later ones on time.
            if (state != ActionState.None && _actionDictionary.TryGetValue(state, out var callback))
            {
                callback();
            }
        }
    }

    public void ResetActionCycle()
    {
        foreach (var state in actionCycle)
        {
            _queuedActions.Enqueue(state);
        }
    }

    public void Unregister()
    {
        _manager?.Unregister(this);
        _manager = null;
    }

    protected override void OnDestroy() => Unregister();
}
