/*
 * Tells its static event's listeners about the catch first, and only then asks for the perk offer.
 */
namespace InGame.Chapter;

/// <summary>Opens the run's perk offer.</summary>
public sealed class ModuleRewardItem : MagneticItemObject
{
    public static event Action? onAbsorbed;

    protected override void OnAbsorbed()
    {
        onAbsorbed?.Invoke();
        ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal);
    }
}
