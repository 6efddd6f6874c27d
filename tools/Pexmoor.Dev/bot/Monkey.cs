namespace Pexmoor.Dev;

/// <summary>A player without a plan.</summary>
internal sealed class Monkey(GameDriver game, int seed)
{
    /// <summary>Longer than any request, sign-in or production may hold the controls.</summary>
    private const float LONGEST_HOLD = 70;

    private const int RICHES = 20_000;

    /// <summary>How long the lobby stays quiet before whatever is still held counts as left held.</summary>
    private const float SETTLING = 5;

    /// <summary>Game seconds in which the end of play must find its way back to the quiet lobby.</summary>
    private const float WAY_BACK = 600;

    /// <summary>What leads back to the lobby, the nearest first: a store or sign-in prompt, a run's screens.</summary>
    private static readonly string[] _exits = ["Cancel", "Leave", "GiveUp", "Back", "No"];

    private static readonly Key[] _keys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Escape];

    // Its own generator, so that what it does is not tangled with the game's draws.
    private readonly System.Random _whim = new(seed);
    private readonly Fighter _fighter = new(game);
    private readonly Dictionary<string, float> _heldSince = [];
    private float? _quietSince;
    private bool _isQuietChecked;

    /// <summary>The scenes and popups reached.</summary>
    public SortedSet<string> screens { get; } = [];

    /// <summary>How often the lobby was found quiet with nothing left held.</summary>
    public int quietChecks { get; private set; }

    /// <summary>In the lobby, with nothing open over it and nothing under way that may hold the game.</summary>
    private bool isQuiet =>
        Scenes.Get(LobbyEntry.SCENE_NAME) is not null && !InstanceContainer.isEnable && !SceneChanger.inst.isChanging
        && !Dialog.isDialogActived && game.prompt is null && !TutorialManager.isTutorialWorking
        && !AdWrapper.instance.isWatchAd;

    public string Play(float seconds, int? power)
    {
        game.ReachTitle();
        if (power is { } level) Enrich(level);
        // A random tap may still land on the way out, and after it nothing is left to try.
        while (Clock.unscaledTime < seconds && !App.isQuitting)
        {
            var targets = game.Pressables();
            Watch(targets.Count);
            DoSomething(targets);
            game.Step(_whim.Next(1, 20));
        }
        WindDown();
        return Verdict.OK;
    }

    /// <summary>Leaves whatever is open for the quiet lobby, which must be reached with nothing left held.</summary>
    private void WindDown()
    {
        float deadline = Clock.unscaledTime + WAY_BACK;
        _isQuietChecked = false;
        for (int tries = 0; !_isQuietChecked; tries++)
        {
            if (Clock.unscaledTime > deadline)
                throw new GameFailure($"No way back to the lobby in {WAY_BACK} s. {game.Situation()}", isStuck: true);
            var targets = game.Pressables();
            Watch(targets.Count);
            // Now and then a random move, for a way out that no rule below knows of.
            if (_quietSince is null && !game.TryFollowTutorial())
            {
                if (tries % 3 == 2) DoSomething(targets);
                else Leave(targets);
            }
            game.Step(10);
        }
    }

    private void Leave(List<(UIRect target, Vector2 point)> targets)
    {
        // Only the question whether to stop the run is answered yes.
        bool isStopQuestion = game.Shows(Localizer.Get("GAME_STOP_WARNING"));
        var exit = targets.Where(entry => _exits.Contains(entry.target.name) || (isStopQuestion && entry.target.name == "OK"))
            .OrderBy(entry => entry.target.name == "OK" ? -1 : Array.IndexOf(_exits, entry.target.name)).ToList();
        if (exit.Count > 0) game.Tap(exit[0].point);
        else game.PressKey(Key.Escape);
    }

    private void Enrich(int power)
    {
        game.SkipTutorial();
        PowerProfile.For(power).Apply(game.Profile, weapon: 0);
        game.UnlockChapter(Math.Min(power, game.Profile.stageInfos.Count));
        (game.Profile.gold, game.Profile.gem) = (RICHES * 10, RICHES);
    }

    private void DoSomething(List<(UIRect target, Vector2 point)> targets)
    {
        // Left to chance it would never clear a room, and never see what comes after.
        bool isFighting = InstanceContainer.isEnable && Clock.timeScale > 0 && !Dialog.isDialogActived;
        if (isFighting && _whim.Next(10) > 0)
        {
            for (int look = 0; look < 10; look++)
            {
                _fighter.Act();
                game.Step(Fighter.FRAMES_PER_LOOK);
            }
            _fighter.Rest();
            return;
        }

        // Leaving the game would end the experiment. A finger that is held while the question opens and let go on its
        // button answers it too, so while the question is up nothing but its other answer and the back key are tried.
        if (Dialog.top is { mainText.text: var question } && question == Localizer.Get("GAME_EXIT_QUESTION"))
        {
            if (_whim.Next(2) == 0 && targets.FirstOrDefault(entry => entry.target.name == "No") is { target: not null } no)
                game.Tap(no.point);
            else
                game.PressKey(Key.Escape);
            return;
        }
        switch (_whim.Next(20))
        {
            case < 14 when targets.Count > 0:
                var point = targets[_whim.Next(targets.Count)].point;
                for (int taps = _whim.Next(6) == 0 ? 2 : 1; taps > 0; taps--) game.Tap(point);
                break;
            case < 16:
                game.Drag(AnyPoint(), AnyPoint(), seconds: _whim.NextSingle() / 2);
                break;
            case < 17:
                game.Tap(AnyPoint());
                break;
            case < 18 when TextInput.focused is not null:
                game.Type(Convert.ToBase64String(BitConverter.GetBytes(_whim.NextInt64())));
                break;
            default:
                game.PressKey(_keys[_whim.Next(_keys.Length)]);
                break;
        }
    }

    private Vector2 AnyPoint() => new Vector2(_whim.NextSingle(), _whim.NextSingle()) * Screen.size;

    private void Watch(int pressables)
    {
        screens.UnionWith(Scenes.loaded.Select(scene => scene.name));
        if (Scenes.Find<DialogBase>() is { } popup) screens.Add(popup.GetType().Name);

        if (App.isQuitting) throw new GameFailure($"The game was closed, which ends the play. {game.Situation()}");
        Limit("Nothing can be pressed", pressables == 0, LONGEST_HOLD);
        Limit("The input blocker is held", UIEventBlocker.isBlocking, LONGEST_HOLD);
        Limit("The game is paused", Clock.timeScale == 0, LONGEST_HOLD * 4);
        Limit("Saving is paused", ProfileManager.pauseSave, LONGEST_HOLD * 8);
        CheckWhenQuiet();
    }

    /// <summary>Once in every quiet spell, nothing may be held any more, since nothing is left to give it back.</summary>
    private void CheckWhenQuiet()
    {
        if (!isQuiet)
        {
            (_quietSince, _isQuietChecked) = (null, false);
            return;
        }
        _quietSince ??= Clock.unscaledTime;
        if (_isQuietChecked || Clock.unscaledTime - _quietSince < SETTLING) return;

        var held = new List<string>();
        if (UIEventBlocker.isBlocking) held.Add("the input blocker");
        if (TimeScaler.tokenCount > 0 || Clock.timeScale == 0) held.Add($"{TimeScaler.tokenCount} pause tokens");
        if (ProfileManager.pauseSave && Scenes.Find<UIEquipmentView>() is null) held.Add("pauseSave");
        if (held.Count > 0)
            throw new GameFailure($"The quiet lobby still holds {string.Join(", ", held)}. {game.Situation()}", isStuck: true);
        (_isQuietChecked, quietChecks) = (true, quietChecks + 1);
    }

    private void Limit(string state, bool holds, float seconds)
    {
        if (!holds) _heldSince.Remove(state);
        else if (!_heldSince.TryAdd(state, Clock.unscaledTime) && Clock.unscaledTime - _heldSince[state] > seconds)
            throw new GameFailure($"{state} for {seconds} s. {game.Situation()}", isStuck: true);
    }
}
