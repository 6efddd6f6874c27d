/*
 * Stages one boss fight for each gallery shot and photographs the boss at chosen moments. The
 * entry methods hand Film a list of picture names, cues and delays. Film opens a stage holding
 * that one boss, waits for the cues in the order listed and shoots after each delay. The cues come
 * from Plays, which compares the animator's state, from Has, which looks for a component in the
 * scene, or from a condition written in place.
 */
namespace Pexmoor.Dev;

/// <summary>
/// The golem, the yeti, the punch boss and the dragon, each caught in every one of its attacks, and the mushroom's ricochets.
/// </summary>
internal static class BossAttackShots
{
    /// <summary>
    /// In seconds: the limit on the wait for one cue and, times the number of moments, how long the
    /// hero stays invincible. Four moments give 1200.
    /// </summary>
    private const float PATIENCE = 300;

    [GalleryShot]
    private static void MushroomAttacks(GameDriver game) => Film<BossMushroomActor>(game, "Mushroom", chapter: 1,
        ("bouncing", Plays("Attack2"), 0.7f));

    [GalleryShot]
    private static void GolemAttacks(GameDriver game) => Film<BossGolemActor>(game, "Golem", chapter: 2,
        ("stamp", Plays("Attack"), 0.55f),
        ("falling", Has<FallStoneAtttack>, 1.42f),
        ("rolling", Has<RollingStoneAttack>, 1.3f),
        ("burst", _ => Scenes.FindAll<BulletProjectile>().Length > 20, 0.6f));

    [GalleryShot]
    private static void YetiAttacks(GameDriver game) => Film<BossYetiActor>(game, "Yeti", chapter: 4,
        ("charge", Plays("BeforeRun"), 0.7f),
        ("jump", Plays("Attack2"), 1),
        ("snowman", Has<SnowmanActor>, 0.5f),
        ("snowballs", _ => Scenes.FindAll<LobbedShell>().Length > 20, 0.6f),
        ("spiral", Plays("Attack3"), 1.6f));

    [GalleryShot]
    private static void PunchAttacks(GameDriver game) => Film<BossPunchActor>(game, "Punch", chapter: 6,
        ("aim", boss => boss._leftHand.warning.activeInHierarchy, 0.6f),
        ("punch", boss => boss._leftHand.isAttacking, 0.3f),
        ("fists", Has<BossPunchProjectile>, 0.8f),
        ("spree", Plays("AttackSpecialBoss6"), 2.4f));

    /// <summary>
    /// The warning and the beams wait for the same state. If it still plays once the warning is
    /// shot, the second cue holds at once, and the beams come about 2.9 seconds after the first
    /// cue.
    /// </summary>
    [GalleryShot]
    private static void DragonAttacks(GameDriver game) => Film<BossDragonActor>(game, "Dragon", chapter: 7,
        ("flight", Has<EffectBoss7FireFieldAttack>, 3),
        ("warning", Plays("Attack2"), 1.1f),
        ("beams", Plays("Attack2"), 1.8f),
        ("roar", Plays("Attack3"), 1.3f),
        ("spit", Has<BulletFireProjectile>, 0.3f));

    private static Func<Actor, bool> Plays(string state) => boss => boss.mainAnimator!.stateName == state;

    private static bool Has<T>(Actor boss) where T : Component => Scenes.Find<T>() is not null;

    /// <summary>Takes each picture so many seconds after its cue, and a last one of the death.</summary>
    private static void Film<T>(
        GameDriver game, string name, int chapter, params (string name, Func<T, bool> cue, float seconds)[] moments)
        where T : BossActorBase
    {
        // The name must fit T, because the monster is looked up as "Boss" plus the name and then
        // found in the scene by its type.
        var wave = new WaveData { monsterList = [new MonsterData($"Boss{name}", (0, 3))] };
        game.OpenRoom(new StageData { chapterNumber = chapter, mapSize = (13, 15), wave = [wave] }, $"Stage{chapter} Boss");
        var hero = InstanceContainer.player;
        hero.shotAble = false;
        hero.health.SetForceInvincibleDuration(PATIENCE * moments.Length);
        // Waits for the pause and then for its end. Waiting only for 1 could succeed before the
        // pause has begun.
        game.RunUntil(() => Clock.timeScale == 0);
        game.RunUntil(() => Clock.timeScale == 1);

        var boss = game.Find<T>();
        foreach (var moment in moments)
        {
            // KeepApart returns false every time, so it cannot end the wait. It is called for its
            // effect, on each check where the cue does not hold yet.
            game.RunUntil(() => moment.cue(boss) || KeepApart(), PATIENCE);
            game.Run(moment.seconds);
            game.Shot($"boss-{name.ToLowerInvariant()}-{moment.name}");
        }
        boss.health.ForceDie();
        game.Run(1.2f);
        game.Shot($"boss-{name.ToLowerInvariant()}-death");

        bool KeepApart()
        {
            // Under 2.5 units apart, and outside the Run state, the boss goes to (0, 2) and the
            // hero to (1, -4), about 6 units from each other.
            bool isNear = Vector2.Distance(boss.transform.position, hero.transform.position) < 2.5f;
            if (isNear && !Plays("Run")(boss))
                (boss.transform.position, hero.transform.position) = (Vector3.up * 2, new Vector3(1, -4, 0));
            return false;
        }
    }
}
