using System.Diagnostics.CodeAnalysis;

namespace Pexmoor.Engine;

/// <summary>
/// A behaviour attached to a scene object. It wakes when its object is first active, is enabled and disabled with it,
/// and starts once, before its first physics step, contact or update.
/// </summary>
public abstract partial class Component : EngineObject
{
    internal CallList.Slots callSlots;

    /// <summary>
    /// The lists of the callbacks that the component's kind overrides, a bit each, found when it first joins them; a byte,
    /// which lies beside the flags where a reference would make every component larger.
    /// </summary>
    internal byte callLists;

    private List<FrameTask>? _tasks;
    private bool _isWaking;
    private bool _hasStarted;
    private bool _isBeingDestroyed;

    public SceneObject sceneObject { get; private set; } = null!;

    /// <summary>The object's transform, kept at hand, so that a pass over many components reaches it in one step.</summary>
    public Transform transform { get; private set; } = null!;
    public string name => sceneObject.name;

    /// <summary>A disabled component gets no per-frame calls, but it still wakes and its frame tasks go on.</summary>
    public bool enabled
    {
        get;
        set
        {
            field = value;
            if (sceneObject is not null) Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool isActiveAndEnabled { get; private set; }

    public bool hasWoken { get; private set; }

    internal bool hasStarted => _hasStarted;

    internal override SceneObject host => sceneObject;

    protected virtual void Wake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }

    /// <summary>Override this for a start that is a frame task.</summary>
    protected virtual IEnumerator? StartRoutine() => null;

    protected virtual void PhysicsStep() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }

    /// <summary>
    /// While asked, the late updates pass over this component without calling it, and it keeps its place among them
    /// for when it is called again. Stopping undoes it.
    /// </summary>
    protected void SkipLateUpdates(bool skip) => CallList.lateUpdates.Skip(this, skip);

    protected virtual void OnDisable() { }

    /// <summary>Called only on a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    internal virtual void OnLayerChanged() { }

    /// <summary>
    /// Runs a routine up to its first wait and goes on with it in later frames, until it ends or this object is
    /// deactivated. Returns nothing if the routine ended at once or the object is inactive.
    /// </summary>
    public FrameTask? StartTask(IEnumerator routine) =>
        sceneObject.activeInHierarchy && !_isBeingDestroyed ? FrameTask.Start(this, routine, _tasks ??= []) : null;

    public void StopTask(FrameTask? task) => task?.Stop();

    public void StopAllTasks()
    {
        if (_tasks is not { Count: > 0 }) return;
        if (_tasks.Count == 1)
        {
            _tasks[0].Stop();
            return;
        }
        foreach (var task in _tasks.ToArray()) task.Stop();
    }

    /// <summary>Calls back after scaled seconds, even on an inactive object, unless this is destroyed first.</summary>
    public void CallAfter(float seconds, Action call) => DelayedCalls.Add(this, seconds, call);

    /// <summary>Cancels this component's delayed calls: those of one method, or all.</summary>
    public void CancelCalls(Action? call = null) => DelayedCalls.Cancel(this, call);

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public T Require<T>() where T : class => sceneObject.Require<T>();
    public T[] GetComponents<T>() where T : class => sceneObject.GetComponents<T>();
    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        sceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentsInChildren<T>(includeInactive);

    public override string ToString() => $"{sceneObject?.path} ({GetType().Name})";

    // The object's own transform is bound while the object is being made, before the object holds it.
    internal void Bind(SceneObject owner) => (sceneObject, transform) = (owner, owner.transform ?? (Transform)this);

    /// <summary>Makes the calls that the current flags ask for. A callback may change the flags and come back in.</summary>
    internal void Refresh()
    {
        if (!sceneObject.activeInHierarchy || _isBeingDestroyed)
        {
            StopAllTasks();
        }
        else if (!hasWoken)
        {
            hasWoken = _isWaking = true;
            Call(Callback.Wake);
            _isWaking = false;
        }

        bool shouldRun = enabled && sceneObject.activeInHierarchy && !_isWaking && !_isBeingDestroyed;
        if (shouldRun == isActiveAndEnabled) return;
        isActiveAndEnabled = shouldRun;
        if (!shouldRun) CallList.RemoveFromAll(this);
        else if (_hasStarted) CallList.AddToAll(this);
        else Loop.QueueStart(this);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void EnsureStarted()
    {
        if (_hasStarted || !isActiveAndEnabled) return;
        _hasStarted = true;
        if (--sceneObject.unstarted == 0) sceneObject.HearingChanged(null);
        CallList.AddToAll(this);
        Call(Callback.Start);
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.PhysicsStep: PhysicsStep(); break;
                case Callback.Update: Update(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.Wake: Wake(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Start:
                    Start();
                    if (StartRoutine() is { } routine) StartTask(routine);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void AnnounceDestruction()
    {
        if (_isBeingDestroyed) return;
        _isBeingDestroyed = true;
        Refresh();
        if (hasWoken) Call(Callback.Destroy);
    }

    internal void MarkDestroyed() => isDestroyed = true;

    internal override void DestroyNow()
    {
        AnnounceDestruction();
        MarkDestroyed();
        sceneObject.Detach(this);
    }
}

internal enum Callback { PhysicsStep, Update, LateUpdate, Wake, Enable, Start, Disable, Destroy }
