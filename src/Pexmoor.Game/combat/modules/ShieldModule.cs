namespace InGame.Actors;

/// <summary>Shields circle the hero and stop the enemies' bullets.</summary>
public sealed class ShieldModule : ModuleBase
{
    public override void OnActive() => Refresh();

    public override void OnDeactive() => Refresh();

    private static void Refresh() => player?.shieldGO.OrNull()?.SetActive(ModuleSystem.HasModule<ShieldModule>());
}
