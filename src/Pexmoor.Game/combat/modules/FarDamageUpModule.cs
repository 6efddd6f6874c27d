namespace InGame.Actors;

/// <summary>Hits deal A times their damage beyond the distance B, and C times within it.</summary>
public sealed class FarDamageUpModule : ModuleBase
{
    public override void OnActive()
    {
        if (player?.farDistanceFieldEffect is not { } ring) return;
        ring.SetActive(true);
        ring.transform.localScale = Vector3.one * valueB01;
    }

    public override void OnDeactive()
    {
        if (!ModuleSystem.HasModule<FarDamageUpModule>()) player?.farDistanceFieldEffect.SetActive(false);
    }

    /// <summary>The change stays on the shot, so it compounds as the shot pierces.</summary>
    public override void OnPrePlayerProjectileTriggerByActor(ProjectileBase bullet, Actor actor)
    {
        if (player is null) return;
        bool isFar = (actor.transform.position - player.transform.position).sqrMagnitude > valueB01 * valueB01;
        bullet.attackInfo.damage = Maths.CeilToInt((isFar ? valueA01 : valueC01) * bullet.attackInfo.damage);
    }
}
