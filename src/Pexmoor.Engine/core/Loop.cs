using System.Collections.Concurrent;

namespace Pexmoor.Engine;

/// <summary>The points of a frame at which the engine's systems run, in order.</summary>
public enum LoopPhase
{
    /// <summary>Before anything else: waiting for requests in flight on a stepped clock.</summary>
    FrameStart,

    /// <summary>After the physics steps and before the updates: pointer and key events.</summary>
    Input,

    /// <summary>After the updates and frame tasks: tweens and animators.</summary>
    Animation,

    /// <summary>After the late updates: layout, particles, trails, sound.</summary>
    Presentation,

    /// <summary>After the deferred destroys.</summary>
    FrameEnd,
}

/// <summary>Runs a frame. The window calls it sixty times a second; tests and tools call it as fast as they like.</summary>
public static class Loop
{
    public const float FRAME = 1f / 60f;

    private static readonly List<Action>[] _systems = [.. Enum.GetValues<LoopPhase>().Select(_ => new List<Action>())];
    private static readonly ConcurrentQueue<Action> _posted = new();
    private static readonly Queue<Component> _starts = new();
    private static readonly Queue<EngineObject> _doomed = new();

    public static bool isInFrame { get; private set; }

    /// <summary>Adds a system, usually from its static constructor.</summary>
    public static void Add(LoopPhase phase, Action system) => _systems[(int)phase].Add(system);

    /// <summary>Hands work to the start of the next frame. This is the only call that other threads may make.</summary>
    public static void Post(Action work) => _posted.Enqueue(work);

    public static void RunFrame(float realSeconds = FRAME)
    {
        isInFrame = true;
        Clock.BeginFrame(realSeconds);
        Run(LoopPhase.FrameStart);
        Scenes.AdvanceLoads();
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--) Log.Guard(work);

        RunStarts();
        while (Clock.NextStep())
        {
            RunStarts();
            Physics.Step();
        }
        Body.BlendAll();

        Run(LoopPhase.Input);
        RunStarts();
        CallList.updates.Run();
        DelayedCalls.FireDue();
        FrameTask.ResumeDue();
        Run(LoopPhase.Animation);
        CallList.lateUpdates.Run();
        Run(LoopPhase.Presentation);
        FrameTask.ResumeAt(Wait.endOfFrame);

        while (_doomed.TryDequeue(out var target)) EngineObject.DestroyImmediate(target);
        Run(LoopPhase.FrameEnd);
        isInFrame = false;
    }

    internal static void QueueStart(Component component) => _starts.Enqueue(component);
    internal static void DestroyAtFrameEnd(EngineObject target) => _doomed.Enqueue(target);

    private static void RunStarts()
    {
        while (_starts.TryDequeue(out var component)) component.EnsureStarted();
    }

    private static void Run(LoopPhase phase)
    {
        var systems = _systems[(int)phase];
        for (int i = 0; i < systems.Count; i++) Log.Guard(systems[i]);
    }
}
