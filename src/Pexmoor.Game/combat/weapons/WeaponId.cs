namespace InGame.Actors;

/// <summary>The one numbering of the weapons, in tables, saves and templates.</summary>
public static class WeaponId
{
    public const int BLASTER = 0;
    public const int BUBBLE_GUN = 1;
    public const int GATLING = 2;
    public const int CROSSBOW = 3;
    public const int LASER = 4;
    public const int CARD_THROWER = 5;
    public const int RICOCHET = 6;
}
