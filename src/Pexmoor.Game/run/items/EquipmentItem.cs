/*
 * Draws a piece of equipment and its grade when the pickup is readied, so the sprite lying on the
 * floor already shows what the reward will be. The base class calls back once on readying and
 * again on catching, and the two stored draws link those moments.
 */
namespace InGame.Chapter;

/// <summary>A random piece of equipment, shown in the colour of its grade.</summary>
public sealed class EquipmentItem : MagneticItemObject
{
    internal SpriteRenderer _equipmentSprite = null!;
    internal SpriteRenderer _gradeSprite = null!;

    private int _randomEquipmentId;
    private Equipment.Grade _randomGrade;

    protected override void OnInitialize()
    {
        _randomEquipmentId = Equipment.GetRandomId();
        _equipmentSprite.sprite = Equipment.GetSpriteById(_randomEquipmentId);
        _randomGrade = Equipment.Grade.Common;
        if (!ChapterSystem.isPlayingNow) return;

        // The two rolls are independent and the later one overwrites, so when both succeed the
        // grade is Rare.
        if (Utility.ToRandomPercent(ChapterSystem.chapterInfo.rareItemChance100 / 100)) _randomGrade = Equipment.Grade.Uncommon;
        if (Utility.ToRandomPercent(ChapterSystem.chapterInfo.epicItemChance100 / 100)) _randomGrade = Equipment.Grade.Rare;
        _gradeSprite.color = _randomGrade.GetColor();
    }

    protected override void OnAbsorbed()
    {
        Sound.Clip.IngameItem.PlaySfx();
        if (ChapterRewardHub.instance is not { } ledger) return;
        ledger.AddReward(new RewardItem(RewardItemType.Equipment, _randomEquipmentId, _randomGrade));
        Toast(InGameToastMessage.ToastType.Equipment, _randomEquipmentId, (int)_randomGrade);
    }
}
