/*
 * Fills the pause screen when it opens and empties it when it closes. The HUD calls OnAppear and
 * OnDisappear and holds the pause flag, so the resume button goes through the HUD instead of
 * closing the screen directly, which would leave that flag set. Between the two calls the music
 * runs through a high-pass filter and a banner ad is shown.
 */
namespace InGame.System;

/// <summary>The pause screen: the perks and rewards so far, and the ways on and out. The HUD opens it.</summary>
public sealed class UIPause : PausingScreen
{
    internal UIRewardItemBox _rewardBoxTemplate = null!;
    internal UIRect _rewardListLayout = null!;
    internal SceneObject _noRewardNote = null!;
    internal ModuleSlot[] _moduleImages = [];
    internal SceneObject _lobbyButton = null!;
    internal UIConfig _config = null!;

    public void OnAppear()
    {
        Sound.Clip.Pause.PlaySfx();
        HapticManager.Haptic(HapticPreset.SoftImpact);
        sceneObject.SetActive(true);
        _lobbyButton.SetActive(!InGameTutorial.isWorking);
        ModuleSlot.ShowOwned(_moduleImages, emptySlots: 1);

        // Without a chapter system the list is empty, and the note appears in place of the boxes.
        var rewards = ChapterSystem.inst?.RewardHub.rewardList ?? [];
        rewards.ForEach(reward => Instantiate(_rewardBoxTemplate, _rewardListLayout).InitRewardItem(reward));
        _noRewardNote.SetActive(rewards.Count == 0);

        Sound.manager.SetBGMHighpass(true);
        AdWrapper.instance.ShowBanner(AdWrapper.AdIdentifier.BannerInGamePause);
    }

    public void OnDisappear()
    {
        Sound.Clip.PauseResume.PlaySfx();
        HapticManager.Haptic(HapticPreset.LightImpact);
        // OnAppear adds a box for each reward without clearing the list, so boxes left here would
        // show up twice at the next opening.
        foreach (var box in _rewardListLayout.children) Destroy(box.sceneObject);
        sceneObject.SetActive(false);
        AdWrapper.instance.HideBanner();
    }

    public void OnClickResume()
    {
        InstanceContainer.indicatorController.OnTogglePauseState();
        InstanceContainer.input.JoyStickRefresh();
    }

    public void OnClickConfig() => _config.Show();

    /// <summary>Giving up pays nothing and gives back nothing of the start, so the player is warned first.</summary>
    public void OnClickBackToLobby()
    {
        var question = Dialog.Show<DialogQuestion>()!
            .SetMainText(Localizer.Get("GAME_STOP_WARNING"))
            .SetOkButtonText(Localizer.Get("GAME_STOP_BUTTON"))
            .SetNoButtonText(Localizer.Get("CANCEL"));
        // Nothing is settled or left until the player confirms; the other button needs no handler,
        // as the run simply stays paused.
        question.onClickOkButton = () =>
        {
            PaidRunStart.Settle();
            LeaveForLobby();
            profile.rentedWeapon = -1;
        };
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Done here and not in OnDisappear, so that the filter also ends when the screen is
        // disabled in another way than by resuming.
        Sound.manager.SetBGMHighpass(false);
    }
}
