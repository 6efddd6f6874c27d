/*
 * Tests the Animator by playing small state machines on a figure with one child, Body. Play gives
 * the figure an animator and puts it into the active scene; the test then sets triggers or
 * parameters, steps frames by hand and checks the state, the pose of Body or the events heard.
 * Ear, a component on the same figure, notes those events in order.
 */
namespace Pexmoor.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the figure exists before EngineTest
    /// loads the empty scene. It joins that scene later, in Play.
    /// </summary>
    private readonly SceneObject _figure = new("Figure");
    private readonly Transform _body;
    private readonly Ear _ear;

    public AnimatorTests()
    {
        _body = _figure.AddChild("Body").transform;
        // A rest position other than zero shows whether tracks add to the rest pose or replace it.
        _body.localPosition = new Vector3(1, 0, 0);
        _ear = _figure.AddComponent<Ear>();
    }

    /// <summary>
    /// Builds a new machine at each access, so a test can extend its own. Attack moves Body by 2
    /// along X in one second, hides it from 0.75 on, raises events at 0 and 0.4 and calls the Ear
    /// at 1, then gives way to the looping Idle.
    /// </summary>
    private static StateMachine Fighter => new StateMachine(new Clip("Idle", 1).Loop().Event(0.5f, "breath"))
        .State(Clip.Rest("Walk")).Toggle("move", "Idle", "Walk")
        .Trigger(new Clip("Attack", 1).MoveX("Body", (0, 0), (1, 2, Ease.Linear)).Active("Body", (0.75f, false))
            .Event(0, "start").Event(0.4f, "attack").Call<Ear>(1, ear => ear.End()), then: "Idle")
        .Trigger(new Clip("Die", 1)).Final("Die");

    [Fact]
    public void ALongFrameSkipsNoEventAcrossStatesAndLoops()
    {
        var animator = Play(Fighter);
        // One frame now covers 3.75 seconds. Attack takes the first, and the other 2.75 pass in
        // Idle, with a breath at 0.5, 1.5 and 2.5 and the third loop left at 0.75.
        animator.speed = 3.75f / Loop.FRAME;
        animator.SetTrigger("Attack");
        Step();
        Assert.Equal(["start", "attack", "end", "breath", "breath", "breath"], _ear.heard);
        Assert.Equal(0.75f, animator.stateTime01, 0.001f);
    }

    [Fact]
    public void TriggersWaitForTheirStateAndDoNotPileUp()
    {
        var animator = Play(Fighter.On("Revive", "Idle", from: "Die"));
        animator.SetTrigger("Attack");
        animator.SetTrigger("Attack");
        animator.SetTrigger("Revive");
        Run(1.2f);
        Assert.Equal(["start", "attack", "end"], _ear.heard);

        // The Revive set earlier is still waiting for Die, so it fires as soon as that state is
        // entered and leads back to Idle.
        animator.SetTrigger("Die");
        Step(2);
        Assert.Equal("Idle", animator.stateName);

        // No Revive is waiting this time, so Die holds. After the revival move leads on to Walk,
        // and the Attack asked for during Die does not play.
        animator.SetTrigger("Die");
        Step();
        animator.SetTrigger("Attack");
        animator.SetBool("move", true);
        Run(2);
        Assert.Equal("Die", animator.stateName);
        animator.SetTrigger("Revive");
        Step(2);
        Assert.Equal("Walk", animator.stateName);
    }

    [Fact]
    public void TracksWorkFromTheRestPoseAndReturnToIt()
    {
        var animator = Play(Fighter.Blend("lift", new Clip("Lift", 1).MoveY("Body", (0, 0), (1, 4, Ease.Linear))));
        animator.SetTrigger("Attack");
        animator.SetFloat("lift", 0.25f);
        Run(0.8f);
        // X is 1 at rest plus 0.8 of 2, which makes 2.6; Y is 0.25 of 4, which makes 1. Body is
        // hidden because 0.8 is past 0.75.
        AssertNear(new Vector3(2.6f, 1, 0), _body.localPosition);
        Assert.False(_body.sceneObject.activeSelf);

        // Copied in the middle of the attack, while Body is moved and hidden. The copy must still
        // come to the true rest pose, not take the moved one for it.
        var twin = EngineObject.Instantiate(_figure).transform.GetChild(0);
        Run(0.3f);
        AssertNear(new Vector3(1, 1, 0), _body.localPosition);
        AssertNear(new Vector3(1, 0, 0), twin.localPosition);
        Assert.True(_body.sceneObject.activeSelf && twin.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(false, "Idle")]
    [InlineData(true, "Attack")]
    public void ReactivationStartsOverUnlessTheStateIsKept(bool keepState, string expected)
    {
        var animator = Play(Fighter);
        animator.keepState = keepState;
        // Starting at 0.5 passes over the events at 0 and 0.4, and one frame does not reach the
        // end, so nothing is heard in either case.
        animator.Play("Attack", 0.5f);
        Step();
        _figure.SetActive(false);
        _figure.SetActive(true);
        Step();
        Assert.Equal(expected, animator.stateName);
        Assert.Empty(_ear.heard);
    }

    [Fact]
    public void APauseHoldsEventsUnlessOnRealTimeAndAReceiverMayEndThePlaying()
    {
        var animator = Play(Fighter);
        _ear.onHeard = () => _figure.SetActive(false);
        Clock.timeScale = 0;
        animator.SetTrigger("Attack");
        Run(1);
        Assert.Empty(_ear.heard);

        animator.realTime = true;
        // One frame would now run through the whole attack and many breaths. Only "start" is
        // heard, because the listener deactivates the figure at once.
        animator.speed = 1000;
        Step();
        Assert.Equal(["start"], _ear.heard);
    }

    [Fact]
    public void WhatAClipCannotReachIsReported()
    {
        var animator = Play(Fighter.State(new Clip("Wave", 1).Turn("Arm", (0, 5)).Call<Animator>(0, a => a.Play("x"))));
        // The match ignores case, and it covers End, which only a Call uses. The x is a mere
        // argument of a called method and does not count.
        Assert.True(animator.machine.Raises("End") && animator.machine.Raises("ATTACK") && !animator.machine.Raises("x"));
        Assert.Contains("Arm", Assert.Single(animator.FindProblems()));
        EngineObject.DestroyImmediate(_ear);
        // Without the Ear, the events breath, start and attack and the call to Ear add four
        // problems to that of the missing Arm.
        Assert.Equal(5, animator.FindProblems().Count());
    }

    [Fact]
    public void RunningAnimatorsAndTweensAllocateNothing()
    {
        var animator = Play(Fighter);
        // Room for all the events in advance, since a growing list would allocate and spoil the
        // count.
        _ear.heard.Capacity = 100;
        _figure.transform.TweenScale(2, 0.5f).SetLoops(Tween.FOREVER, LoopType.Yoyo);
        long AllocatedByAnAttack()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            animator.SetTrigger("Attack");
            Run(2);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first round is a warm-up: one-time costs of first use fall here, and its count is
        // dropped.
        AllocatedByAnAttack();
        Assert.Equal(0, AllocatedByAnAttack());
    }

    private Animator Play(StateMachine machine)
    {
        var animator = _figure.AddComponent(new Animator { machine = machine });
        Scenes.active.Add(_figure);
        return animator;
    }

    private sealed class Ear : Component, IAnimationEventListener
    {
        [NotCloned] public readonly List<string> heard = [];
        [NotCloned] public Action? onHeard;

        /// <summary>
        /// The name is noted before the callback runs, so it stays in the list even if the callback
        /// deactivates the figure. End does not invoke the callback.
        /// </summary>
        public void Trigger(string eventName)
        {
            heard.Add(eventName);
            onHeard?.Invoke();
        }

        public void End() => heard.Add("end");
    }
}
