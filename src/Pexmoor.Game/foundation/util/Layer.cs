namespace Common;

/// <summary>The numbers of the physics layers. Layer 0 is the default, which touches nothing.</summary>
public static class Layer
{
    public const int Actor = 1;
    public const int Projectile = 2;
    public const int Block = 3;
    public const int ActorLavitation = 4;
    public const int ActorBlockLavitation = 5;
    public const int Interactive = 6;
    public const int Droppable = 7;
    public const int Shield = 8;
    public const int BulletPassBlock = 9;
    public const int ActorBlock = 10;
    public const int BlackHole = 11;

    /// <summary>The number of the layer with that name, or -1.</summary>
    public static int ByName(string name) => name switch
    {
        "Actor" => Actor,
        "Projectile" => Projectile,
        "Block" => Block,
        "ActorLevitation" => ActorLavitation,
        "ActorBlockLevitation" => ActorBlockLavitation,
        "Interactive" => Interactive,
        "Droppable" => Droppable,
        "Shield" => Shield,
        "BulletPassBlock" => BulletPassBlock,
        "ActorBlock" => ActorBlock,
        "BlackHole" => BlackHole,
        _ => -1,
    };

    /// <summary>The mask with which a physics query sees just these layers.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}
