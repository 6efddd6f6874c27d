/*
 * Checks the life of pooled objects: handing out, returning, preloading, disposal and destruction
 * from outside. A small component implements the pool's interfaces and writes its callbacks to a
 * static list, where the pool's own events are added too, so that one list shows the order of
 * both. The tests then compare instances by identity and look at their active state.
 */
namespace Pexmoor.Game.Tests;

public sealed class PoolTests
{
    private sealed class Pooled : Component, IInstance, IProvideHandler, IReturnHandler
    {
        /// <summary>
        /// Static, so instances share it and entries outlive a test. Clear it before the calls that
        /// are to be compared.
        /// </summary>
        public static readonly List<string> calls = [];

        public bool isProvided { get; set; }
        public IObjectPool? pool { get; set; }

        public void OnProvide() => calls.Add($"provide handler {sceneObject.activeSelf}");
        public void OnReturn() => calls.Add($"return handler {sceneObject.activeSelf}");
    }

    [Fact]
    public void InstancesGoRoundInOrderAndOnlyOnce() => Scenario.Run(game =>
    {
        var template = new SceneObject("Pooled").AddComponent<Pooled>();
        template.transform.localPosition = new Vector3(1, 2, 3);
        var pool = new GameObjectPool<Pooled>().SetPrefab(template).SetActiveOnProvide(true);
        var (first, second) = (pool.Provide(), pool.Provide());
        pool.onReturn += _ => Pooled.calls.Add("return event");
        pool.onProvide += _ => Pooled.calls.Add("provide event");
        Pooled.calls.Clear();

        // Moves the instance away from the prefab's position, so the later check can tell that
        // providing puts it back.
        second.transform.position = Vector3.zero;
        second.ReturnToPool();
        // The second return and the return of the template, which the pool never handed out, must
        // change nothing. The list of calls would show either one.
        second.ReturnToPool();
        pool.Return(template);
        Assert.Same(second, pool.Provide());
        // On return the object is inactive before the handler runs. On provide the handler runs
        // while it is still inactive, and it is active once Provide is done.
        Assert.Equal(["return event", "return handler False", "provide handler False", "provide event"], Pooled.calls);
        Assert.True(second is { isProvided: true, sceneObject.activeSelf: true });
        Assert.Equal(new Vector3(1, 2, 3), second.transform.localPosition);

        second.ReturnToPool();
        first.ReturnToPool();
        // Waiting instances leave in the order they came back, oldest first.
        Assert.Equal([second, first], new[] { pool.Provide(), pool.Provide() });
        // Preload counts the instances in use: 5 wanted less 2 handed out leaves 3 waiting.
        Assert.Equal(3, pool.Preload(5).waiting.Count);

        pool.Dispose();
        game.Step();
        // Disposal also destroys an instance that was still handed out.
        Assert.False(first.Exists());
        Assert.Null(pool.Provide());
    });

    [Fact]
    public void DestroyedInstancesAreNeverHandedOut() => Scenario.Run(game =>
    {
        var pool = new GameObjectPool<Pooled>().SetPrefab(new SceneObject("Pooled").AddComponent<Pooled>());
        var (inUse, idle) = (pool.Provide(), pool.Provide());
        var copy = SceneObject.Instantiate(inUse);
        idle.ReturnToPool();
        // One instance is destroyed while in use and one while waiting. The pool must refuse the
        // first on return and pass over the second when providing.
        SceneObject.DestroyImmediate(inUse.sceneObject);
        SceneObject.DestroyImmediate(idle.sceneObject);
        inUse.ReturnToPool();
        Assert.True(pool.Provide().Exists());

        // A copy of a pooled object belongs to no pool, so returning it destroys it.
        copy.ReturnToPool();
        game.Step();
        Assert.False(copy.Exists());
    });
}
