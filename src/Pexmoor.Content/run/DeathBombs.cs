/*
 * Builds the death bomb on first read and returns that same object afterwards. The root holds the
 * floor warning, a Carrier with two upright lights, and a Gun that fires slow orbs. The DeathBomb
 * component is created last because it takes references to these parts, along with the colour and
 * burst of the explosion.
 */
namespace Pexmoor.Content;

/// <summary>What the mobs of the Vats turn into when they die.</summary>
public static class DeathBombs
{
    public static DeathBomb Bomb => field ??= Build();

    private static DeathBomb Build()
    {
        var bomb = new SceneObject("Death bomb");
        bomb.Decal("Warning", "fx/warn-circle", DrawOrder.TELEGRAPH).Spanning(1.3f, 1.3f);
        var carrier = bomb.AddChild("Carrier");
        var lights = carrier.AddChild(Figure.Upright("Lights"));
        return bomb.AddComponent(new DeathBomb
        {
            copiedRootBase = carrier.transform,
            _backLight = Light("Back light", size: 3.2f, Glow.Enemy, order: -1),
            _foreLight = Light("Fore light", size: 2.2f, Color.white, DrawOrder.EFFECT),
            _explodeColor = Color.Hex("#ff5c9c"),
            _explodeParticleObject = EffectKit.Effect("Death bomb burst",
                EffectKit.Flash("fx/spark", 2, 0.12f),
                EffectKit.Wave(2.4f, 0.3f, Glow.Enemy),
                EffectKit.Spray("fx/drop", 10, 0.3f, 1.2f, 0.4f, Glow.Venom)),
            _attackController = bomb.AddChild("Gun").AddComponent(
                new AttackController { _projectilePrefab = Bullets.SlowOrb, _projectileStartDistance = 0.2f }),
        });

        // Uses the captured lights node, so that must exist first. Alpha 0 keeps a light invisible
        // until its alpha is raised, yet its colour is already set.
        SpriteRenderer Light(string name, float size, Color color, int order) =>
            lights.Picture(name, "fx/glow", Vector3.up * 0.4f, order).Spanning(size, size).Shining(color.WithAlpha(0));
    }
}
