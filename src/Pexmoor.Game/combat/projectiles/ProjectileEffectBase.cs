namespace InGame.Actors;

/// <summary>Rides on a projectile for one flight and acts on each actor that it hits.</summary>
public abstract class ProjectileEffectBase : Component
{
    public ProjectileBase? parent { get; private set; }

    public void SetParent(ProjectileBase parent) => this.parent = parent;

    public abstract void EffectTo(Actor hitTarget);

    public virtual void OnParentDestroy() => Destroy(sceneObject);
}
