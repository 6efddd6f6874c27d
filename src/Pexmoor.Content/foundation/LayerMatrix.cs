namespace Pexmoor.Content;

/// <summary>Which physics layers meet. A dash is protected by this alone: it moves the hero to a layer that shots miss.</summary>
internal static class LayerMatrix
{
    [OnLoad]
    private static void Apply()
    {
        int[] walls = [Layer.Block, Layer.ActorBlock];
        int[] groundWalls = [.. walls, Layer.BulletPassBlock];

        Meet(Layer.Actor, ContactKind.Solid, [.. groundWalls, Layer.Actor]);
        Meet(Layer.ActorLavitation, ContactKind.Solid, groundWalls);
        Meet(Layer.ActorBlockLavitation, ContactKind.Solid, walls);
        Meet(Layer.Droppable, ContactKind.Solid, groundWalls);
        Meet(Layer.Projectile, ContactKind.Trigger, [Layer.Block, Layer.Actor, Layer.Shield, Layer.BlackHole]);
        Meet(Layer.Interactive, ContactKind.Trigger, [.. walls, Layer.Actor]);
    }

    private static void Meet(int layer, ContactKind kind, int[] others)
    {
        foreach (int other in others) Physics.SetContact(layer, other, kind);
    }
}
