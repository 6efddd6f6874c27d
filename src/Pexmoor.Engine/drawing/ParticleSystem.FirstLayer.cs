/*
 * Gives the system its first layer's settings as properties that keep no value of their own:
 * reading and writing go straight to layers[0]. The layers array must therefore hold at least one
 * layer, and once it is replaced the same properties speak for the new first layer. Colour,
 * gravity, drag and sway are read again at each draw and so change particles in flight, while what
 * is rolled at birth, such as size, speed and lifetime, touches only later ones.
 */
namespace Pexmoor.Engine;

// A system of one layer, as most are, is set up through these: each is its first layer's setting of that name.
public sealed partial class ParticleSystem
{
    public bool loop { get => layers[0].loop; set => layers[0].loop = value; }

    public bool prewarm { get => layers[0].prewarm; set => layers[0].prewarm = value; }

    /// <summary>
    /// Read when a run begins, so a change during a run waits for the next one.
    /// </summary>
    public float delay { get => layers[0].delay; set => layers[0].delay = value; }

    public float duration { get => layers[0].duration; set => layers[0].duration = value; }

    public float rate { get => layers[0].rate; set => layers[0].rate = value; }

    public float ratePerUnit { get => layers[0].ratePerUnit; set => layers[0].ratePerUnit = value; }

    public Burst[] bursts { get => layers[0].bursts; set => layers[0].bursts = value; }

    /// <summary>
    /// Checked only as a particle is added, so lowering it removes none in flight.
    /// </summary>
    public int maxParticles { get => layers[0].maxParticles; set => layers[0].maxParticles = value; }

    public ParticleShape shape { get => layers[0].shape; set => layers[0].shape = value; }

    public float radius { get => layers[0].radius; set => layers[0].radius = value; }

    public Vector3 shapeScale { get => layers[0].shapeScale; set => layers[0].shapeScale = value; }

    public float direction { get => layers[0].direction; set => layers[0].direction = value; }

    public float arc { get => layers[0].arc; set => layers[0].arc = value; }

    /// <summary>
    /// Change it while no particles are in flight: their stored start includes the spawn place or
    /// not by the value at birth, while drawing adds the layer's place by the value now.
    /// </summary>
    public bool worldSpace { get => layers[0].worldSpace; set => layers[0].worldSpace = value; }

    public Spread lifetime { get => layers[0].lifetime; set => layers[0].lifetime = value; }

    public Spread speed { get => layers[0].speed; set => layers[0].speed = value; }

    public Spread rise { get => layers[0].rise; set => layers[0].rise = value; }

    public Vector3 gravity { get => layers[0].gravity; set => layers[0].gravity = value; }

    public float drag { get => layers[0].drag; set => layers[0].drag = value; }

    public float sway { get => layers[0].sway; set => layers[0].sway = value; }

    public Sprite? sprite { get => layers[0].sprite; set => layers[0].sprite = value; }

    public bool additive { get => layers[0].additive; set => layers[0].additive = value; }

    public ParticleFacing facing { get => layers[0].facing; set => layers[0].facing = value; }

    public float stretch { get => layers[0].stretch; set => layers[0].stretch = value; }

    public Spread size { get => layers[0].size; set => layers[0].size = value; }

    public Curve? sizeOverLife { get => layers[0].sizeOverLife; set => layers[0].sizeOverLife = value; }

    public Spread rotation { get => layers[0].rotation; set => layers[0].rotation = value; }

    public Spread spin { get => layers[0].spin; set => layers[0].spin = value; }

    public Color color { get => layers[0].color; set => layers[0].color = value; }

    public Color? otherColor { get => layers[0].otherColor; set => layers[0].otherColor = value; }

    public Gradient? colorOverLife { get => layers[0].colorOverLife; set => layers[0].colorOverLife = value; }
}
