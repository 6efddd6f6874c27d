namespace InGame.Actors;

/// <summary>Brightens some sprites beyond their own colours, by a factor that a clip can key.</summary>
public sealed class AddictiveAmplificationController : Component
{
    internal float amplification = 1f;
    internal List<SpriteRenderer> _renderers = [];

    protected override void Start() => Update();

    protected override void Update()
    {
        foreach (var renderer in _renderers)
        {
            if (renderer.Exists()) renderer.tint = new Color(amplification, amplification, amplification);
        }
    }
}
