/*
 * Plays the dice, potion and slot machine events of a run through their buttons and checks that
 * the hero gets what the screen promised. A test stages a run, enters an event, often with a fixed
 * draw that decides the outcome, presses its buttons and compares the run's state with the text or
 * icon shown. Some tests resume the run in the middle, to check that an outcome cannot be changed
 * that way and that skipped rooms stay skipped. Leaving an event uncovers the screen again, and
 * tests wait for that before they go on.
 */
using EffectType = InGame.Chapter.PotionEffect.EffectType;
using EventType = InGame.Chapter.EncounterEventManager.EventType;

namespace Pexmoor.Game.Tests;

public sealed class EncounterEventTests
{
    [Fact]
    public void EveryFaceOfTheDieDoesWhatItsRowSays() => Scenario.Run(game =>
    {
        // The expected numbers rest on a hero with 250 maximum health and 50 damage: "becomes 60%"
        // gives 150, and "+20%" gives 60. Healing is a share of the maximum, so 100 + 20% of 250
        // is 150, but the loss is a share of the current health, so 100 falls to 80. At 1 health
        // the loss takes nothing, so the die cannot kill.
        var run = StagedRun.Unbegun(game);
        (DiceOutcome face, bool withAd, int health, string row, Func<float> read, float expected)[] cases =
        [
            (DiceOutcome.SetHealth, false, 250, "becomes 60%", Health, 150),
            (DiceOutcome.SetHealth, true, 10, "becomes 80%", Health, 200),
            (DiceOutcome.Heal, false, 100, "Heal 20%", Health, 150),
            (DiceOutcome.Heal, true, 100, "Heal 40%", Health, 200),
            (DiceOutcome.Hurt, false, 100, "Lose 20%", Health, 80),
            (DiceOutcome.Hurt, false, 1, "Lose 20%", Health, 1),
            (DiceOutcome.Hurt, true, 100, "Heal 20%", Health, 150),
            (DiceOutcome.Attack, false, 250, "+20%", () => run.hero.statSystem.damage, 60),
            (DiceOutcome.Attack, true, 250, "+30%", () => run.hero.statSystem.damage, 65),
            (DiceOutcome.Shortcut, false, 250, "starts at 80%", () => ChapterSystem.bossHpMultiplier, 0.8f),
            (DiceOutcome.Shortcut, true, 250, "starts at 70%", () => ChapterSystem.bossHpMultiplier, 0.7f),
            (DiceOutcome.Perk, false, 250, "a random perk", Perks, 1),
            (DiceOutcome.Perk, true, 250, "2 random perks", Perks, 2),
        ];
        foreach (var (face, withAd, health, row, read, expected) in cases)
        {
            // A fresh run for each case keeps perks, damage and the boss's health multiplier of
            // one case out of the next. The readers in the table look the hero up when they are
            // called, so they see the hero of this run.
            run.Begin();
            game.Press("SkipBoosts");
            // Leaves nine entries, the first and the last eight: from 20 entries, 11 are removed.
            // A sequence shorter than nine would throw here.
            run.sequence.RemoveRange(1, run.sequence.Count - 9);
            run.hero.health.SetHealth(health);
            run.Enter(EventType.Dice, DrawFor(face));
            game.Press("RollDice");
            game.Run(1.3f);
            // Once the die has been rolled, the event can no longer be declined.
            Assert.False(game.CanPress("LeaveDice"));
            if (withAd) game.Press("ImproveDice");

            // Read after the ad, since an improved outcome rewrites the text of its own row. The
            // rows stand in the order of the enum's values.
            Assert.Contains(row, game.Find<DiceEvent>()._rows[(int)face]._text.text);
            game.Press("TakeDice");
            // The face and the ad flag are the same on both sides. They are there so that a
            // failure names the case it came from.
            Assert.Equal((face, withAd, expected), (face, withAd, read()));
            run.AwaitUncovered();
        }

        float Health() => run.hero.health.value;
        static float Perks() => ModuleSystem.inst!.moduleIds.Count(id => id != 0);
    });

    [Fact]
    public void RoomsSkippedByTheDieStaySkippedAfterAResume() => Scenario.Run(game =>
    {
        var run = Begin(game);
        run.Enter(EventType.Dice, DrawFor(DiceOutcome.Shortcut));
        var map = InstanceContainer.indicatorController.mapSequenceController;
        int position = map.currentPosition;
        // Copied before the roll, because the shortcut removes the first three entries from the
        // live sequence.
        string[] rest = [.. run.sequence.Skip(3)];
        game.Press("RollDice");
        game.Press("TakeDice");
        run.AwaitUncovered();
        Assert.Equal(rest, run.sequence);
        Assert.Equal((3, position + 3), (ChapterSequencer.instance!.currentStageAt0, map.currentPosition));

        run.Resume();
        Assert.Equal(rest, run.sequence);
        // The stage index has moved on by three, yet the count of cleared stages is 1, so skipped
        // rooms do not count as cleared.
        Assert.Equal((3, 1), (ChapterSequencer.instance.currentStageAt0, run.director.clearStageCount));
    });

    [Theory]
    [InlineData(EventType.Dice, "RollDice", "TakeDice")]
    [InlineData(EventType.Potion, "Potion1", "Drink")]
    [InlineData(EventType.SlotMachine, "Spin", "LeaveSlots")]
    public void AResumedEventHasTheSameOutcomeAndLeadsToARoom(EventType type, string play, string finish) =>
        Scenario.Run(game =>
        {
            var run = Begin(game);
            run.Enter(type);
            string first = Play();
            for (int restart = 0; restart < 3; restart++)
            {
                run.Resume();
                // A resumed event stands alone: there is no room behind it until the event has
                // been finished.
                Assert.Null(InstanceContainer.stage);
                Assert.Equal(first, Play());
            }

            game.Press(finish);
            run.AwaitUncovered();
            Assert.NotNull(InstanceContainer.stage);
            Assert.True(InstanceContainer.input.controlEnable && game.CanPress("Pause"));
            // The event was played four times, once at first and once after each of three
            // restarts, but counts as one cleared stage.
            Assert.Equal(1, run.director.clearStageCount);
            Assert.Equal(ChapterSystem.ScreenState.Default, ChapterSystem.currentScreenState);

            // Plays the event up to the point where it can be finished, without finishing it, and
            // returns its outcome as text. For the slot machine that is the whole reel with the
            // winning prize marked, so a resume that kept the reel but moved the winner would be
            // noticed.
            string Play()
            {
                game.Press(play);
                game.RunUntil(() => game.CanPress(finish));
                return type switch
                {
                    EventType.Dice => $"{game.Find<DiceEvent>().rolled}",
                    EventType.Potion => game.Find<PotionEvent>()._effectDescriptionText.text,
                    _ => string.Join(' ', game.Find<SlotEvent>().randomSlots
                        .Select(prize => (prize.type, prize.value, prize == WonPrize(game)))),
                };
            }
        });

    [Theory]
    [InlineData(EventType.Dice, "LeaveDice")]
    [InlineData(EventType.Potion, "LeavePotions")]
    public void AnEventCanBeDeclinedUnlessItWasResumed(EventType type, string leave) => Scenario.Run(game =>
    {
        var run = Begin(game);
        run.Enter(type);
        game.Press(leave);
        run.AwaitUncovered();
        Assert.True(StageName.IsRoom(run.sequence[0]));
        Assert.Empty(PotionEffect.potions);

        // The same run goes through the event a second time, now with a resume, after which the
        // button to decline stays closed.
        run.Enter(type);
        run.Resume();
        game.Run(1);
        Assert.False(game.CanPress(leave));
    });

    [Fact]
    public void TheSlotMachinePaysWhatItShowsAndSpinsTwiceAtMost() => Scenario.Run(game =>
    {
        var run = Begin(game);
        var ledger = run.director.RewardHub;
        var paid = new HashSet<Slot.Reward>();
        // A health prize is a percentage of the maximum. With 333 the result is seldom whole, so
        // the rounding up is tested too: a prize of 10 is worth 33.3 and must pay 34.
        run.hero.health.SetMaxValue(333);

        // With one value for every draw, the whole reel is of one kind.
        foreach (int draw in new[] { 0, 4000, 9999 })
        {
            // Set back for each draw, so that there is room to heal and the maximum does not cut a
            // prize short.
            run.hero.health.SetHealth(100);
            // An enemy of the room that dies under the machine would drop coins into the count.
            foreach (var enemy in Team.GetActors(Team.EType.Enemy)) EngineObject.Destroy(enemy.sceneObject);
            foreach (var warning in Scenes.FindAll<SpawnWarn>()) EngineObject.Destroy(warning.sceneObject);
            run.Enter(EventType.SlotMachine, draw);
            foreach (string button in new[] { "Spin", "SpinAgain" })
            {
                var before = Holdings();
                game.Press(button);
                game.RunUntil(() => game.CanPress("LeaveSlots"));
                var prize = WonPrize(game);
                // The winning icon must have come to rest level with the parent of the icon base,
                // within one unit.
                Assert.Equal(game.Find<SlotEvent>()._iconBase.parent!.position.y, prize.linkedIcon!.transform.position.y, 1f);
                // The prize's type serves as the index here, so Holdings must list gold, gems and
                // health in the order of the enum. Comparing the whole array also shows that the
                // other two have not changed.
                before[(int)prize.type] +=
                    prize.type == Slot.Reward.Health ? (int)Math.Ceiling(prize.value * 3.33) : prize.value;
                Assert.Equal(before, Holdings());
                paid.Add(prize.type);
            }
            Assert.False(game.CanPress("SpinAgain"));
            game.Press("LeaveSlots");
            run.AwaitUncovered();
        }
        // The three draws must between them have paid each of the three kinds, or a kind would
        // have gone untested.
        Assert.Equal(3, paid.Count);

        int[] Holdings() => [ledger.storedGold, ledger.rewardList.Sum(gems => gems.amount), run.hero.health.value];
    });

    [Theory]
    [InlineData(9999, false, "Take 20% more damage for 3", EffectType.TakenDamage, 0.2f, 3)]
    [InlineData(9999, true, "Take 20% less damage for 3", EffectType.TakenDamage, -0.2f, 3)]
    [InlineData(0, true, "Take 30% less damage for 5", EffectType.TakenDamage, -0.3f, 5)]
    public void AnOpenedPotionMustBeDrunkAndAgesWithClearedRooms(
        int draw, bool withAd, string label, EffectType type, float value, int life) => Scenario.Run(game =>
    {
        var run = Begin(game);
        run.Enter(EventType.Potion, draw);
        game.Press("Potion2");
        game.Run(0.5f);
        // Opening one potion closes the others and the way out, so drinking is the only way on.
        Assert.False(game.CanPress("Potion0") || game.CanPress("LeavePotions"));
        if (withAd) game.Press("ImprovePotion");
        Assert.True(game.Shows(label));

        game.Press("Drink");
        run.AwaitUncovered();
        var potion = Assert.Single(PotionEffect.potions);
        Assert.Equal((type, value, life), (potion.effectType, potion.value, potion.life));
        run.LeaveRoom();
        // Leaving a room takes one from the life of the potion that is already held, so a life of
        // 3 becomes 2.
        Assert.Equal(life - 1, potion.life);
    });

    private static StagedRun Begin(GameDriver game)
    {
        var run = StagedRun.Unbegun(game);
        run.Begin();
        game.Press("SkipBoosts");
        return run;
    }

    /// <summary>
    /// Aims near the middle of a band 1667 draws wide, one band to a face, so that rounding at the
    /// edges cannot pick a neighbour. The face with value 3 gets 3 * 1667 + 800 = 5801.
    /// </summary>
    private static int DrawFor(DiceOutcome face) => (int)face * 1667 + 800;

    /// <summary>
    /// Finds the one lit cell and then the prize on the reel that it shows. Single makes the test
    /// fail when no cell, or more than one, is lit.
    /// </summary>
    private static Slot WonPrize(GameDriver game)
    {
        var slots = game.Find<SlotEvent>();
        var lit = slots._icons.Single(cell => cell._selectedImage.sceneObject.activeSelf);
        return slots.randomSlots.Single(prize => prize == lit.shown);
    }
}
