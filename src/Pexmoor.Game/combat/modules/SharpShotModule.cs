namespace InGame.Actors;

/// <summary>The hero's bullets pierce, losing A of their damage with each hit.</summary>
public sealed class SharpShotModule : ModuleBase
{
    public static List<SharpShotModule> insts { get; } = [];
    public static float DampDamageFactor => insts[^1].valueA01;

    public static void Reset() => insts.Clear();

    public override void OnActive() => insts.Add(this);

    public override void OnDeactive() => insts.Remove(this);
}
