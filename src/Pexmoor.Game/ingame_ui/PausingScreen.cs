namespace InGame.System;

/// <summary>A screen that holds the game still while it is shown. Whatever it moves runs on real time.</summary>
public abstract class PausingScreen : Component
{
    private TimeScaler.Token? _pauseToken;

    public bool isShown => sceneObject.activeSelf;

    protected static ProfileData profile => ProfileManager.inst.profile;

    protected override void OnEnable() => TimeScaler.AddScale(0, out _pauseToken);

    protected override void OnDisable()
    {
        if (_pauseToken is not null) TimeScaler.RemoveScale(ref _pauseToken);
    }

    /// <summary>Has whoever directs the run end it. A developer's test scene has no director, and is simply left.</summary>
    protected static void LeaveForLobby()
    {
        AdWrapper.instance.HideBanner();
        if (ChapterSystem.inst is { } chapter) chapter.BackToLobby();
        else if (ExLabSystem.inst is { } lab) lab.BackToLobby();
        else DeveloperConsole.GotoLobby();
    }
}
