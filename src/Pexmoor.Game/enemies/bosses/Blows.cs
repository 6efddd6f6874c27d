namespace InGame.Actors;

/// <summary>The hits that stones and fists deal by overlap, without a projectile's contact.</summary>
public static class Blows
{
    /// <summary>Hits the player if their body, dashing or not, is within the circle, and tells whether it is.</summary>
    public static bool HitPlayerWithin(Vector2 centre, float radius, int damage, Actor? owner = null)
    {
        int bodies = Layer.Mask(Layer.Actor, Layer.ActorLavitation, Layer.ActorBlockLavitation);
        var body = Physics.OverlapCircleAll(centre, radius, bodies).Find(other => other.sceneObject.tag == "Player");
        body?.GetMyActor()?.health.ReceiveDamage(new AttackInfo { owner = owner, damage = damage, lastPosition = centre });
        return body != null;
    }
}
