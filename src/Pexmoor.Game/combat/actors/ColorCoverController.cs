/*
 * Tints an actor's sprites with a base colour plus the flashes that are still fading. ApplyColor
 * only queues a flash; Update sums the queue, writes the total to the renderers that Start
 * collected, then drops spent flashes and ages the rest. Sprites added after Start are not
 * covered.
 */
namespace InGame.Actors;

/// <summary>Covers an actor's sprites with the sum of its fading hit flashes.</summary>
public sealed class ColorCoverController : ActorComponent<ColorCoverController>
{
    private const float MIN_DURATION = 0.001f;

    public Color mainCoverColor;

    private readonly List<ColorCoverInfo> _colorCoverInfos = [];
    private SpriteRenderer[] _renderers = [];

    public void ApplyColor(Color coverColor, float opacity, float duration) =>
        _colorCoverInfos.Add(new ColorCoverInfo(coverColor, opacity, duration));

    protected override void Start() => _renderers = GetComponentsInChildren<SpriteRenderer>();

    protected override void Update()
    {
        var total = mainCoverColor;
        foreach (var info in _colorCoverInfos)
        {
            var color = info.coverColor;
            total += new Color(color.r, color.g, color.b, color.a * MathF.Min(info.currentLifetime, 1));
        }

        foreach (var renderer in _renderers)
        {
            renderer.coverColor = total;
        }

        _colorCoverInfos.RemoveAll(static info => info.currentLifetime <= 0);
        foreach (var info in _colorCoverInfos)
        {
            // A flash loses its own opacity over its duration: 0.35 over 0.08 seconds loses 0.0875
            // in a frame of 0.02 seconds. The floor keeps a zero duration from dividing by zero.
            info.currentLifetime -= info.lifetime * Time.deltaTime / MathF.Max(info.duration, MIN_DURATION);
        }
    }

    private sealed record ColorCoverInfo(Color coverColor, float lifetime, float duration)
    {
        public float currentLifetime { get; set; } = lifetime;
    }
}
