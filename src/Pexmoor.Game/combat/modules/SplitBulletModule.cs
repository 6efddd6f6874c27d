namespace InGame.Actors;

/// <summary>A shot's first hit sends four copies along the axes, at A times its damage.</summary>
public sealed class SplitBulletModule : ModuleBase
{
    public static float splitedDamageFactor { get; private set; }

    public static void Reset() => splitedDamageFactor = 0;

    public override void OnActive() => splitedDamageFactor = valueA01;

    public override void OnDeactive()
    {
        if (!ModuleSystem.HasModule<SplitBulletModule>()) Reset();
    }
}
