namespace InGame.Actors;

/// <summary>The one way to get an effect placed in the room.</summary>
public static class ParticleExtensions
{
    /// <summary>An active effect where the component is, or at the origin. It is neither parented nor played.</summary>
    public static ParticleObject GetInstance(this ParticleObject template, Component? place) =>
        template.GetInstance(place?.transform.position ?? Vector3.zero);

    public static ParticleObject GetInstance(this ParticleObject template, Vector3 position)
    {
        var provider = ParticleObjectProvider.instance
            ?? throw new InvalidOperationException("Effects need a ParticleObjectProvider in the scene.");
        var effect = provider.Provide(template);
        effect.transform.position = position;
        effect.sceneObject.SetActive(true);
        return effect;
    }
}
