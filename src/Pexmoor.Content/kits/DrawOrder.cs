namespace Pexmoor.Content;

/// <summary>
/// What is drawn over what in a fight. Actors and blocks are at 0 of the default layer, sorted by depth.
/// </summary>
public static class DrawOrder
{
    // On the ground layer.
    public const int FLOOR_MARK = 400;
    public const int SHADOW = 500;
    public const int TELEGRAPH = 600;

    // On the default layer. Enemy shots come last, so that nothing hides what has to be dodged.
    public const int HERO_SHOT = 100;
    public const int EFFECT = 200;
    public const int ENEMY_SHOT = 300;
}
