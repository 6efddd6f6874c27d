/*
 * Builds the things that drop on the floor, in layers. Pickup makes the base: a body, a shadow, a
 * raised picture, a trail and the item component. Prize calls Pickup and adds rays behind the
 * picture, and BuildGear calls Prize and then hands its two pictures to the item. The properties
 * keep what they built on first read, whereas PerkChip dresses whatever new item it is given.
 */
namespace Pexmoor.Content;

/// <summary>Everything that is dropped on the floor and flies to the hero.</summary>
public static class Pickups
{
    /// <summary>
    /// Must match the children that Pickup creates, because the idle clips and BuildGear find the
    /// picture by this path.
    /// </summary>
    private const string ART = "Height/Board/Art";
    /// <summary>
    /// Art, shine and trail share this height, so the three stay centred on one another.
    /// </summary>
    private const float HOVER = 0.28f;

    public static GoldItem Gold => field ??= Pickup(new GoldItem(), "items/coin", 0.46f, Palette.Gold, Spin);
    public static GemItem Gem => field ??= Prize(new GemItem(), "items/gem", 0.62f, Glow.Hero);
    public static AmmoItem Ammo => field ??= Pickup(new AmmoItem(), "items/ammo", 0.62f, Glow.Hero, Bob);
    public static ModuleRewardItem Perk => field ??= PerkChip(new ModuleRewardItem());

    public static EquipmentMaterialItem Materials =>
        field ??= Prize(new EquipmentMaterialItem(), "items/materials", 0.68f, Glow.Ice);

    public static HpRecoverItem Heart =>
        field ??= Prize(new HpRecoverItem { _healParticle = Effects.Heal }, "items/heart", 0.66f, Glow.Life);

    public static HpRecoverItem EnergyDrink =>
        field ??= Prize(new HpRecoverItem { _healParticle = Effects.Heal }, "items/energy-drink", 0.72f, Glow.Fire);

    /// <summary>What the gardener finds in crates.</summary>
    public static HpCustomRecoverItem Apple => field ??=
        Pickup(new HpCustomRecoverItem { _healParticle = Effects.Heal }, "items/apple", 0.75f, Glow.Life, Bob);

    public static EquipmentItem Gear => field ??= BuildGear();

    /// <summary>
    /// Narrowing to 0.45 of the width and back makes a flat coin seem to turn. First and last keys
    /// are equal, so the loop has no jump.
    /// </summary>
    private static Clip Spin => new Clip("Spin", 0.8f).Squash(ART, (0, 1, 1), (0.4f, 0.45f, 1), (0.8f, 1, 1));
    private static Clip Bob => new Clip("Bob", 1.1f).MoveY(ART, (0, 0), (0.55f, 0.12f), (1.1f, 0));

    /// <summary>Dresses any pickup that offers perks.</summary>
    public static T PerkChip<T>(T item) where T : MagneticItemObject => Prize(item, "items/perk", 0.9f, Palette.Gold);

    /// <summary>It takes the picture and the colour of the piece that it turns out to be.</summary>
    private static EquipmentItem BuildGear()
    {
        // White leaves both pictures untinted, so a colour set later shows as it is.
        var item = Prize(new EquipmentItem(), "equipment/fallback", 0.8f, Color.white);
        item._equipmentSprite = item.transform.Find(ART)!.Require<SpriteRenderer>();
        // Prize has set _shine by now, so this line must stay after that call.
        item._gradeSprite = item._shine!.Require<SpriteRenderer>();
        return item;
    }

    /// <summary>A pickup with rays behind it.</summary>
    private static T Prize<T>(T item, string sprite, float size, Color color) where T : MagneticItemObject
    {
        // Pickup has to run first, since it creates the board looked up here. On the board the
        // rays share the art's tilt, but the Bob clip moves the art alone.
        var board = Pickup(item, sprite, size, color, Bob).transform.Find("Height/Board")!.sceneObject;
        // Order -1 puts the rays behind the art. They are 2.3 times its size: 1.426 for the gem's
        // 0.62.
        item._shine = board.Picture("Shine", "items/shine", Vector3.up * HOVER, order: -1)
            .Spanning(size * 2.3f, size * 2.3f).Colored(color).transform;
        return item;
    }

    private static T Pickup<T>(T item, string sprite, float size, Color trail, Clip idle) where T : MagneticItemObject
    {
        // The object is named after the last part of the path, so "items/coin" gives "coin".
        var root = new SceneObject(sprite.Split('/')[^1]) { layer = Layer.Droppable };
        root.AddComponent(new Body { type = BodyType.Dynamic });
        root.AddComponent(new CircleCollider { radius = 0.2f });
        root.AddChild(Figure.Shadow(size * 0.8f));
        // Lifting this child raises picture and trail while shadow, body and collider stay on the
        // floor.
        var height = root.AddChild("Height");
        height.Board().Picture("Art", sprite, Vector3.up * HOVER).Spanning(size, size);
        root.AddComponent(new DroppableObject { _height = height.transform });
        root.Loops(idle);
        // The trail is outside the tilted board, so its offset is rotated by hand to meet the
        // picture. It starts without emitting, and the item holds it to switch it on.
        item._trail = height.Child("Trail", Figure.uprightRotation * Vector3.up * HOVER).AddComponent(new TrailRenderer
        {
            time = 0.14f,
            startWidth = size * 0.5f,
            endWidth = 0,
            startColor = trail.WithAlpha(0.7f),
            endColor = trail.WithAlpha(0),
            emitting = false,
            sortingOrder = -1,
        });
        return root.AddComponent(item);
    }
}
