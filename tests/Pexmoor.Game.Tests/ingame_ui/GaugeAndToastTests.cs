/*
 * Follows the gauges, numbers and messages that accompany actors during a fight. Every test opens
 * an arena, causes an event such as a hit, a dash, a pickup or a death, and lets a set time pass,
 * because fills, toasts and gliding parts settle over several frames. The results are read from
 * the scene's components or from the text on screen.
 */
using Pexmoor.Content;
using static InGame.System.InGameToastMessage;

namespace Pexmoor.Game.Tests;

public sealed class GaugeAndToastTests
{
    [Fact]
    public void TheHerosGaugeFollowsItsHealthAndItsDashes() => Scenario.Run(game =>
    {
        var hero = game.OpenArena().hero;
        var gauge = game.Find<PlayerGaugeIndicator>();
        hero.health.SetHealth(hero.health.maxValue / 5);
        hero.TryDash(Vector2.up);
        game.Run(0.2f);
        // The front fill drops to a fifth at once, while the one behind it holds at full for a
        // moment and catches up in the next half second.
        Assert.Equal((0.2f, 1f), (gauge._foregroundFill.fillAmount, gauge._backgroundFill.fillAmount));
        // One of three stored dashes has been spent.
        Assert.Equal(2 / 3f, gauge._subForegroundFill.fillAmount);
        Assert.True(game.Shows($"{hero.health.value}"));
        game.Run(0.5f);
        Assert.Equal(0.2f, gauge._backgroundFill.fillAmount, tolerance: 0.001f);

        // Two stored dashes make two cells, and the last cell hides its divider because nothing
        // follows it. A single dash needs no cells.
        foreach (var (stored, dividers) in new (int, bool[])[] { (2, [true, false]), (1, []) })
        {
            hero.dashTimer.MaxDashCountSet(stored);
            gauge.UpdateGaugeGridCount();
            game.Step();
            Assert.Equal(dividers, gauge.GetComponentsInChildren<GaugeGrid>().Select(cell => cell._grid.activeSelf));
        }
    });

    [Fact]
    public void HitsShowTheirNumberOrAMissAndStunMarksGoWithTheirActor() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        // The hero's own shots would add damage numbers and spoil the count of one toast per hit.
        arena.hero.shotAble = false;
        var target = arena.Target((0, 0));
        game.Step();
        (Actor victim, Actor owner, int damage, float critical, string template, string digits)[] hits =
        [
            (target, arena.hero, 1204, 0, "Damage", "1204"),
            (target, arena.hero, 7, 1, "Critical", "7"),
            (target, arena.hero, 0, 1, "Damage", ""),
            (arena.hero, target, 30, 1, "HeroDamage", "30"),
        ];
        foreach (var hit in hits)
        {
            hit.victim.health.ReceiveDamage(
                new AttackInfo { owner = hit.owner, damage = hit.damage, criticalChance01 = hit.critical });
            game.Run(0.2f);
            var toast = Assert.Single(Scenes.FindAll<WorldDamageToast>());
            // Numbers are drawn as one image per digit. The last character of each sprite's path
            // is the digit, and images whose path ends otherwise are dropped.
            var digits = toast.GetComponentsInChildren<Image>().Select(image => image.sprite!.path[^1])
                .Where(char.IsDigit);
            Assert.Equal(
                (hit.template, hit.digits, hit.damage == 0), (toast.name, string.Concat(digits), game.Shows("MISS")));
            // Waits for the toast to go, since the next round expects to find exactly one.
            game.Run(1);
        }

        // A stun of 60 seconds can't run out during the test, so the mark's disappearance has to
        // come from the target's death.
        InstanceContainer.toastProvider.ActorOnStun(target, stunDuration: 60);
        game.Run(0.3f);
        Assert.True(game.Shows("STUN"));
        target.health.ImmediateDie();
        game.Step(2);
        Assert.False(game.Shows("STUN"));
    });

    [Fact]
    public void PickupLinesStackWithTheNewestAtTheBaseAndThenGo() => Scenario.Run(game =>
    {
        game.OpenArena();
        foreach (var type in new[] { ToastType.Gold, ToastType.Heal, ToastType.AtkUp })
            InGameToast.MakeToast()!.Show(type, 12);
        game.Run(0.5f);
        var lines = Scenes.FindAll<InGameToastMessage>();
        float baseline = game.Find<InGameToast>().transform.position.y;
        Assert.Equal(
            ["Attack +12", "Recovered HP 12", "Got x12"], lines.Select(line => line._messageText.lines.Single()));
        // The newest line sits on the baseline and each older one 50 units lower, so the first
        // pickup, the gold, ends at -100.
        Assert.Equal([0, -50, -100], lines.Select(line => line.transform.position.y - baseline));

        game.Run(2);
        Assert.Empty(Scenes.FindAll<InGameToastMessage>());
    });

    [Fact]
    public void FollowersGlideFollowAndEndWithTheirTarget() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        var target = arena.Target((2, 3));
        var label = Ui.Node("Label").With(new UIWorldFollow());
        // The label hangs under the target's own object, so it goes when the target does.
        target.sceneObject.AddChild(label.sceneObject);

        var (glider, loose) = (Ui.Node("Glider"), Ui.Node("Loose").At(10, 0));
        // The setter sits on the part it moves, and carries the glider from 0 to 200.
        glider.With(new UIPositionSetter { targetTransform = glider, destAnchoredPosition = (200, 0) });
        loose.With(new UIFreeParent { parentRectTransform = glider });
        var follower = Ui.Node("Follower").With(new UIFollowTarget { _rectTransform = glider, _offset = (0, 30) });
        var screen = Scenes.active.Add(Ui.Screen("Test", 0, loose, glider, follower));
        game.Run(2);

        Assert.Equal(new Vector2(200, 0), glider.anchoredPosition);
        Assert.Equal(new Vector2(200, 30), follower.anchoredPosition);
        // The loose part follows the glider without becoming its child: its parent is still the
        // screen's own container.
        Assert.Same(screen.transform.GetChild(0), loose.parent);
        // It started 10 units to the right of the glider. It may fall behind on the way, but must
        // not end further ahead than it began.
        Assert.InRange(loose.position.x - glider.position.x, -40, 10);
        // The target stands at (2, 3), so the label belongs within half a pixel of that point's
        // place on the screen.
        Assert.InRange(Vector2.Distance(Camera.main!.WorldToScreenPoint((2, 3, 0)), label.position), 0, 0.5f);

        target.health.ImmediateDie();
        game.Step(2);
        Assert.False(label.Exists());
    });
}
