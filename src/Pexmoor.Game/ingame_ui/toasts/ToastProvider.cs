/*
 * Answers an attack with a number and a stun with a mark, each a new object that removes itself
 * later. Neutral actors get neither.
 */
namespace InGame.System;

/// <summary>Puts damage numbers and stun marks over the fight.</summary>
public sealed class ToastProvider : Component
{
    private const float NUMBER_HEIGHT = 1.5f;
    private const float NUMBER_SCATTER = 0.7f;

    private static readonly Vector3 _stunOffset = new(0f, 0.3f, -1.7f);

    internal WorldDamageToast _toastTemplate = null!;
    internal WorldDamageToast _criticalToastTemplate = null!;
    internal WorldDamageToast _playerHitToastTemplate = null!;
    internal WorldToastStun _actorStunToastTemplate = null!;

    public void ActorOnPostAttack(Actor actor, AttackInfo info)
    {
        if (actor.team == Team.EType.Neutral) return;

        // A hit with no owner, or from a team other than the player's, takes the player-hit look.
        // A critical hit of 0 damage falls through to the plain one.
        var template = info.owner is null || info.team != Team.EType.Player ? _playerHitToastTemplate
            : info.isCritical && info.damageMultiplied != 0 ? _criticalToastTemplate
            : _toastTemplate;
        var position = info.hitPosition + Vector3.back * NUMBER_HEIGHT + Random.insideUnitSphere * NUMBER_SCATTER;
        // The defence stat is a factor on the damage: 0.5 times 55 is 27.5, and the cast drops the
        // fraction to give 27.
        int damage = (int)(actor.statSystem.ComputeStat(Stat.EType.Defense01) * info.damageMultiplied);
        Instantiate(template, InstanceContainer.uiOverlayGroup).Show(position, damage);
    }

    public void ActorOnStun(Actor actor, float stunDuration)
    {
        if (actor.team == Team.EType.Neutral) return;
        Instantiate(_actorStunToastTemplate).SetActor(actor)
            .SetParent(actor.transform, _stunOffset).SetLifetime(stunDuration).Show();
    }
}
