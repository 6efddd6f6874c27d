/*
 * Plays the hero through simulated fingers and keys, and through direct calls where the gesture is
 * not the point. A gesture goes through the input controller, which steers the hero or raises a
 * dash request, and the outcome is read from position, health, magazine or dash charges. The two
 * input schemes differ in how a dash is made: a quick flick anywhere in Legacy, a pull on the dash
 * stick in New. Arenas start the hero at a height of -5, and several expected positions are
 * counted from there.
 */
using Pexmoor.Content;
using static InGame.System.InputController;

namespace Pexmoor.Game.Tests;

/// <summary>The hero in a walled room, played by the mouse and the keys alone.</summary>
public sealed class HeroPlayTests
{
    private static readonly Vector2 _thumb = new(300, 400);

    /// <summary>
    /// Seven weapons in two schemes make fourteen cases.
    /// </summary>
    public static TheoryData<int, InputType> WeaponsInBothSchemes =>
        new MatrixTheoryData<int, InputType>(Enumerable.Range(0, 7), [InputType.Legacy, InputType.New]);

    [Theory]
    [MemberData(nameof(WeaponsInBothSchemes))]
    public void TheHeroWalksDashesStandsToFireReloadsAndKills(int weapon, InputType scheme) => Scenario.Run(game =>
    {
        var arena = game.OpenArena(scheme: scheme);
        foreach (int level in new[] { 0, 10 })
        {
            arena.Equip(weapon, level);
            // Both levels are played in one arena, so place and health are put back before the
            // second round.
            arena.PlaceHero((-3, -5));
            arena.hero.health.MakeFullHealth();
            int capacity = arena.magazine.count;

            game.Drag(_thumb, _thumb + Vector2.right * 90, seconds: 0.1f, release: false);
            // The targets appear while the finger is still down, so a full magazine half a second
            // later shows that a walking hero holds its fire.
            var left = arena.Target((-3, 0), health: 900, shootsEvery: 0.5f, attack: 3);
            var right = arena.Target((4, 1), health: 900, shootsEvery: 0.6f, attack: 3);
            game.Run(0.5f);
            // At 5.4 units a second, 0.6 seconds lead from -3 to about 0.24.
            Assert.InRange(arena.heroPosition.x, -0.5f, 0.5f);
            Assert.Equal(capacity, arena.magazine.count);
            game.PointerUp();

            float before = arena.heroPosition.y;
            if (scheme == InputType.Legacy) game.Drag(_thumb, _thumb + Vector2.up * 200, seconds: 0.07f);
            else game.Drag(DashPad(), DashPad() + Vector2.up * 120);
            Assert.True(arena.hero.isDashing);
            game.RunUntil(() => !arena.hero.isDashing);
            Assert.InRange(arena.heroPosition.y - before, 3.1f, 3.6f);

            bool hasReloaded = false;
            // Reloading is a passing state, so it is remembered from check to check. It stands
            // first in the condition so that it is noted even while a target is alive.
            game.RunUntil(
                () => (hasReloaded |= arena.magazine.isReloading) && !left.Exists() && !right.Exists(), seconds: 30);
            // Below the maximum as well as above zero: the targets must have hit the hero at least
            // once without killing it.
            Assert.InRange(arena.hero.health.value, 1, arena.hero.health.maxValue - 1);
        }
    });

    [Theory]
    [InlineData(InputType.Legacy)]
    [InlineData(InputType.New)]
    public void KeysWalkAndDashUnlessTheControlsAreHidden(InputType scheme) => Scenario.Run(game =>
    {
        var arena = game.OpenArena(scheme: scheme);
        game.PressKey(Key.D);
        game.Step();
        Assert.Equal(3, arena.hero.dashTimer.dashAvailableCount);

        arena.Dash(Vector2.up);
        Assert.InRange(arena.heroPosition.y, -1.8f, -1.3f);
        arena.Walk(Vector2.left);
        game.Run(2);
        // The wall's face is at -4.5, and the hero's centre stops one radius short of it.
        Assert.Equal(-4.5f + Hero.RADIUS, arena.heroPosition.x, tolerance: 0.05f);

        InstanceContainer.input.controlEnable = false;
        arena.Walk(Vector2.right);
        // Time to come to rest; from here on neither the held direction nor the dash key may move
        // the hero.
        game.Run(0.1f);
        var stopped = arena.heroPosition;
        game.PressKey(Key.Space);
        game.Run(0.5f);
        Assert.Equal(stopped, arena.heroPosition);
    });

    [Fact]
    public void ADashPassesThroughAShotThatWalkingWouldMeet() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        arena.hero.shotAble = false;
        var gunner = arena.Target((0, 6));
        // The dash comes first because health is not restored between the rounds, and the walk is
        // the one that costs some.
        foreach (bool dashes in new[] { true, false })
        {
            arena.PlaceHero((0, -5));
            gunner._defaultAttack!.Attack(arena.hero);
            // The highest enemy shot is the newest, since the gunner stands at the top and its
            // shots fly down.
            var shot = arena.Shots(Team.EType.Enemy).MaxBy(shot => shot.transform.position.y)!;
            game.RunUntil(() => shot.transform.position.y < -2.8f);
            if (dashes) arena.Dash(Vector2.up);
            else arena.Walk(Vector2.up);
            game.Run(0.6f);
            Assert.Equal(dashes, arena.hero.health.value01 == 1);
        }
    });

    [Fact]
    public void TheDashStickDashesJumpsOrThinksBetterOfIt() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        var (input, requests) = (InstanceContainer.input, new List<Vector2>());
        input.onDashRequest += requests.Add;
        var pull = Vector2.up * input.dashJoystick.radius;

        game.Drag(DashPad(), DashPad() + pull * 0.5f);
        game.RunUntil(() => !arena.hero.isDashing);
        // Half a pull asks for half a dash, which carries the hero 1.6 units.
        Assert.Equal(0.5f, requests.Single().y, tolerance: 0.01f);
        Assert.Equal(-5 + 1.6f, arena.heroPosition.y, tolerance: 0.05f);

        game.Tap(DashPad());
        // A tap is a request too, with no direction. It leaves the hero slowed to 0.8, until the
        // dash below sets the factor back to 1.
        Assert.Equal((Vector2.zero, 0.8f), (requests[^1], arena.hero.move!.moveSpeedMultiplier2));
        arena.hero.TryDash(Vector2.right);
        Assert.Equal(1, arena.hero.move.moveSpeedMultiplier2);

        requests.Clear();
        game.Drag(DashPad(), DashPad() + pull * 0.6f, release: false);
        // The finger goes back almost to the centre before it lifts, which calls the dash off. The
        // step lets the input see the new place before the release.
        Input.MovePointer(DashPad() + pull * 0.1f);
        game.Step();
        game.PointerUp();
        Assert.Empty(requests);

        // A refresh lets go of either stick, and lifting the finger afterwards is no dash.
        foreach (var start in new[] { DashPad(), _thumb })
        {
            game.Drag(start, start + pull, release: false);
            input.JoyStickRefresh();
            Assert.Equal((Vector2.zero, false), (input.moveDirection, input.isPressedDashJoystick));
            game.PointerUp();
        }
        Assert.Empty(requests);
    });

    [Fact]
    public void SensitivityDecidesWhatCountsAsAFlick() => Scenario.Run(game =>
    {
        var arena = game.OpenArena(scheme: InputType.Legacy);
        (int sensitivity, float pixels, float seconds, bool dashes)[] gestures =
        [
            (0, 60, 0.07f, true), (8, 60, 0.07f, false), (8, 240, 0.05f, true),
            (4, 700, 0.25f, false), (4, 120, 0.15f, false), (4, 80, 0.02f, false),
        ];
        foreach (var gesture in gestures)
        {
            game.Profile.config.snstv08 = gesture.sensitivity;
            game.Drag(_thumb, _thumb + Vector2.up * gesture.pixels, gesture.seconds);
            Assert.True(gesture.dashes == arena.hero.isDashing, $"{gesture}");
            // Lets a dash run out, or the next gesture would find the hero still dashing from this
            // one.
            game.Run(0.5f);
        }
    });

    [Fact]
    public void DashesRunOutAndComeBackOneAtATime() => Scenario.Run(game =>
    {
        var hero = game.OpenArena().hero;
        int dashes = 0;
        hero.onDashEvent += () => dashes++;
        for (int i = 0; i < 4; i++) hero.TryDash(Vector2.up);
        Assert.Equal(3, dashes);

        // The waits add up: no charge after 1.85 seconds, one by 1.95, a second by 2.98, and never
        // more than three however long the wait.
        foreach (var (seconds, held) in new[] { (1.85f, 0), (0.1f, 1), (1.03f, 2), (5, 3) })
        {
            game.Run(seconds);
            Assert.Equal(held, hero.dashTimer.dashAvailableCount);
        }

        // A protection that outlasts the slide refuses the next dash, and takes no charge for it.
        hero.layerChangeDurationOnDash = 0.6f;
        hero.TryDash(Vector2.down);
        game.Run(0.5f);
        hero.TryDash(Vector2.down);
        Assert.Equal((Layer.ActorLavitation, 2), (hero.sceneObject.layer, hero.dashTimer.dashAvailableCount));
        // That makes 0.65 seconds since the first dash, just past its 0.6 of protection. Had the
        // refused dash renewed it, the layer would not be back yet.
        game.Run(0.15f);
        Assert.Equal(Layer.Actor, hero.sceneObject.layer);
    });

    [Fact]
    public void AnEnemyInViewIsPreferredToANearerOneInHiding() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        arena.Block((0, -3));
        // The hidden target is 3 units from the hero and the open one almost 12, so distance alone
        // would choose the wrong one.
        var (hidden, open) = (arena.Target((0, -2)), arena.Target((4, 6)));
        game.Step(2);
        Assert.Same(open, arena.hero.nearestTarget);

        open.health.ableToTargeting = false;
        game.Step();
        Assert.Same(hidden, arena.hero.nearestTarget);

        hidden.health.ableToTargeting = false;
        game.Step();
        Assert.Null(arena.hero.nearestTarget);
    });

    [Fact]
    public void TheWeaponPointsWhereTheHeroWalksWhicheverWayItFaces() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        foreach (var way in new Vector2[] { (1, 1), (0, -1), (-1, 0), (0, 1), (-1, -1) })
        {
            arena.Walk(way);
            game.Run(0.4f);
            // The whole transform is applied, scale included, because a weapon that is mirrored
            // when the hero faces left does not show its direction by rotation alone.
            var barrel = arena.hero.weaponChanger.currentWeapon!.transform.TransformVector(Vector3.right);
            Assert.InRange(Vector2.Angle(way, barrel), 0, 3);
        }
    });

    [Fact]
    public void TheRollAndThePulseReachEachEnemyOnce() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        arena.hero.shotAble = false;
        var target = arena.Target((0, -3.4f), health: 1000);
        arena.Dash(Vector2.up);
        // The dash goes right through the target, which stands 1.6 units ahead, and without the
        // perk it does no harm.
        Assert.Equal(1000, target.health.value);

        arena.AddPerk<BayonetModule>();
        arena.Dash(Vector2.down);
        // An exact figure, so a roll that struck the same enemy twice on its way would fail here.
        Assert.Equal(1000 - arena.hero.statSystem.damage * BayonetModule.rollDamageMultiply, target.health.value);

        var pushed = arena.Spawn(
            ActorKit.Build(new Actor(), "Pushed", Team.EType.Enemy, radius: 0.4f).Walks(1),
            arena.heroPosition + Vector2.left * 1.5f);
        game.Step();
        arena.hero.MakeReactPulse();
        game.Run(1);
        Assert.InRange(arena.heroPosition.x - pushed.transform.position.x, 3, 3.6f);
    });

    [Fact]
    public void AFallenHeroLiesStillUntilItIsRevived() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        arena.hero.health.ImmediateDie();
        var target = arena.Target((0, 0), health: 1000);
        // The fallen hero must ignore the dash and leave the target alone, although it stands in
        // plain reach.
        arena.Dash(Vector2.right);
        game.Run(1);
        Assert.Equal(
            (0f, 1000, "Dead"), (arena.heroPosition.x, target.health.value, arena.hero.mainAnimator!.stateName));

        arena.hero.mainAnimator.SetTrigger("Revive");
        // Revival takes both calls: the trigger brings the animator out of its dead state, and
        // full health brings the hero back to life.
        arena.hero.health.MakeFullHealth();
        game.Run(1.5f);
        Assert.Equal("Idle", arena.hero.mainAnimator.stateName);
        Assert.True(target.health.value < 1000);
    });

    private static Vector2 DashPad() => InstanceContainer.input.dashJoystick.uiRect.screenCenter;
}
