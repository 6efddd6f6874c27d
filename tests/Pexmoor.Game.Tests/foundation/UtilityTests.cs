/*
 * Covers the small helpers that game code leans on: timers, wait triggers, weighted draws, the
 * wall probe, text formatting and haptics. Tests that need the game's clock, physics or language
 * run inside Scenario.Run and move time on with Run or Step. Random draws are judged by their
 * share over many tries, and the rest by exact or nearly exact values.
 */
namespace Pexmoor.Game.Tests;

public sealed class UtilityTests
{
    [Fact]
    public void ATimerFollowsTheGamesClockAndTellsHowItEnded() => Scenario.Run(game =>
    {
        List<string> calls = [];
        var timer = new Timer();
        // Rewinds the one shared timer to a second and attaches both callbacks, so each phase
        // below differs only in how the timer ends.
        Timer Wind() => timer.Reset(1).OnComplete(() => calls.Add("complete")).OnFinally(() => calls.Add("finally"));

        Time.customScale = 0;
        Wind().Start();
        // Two seconds at scale 0 must add nothing, or the progress read after the next 0.9 seconds
        // would already be full.
        game.Run(2);
        Time.customScale = 1;
        game.Run(0.9f);
        Assert.Equal(0.9f, timer.currentProgress01, 0.02f);
        game.Run(0.2f);
        Assert.Equal(["complete", "finally"], calls);
        Assert.False(timer.isWorking);

        calls.Clear();
        Wind().SetPredicate(() => timer.elapsedTime < 0.2f).Start();
        game.Run(0.3f);
        // A predicate that turns false ends the timer early, and progress then reads 1 although
        // only about 0.2 of the second has passed.
        Assert.Equal((false, 1f), (timer.isWorking, timer.currentProgress01));
        Wind().Start().Stop();
        game.Run(2);
        // The calls were last cleared before the predicate's run, so that ending and the Stop
        // together leave a single "finally" and no "complete".
        Assert.Equal(["finally"], calls);
        Assert.True(timer.waitWhileRunning.keepWaiting);
    });

    [Fact]
    public void EachSignalLetsOneWaitThrough()
    {
        var names = new StringTrigger();
        names.AddTriger("Attack");
        names.AddTriger("other");
        names.AddTriger("attack");
        IWait[] waits = [new WaitForStringTrigger("ATTACK", names), new WaitForCountTrigger(new CountTrigger { count = 2 })];
        // Reading keepWaiting uses up a signal, so the three reads of the tuple, taken left to
        // right, are the test. Two names match "ATTACK" without regard to case and "other" doesn't
        // count, so the third read has to wait, as it does with a count of 2.
        Assert.All(waits, wait => Assert.Equal((false, false, true), (wait.keepWaiting, wait.keepWaiting, wait.keepWaiting)));
    }

    [Fact]
    public void DrawsFollowTheirWeights() => Scenario.Run(game =>
    {
        const int DRAWS = 8000;
        // With 8000 draws the standard deviation of a share is at most about 0.0056, so a
        // tolerance of 0.02 leaves more than three deviations.
        static void AssertShare(float share, Func<bool> draw) =>
            Assert.Equal(share, Enumerable.Range(0, DRAWS).Count(_ => draw()) / (float)DRAWS, 0.02f);

        // RemoveItem takes out the A of weight 50 and keeps the first, leaving 1 against 3, a
        // share of 0.25.
        var selector = new RandomSelector<string>().AddItem(1, "A").AddItem(3, "B").AddItem(50, "A").RemoveItem("A");
        AssertShare(0.25f, () => selector.GetValue() == "A");
        // The default fills the total up to 8: A and B weigh 4 together, so X gets the other 4
        // (0.5) and B has 3 of 8 (0.375).
        selector.SetDefault(8, "X");
        AssertShare(0.5f, () => selector.GetValue() == "X");
        AssertShare(0.375f, () => selector.GetValue() == "B");
        Assert.Null(selector.Clear().GetValue());

        AssertShare(0.3f, () => Utility.ToRandomPercent(0.3f));
        Assert.False(Utility.ToRandomPercent(0));
        Assert.True(Utility.ToRandomPercent(1));
        // Three items have six orders, and each should be equally likely.
        AssertShare(1 / 6f, () => new List<int> { 1, 2, 3 }.Shuffle() is [1, 2, 3]);
    });

    [Fact]
    public void TheWallProbePointsAwayFromWalls() => Scenario.Run(game =>
    {
        var wall = SceneObject.Create("Wall");
        wall.layer = Layer.Block;
        wall.transform.position = new Vector3(2.1f, 0, 0);
        // Centred on 2.1 and 4 wide, the wall spans x from 0.1 to 4.1. With a reach of 0.5, the
        // probe at 0 touches its left face, the one at -3 is too far away, and the one at 2 is
        // inside the wall and gets no direction.
        wall.AddComponent(new BoxCollider { size = new Vector2(4, 20) });
        static Vector2 NormalAt(float x) =>
            Utility.ComputeNormalOnNearRange2D(new Vector2(x, 0), 0.5f, Layer.Mask(Layer.Block));

        Assert.InRange(Vector2.Distance(new Vector2(-1, 0), NormalAt(0)), 0, 1e-4f);
        Assert.Equal((Vector2.zero, Vector2.zero), (NormalAt(-3), NormalAt(2)));
    });

    /// <summary>
    /// Each part has three decimal digits: 2 * 1,000,000 + 10 * 1,000 + 7. Missing parts count as
    /// zero and a fourth is ignored.
    /// </summary>
    [Theory]
    [InlineData("2.10.7", 2_010_007)]
    [InlineData("3", 3_000_000)]
    [InlineData("1.2.3.4", 1_002_003)]
    public void VersionsBecomeNumbers(string text, int number) => Assert.Equal(number, Utility.GetAppVersion(text));

    [Fact]
    public void TextsAreFormatted() => Scenario.Run(game =>
    {
        Localizer.SetLanguage(Localizer.Language.EN_US);
        Assert.Equal("a%20b%2Bc%26", Utility.EscapeURL("a b+c&"));
        // Channels are clamped to 0..1 before conversion, so 2 becomes FF and -1 becomes 00. Alpha
        // is left out.
        Assert.Equal("<size=9><color=#FF8000>x</color></size>", "x".SetRichFormat(new Color(2, 0.5f, -1, 0), 9));
        Assert.Equal("12.35%", 0.123456f.ToPercentString());
        Assert.Equal(
            ["1d 3h", "0h 59m", "45s"],
            new[] { 27 * 3600, 59 * 60, 45 }.Select(seconds => TimeSpan.FromSeconds(seconds).GetLocalizedTimeLeft()));
    });

    [Fact]
    public void HapticsPlayOnlyUntilTheManagerStarts() => Scenario.Run(game =>
    {
        List<HapticPreset> felt = [];
        Haptics.motor = felt.Add;
        HapticManager.BulletShotHaptic(0.8f, 0.3f);
        HapticManager.BulletShotHaptic(0.5f, 0.2f);
        HapticManager.BulletShotHaptic(0.9f, 0.05f);
        game.Step();
        HapticManager.Deactive();
        // This call comes after Deactive and must add nothing to the three presets already felt.
        HapticManager.ShotgunHaptic();

        Assert.False(HapticManager.isActive);
        Assert.Equal([HapticPreset.MediumImpact, HapticPreset.LightImpact, HapticPreset.RigidImpact], felt);
    });
}
