namespace InGame.Chapter;

/// <summary>Spreads its emitter over the whole room.</summary>
public sealed class StageSizeFitterForParticleSystem : Component
{
    internal StageController _stage = null!;
    internal float _customZScale = 0.1f;

    protected override void Start() => Require<ParticleSystem>().shapeScale = _stage.mapSize.WithZ(_customZScale);
}
