namespace Pexmoor.Content;

/// <summary>What every boss is made of, on top of <see cref="ActorKit"/>.</summary>
public static class BossKit
{
    public const string FOLDER = "StageBuilder/Enemy";

    /// <summary>Real seconds from the killing blow to the burst.</summary>
    private const float DEATH_SECONDS = 2.2f;

    private const float MASS = 50;

    /// <summary>A hit only jolts a boss. Knocked back like a mob, it would be pinned to the far wall by any weapon.</summary>
    private const float KNOCK_BACK_SECONDS = 0.04f;

    /// <summary>A boss that hurts on touch, with its death production. Its figure needs a clip of <see cref="Clips.Throes"/>.</summary>
    /// <param name="speed">0 for one that does not walk.</param>
    public static T Boss<T>(T boss, string name, Figure figure, float radius, float speed, string statKey = "")
        where T : BossActorBase
    {
        ActorKit.Build(boss, name, Team.EType.Enemy, radius, statKey).Looks(figure).AsBoss().HurtsOnTouch();
        boss._dettachGroupForDeath = figure.top.transform;
        boss._deathEffectController = Death(figure.top.AddChild("Death"));
        if (speed > 0) boss.Walks(speed, mass: MASS).Require<MoveController>()._reactMoveDuration = KNOCK_BACK_SECONDS;
        return boss;
    }

    /// <summary>Makes a clip shake the floor at a moment: a ring of dust, a thud and a jolt of the camera.</summary>
    public static Clip Thud(this Clip clip, float time, float force = 4) => clip.Call<Animator>(time, body =>
    {
        Effects.ShockRing.GetInstance(body).Play();
        Sound.Clip.ImpactConfirm.PlaySfx();
        InstanceContainer.cameraPositionController?.CameraShake(force, 0.4f);
    });

    /// <summary>Between two moments of a clip the boss can be neither hit nor touched.</summary>
    public static Clip Away(this Clip clip, float from, float to) =>
        clip.Call<Transform>(from, body => SetPresent(body, false)).Call<Transform>(to, body => SetPresent(body, true));

    /// <summary>Sparks that crackle around a point for as long as they are played.</summary>
    public static ParticleSystem Charge(SceneObject at, Color color) => at.AddChild("Charge").AddComponent(new ParticleSystem
    {
        sprite = Sprites.Get("fx/twinkle"),
        color = color,
        additive = true,
        loop = true,
        playOnEnable = false,
        rate = 40,
        lifetime = 0.35f,
        size = new Spread(0.3f, 0.7f),
        speed = new Spread(1, 3.5f),
        sortingOrder = DrawOrder.EFFECT,
    });

    private static void SetPresent(Transform body, bool isPresent)
    {
        body.GetComponentInParent<Collider>()?.enabled = isPresent;
        body.GetComponentInParent<AutoAttackAttacher>()?.enabled = isPresent;
    }

    /// <summary>Turns the pieces "NAME-left" and "NAME-right" as mirror images, the right one by these keys.</summary>
    public static Clip Spread(this Clip clip, string pair, params (float time, float degrees)[] keys) => clip
        .Turn(Figure.Path($"{pair}-left"), [.. keys.Select(key => new Keyframe(key.time, -key.degrees))])
        .Turn(Figure.Path($"{pair}-right"), [.. keys.Select(key => new Keyframe(key.time, key.degrees))]);

    /// <summary>A spawn warning that carries its mob, for a boss to put down. The mob becomes part of it.</summary>
    public static SpawnWarn Summon(Actor mob, string statKey)
    {
        var warning = SpawnWarnings.Mob.sceneObject.Copy().Require<SpawnWarn>();
        mob.Require<StatSystem>().statKey = statKey;
        warning.sceneObject.AddChild(mob.sceneObject);
        warning.LinkTo(mob);
        return warning;
    }

    /// <summary>A strip on the floor that warns of what will come along its parent's up axis.</summary>
    public static SceneObject Lane(SceneObject parent, float width, float length)
    {
        var lane = parent.AddChild("Lane");
        lane.Decal("Strip", "fx/warn-line", DrawOrder.TELEGRAPH).Spanning(width, length);
        lane.Loops(new Clip("Blink", 0.2f).Alpha("Strip", (0, 1), (0.1f, 0.6f), (0.2f, 1)));
        return lane;
    }

    /// <summary>A lane that points at the hero. It is hidden until the boss switches it on.</summary>
    public static SceneObject AimedLane(SceneObject parent, float width, float length)
    {
        var lane = Lane(parent, width, length);
        lane.AddComponent<PlayerPointer>();
        lane.SetActive(false);
        return lane;
    }

    private static BossDeathProduction Death(SceneObject stage)
    {
        const int PUFFS = 6;
        var clip = new Clip("Break", DEATH_SECONDS).Call<BossDeathProduction>(DEATH_SECONDS, death => death.End());
        foreach (int puff in Enumerable.Range(0, PUFFS))
        {
            var place = (Vector2.FromAngle(puff * 137) * 1.1f + Vector2.up * 0.6f).WithZ(-1.2f);
            clip.Call<Transform>(DEATH_SECONDS * puff / PUFFS, at => Effects.DeathPuff.GetInstance(at.position + place).Play());
        }

        stage.SetActive(false);
        stage.AddComponent(new Animator { machine = new StateMachine(clip), realTime = true });
        stage.AddComponent(new DropContainer { _isActorBoss = true });
        return stage.AddComponent(new BossDeathProduction { _deadParticle = Effects.BigDeathPuff });
    }
}
