namespace InGame.Chapter;

/// <summary>The tutorial's perk pickup, which offers the same perks to every new player.</summary>
public sealed class CustomModuleRewardItem : MagneticItemObject
{
    internal int[] moduleIds = [];

    /// <summary>Which of the tutorial's two reported picks this is; 0 for neither.</summary>
    internal int tutorialRewardIndex = 0;

    protected override void OnAbsorbed()
    {
        if (InGameTutorial.isWorking) InGameTutorial.inst!.hasModuleGet = true;
        ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal_Tutorial);
        InstanceContainer.uiRandomReward.CustomRefresh(moduleIds);
        if (tutorialRewardIndex == 0) return;

        AnalyticsManager.Event_TutorialFunnelStep(tutorialRewardIndex switch
        {
            1 => AnalyticsManager.TutorialStep.TutorialStage1Module,
            2 => AnalyticsManager.TutorialStep.TutorialStage3Module,
            _ => throw new ArgumentOutOfRangeException(nameof(tutorialRewardIndex)),
        });
    }
}
