using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>
/// A fight in a room of a chapter as a run builds it, with the HUD: thirty of the chapter's mobs and a thousand of the
/// game's own bullets, which are fired again from the mobs as fast as they end. Nobody dies: the bench is no game.
/// </summary>
internal sealed class RealRoom
{
    public const int MOBS = 30, BULLETS = 1000;

    private const float MOB_RADIUS = 0.6f;
    private const int LOUD = 1_000_000;

    public static RealRoom Open(GameDriver game, int chapter1)
    {
        var run = new StagedRun(game, chapter1);
        if (game.TryRunUntil(() => game.CanPress("SkipBoosts"), seconds: 10)) game.Press("SkipBoosts");
        game.RunUntil(() => Scenes.FindByName("Boosts") is null && Clock.timeScale > 0 && !Dialog.isDialogActived);
        run.hero.shotAble = true;
        MakeTough(run.hero);

        // The room's own waves would come and go; the bench keeps one fight going.
        foreach (var wave in Scenes.FindAll<EnemyWave>(includeInactive: true)) EngineObject.Destroy(wave.sceneObject);
        foreach (var enemy in Team.GetActors(Team.EType.Enemy)) EngineObject.Destroy(enemy.sceneObject);
        foreach (var warning in Scenes.FindAll<SpawnWarn>(includeInactive: true))
            EngineObject.Destroy(warning.sceneObject);
        game.Step();

        var stage = InstanceContainer.stage!;
        var kinds = Mobs.OfChapter(chapter1);
        var mobs = new List<Actor>();
        for (int i = 0; i < MOBS; i++)
        {
            var mob = EngineObject.Instantiate(kinds[i % kinds.Count], FreePlace(stage), parent: stage.transform);
            mob.statSystem.statKey = $"Enemy_ch{chapter1}_1";
            mob.statSystem.Initialize();
            mob.statSystem.AddStat(new Stat(Stat.EType.Hp, LOUD, Stat.EComputeMethod.TotalScale));
            mobs.Add(mob);
        }
        game.Step();

        var room = new RealRoom(mobs, [Bullets.Orb, Bullets.SmallOrb, Bullets.Thorn, Bullets.Seed, Bullets.Shard]);
        stage.sceneObject.AddComponent(new Fountain(room));
        return room;
    }

    private RealRoom(List<Actor> mobs, ProjectileBase[] templates)
    {
        _mobs = mobs;
        _templates = templates;
        _attacks = [.. mobs.Select(mob => new AttackInfo { owner = mob, target = InstanceContainer.player, damage = 1 })
        ];
    }

    private readonly List<Actor> _mobs;
    private readonly ProjectileBase[] _templates;
    private readonly AttackInfo[] _attacks;
    private readonly List<(ProjectileBase bullet, AttackInfo attack)> _flying = new(BULLETS);

    /// <summary>The room's bullets of either side, and its living mobs, now.</summary>
    public (int bullets, int mobs) Census() =>
        (Scenes.FindAll<ProjectileBase>().Length, Team.GetActors(Team.EType.Enemy).Count(mob => mob.Exists()));

    private static void MakeTough(Actor actor)
    {
        actor.health.SetMaxValue(LOUD * 100);
        actor.health.MakeFullHealth();
    }

    /// <summary>A spot on the floor where nothing solid stands.</summary>
    private static Vector2 FreePlace(StageController stage)
    {
        var half = stage.mapSize / 2 - Vector2.one;
        var hero = (Vector2)InstanceContainer.player.transform.position;
        for (int tries = 0; ; tries++)
        {
            var place = (Vector2)stage.transform.position
                + new Vector2(Rng.Range(-half.x, half.x), Rng.Range(-half.y, half.y));
            bool isClear = Physics.OverlapCircle(place, MOB_RADIUS, 1 << Layer.Block | 1 << Layer.Actor) is null;
            if ((isClear && Vector2.Distance(place, hero) > 3) || tries > 200) return place;
        }
    }

    /// <summary>Fires new bullets in place of those that ended.</summary>
    private void TopUp()
    {
        // A bullet that runs is on an active object, so the object is looked at only for one that does not.
        _flying.RemoveAll(static flight => flight.bullet.hasEnded || flight.bullet.attackInfo != flight.attack
            || !(flight.bullet.isActiveAndEnabled || flight.bullet.sceneObject.activeInHierarchy));
        for (int i = _flying.Count; i < BULLETS; i++)
        {
            int from = Rng.Range(0, _mobs.Count);
            if (!_mobs[from].Exists()) continue;
            var bullet = ProjectileObjectProvider.TryProvide(_templates[i % _templates.Length]);
            if (bullet is null) return;
            bullet.Launch(_mobs[from].transform.position, Vector2.FromAngle(Rng.Range(0f, 360f)), _attacks[from]);
            _flying.Add((bullet, _attacks[from]));
        }
    }

    private sealed class Fountain(RealRoom room) : Component
    {
        protected override void Update()
        {
            room.TopUp();
            if (InstanceContainer.player.health.value01 < 0.5f) MakeTough(InstanceContainer.player);
        }
    }
}
