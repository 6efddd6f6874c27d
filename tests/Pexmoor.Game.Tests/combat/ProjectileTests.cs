/*
 * Tests how projectiles fly, hit, end and return to their pools, in a firing range opened for each
 * test. Most tests launch a template from the hero or from a target, step the game, and then look
 * at the hits taken or at what is left in the scene. Pooling runs through many of them: a shot is
 * ended in an awkward state and the same template is fired again, to see that nothing carries
 * over. IsRoomClean is the shared test for a flight that is completely over, including its
 * particles and trails.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Pexmoor.Content;
using static Pexmoor.Game.Tests.Firing;

namespace Pexmoor.Game.Tests;

public class ProjectileTests
{
    /// <summary>
    /// Takes the templates from the static properties of Bullets by reflection, so a new one is
    /// tested without being added here. The check for an empty list matters, since the loop would
    /// otherwise pass without firing anything.
    /// </summary>
    [Fact]
    public void EveryTemplateHurtsItsTargetAndLeavesNothingBehind() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        var mob = arena.Target((0, 2), attack: 30);
        game.Step();
        var templates = typeof(Bullets).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(property => property.GetValue(null)).OfType<ProjectileBase>().ToList();
        Assert.NotEmpty(templates);

        // The second round flies the instances that the first has put back into the pools.
        foreach (var template in templates.Concat(templates))
        {
            // The mob stands at y = 2, so shots cover 3 units, or 1.6 for the mushroom.
            arena.PlaceHero((0, template is BulletMushroomProjectile ? 0.4f : -1));
            // Two kinds are fired by the hero at the mob, the rest by the mob at the hero, so
            // shooter and target swap places.
            bool isHeros = template is BulletProjectileRocket or BulletLightningChainBullet;
            (Actor shooter, Actor target) = isHeros ? (arena.hero, mob) : (mob, (Actor)arena.hero);
            // The loss is taken over the whole life of the shot, until the room is clean, so late
            // harm such as that of an explosion counts too.
            int loss = target.LossDuring(() =>
            {
                Fire(shooter, template, target);
                game.Step();
                Assert.True(game.TryRunUntil(IsRoomClean, 20), $"{template.name} left something behind.");
            });
            Assert.True(loss > 0, $"{template.name} did no harm.");
        }
    });

    /// <summary>
    /// Looks for the projectile and also for what can outlive it: particles, spark lines and
    /// trails. A kind of effect not named here would go unnoticed.
    /// </summary>
    private static bool IsRoomClean() =>
        Scenes.Find<ProjectileBase>() == null && Scenes.Find<ParticleObject>() == null
        && Scenes.Find<EffectSparkLineRender>() == null && !Scenes.FindAll<TrailRenderer>().Any(IsBulletTrail);

    /// <summary>
    /// Trails that hang on an actor are part of the actor and stay for as long as it does.
    /// </summary>
    private static bool IsBulletTrail(TrailRenderer trail) => trail.GetComponentInParent<Actor>() == null;

    /// <summary>
    /// Picks the attack that suits the template. Shells are lobbed at a point, and the others go
    /// out through a gun or a strike, which aim at an actor.
    /// </summary>
    private static void Fire(Actor shooter, ProjectileBase template, Actor target)
    {
        if (template is DestinationProjectile shell)
        {
            var lob = shooter.Lobs(shell);
            lob.AttachTo(shooter);
            lob.Attack(target.transform.position);
            return;
        }

        // DropBulletProjectile is a BulletProjectile too, but is excluded here and goes out as a
        // strike with a reach of 10.
        bool flies = template is LaserProjectile or (BulletProjectile and not DropBulletProjectile);
        var gun = flies ? shooter.Gun(template) : shooter.Strikes(template, reach: 10);
        // Must be set before the attack, because it acts on the shot as it awakes. For other kinds
        // of shot the cast gives null and nothing happens.
        gun.onProjectileAwake += shot =>
            (shot as DestinationBulletProjectile)?.MoveToDestination(target.transform.position);
        gun.AttachTo(shooter);
        gun.Attack(target);
    }

    [Fact]
    public void AShotsShadowLiesLevelOnTheFloorUnderItAtItsScaleWhileTheShotIsThere() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Target((0, 2));
        game.Step();
        var shots = new List<BulletProjectile>();
        // The angles run 15, 75, 135 and so on, never along an axis, so a shadow that wrongly
        // turned with its shot would show.
        for (int i = 0; i < 6; i++) shots.Add(mob.Shoot(Bullets.Seed, Vector2.FromAngle(60 * i + 15)));

        // Its members hover while it is built around its carrier, which casts none.
        mob.Shoot(Bullets.Hoop, Vector2.up);
        game.Step(3);
        AssertCastByWhatIsThere();

        // Turned in flight, shrunk, hidden, ended, and fired again from the pool in another direction.
        shots[0].SetForward(Vector2.FromAngle(160));
        shots[1].BodyTransform.parent!.localScale = Vector3.one * 0.5f;
        shots[2].sceneObject.SetActive(false);
        shots[3].ReturnDestroy();
        shots.Add(mob.Shoot(Bullets.Seed, Vector2.FromAngle(250)));
        game.Step(2);
        AssertCastByWhatIsThere();
        // Shot 1 was scaled to one half, and its shadow must shrink by the same factor.
        Assert.Equal(0.5f * WidthOf(shots[0]), WidthOf(shots[1]), 1e-5f);

        // The hidden shot had no shadow in the last check. On its return it must have one again,
        // at full width.
        shots[2].Reappear();
        game.Step();
        AssertCastByWhatIsThere();
        Assert.Equal(WidthOf(shots[0]), WidthOf(shots[2]), 1e-5f);

        static void AssertCastByWhatIsThere()
        {
            // The order of the two lists carries no meaning, so both are sorted by object identity
            // to compare them as sets.
            Assert.Equal(
                Scenes.FindAll<ShotShadow>().OrderBy(RuntimeHelpers.GetHashCode),
                ShotShadows.cast.OrderBy(RuntimeHelpers.GetHashCode));
            foreach (var shadow in ShotShadows.cast)
            {
                var (origin, across, up) = shadow.placement;
                var shot = shadow.GetComponentInParent<ProjectileBase>()!.transform.position;
                AssertNear(shot, origin);
                // Zero z puts the shadow on the floor. Across runs along x only, and up along y
                // with the same length, so the shadow is neither turned, tilted nor stretched,
                // whatever the heading.
                Assert.Equal((0f, 0f, 0f, 0f), (origin.z, across.y, across.z, up.z));
                Assert.Equal((0f, across.x), (up.x, up.y));
                Assert.True(across.x > 0);
            }
        }

        static float WidthOf(BulletProjectile shot) => shot.GetComponentInChildren<ShotShadow>()!.placement.across.x;
    });

    [Fact]
    public void EachShadowCastIsDrawnOnceThoughTwoRenderersCouldDrawIt() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Target((0, 2));
        for (int i = 0; i < 5; i++) mob.Shoot(Bullets.Seed, Vector2.FromAngle(72 * i + 10));
        var sprite = Sprites.Get("fx/shot-shadow");
        // A second ShotShadows in the same scene, set up with the same sprite. If each drew the
        // whole shared list, ten quads would be counted instead of five.
        mob.sceneObject.scene!.Add(new SceneObject("Other services")).AddComponent(
            new ShotShadows { _sprite = sprite, sortingLayer = DrawLayer.Ground, sortingOrder = DrawOrder.SHADOW });
        game.Step(2);

        var list = new DrawList();
        list.Build();
        var output = list.output;
        int drawn = 0;
        foreach (var batch in output.batches)
        {
            for (int quad = batch.firstQuad; quad < batch.firstQuad + batch.quadCount; quad++)
            {
                // One corner is enough to know a quad by. Its texture coordinates are compared as
                // well as its texture, so another sprite on the same texture isn't counted.
                var corner = output.vertices[quad * QuadBatcher.CORNERS];
                bool isShadow = batch.state.texture == sprite.texture
                    && MathF.Abs(corner.u - sprite.uv.xMin) < 1e-5f && MathF.Abs(corner.v - sprite.uv.yMax) < 1e-5f;
                drawn += isShadow ? 1 : 0;
            }
        }
        Assert.Equal(5, ShotShadows.cast.Count);
        Assert.Equal(ShotShadows.cast.Count, drawn);
    });

    [Fact]
    public void ARoundShotFacesTheCameraWhereverItFliesAndWhenFiredAgainFromThePool() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Target((0, 2));
        game.Step();
        var camera = Scenes.Find<BillboardController>()!.transform;
        // With a camera that is hardly tilted, a body that never turned would pass the checks
        // below, so the tilt is made sure of first.
        Assert.True(Quaternion.Angle(Quaternion.identity, camera.rotation) > 10);
        var shots = new List<BulletProjectile>();
        for (int i = 0; i < 4; i++) shots.Add(mob.Shoot(Bullets.Orb, Vector2.FromAngle(90 * i + 30)));
        game.Step(2);
        AssertFacing();

        shots[0].SetForward(Vector2.FromAngle(200));
        // The hidden shot is replaced by a new one in another direction. AssertFacing skips shots
        // that aren't active, and the list must follow the one in flight.
        shots[1].sceneObject.SetActive(false);
        shots[1] = mob.Shoot(Bullets.Orb, Vector2.FromAngle(300));
        game.Step(2);
        AssertFacing();

        void AssertFacing()
        {
            foreach (var shot in shots.Where(shot => shot.sceneObject.activeInHierarchy))
            {
                var body = shot.GetComponentInChildren<BillboardBase>()!.transform;
                Assert.InRange(Quaternion.Angle(camera.rotation, body.rotation), 0, 0.1f);
            }
        }
    });

    [Fact]
    public void BulletsInFlightAllocateNothing() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Target((0, 2));
        // Lets the empty range settle, so that the idle figure doesn't include the cost of
        // starting up.
        game.Run(3);
        // What 60 frames allocate without bullets. This is the limit below, so bullets may add
        // nothing, though the game loop itself needn't be free of allocation.
        long idle = Allocated();
        BulletProjectile[] kinds = [Bullets.Orb, Bullets.Star, Bullets.Fireball, Bullets.Chasing, Bullets.Arrowhead];
        // At a speed of 0.2 a bullet covers only half a unit in the 2.5 seconds of warming up, so
        // they are still in flight when measured.
        for (int i = 0; i < 200; i++) mob.Shoot(kinds[i % kinds.Length], Vector2.FromAngle(i)).bulletSpeed = 0.2f;

        // Until each has shed its first spark and laid its trail, their buffers are still growing.
        game.Run(2.5f);
        Assert.InRange(Allocated(), 0, idle);

        long Allocated()
        {
            // Counts this thread only, so work done on another thread would not show.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    });

    [Fact]
    public void APiercingBulletWeakensAndEvenAPlainCopyEndsAtAWall() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        arena.AddPerk<SharpShotModule>();
        arena.PlaceHero((0, -4));
        // Two targets stand before the wall at y = 2 and one behind it. The third must stay
        // unhurt, which shows that piercing doesn't extend to walls.
        var hits = new[] { arena.Target((0, -2)).Hits(), arena.Target((0, 0)).Hits(), arena.Target((0, 4)).Hits() };
        arena.Block((0, 2));

        int ends = 0;
        // Instantiated directly instead of being shot from an actor. Such a copy must be gone
        // after its end, which the Exists checks at the bottom confirm.
        var bullet = EngineObject.Instantiate(Bullets.Orb);
        bullet.onDestroy += () => ends++;
        bullet.Launch((0, -3, 0), Vector2.up, new AttackInfo { owner = arena.hero, damage = 100 });
        var fire = EngineObject.Instantiate(Bullets.Fireball);
        // Starts at y = 1, between the second target and the wall, so it meets the wall alone and
        // adds no hits to the lists.
        fire.Launch((0, 1, 0), Vector2.up, new AttackInfo { owner = arena.hero, damage = 100 });
        game.Run(2);

        int weakened = Maths.FloorToInt(100 - SharpShotModule.DampDamageFactor * 100);
        Assert.Equal([100, weakened], hits.SelectMany(list => list).Select(hit => hit.damage));
        Assert.Equal((1, false, false), (ends, bullet.Exists(), fire.Exists()));
    });

    [Fact]
    public void TheEndOfALifeReleasesTheTrailWithoutCountingAsAHit() => Scenario.Run(game =>
    {
        var hero = game.OpenRange().hero;
        // The bullet lasts 0.2 seconds and its trail 0.1, so 0.6 seconds cover both with time to
        // spare.
        var template = BulletKit.Bullet("Brief", 1, 0.1f).Trailing(Color.white, 0.1f).Lasts(0.2f);
        for (int flight = 0; flight < 3; flight++)
        {
            var bullet = hero.Shoot(template, Vector2.up);
            bullet.onDestroy += () => Assert.Fail("A life's end is not a hit.");
            game.Run(0.6f);
            // The trail must be back on its bullet, and only one of them. Repeating the flight
            // three times would reveal a trail that is lost or doubled on reuse.
            Assert.Single(bullet.GetComponentsInChildren<TrailRenderer>(includeInactive: true));
            Assert.True(IsRoomClean());
        }
    });

    [Fact]
    public void SplitChildrenKeepTheParentsSpeedAndThePoolForgetsIt() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        arena.AddPerk<SplitBulletModule>();
        var hits = arena.Target(arena.heroPosition + Vector2.up * 3).Hits();
        // A speed set on this one shot, unlike the template's, so the children can only have it
        // from their parent.
        arena.hero.Shoot(Bullets.Orb, Vector2.up).SetCustomBulletSpeed(9);
        game.RunUntil(() => hits.Count > 0);

        var children = Scenes.FindAll<BulletProjectile>();
        Assert.Equal(Heading.AXES.Count, children.Length);
        Assert.All(children, child => Assert.Equal(
            (9, 1, SplitBulletModule.splitedDamageFactor),
            (child.bulletSpeed, child.generation, child.attackInfo.damageMultiply)));
        game.RunUntil(IsRoomClean);
        // The children start at the target that was just hit, yet must not hit it again.
        Assert.Single(hits);

        // One round more than there are children: four of them and the parent make five instances.
        // The shots aren't returned in between, so the pool has to hand out different ones, and
        // each must be back at the template's speed and generation 0.
        for (int i = 0; i <= children.Length; i++)
        {
            var reused = arena.hero.Shoot(Bullets.Orb, Vector2.left);
            Assert.Equal((Bullets.Orb.bulletSpeed, 0), (reused.bulletSpeed, reused.generation));
        }
    });

    /// <summary>
    /// Notes, for each hit that perks are told of, whether the actor was dead by then.
    /// </summary>
    private sealed class KillWatcher : ModuleBase
    {
        public List<bool> killed { get; } = [];

        public override void OnPostPlayerProjectileTriggerByActor(ProjectileBase bullet, Actor actor) =>
            killed.Add(actor.health.isDie);
    }

    [Fact]
    public void OnlyTheKillingBulletTellsThePerksOfTheKill() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        var watcher = new KillWatcher();
        ModuleSystem.inst!.moduleGroup.Attach(watcher, callInGameAttach: false);
        arena.Target(arena.heroPosition + Vector2.up * 2, health: 15);
        for (int i = 0; i < 3; i++) arena.hero.Shoot(Bullets.Orb, Vector2.up);
        game.Run(1);
        // The first bullet leaves the target alive and the second kills it. The third finds nobody
        // to hit, so it must not report the same kill again.
        Assert.Equal([false, true], watcher.killed);
    });

    [Fact]
    public void AnExplosionHitsAllWhoAreInItOnce() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        // Four targets around the blast and a fifth at (4, 0), out of its reach, which accounts
        // for the 0 at the end.
        var hits = Heading.AXES.Select(side => arena.Target(side).Hits()).Append(arena.Target((4, 0)).Hits()).ToList();
        Bullets.Explosion.Detonate(Vector3.zero, new AttackInfo { owner = arena.hero, damage = 10 });
        game.Run(0.5f);
        Assert.Equal([1, 1, 1, 1, 0], hits.Select(list => list.Count));
    });

    [Fact]
    public void ALastingBeamHitsAgainMoreWeakly() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        arena.Equip(WeaponId.LASER, level: 10);
        var hits = arena.Target(arena.heroPosition + Vector2.up * 4).Hits();
        arena.hero.Shoot(Bullets.Beam, Vector2.up);
        game.Run(1);
        // The target is hit twice within the second, first at full strength and then at 0.6 of it.
        Assert.Equal([1, 0.6f], hits.Select(hit => hit.damageMultiply));
    });

    [Fact]
    public void BouncingAndCrossBulletsCountTheirWalls() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Target((0, 3));
        var ball = mob.Shoot(Bullets.Bouncing, Vector2.right);
        // The first wall leaves two bounces and turns the ball to the left. The left wall leaves
        // one, and the right wall takes the last and ends it there, hence the positive x.
        game.RunUntil(() => ball.leftBouncingCount == 2);
        AssertNear(Vector2.left, ball.heading);
        game.RunUntil(() => ball.hasEnded);
        Assert.Equal((0, true), (ball.leftBouncingCount, ball.transform.position.x > 0));

        mob.Shoot(Bullets.CrossSplit, Vector2.right);
        // Distinct attack records are counted rather than bullets, since an instance could be used
        // more than once. One shot becomes two at a wall, and those two become four.
        var records = new HashSet<AttackInfo>();
        game.onFrame += () => records.UnionWith(Scenes.FindAll<CrossSplitBullet>().Select(bullet => bullet.attackInfo));
        game.RunUntil(IsRoomClean);
        Assert.Equal(1 + 2 + 4, records.Count);
    });

    [Fact]
    public void NoBouncingBulletSlipsOutThroughACorner() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        arena.Equip(WeaponId.RICOCHET, level: 10);
        arena.PlaceHero((2, 3));
        // One unit wider than the map on each side, so a shot that ends in the wall still counts
        // as inside.
        var room = Rect.Centered(Vector2.zero, InstanceContainer.stage.mapSize + Vector2.one * 2);
        var barrel = arena.hero.weaponChanger.currentWeapon!.attackControllers[0];
        // 1440 shots, a quarter of a degree apart, so that some run right into the corners.
        for (float degree = 0; degree < 360; degree += 0.25f) barrel.Attack(degree);

        var shots = arena.Shots(Team.EType.Player);
        // The result is ignored on purpose: a shot still flying after 10 seconds fails the
        // assertion that follows.
        game.TryRunUntil(() => shots.All(shot => shot.hasEnded), seconds: 10);
        Assert.DoesNotContain(shots, shot => !shot.hasEnded || !room.Contains(shot.transform.position));
    });

    [Fact]
    public void LightningJumpsFourTimesAndWeakens() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        arena.PlaceHero((0, -6));
        // Six targets in a zigzag, about 1.9 apart, which is one more than the lightning can reach
        // with its first hit and four jumps.
        var hits = Enumerable.Range(0, 6).Select(i => arena.Target((i % 2 * 1.2f, i * 1.5f - 4)).Hits()).ToList();
        arena.hero.Shoot(Bullets.ChainLightning, Vector2.up);
        game.Run(2);
        // The targets are listed in the order of the jumps, so the strengths fall by one
        // fourteenth from each to the next.
        Assert.Equal(
            [14, 13, 12, 11, 10], hits.SelectMany(list => list).Select(hit => MathF.Round(hit.damageMultiply2 * 14)));
        Assert.Empty(hits[^1]);
    });

    [Fact]
    public void PooledCardsAndBubblesDecideAtEachLaunch() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        arena.Equip(WeaponId.CARD_THROWER);
        var faces = new HashSet<Sprite?>();
        for (int left = 3; left > 0; left--)
        {
            // The count is set before the shot because the card takes its face and damage from it.
            // The last card deals five times the hero's damage instead of the 1 asked for.
            arena.magazine.count = left;
            var card = arena.hero.Shoot(HeroShots.Card, Vector2.up, damage: 1);
            faces.Add(card._cardSpriteRenderer.sprite);
            Assert.Equal(left == 1 ? 5 * arena.hero.statSystem.damage : 1, card.attackInfo.damage);
            // Puts the card back so that the next round can get it again and has to decide anew.
            card.ReturnDestroy();
        }
        Assert.Equal(3, faces.Count);

        // Level 0 comes again after level 10, so a bubble that remembered its explosion from the
        // round before would fail.
        foreach (int level in new[] { 0, 10, 0 })
        {
            arena.Equip(WeaponId.BUBBLE_GUN, level);
            var bubble = arena.hero.Shoot(HeroShots.Bubble, Vector2.up);
            game.Step(2);
            bubble.ForceChangeAvailableState(false);
            Assert.Equal(level > 0, Scenes.Find<ExplosionProjectile>() != null);
        }
    });

    [Fact]
    public void AFormationThatEndedAtAWallStartsWholeAgain() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        var mob = arena.Target((0, 2));

        var ring = mob.Shoot(Bullets.Hoop, Vector2.up);
        game.Run(0.3f);
        ring.ForceChangeAvailableState(false);
        // Makes sure that the ring just ended is the one flying again, otherwise the checks below
        // would say nothing about reuse.
        Assert.Same(ring, mob.Shoot(Bullets.Hoop, Vector2.up));
        game.Run(1.2f);
        Assert.Equal(Bullets.Hoop._bulletCount, Members().Count());
        Assert.True(ring.transform.position.y > 3);
        game.RunUntil(IsRoomClean);

        var group = mob.Shoot(Bullets.Arrowhead, Vector2.right);
        game.Run(0.3f);
        group.ForceChangeAvailableState(false);
        // Three of the members are destroyed for good, so the next launch has to replace them and
        // not only wake the old ones.
        foreach (var member in Members().Take(3)) EngineObject.Destroy(member.sceneObject);
        game.Step();
        Assert.Same(group, mob.Shoot(Bullets.Arrowhead, Vector2.up));
        Assert.Equal(5, Members().Count());
        // The foremost member is 0.7 ahead of the mob at y = 2, so the formation points up now and
        // not to the right as before.
        AssertNear((0, 2.7f), Members().MaxBy(member => member.transform.position.y)!.transform.position);

        static IEnumerable<BulletProjectile> Members() =>
            Scenes.FindAll<BulletProjectile>().Where(bullet => bullet.managedProjectile);
    });

    [Fact]
    public void ASporeHitWhileShrinkingFliesItsNextFlightInFull() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Target((0, -1));
        var spore = mob.Shoot(Bullets.Spore, Vector2.up);
        // Waits until the spore is partly shrunk, so that it ends in the middle of the change.
        game.RunUntil(() => spore.transform.localScale.x < 1.3f);
        spore.ForceChangeAvailableState(false);

        Assert.Same(spore, mob.Shoot(Bullets.Spore, Vector2.up));
        game.Run(1);
        Assert.False(spore.hasEnded);
        // After one second the spore must still fly at about 1.5 times scale. A shrinking carried
        // over from the last flight would leave it smaller or already ended.
        Assert.InRange(spore.transform.localScale.x, 1.4f, 1.6f);
    });
}
