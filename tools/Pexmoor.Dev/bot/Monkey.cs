namespace Pexmoor.Dev;

/// <summary>A player without a plan.</summary>
internal sealed class Monkey(GameDriver game, int seed)
{
    /// <summary>Longer than any request, sign-in or production may hold the controls.</summary>
    private const float LONGEST_HOLD = 70;

    private const int RICHES = 20_000;

    private static readonly Key[] _keys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Escape];

    // Its own generator, so that what it does is not tangled with the game's draws.
    private readonly System.Random _whim = new(seed);
    private readonly Fighter _fighter = new(game);
    private readonly Dictionary<string, float> _heldSince = [];

    /// <summary>The scenes and popups reached.</summary>
    public SortedSet<string> screens { get; } = [];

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
        return Verdict.OK;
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

        // Leaving the game would end the experiment, and a tap anywhere might hit the button that leaves.
        if (game.Shows(Localizer.Get("GAME_EXIT_QUESTION")))
        {
            targets.RemoveAll(entry => entry.target.name == "OK");
            if (targets.Count > 0 && _whim.Next(2) == 0) game.Tap(targets[_whim.Next(targets.Count)].point);
            else game.PressKey(Key.Escape);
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

        Limit("Nothing can be pressed", pressables == 0, LONGEST_HOLD);
        Limit("The input blocker is held", UIEventBlocker.isBlocking, LONGEST_HOLD);
        Limit("The game is paused", Clock.timeScale == 0, LONGEST_HOLD * 4);
        Limit("Saving is paused", ProfileManager.pauseSave, LONGEST_HOLD * 8);
    }

    private void Limit(string state, bool holds, float seconds)
    {
        if (!holds) _heldSince.Remove(state);
        else if (!_heldSince.TryAdd(state, Clock.unscaledTime) && Clock.unscaledTime - _heldSince[state] > seconds)
            throw new GameFailure($"{state} for {seconds} s. {game.Situation()}", isStuck: true);
    }
}
