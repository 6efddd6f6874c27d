using Pexmoor.Content;

namespace Pexmoor.Dev;

public sealed partial class GameDriver
{
    /// <summary>Builds a room around an armed hero, without a run. Without a builder it opens the scene anew.</summary>
    public StageController OpenRoom(StageData data, string name = "Stage")
    {
        if (StageBuilder.inst is null)
        {
            OpenFoundation();
            Team.TeamReset();
            Open(InGameScene.NAME);
            Scenes.active.Add(ChapterBuilderScene.Builder());
            InstanceContainer.player.weaponChanger.ChangeTo(WeaponId.BLASTER, 0);
            // As a run does, so that the weapon's tag in the HUD is not left blank.
            InstanceContainer.indicatorController.ChangeCurrentWeaponImage(WeaponId.BLASTER, 0);
        }

        var builder = StageBuilder.inst!;
        ChapterSystem.currentChapter1 = builder.chapter = data.chapterNumber;
        InstanceContainer.stageAmbientColorController.UpdateMaterial();
        builder.BuildStage(data, name);
        Step();
        return builder.stageController!;
    }
}
