/*
 * Sets the engine's static state to a known start for each test, as xUnit creates a new instance
 * per test and disposes it afterwards. Frames advance only when a test calls Step or Run. Errors
 * logged meanwhile gather in a list that must be empty at the end, so a test that expects one has
 * to remove it.
 */
namespace Pexmoor.Engine.Tests;

/// <summary>Gives a test an empty scene, and fails it on any error in the log that it did not take.</summary>
[Collection("The engine's statics")]
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Log.onLine += Record;
        Clock.timeScale = 1f;
        Scenes.Register("Empty", _ => { });
        Scenes.Load("Empty");
    }

    protected List<string> errors { get; } = [];

    public virtual void Dispose()
    {
        // Copied first, because destroying a root changes the collection.
        foreach (var root in Scenes.persistent.roots.ToArray()) EngineObject.DestroyImmediate(root);
        Scenes.Load("Empty");
        // Detached before the assertion, which may throw and would leave this instance on the
        // static event.
        Log.onLine -= Record;
        Assert.Empty(errors);
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Loop.RunFrame();
    }

    protected static void Run(float seconds) => Step(Maths.RoundToInt(seconds / Loop.FRAME));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    private void Record(LogLevel level, string line)
    {
        if (level == LogLevel.Error) errors.Add(line);
    }
}
