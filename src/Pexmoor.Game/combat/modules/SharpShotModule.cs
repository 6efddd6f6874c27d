namespace InGame.Actors;

/// <summary>Bullets pierce, and lose the share A of their damage at each enemy.</summary>
public sealed class SharpShotModule : ModuleBase
{
    private static readonly List<SharpShotModule> _insts = [];

    public static float dampDamageFactor => _insts is [.., var last] ? last.valueA01 : 0f;

    public static void Reset() => _insts.Clear();

    public override void OnActive() => _insts.Add(this);

    public override void OnDeactive() => _insts.Remove(this);
}
