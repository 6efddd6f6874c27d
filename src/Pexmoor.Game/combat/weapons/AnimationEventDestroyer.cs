namespace InGame.Actors;

/// <summary>Lets a clip destroy the object that plays it.</summary>
public sealed class AnimationEventDestroyer : Component
{
    public void DestroyAction() => Destroy(sceneObject);
}
