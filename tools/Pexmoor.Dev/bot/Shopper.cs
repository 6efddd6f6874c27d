namespace Pexmoor.Dev;

/// <summary>
/// One life of the game in a data folder that outlives it: it loads what the last life left, then shops and plays
/// until it is killed. It tells on standard output what it loaded and every change to what the player owns.
/// </summary>
internal sealed class Shopper(GameDriver game, int seed)
{
    public const string LOADED = "loaded", OWNS = "owns", LOBBY = "lobby", PHASE = "phase", BEGIN = "begin",
        END = "end", RESUME = "resume", FAILURE = "failure";

    public const string SHOPPING = "shopping", PLAYING = "playing";

    private const int RICHES = 50_000;

    /// <summary>Restore asks for what was paid for and never given, as a player would after a purchase went missing.</summary>
    private static readonly string[] _buys = ["Chest0", "Chest1", "Gold0", "Gem0", "Restore"];

    /// <summary>What leads from a run back to the lobby, or past what stands in the way.</summary>
    private static readonly string[] _ways =
    [
        "DialogQuestion/OK", "Leave", "Back", "CloseUnlock", "Close", "OK", "SkipBoosts", "TakePerk", "Offer0", "GiveUp",
    ];

    private readonly System.Random _whim = new(seed);

    /// <summary>What the player owns that a purchase or a run changes: gold, gems, items, materials, item levels.</summary>
    /// <summary>Whether the back key has asked to close the game, which would end this life before its kill.</summary>
    private static bool isExitQuestion => Dialog.top?.mainText?.text == Localizer.Get("GAME_EXIT_QUESTION");

    public static string Holdings(ProfileData profile) =>
        $"{profile.gold} {profile.gem} {profile.inventory.Count} {profile.materials.Values.Sum()} "
        + $"{profile.inventory.Values.Sum(item => item.level)}";

    public static void Tell(string what, string detail = "") => Console.WriteLine($"{what} {detail}".TrimEnd());

    public void Live(int power)
    {
        game.ReachTitle();
        game.RunUntil(() => GameManager.isLoginProcessComplete, seconds: 60);
        string owned = Holdings(game.Profile);
        Tell(LOADED, owned);
        // Only the first life finds the profile as a new player has it; at power 1 its level is that of a new player.
        if (!game.isPastTutorials || game.Profile.level < PowerProfile.For(power).level)
        {
            Enrich(power);
            Tell(OWNS, owned = Holdings(game.Profile));
        }
        // A press changes what is owned before the late updates save it, and is told before that too.
        void Note()
        {
            if (Holdings(game.Profile) is var now && now != owned) Tell(OWNS, owned = now);
        }
        Loop.Add(LoopPhase.Animation, Note);
        game.onFrame += () =>
        {
            Note();
            if (App.isQuitting) throw new GameFailure("The game was closed before it could be killed.");
        };
        game.PassTitle();
        game.Run(3);
        Tell(LOBBY, Holdings(game.Profile));
        if (game.Shows(Localizer.Get("EXISTS_LAST_PLAY_SESSION_DATA")))
        {
            bool isTakenUp = _whim.Next(2) == 0;
            Tell(RESUME, isTakenUp ? "taken up" : "declined");
            game.Press(isTakenUp ? "DialogQuestion/OK" : "DialogQuestion/No");
            if (isTakenUp)
            {
                game.RunUntil(() => InstanceContainer.isEnable, seconds: 60);
                Play();
            }
        }

        while (true)
        {
            if (_whim.Next(2) == 0) Shop();
            else Play();
        }
    }

    private void Enrich(int power)
    {
        game.SkipTutorial();
        PowerProfile.For(power).Apply(game.Profile, weapon: 0);
        game.UnlockChapter(Math.Min(power, game.Profile.stageInfos.Count));
        (game.Profile.gold, game.Profile.gem, game.Profile.playPoint) = (RICHES * 10, RICHES, 10_000);
        ProfileManager.inst.SaveProfile();
    }

    private void Shop()
    {
        Tell(PHASE, SHOPPING);
        game.Press("TabShop");
        game.Run(0.5f);
        for (int buys = _whim.Next(1, 4); buys > 0; buys--)
        {
            string buy = _buys[_whim.Next(_buys.Length)];
            Tell(BEGIN, buy);
            if (buy.StartsWith("Chest")) BuyChest(buy);
            else game.Press(buy);
            if (buy == "Gem0") game.Pay();
            ConfirmPopups();
            Tell(END, buy);
        }
    }

    private void BuyChest(string chest)
    {
        game.Press(chest);
        game.Run(0.5f);
        if (!game.CanPress("OpenForGems"))
        {
            game.PressKey(Key.Escape);
            return;
        }
        game.Press("OpenForGems");
        game.Press("DialogQuestion/OK");
        game.Press("TapChest");
        game.Press("TapChest");
        game.Press("ClaimChest");
    }

    /// <summary>Answers each popup that follows, with OK where it has one.</summary>
    private void ConfirmPopups()
    {
        while (game.TryRunUntil(() => Dialog.isDialogActived, seconds: 0.5f))
        {
            game.Run(0.5f);
            if (isExitQuestion)
                game.Press("DialogQuestion/No");
            else if (Dialog.top is { } popup && game.CanPress($"{popup.GetType().Name}/OK"))
                game.Press($"{popup.GetType().Name}/OK");
            else
                game.PressKey(Key.Escape);
        }
    }

    /// <summary>Plays a while, in a run that is under way or in a new one, then gives up or sees the result.</summary>
    private void Play()
    {
        Tell(PHASE, PLAYING);
        if (!InstanceContainer.isEnable)
        {
            game.Press("TabPlay");
            game.Run(0.5f);
            game.Press("Play");
        }
        var bot = new Bot(game, new Loadout());
        bot.PlayUntil(() => InstanceContainer.stage is not null && !SceneChanger.inst.isChanging);
        float until = Clock.unscaledTime + _whim.Next(20, 120);
        bot.PlayUntil(() =>
            InstanceContainer.uiResult is { isShown: true } || Clock.unscaledTime > until);
        if (InstanceContainer.uiResult is { isShown: true }) Tell(END, "run");
        var isInLobby = () => Scenes.Get(LobbyEntry.SCENE_NAME) is not null && !SceneChanger.inst.isChanging;
        for (float deadline = Clock.unscaledTime + 60; !isInLobby();)
        {
            if (Clock.unscaledTime > deadline) throw new GameFailure($"No way back to the lobby. {game.Situation()}", isStuck: true);
            if (isExitQuestion) game.Press("DialogQuestion/No");
            else if (_ways.FirstOrDefault(game.CanPress) is { } way) game.TryPress(way);
            else game.PressKey(Key.Escape);
            game.Run(0.5f);
        }
        ConfirmPopups();
    }
}
