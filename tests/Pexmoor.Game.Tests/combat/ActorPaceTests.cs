/*
 * Checks walking, pushing, the action beat and time scaling against the running game. Each test
 * plays in its own process through Scenario.Run, so static state such as Time.customScale cannot
 * leak between them. Actors are spawned first, then the driver advances the clock while positions
 * or times are sampled.
 */
using Pexmoor.Content;
using static InGame.Actors.ActionSync.ActionState;

namespace Pexmoor.Game.Tests;

public class ActorPaceTests
{
    private static Actor Mob() => ActorKit.Build(new Actor(), "Mob", Team.EType.Enemy, 0.4f);

    [Fact]
    public void AMobWalksFasterThanItsSpeedAndAPushFadesOut() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Spawn(Mob().Walks(2), (-4, 2));
        var move = mob.move!;
        move.MoveDirection(Vector2.right);
        game.Run(0.5f);
        Assert.Equal(2.7f, Travel(1), 0.06f);

        Time.customScale = 0;
        Assert.Equal(0, Travel(0.5f));
        Time.customScale = 1;

        move.Stop();
        move.React((10, 0));
        Assert.Equal(1.6f, Travel(1), 0.02f);

        float Travel(float seconds)
        {
            float from = mob.rb!.position.x;
            game.Run(seconds);
            return mob.rb.position.x - from;
        }
    });

    [Fact]
    public void TheBeatSharesOutItsCycleAndAStunHoldsIt() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Spawn(Mob().Beat(Move, None, Stop, Attack), (0, 3));
        var times = new List<float>();
        foreach (var state in mob.actionSync!.actionCycle) mob.actionSync.AddAction(state, () => times.Add(Time.time));
        mob.actionSync.InitSync();

        game.RunUntil(() => times.Count == 2);
        mob.buffSystem!.CreateBuff<BuffStun>(1.5f)!.Start();
        game.RunUntil(() => times.Count == 4);
        // Times count from the first action, so any delay before it drops out. The gaps are 2.4,
        // 2.7 and 2.45 seconds, and the stun starts in the middle one.
        Assert.Equal([0, 2.4f, 5.1f, 7.55f], times.Select(time => time - times[0]), (a, b) => MathF.Abs(a - b) < 0.1f);
    });

    [Fact]
    public void TheTimeScaleIsTheProductOfTheLiveTokens() => Scenario.Run(_ =>
    {
        TimeScaler.AddScale(0, out var pause);
        TimeScaler.AddScale(-1, out var secondPause);
        TimeScaler.AddScale(0.1f, out var slowMotion);
        // With the zero token gone, the -1 token must still count as a pause; removing that too
        // leaves 0.1.
        TimeScaler.RemoveScale(ref pause);
        Assert.True(TimeScaler.isPause);
        TimeScaler.RemoveScale(ref secondPause);
        Assert.Equal((0.1f, false), (Time.timeScale, TimeScaler.isPause));
        TimeScaler.ClearTimeScale();
        // The clear has already dropped this token, so removing it late must leave the scale at 1.
        TimeScaler.RemoveScale(ref slowMotion);
        Assert.Equal(1, Time.timeScale);
    });
}
