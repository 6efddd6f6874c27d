using static InGame.Actors.AttackDisplayer;

namespace Pexmoor.Content;

/// <summary>The warnings that an attack controller can show before it fires.</summary>
public static class Telegraphs
{
    private const float SECONDS = 0.7f;

    public static AttackDisplayer Line => field ??= Lane("Line telegraph", width: 0.4f, SECONDS);

    public static AttackDisplayer WideLine => field ??= Lane("Wide telegraph", width: 1.2f, seconds: 0.9f);

    /// <summary>For shots that pass through blocks.</summary>
    public static AttackDisplayer PiercingLine => field ??=
        Lane("Piercing telegraph", width: 0.4f, SECONDS).Set(lane => lane._isThroughBlock = true);

    public static AttackDisplayer Cone => field ??= Shape("Cone telegraph", "fx/warn-cone", size: 3, seconds: 0.55f);

    /// <summary>About the attacker; give its controller a start distance of 0.</summary>
    public static AttackDisplayer Circle => field ??= Shape("Circle telegraph", "fx/warn-circle", size: 3.4f, SECONDS);

    public static BouncingDisplayer Ricochet
    {
        get
        {
            if (field != null) return field;
            var path = new SceneObject("Ricochet telegraph");
            var line = path.AddComponent(new LineRenderer
            {
                width = 0.16f,
                startColor = Glow.Enemy.WithAlpha(0.85f),
                endColor = Glow.Enemy.WithAlpha(0.3f),
                flat = true,
                sortingLayer = DrawLayer.Ground,
                sortingOrder = DrawOrder.TELEGRAPH,
            });
            return field = path.AddComponent(new BouncingDisplayer { _line = line, _displayTime = 0.9f });
        }
    }

    /// <summary>
    /// A strip one unit square that comes and goes by itself. Scale it; it reaches along its up axis.
    /// </summary>
    public static EffectDangerLine DangerLine => field ??=
        Unseen(new SceneObject("Danger line"), "fx/danger-line").sceneObject.AddComponent(new EffectDangerLine());

    /// <summary>A lane to the first wall that blinks while a bright core widens to fill it.</summary>
    public static AttackDisplayer Lane(string name, float width, float seconds)
    {
        var lane = new SceneObject(name);
        var edges = Unseen(lane.AddChild("Edges"), "fx/warn-line");
        edges.transform.localScale = new Vector3(width, 1, 1);
        var core = lane.AddChild("Core");
        core.transform.localScale = edges.transform.localScale;
        var fill = Unseen(core.AddChild("Fill"), "fx/warn-fill");
        return lane.AddComponent(new AttackDisplayer
        {
            _displayTime = seconds,
            _isDirectional = true,
            _blinkPeriodGraph = Curve.Smooth((0, 1), (0.09f, 0.6f), (0.18f, 1)),
            _tweenSprites =
            [
                new TweenSprite(edges, Curve.Constant(1), ETweenMode.Blink),
                new TweenSprite(
                    fill, Curve.Smooth((0, 0), (0.6f, 0.35f), (1, 0.9f)), ETweenMode.ScaleX | ETweenMode.Alpha),
            ],
        });
    }

    /// <summary>An outline one unit across, shown at a size, in which a second one grows to meet it.</summary>
    public static AttackDisplayer Shape(string name, string sprite, float size, float seconds)
    {
        var telegraph = new SceneObject(name);
        var shape = telegraph.AddChild("Shape");
        shape.transform.localScale = Vector3.one * size;
        var outline = Unseen(shape.AddChild("Outline"), sprite);
        var fill = Unseen(shape.AddChild("Fill"), sprite);
        const ETweenMode GROWS = ETweenMode.ScaleX | ETweenMode.ScaleY | ETweenMode.Alpha;
        return telegraph.AddComponent(new AttackDisplayer
        {
            _displayTime = seconds,
            _tweenSprites =
            [
                new TweenSprite(outline, Curve.Linear((0, 0), (0.2f, 1), (1, 1)), ETweenMode.Alpha),
                new TweenSprite(fill, Curve.Linear((0, 0), (1, 1)), GROWS),
            ],
        });
    }

    // A telegraph is drawn once before its first update has put it in place.
    private static SpriteRenderer Unseen(SceneObject holder, string sprite) => holder.AddComponent(new SpriteRenderer
    {
        sprite = Sprites.Get(sprite),
        color = Color.white.WithAlpha(0),
        sortingLayer = DrawLayer.Ground,
        sortingOrder = DrawOrder.TELEGRAPH,
    });
}
