namespace InGame.Chapter;

/// <summary>A potion that has been drunk, which lasts for some cleared rooms.</summary>
public sealed class PotionEffect
{
    public enum EffectType
    {
        TakenDamage,
        Damage,
        ProjectileSpeed,
        HealthDropRate,
    }

    public const int DEFAULT_POTION_LIFE = 3;
    public const int DEFAULT_POTION_LIFE_BONUS = 5;
    private const float MIN_TOTAL = -0.9f;
    private const float MAX_TOTAL = 2.5f;

    public EffectType effectType;

    /// <summary>The change as a fraction: 0.2 is 20% more.</summary>
    public float value;

    /// <summary>Cleared rooms left.</summary>
    public int life;

    /// <summary>The run's potions, in the order drunk.</summary>
    public static List<PotionEffect> potions { get; set; } = [];

    public static float ComputeEffectValue(EffectType type)
    {
        float total = 0;
        foreach (var potion in potions)
        {
            if (potion.effectType == type)
            {
                total += potion.value;
            }
        }

        return Math.Clamp(total, MIN_TOTAL, MAX_TOTAL);
    }

    public static void ConsumePotionsLife()
    {
        foreach (var potion in potions)
        {
            potion.life--;
        }

        potions.RemoveAll(potion => potion.life <= 0);
    }
}
