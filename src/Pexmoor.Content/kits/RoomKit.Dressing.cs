using Corner = InGame.Chapter.StageController.StageAnchor.EAnchorPosition;
using Region = InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

// What a wing dresses its room with. Sprites are names separated by spaces, of which each place draws one.
public sealed partial class RoomKit
{
    private const float FIRST_WINDOW = 2.3f, WINDOW_SPACING = 1.45f;
    private const float SIDE_WINDOW_SPACING = 5;
    private const int SIDE_WINDOWS = 4;

    /// <summary>Lays pictures flat on the floor.</summary>
    public Scenery Lay(Region region, string sprites, float every) => Strew(region, sprites, every, EDGE_SHADE);

    /// <summary>Stands pictures upright.</summary>
    public Scenery Stand(Region region, string sprites, float every) =>
        Strew(region, sprites, every, PROPS).Set(row => row.transform.localRotation = Figure.uprightRotation);

    /// <summary>Hangs pictures on the far wall, so far up it, outwards from the door.</summary>
    public Scenery Hang(string sprites, float height, float from = FIRST_WINDOW, float every = WINDOW_SPACING)
    {
        var row = Strew(Region.Far, sprites, every, WALLS + 10).Between(from, corners: 0.6f).Raised(height * RISE);
        row.transform.localRotation = Props.vertical;
        row.transform.localScale = new Vector3(1, RISE, 1);
        return row;
    }

    /// <summary>Windows in the far wall and the left wall, with the light that they throw on the floor.</summary>
    public void Windows(string sprite, Color light, float sill = 0.36f)
    {
        Hang("fx/glow", sill + 1.1f).Sized(3, 3).Lit(light.WithAlpha(0.3f));
        Hang(sprite, sill);
        Strew(Region.Far, "rooms/beam", WINDOW_SPACING, LIGHT).Between(FIRST_WINDOW, corners: 0.6f).Lit(light);

        for (int index = 1; index <= SIDE_WINDOWS; index++)
        {
            var window = Pinned("Side window", Vector3.down * (index * SIDE_WINDOW_SPACING), Corner.LT);
            var pane = window.Decal("Pane", _wing.Art(sprite), WALLS + 1, Vector3.back * (sill * RISE))
                .Turned(Quaternion.Euler(0, 0, 90) * Props.vertical);
            pane.transform.localScale = new Vector3(1, RISE, 1);
            window.Decal("Beam", "rooms/beam", LIGHT, Vector3.left * 0.3f).Turned(Quaternion.Euler(0, 0, 25))
                .Shining(light.WithAlpha(light.a * 0.45f));
            _stage._windowList.Add(window.Require<LocalAnchorConstraint>());
        }
    }

    /// <summary>The glow of lamps that hang on the far wall, and its pools on the floor below them.</summary>
    public void Lamplight(Color light, float height, float from, float every)
    {
        Hang("fx/glow", height, from, every).Sized(2.6f, 2.6f).Lit(light.WithAlpha(light.a * 0.35f));
        Strew(Region.Far, "fx/glow", every, LIGHT).Between(from, corners: 0.6f).Inset(0.6f).Sized(4.5f, 4.5f)
            .Lit(light.WithAlpha(light.a * 0.18f));
    }

    /// <summary>A pool of light over the middle of the floor.</summary>
    public void Light(Color color) =>
        root.AddChild("Light").AddComponent(new StageSizeFitter { _stage = _stage, _isScaler = true }).sceneObject
            .Decal("Pool", "fx/glow", LIGHT).Spanning(1.3f, 1.2f).Shining(color);

    /// <summary>Specks that drift in the air: pollen, dust, snow or embers.</summary>
    public ParticleSystem Motes(string sprite, Color color, Vector2 drift) =>
        root.Child("Motes", Vector3.back).AddComponent(new ParticleSystem
        {
            sprite = Sprites.Get(_wing.Art(sprite)),
            color = color,
            colorOverLife =
                new Gradient((0, Color.white.WithAlpha(0)), (0.3f, Color.white), (1, Color.white.WithAlpha(0))),
            shape = ParticleShape.Box,
            loop = true,
            rate = 7,
            lifetime = (3, 5),
            size = (0.05f, 0.11f),
            gravity = drift,
            sway = 0.2f,
            sortingLayer = DrawLayer.Ground,
            sortingOrder = PROPS - 1,
        }).With(new StageSizeFitterForParticleSystem { _stage = _stage });

    /// <summary>Something that flaps about a place measured from the room's middle.</summary>
    public SceneObject Flutter(string sprite, Vector2 around)
    {
        var flier = root.Child("Flier", around.WithZ(-1));
        flier.AddComponent<ButterFly>();
        flier.Decal("Wings", _wing.Art(sprite), DrawOrder.FLOOR_MARK - 1);
        flier.Loops(new Clip("Flap", 0.3f).Squash("Wings", (0, 1, 1), (0.15f, 0.25f, 1), (0.3f, 1, 1)));
        return flier;
    }

    /// <summary>Keeps a piece of the dressing to these sub-chapters.</summary>
    public void OnlyIn(int first, int last, SceneObject piece) =>
        root.AddComponent(new SubChapterActivator { _minSubChapter1 = first, _maxSubChapter1 = last, _target = piece });

    /// <summary>From the second sub-chapter on, the room is dark but for a circle around the hero.</summary>
    public void Darkness()
    {
        const float SIZE = 64, FADE = 0.7f;
        var spotlight = root.AddChild("Spotlight");
        var dark = spotlight.Picture("Dark", "rooms/darkness", order: DrawOrder.ENEMY_SHOT - 10).Spanning(SIZE, SIZE);
        dark.sceneObject.SetActive(false);
        var lightOn = new Clip(SpotlightInDark.LIGHT_ON, FADE)
            .Scale("Dark", (0, 1), (FADE, 3)).Alpha("Dark", (0, 1), (FADE, 0));
        spotlight.AddComponent(new SpotlightInDark
        {
            _darkEffect = dark.sceneObject,
            _animator = spotlight.Animate(new StateMachine(Clip.Rest()).Trigger(lightOn)),
        });
    }

    /// <summary>From the second sub-chapter on, the hero slides.</summary>
    public void Slippery() => root.AddComponent<SlipActivator>();

    private Scenery Strew(Region region, string sprites, float every, int surface) =>
        root.AddChild($"Scenery ({sprites})").AddComponent(new Scenery
        {
            _stage = _stage,
            _region = region,
            _sprites = [.. sprites.Split(' ').Select(name => Sprites.Get(_wing.Art(name)))],
            _spacing = every,
            sortingLayer = DrawLayer.Ground,
            sortingOrder = surface + ++_layers,
        });
}
