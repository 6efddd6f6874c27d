/*
 * Keeps the enabled providers in a static list, which OnProjectileInitialize checks for each
 * projectile it is given. A provider that matches adds its own copy of the effect to the
 * projectile's body, so several matching providers stack their effects.
 */
namespace InGame.Chapter;

/// <summary>While it is enabled, puts an effect on every projectile that one side fires.</summary>
public sealed class ProjectileEffectProvider : Component
{
    internal int _minSubChapter1 = 1;
    internal int _maxSubChapter1 = 1;
    internal ProjectileEffectBase _effectTemplate = null!;
    internal Team.EType _team;

    /// <summary>When set, the projectiles of bosses are left as they are.</summary>
    internal bool _isContainBossActor;

    private static readonly List<ProjectileEffectProvider> _providers = [];

    protected override void OnEnable() => _providers.Add(this);

    protected override void OnDisable() => _providers.Remove(this);

    public static void OnProjectileInitialize(ProjectileBase projectile)
    {
        foreach (var provider in _providers)
        {
            if (provider.AppliesTo(projectile.attackInfo))
            {
                var effect = Instantiate(provider._effectTemplate, projectile.BodyTransform);
                effect.transform.localPosition = Vector3.zero;
                projectile.AddEffect(effect);
            }
        }
    }

    /// <summary>
    /// Both ends of the sub-chapter range count. An attack without an owner is not taken for a
    /// boss's, and HasFlag lets _team cover several sides.
    /// </summary>
    private bool AppliesTo(AttackInfo attack) =>
        ChapterSystem.isPlayingNow
        && ChapterSystem.currentSubChapter1 >= _minSubChapter1
        && ChapterSystem.currentSubChapter1 <= _maxSubChapter1
        && !(_isContainBossActor && attack.owner is { isBoss: true })
        && _team.HasFlag(attack.team);
}
