namespace Common;

// The scene changes that the logo and the title ask for, the resume and the restart.
public sealed partial class GameManager
{
    private static readonly string[] TUTORIAL_SCENES = ["InGame", "Tutorial Overlay", "Tutorial Stage 1"];

    private bool _prevPauseState;
    private FrameTask? _backgroundLogin;
    private SceneLoad? _titleLoad;

    /// <summary>Set by the intro when it ends or is skipped.</summary>
    public static bool introDone { get; set; }

    public void GotoTitleScene() => _titleLoad = Scenes.LoadAsync("Title");

    public void GotoLobbyScene()
    {
        Sound.Clip.BGM_Lobby.PlayBgm();
        StartTask(UIEventBlocker.While(GotoLobbySceneInternal()));
    }

    public void SetTutorialFlow() => StartTask(CoTutorialFlow());

    /// <summary>Restarts once an upload in flight has finished.</summary>
    public static void RestartApp() => inst.OrNull()?.StartTask(RestartAppInternal());

    public static void ForceRestartApp()
    {
        // Popups and the banner outlive their scenes, and would stay on over the logo.
        Dialog.Clear();
        AdWrapper.instance.HideBanner();
        TimeManager.inst.ResetInitializeState();
        TutorialManager.instance.StopAllTasks();
        TimeScaler.ClearTimeScale();
        _isInitializeFromInitScene = true;
        if (inst._titleLoad != null)
            inst._titleLoad.allowActivation = false;
        inst.StopAllTasks();
        inst.Start();
    }

    private static IEnumerator GotoLobbySceneInternal()
    {
        yield return Scenes.LoadAsync("Lobby");
    }

    /// <summary>The tutorial's scenes load behind the intro, and take over when it is done.</summary>
    private static IEnumerator CoTutorialFlow()
    {
        introDone = false;
        var intro = Scenes.LoadAsync("Intro");
        var loads = Array.ConvertAll(TUTORIAL_SCENES, name => Scenes.LoadAsync(name, LoadMode.Additive));
        foreach (var load in loads)
            load.allowActivation = false;
        AnalyticsManager.Event_TutorialFunnelStep(AnalyticsManager.TutorialStep.IntroStart);

        yield return Wait.Until(() => intro.isDone && introDone);
        yield return UIEventBlocker.While(EnterTutorial(loads));
    }

    private static IEnumerator EnterTutorial(SceneLoad[] loads)
    {
        foreach (var load in loads)
            load.allowActivation = true;
        yield return Wait.Until(() => loads.All(load => load.isDone));
        Scenes.Find<TutorialUIHider>()!.HideAll();
        yield return Scenes.UnloadAsync("Intro");
    }

    private static IEnumerator RestartAppInternal()
    {
        yield return Wait.While(() => Dialog.asyncLoadImageActive);
        ForceRestartApp();
    }

    private void OnApplicationPause(bool isPaused)
    {
        var hasResumed = _prevPauseState && !isPaused;
        _prevPauseState = isPaused;

        // A second sign-in beside the start-up's own would take its answer away.
        if (!hasResumed || !isLoginProcessComplete || _isStartingUp)
            return;

        if (Infra.IsLogin())
            TimeManager.inst.RequestTimeSync(ReloadIfOnline, blockEvent: false);
        else if (_backgroundLogin is not { isRunning: true })
            _backgroundLogin = StartTask(BackgroundLoginRoutine());
    }

    private static void ReloadIfOnline()
    {
        if (TimeManager.inst.currentMode != TimeSyncMode.Online)
            return;
        UIEventBlocker.On();
        Infra.LoadData((_, _) => UIEventBlocker.Off());
    }

    private IEnumerator BackgroundLoginRoutine()
    {
        yield return LoginRoutine();
        yield return DataLoadRoutine();
    }
}
