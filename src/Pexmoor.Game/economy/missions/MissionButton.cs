/*
 * Draws one mission record as a row and handles the click that claims it. Init binds the record,
 * and Refresh copies its state into the widgets. OnClickReward has MissionClaims pay the mission
 * out, then asks the open screen to rebuild its lists and ChapterTabNotiController to update the
 * marks.
 */
using static Common.ProfileData;

namespace Lobby;

/// <summary>One row of the mission screen, with the button that claims it.</summary>
public sealed class MissionButton : Component
{
    private const float DONE_ALPHA = 0.5f;

    internal Text _contentText = null!;
    internal Text? _subContentText;
    internal Slider _slider = null!;
    internal Text _sliderText = null!;
    internal Text _rewardAmountText = null!;
    internal SceneObject _buttonProceedingGroup = null!, _buttonSucessGroup = null!, _buttonDoneGroup = null!;
    internal CanvasGroup _canvasGroup = null!;
    internal UIGetMoveEffect _dailyCoinEffect = null!;

    private Mission _missionInfo = null!;

    public void Init(Mission missionInfo)
    {
        _missionInfo = missionInfo;
        sceneObject.name = $"Mission{missionInfo.missionId}";
        Refresh();
    }

    public void Refresh()
    {
        var (value, goal, process) = (_missionInfo.missionValue, _missionInfo.missionGoalValue, _missionInfo.process);
        _contentText.text = _missionInfo.missionContent;
        _subContentText?.text = _missionInfo.missionSubContent;
        _rewardAmountText.text = $"x{_missionInfo.missionDataRow.rewardAmount}";
        _slider.maxValue = goal;
        _slider.value = value;
        // Progress may pass the goal, so the text caps it: 12 of 10 reads "10 / 10".
        _sliderText.text = $"{Math.Min(value, goal)} / {goal}";

        bool isDone = process == Mission.Process.Done;
        _buttonSucessGroup.SetActive(process == Mission.Process.Sucess);
        _buttonProceedingGroup.SetActive(process == Mission.Process.Proceeding);
        _buttonDoneGroup.SetActive(isDone);
        (_canvasGroup.alpha, _canvasGroup.interactable) = (isDone ? DONE_ALPHA : 1, !isDone);
    }

    public void OnClickReward()
    {
        // The screen is tested first, so nothing is paid out while there is no screen to show it.
        if (MissionPopupController.inst is not { } screen || !MissionClaims.TryClaim(_missionInfo)) return;
        if (_missionInfo.missionClass == Mission.MissionClass.dailyMission)
        {
            // The coin hangs from the screen, because ButtonsRefresh below destroys this row while
            // the coin still flies. TryClaim has already added the points; the bar and the chests
            // are redrawn when the coin lands.
            var coin = Instantiate(_dailyCoinEffect, screen.transform);
            coin.transform.position = _buttonDoneGroup.transform.position;
            coin.destPosition = screen.dailyCoinDestTransform.position;
            coin.onComplete += screen.Refresh;
            Sound.Clip.MissionComplete.PlaySfx();
        }

        screen.ButtonsRefresh();
        ChapterTabNotiController.UpdateRedDot();
    }
}
