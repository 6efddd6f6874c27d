/*
 * Checks tweens from start to end: delays, early endings, clocks, sequences and ease curves. Each
 * test runs the engine for a set time and compares the node's placement and a count of callbacks
 * with values worked out by hand. The node and the count are made anew for each test case, since
 * xUnit builds a new instance for it.
 */
namespace Pexmoor.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Transform _node;
    private int _completions;

    public TweenTests() => _node = SceneObject.Create("Node").transform;

    [Fact]
    public void ADelayedTweenStartsFromWhereItsTargetIsByThenAndCanBeYielded()
    {
        _node.StartTask(Routine());
        Run(0.25f);
        _node.localPosition = new Vector3(2, 0, 0);
        Run(0.75f);
        // The tween starts at 0.5 s from x = 2, so it is halfway in time here. The default ease
        // has then covered 0.75 of the way: 2 + 0.75 * 2 = 3.5. Starting from 0 would give 3.
        Assert.Equal((3.5f, 0), (MathF.Round(_node.localPosition.x, 2), _completions));
        Run(0.6f);
        Assert.Equal((4f, 1), (_node.localPosition.x, _completions));

        IEnumerator Routine()
        {
            yield return _node.TweenLocalPositionX(4, 1).SetDelay(0.5f);
            _completions++;
        }
    }

    [Theory]
    [InlineData("kill", 1, 0)]
    [InlineData("complete", 3, 1)]
    [InlineData("destroy", 1, 0)]
    public void OnlyCompletingReachesTheEndAndCallsBack(string how, float scale, int completions)
    {
        var tween = _node.TweenScale(3, 1).OnComplete(() => _completions++);
        if (how == "kill") _node.sceneObject.KillTweens();
        if (how == "complete") _node.CompleteTweens();
        if (how == "destroy") EngineObject.DestroyImmediate(_node.sceneObject);
        Run(2);
        Assert.Equal((scale, completions, false), (_node.localScale.x, _completions, tween.isActive));
    }

    [Fact]
    public void EachTweenKeepsToItsClock()
    {
        float scaled = 0, real = 0, manual = 0;
        Tween.Value(0, 1, 1, value => scaled = value, _node);
        // Changing the default leaves the tween above on its clock, and RealTime overrides it for
        // the next one.
        Tweens.defaultClock = TweenClock.Manual;
        Tween.Value(0, 1, 1, value => real = value, _node).RealTime();
        Tween.Value(0, 1, 1, value => manual = value, _node).SetEase(Ease.Linear);

        Clock.timeScale = 0;
        Run(1.1f);
        Assert.Equal((0f, 1f, 0f), (scaled, real, manual));
        Clock.timeScale = 1;
        Tweens.Step(0.5f);
        Run(1.1f);
        Assert.Equal((1f, 0.5f), (scaled, manual));
        Tweens.defaultClock = TweenClock.Normal;
        // With the default back at Normal, Run also moves the manual tween: 0.5 + 0.6 passes its
        // end.
        Run(0.6f);
        Assert.Equal(1, manual);
    }

    [Fact]
    public void ASequenceRunsEveryMemberOfEveryRoundEvenInOneStep()
    {
        Tween.Sequence()
            .Append(_node.TweenLocalPositionX(2, 1)).Join(_node.TweenScale(2, 0.5f).SetLoops(2, LoopType.Yoyo))
            .AppendCallback(() => _completions++)
            .Append(_node.PunchScale(Vector3.one, 0.5f))
            .SetLoops(3);
        Run(0.5f);
        // The first half of the yoyo ends at 0.5 s, with the scale at its peak.
        Assert.Equal(2, _node.localScale.x, 0.01f);
        _node.CompleteTweens();
        // The remaining rounds are finished in one call, yet the callback has run once per round.
        Assert.Equal((2f, 1f, 3), (_node.localPosition.x, _node.localScale.x, _completions));
    }

    [Fact]
    public void EveryEaseMeetsItsEnds() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        // Sampled just inside the ends, so a curve that jumps there is caught.
        Assert.Equal(0, ease.Evaluate(1e-5f), 0.01f);
        Assert.Equal(1, ease.Evaluate(1 - 1e-5f), 0.01f);
    });
}
