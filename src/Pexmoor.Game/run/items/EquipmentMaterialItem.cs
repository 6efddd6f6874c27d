/*
 * Fixes the number of materials when the pickup is readied, but draws their kind only when the
 * player catches it.
 */
namespace InGame.Chapter;

/// <summary>Materials for one kind of equipment, chosen as they are picked up.</summary>
public sealed class EquipmentMaterialItem : MagneticItemObject
{
    public int materialCount { get; private set; }

    protected override void OnInitialize()
    {
        if (!ChapterSystem.isPlayingNow) return;
        int[] range = ChapterSystem.chapterInfo.materialMinMax;
        // The upper bound of an integer range is exclusive, hence the + 1: a range of 2 to 4 gives
        // 2, 3 or 4.
        materialCount = Random.Range(range[0], range[1] + 1);
    }

    protected override void OnAbsorbed()
    {
        Sound.Clip.IngameItem.PlaySfx();
        if (ChapterRewardHub.instance is not { } ledger) return;
        int kind = (int)Enum.GetValues<Equipment.Type>().GetRandomize();
        ledger.AddReward(new RewardItem(RewardItemType.EquipmentMaterial, materialCount, kind));
        Toast(InGameToastMessage.ToastType.Materials, materialCount, kind);
    }
}
