using Pexmoor.Desktop;
using Pexmoor.Standins;

namespace Pexmoor.Dev;

// The real start, and the stand-ins' prompts. Every prompt also has the buttons "Cancel" and "Fail".
public sealed partial class GameDriver
{
    /// <summary>Longer than a sign-in waits for a server that never answers.</summary>
    private const float START_UP_SECONDS = 45;

    /// <summary>The built-in server, which runs from a real start on unless the options say otherwise.</summary>
    public PlatformServer server =>
        Boot.platform.server ?? throw new GameFailure("The built-in server is not running.");

    public LocalAds ads => Boot.platform.ads;

    /// <summary>The name of the stand-in prompt that is open, if any: see <see cref="Prompts"/>.</summary>
    public string? prompt => Scenes.persistent.roots.Select(root => root.name)
        .FirstOrDefault(name => name is Prompts.SIGN_IN or Prompts.STORE or Prompts.AD);

    /// <summary>
    /// Starts as the window does. No frame has run yet, so the server can still be told to misbehave.
    /// </summary>
    public void Launch()
    {
        if (!GameManager.inst.Exists())
            Scenes.Load(Boot.ROOT_SCENE);
    }

    /// <summary>Launches if need be, and runs through the logo until the title accepts a tap.</summary>
    public void ReachTitle()
    {
        Launch();
        RunUntil(() => TitleController.inst is { isReady: true, animator.stateName: "Idle" }, START_UP_SECONDS);
    }

    /// <summary>
    /// Goes on from the title to the lobby, or to the intro while the tutorial is still to be played.
    /// </summary>
    public void PassTitle(bool skipTutorial = false)
    {
        ReachTitle();
        if (skipTutorial)
            SkipTutorial();
        if (Dialog.isDialogActived)
            Press("OK");
        Press("Title/Start");
        RunUntil(() => TitleController.inst == null && !UIEventBlocker.isBlocking);
    }

    /// <summary>Presses the lobby's play button and passes up the start boosts, so that the run's first room is in play.</summary>
    public void EnterRun()
    {
        Press("Play");
        RunUntil(() => CanPress("SkipBoosts"));
        Press("SkipBoosts");
    }

    /// <summary>Minimises the window and brings it back.</summary>
    public void Resume()
    {
        App.SetPaused(true);
        App.SetPaused(false);
        Step();
    }

    public void SignInAs(string account)
    {
        Press($"{Prompts.SIGN_IN}/Account");
        Type(account);
        AnswerPrompt("Accept");
    }

    public void Pay() => AnswerPrompt("Accept");

    public void WatchAd()
    {
        RunUntil(() => prompt == Prompts.AD);
        RunUntil(() => !AdWrapper.instance.isWatchAd);
    }

    /// <summary>Presses "Accept", "Cancel" or "Fail", and runs until the game has dealt with the answer.</summary>
    public void AnswerPrompt(string button)
    {
        RunUntil(() => prompt != null, PATIENCE_SECONDS);
        Press($"{prompt}/{button}");
        Run(0.2f);
    }
}
