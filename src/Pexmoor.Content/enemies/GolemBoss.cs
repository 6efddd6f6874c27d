/*
 * Builds the Quarry boss together with the slime it summons and the two stones it attacks with.
 * The walk and stamp clips carry the events and effects at the moments their poses hit the ground,
 * so motion and consequence are timed in the same place. Both stones share the rubble effect, and
 * their markings are sized to allow for the scale the stones reach.
 */
using static Pexmoor.Content.EffectKit;
using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>The Quarry's boss and its stones.</summary>
public static class GolemBoss
{
    /// <summary>
    /// The arms come down, the thud sounds and the shot is released at this second, so the whole
    /// stamp moves when it changes.
    /// </summary>
    private const float STAMP_AT = 0.75f;
    /// <summary>
    /// Warning marks are divided by this scale, so that their stated sizes hold once the stone has
    /// been scaled up to it.
    /// </summary>
    private const float STONE_SCALE = FallStoneAtttack.FULL_SCALE;

    private static readonly Color _slate = Color.Hex("#a9aec9");

    [Resource(BossKit.FOLDER + "/BossGolem")]
    public static BossGolemActor Template => field ??= Build();

    private static ParticleObject Rubble => field ??= Effect("Rubble",
        Wave(2.4f, 0.3f, Glow.Earth), Spray("fx/smoke", 7, 0.9f, 1, 0.5f, Glow.Earth),
        Debris("fx/chip", 9, 0.5f, 1.3f, _slate));

    private static BossGolemActor Build()
    {
        var figure = Figure.Build("bosses/golem", scale: 0.88f);
        figure.Animate(figure.Machine(Clips.Idle, null, [Walk(), Stamp(), Throes()]));
        // The summoned slime is made without drops and with its health rated at 0.4, so repeated
        // summoning yields no loot.
        var golem = new BossGolemActor
        {
            _golemSpawnWarnTemplate =
                BossKit.Summon(Mobs.NewSlime("Quarry slime", hasDrops: false).Rated(health: 0.4f), "Enemy_ch2_1"),
            _fallStoneTemplate = FallingStone(),
            _rollingStoneTemplate = RollingStone(),
        };
        return BossKit.Boss(golem, "BossGolem", figure, radius: 1.15f, speed: 1.1f).Fires(Bullets.Stone);
    }

    /// <summary>Two ponderous steps, each of which summons.</summary>
    private static Clip Walk() =>
        new Clip("Walk", 3).Loop().With(Step("left", lean: -7)).With(Step("right", lean: 7), at: 1.5f);

    /// <summary>
    /// The foot rises until 0.8 and comes down at 1, where the "step" event and landing effect
    /// fire. Walk plays this clip at 0 and 1.5, so its steps land at 1 and 2.5 seconds. A lean of
    /// -7 swings the arm to -21 and then back past rest to 3.5.
    /// </summary>
    private static Clip Step(string side, float lean) => new Clip("Step", 1.5f)
        .MoveY(Path($"leg-{side}"), (0, 0), (0.8f, 0.32f), (1, 0, Ease.InCubic))
        .Turn(Path($"arm-{side}"), (0, 0), (0.8f, lean * 3), (1.05f, -lean / 2), (1.5f, 0))
        .Turn(POSE, (0, 0), (0.8f, lean), (1, 0, Ease.InCubic))
        .Squash(POSE, (0.95f, 1, 1), (1.05f, 1.07f, 0.93f), (1.4f, 1, 1))
        .Event(1, "step").Call<Transform>(1, body => Effects.Landing.GetInstance(body).Play());

    /// <summary>
    /// The arms climb to 150 degrees by 0.65 and drop to -12 at 0.75, so the slam itself takes a
    /// tenth of a second.
    /// </summary>
    private static Clip Stamp() => Clips.Attack(shotAt: STAMP_AT)
        .Spread("arm", (0, 0), (0.4f, 140), (STAMP_AT - 0.1f, 150), (STAMP_AT, -12), (1, 0))
        .MoveY(Path("jaw"), (0, 0), (0.4f, -0.22f), (STAMP_AT, -0.22f), (1, 0))
        .Scale(Path("crystals"), (0, 1), (STAMP_AT, 1.25f), (1, 1))
        .Thud(STAMP_AT, force: 0);

    private static Clip Throes() => Clips.Throes()
        .Spread("arm", (0, 0), (0.3f, 110), (2.5f, 60)).MoveY(Path("jaw"), (0, 0), (0.3f, -0.3f));

    private static FallStoneAtttack FallingStone()
    {
        // The shadow is an object apart from the stone, so the stone's height and tumbling leave
        // the warning on the ground undisturbed. Its mark is as wide as twice the hit radius,
        // which keeps the warning true to the area that is struck.
        var shadow = new SceneObject("Stone shadow");
        BulletKit.Mark(shadow, "fx/warn-circle", 2 * FallStoneAtttack.HIT_RADIUS / STONE_SCALE);
        shadow.AddChild(Figure.Shadow(0.9f));

        var stone = new SceneObject("Falling stone");
        var board = stone.AddChild(Upright(BOARD));
        board.Picture("Stone", "bosses/boulder", Vector3.up * 0.2f, DrawOrder.ENEMY_SHOT);
        // A linear turn of exactly 360 degrees ends where it began, so the tumble repeats without
        // a jerk.
        board.Loops(new Clip("Tumble", 3).Turn("Stone", (0, 0), (3, 360, Ease.Linear)));
        return stone.AddComponent(new FallStoneAtttack { _shadowTemplate = shadow.transform, _particleTemplate = Rubble });
    }

    private static RollingStoneAttack RollingStone()
    {
        var stone = new SceneObject("Rolling stone") { layer = Layer.Projectile };
        stone.AddComponent(new CircleCollider { radius = 0.55f, isTrigger = true });
        stone.AddChild(Figure.Shadow(0.7f));
        stone.Board().Picture("Stone", "bosses/boulder", Vector3.up * 0.15f);
        BossKit.Lane(stone, width: 1.1f / STONE_SCALE, length: 5 / STONE_SCALE);
        var machine = new StateMachine(Clip.Rest()).Trigger(Roll("roll-cw", -1)).Trigger(Roll("roll-ccw", 1));
        return stone.AddComponent(new RollingStoneAttack { _animator = stone.Animate(machine), _hitParticlePrefab = Rubble });

        // The sign in way turns both stone and lane: -1 gives -360 degrees of roll and a lane at
        // -90, and 1 gives the reverse. Lane and roll therefore point to the same side.
        static Clip Roll(string name, int way) => new Clip(name, 0.7f).Loop()
            .Turn($"{BOARD}/Stone", (0, 0), (0.7f, 360 * way, Ease.Linear)).Turn("Lane", (0, 90 * way));
    }
}
