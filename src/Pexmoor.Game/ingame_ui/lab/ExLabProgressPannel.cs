using StageType = InGame.System.ExLabManager.StageType;

namespace InGame.System;

/// <summary>The lab's current floor: its number, its kind and its rewards.</summary>
public sealed class ExLabProgressPannel : Component
{
    internal Text _floorText = null!;
    internal Text _progressText = null!;
    internal SceneObject _stageNormalGroup = null!;
    internal SceneObject _stageBossGroup = null!;
    internal SceneObject _stageSurviveGroup = null!;
    internal SceneObject _stageBonusGroup = null!;
    internal UIRect _rewardBoxGroup = null!;
    internal UIRect _rewardBoxPlace = null!;
    internal UIRewardBox _rewardBoxTemplate = null!;

    /// <summary>From the floor's number to the percentage of the lab that has been explored.</summary>
    internal Curve _progressCurve = null!;

    private const float CURVE_SLACK = 0.001f;

    public void Refresh()
    {
        var lab = ProfileManager.inst.profile.exStageInfo;
        _floorText.text = string.Format(Localizer.Get("EXLAB_FLOOR_FORMAT"), lab.level);
        _progressText.text = string.Format(Localizer.Get("EXLAB_PROGRESS_FORMAT"), $"{ExploredPercent(lab.level)}%");

        _stageNormalGroup.SetActive(lab.type == StageType.NormalStage);
        _stageBossGroup.SetActive(lab.type == StageType.BossStage);
        _stageSurviveGroup.SetActive(lab.type == StageType.SurviveStage);
        _stageBonusGroup.SetActive(lab.type == StageType.Bonus);

        _rewardBoxGroup.sceneObject.SetActive(lab.type != StageType.Bonus);
        foreach (var box in _rewardBoxPlace.children) Destroy(box.sceneObject);
        lab.rewardList.ForEach(reward => Instantiate(_rewardBoxTemplate, _rewardBoxPlace).Init(reward));
    }

    /// <summary>
    /// Whole percents, cut down. The curve comes out a hair under the whole numbers at which it is drawn, which must
    /// not cut floor 1's 1 % down to 0.
    /// </summary>
    public int ExploredPercent(int floor) => (int)(_progressCurve.Evaluate(floor) + CURVE_SLACK);
}
