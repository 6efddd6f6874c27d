namespace InGame.Chapter;

/// <summary>An edge that cuts whoever touches it, friend or foe.</summary>
public sealed class Blade : Component
{
    public float damage { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.layer == Layer.Actor && other.GetComponentInParent<Actor>() is { } actor)
            actor.health.ReceiveDamage(new AttackInfo { target = actor, damage = Maths.FloorToInt(damage) });
    }
}
