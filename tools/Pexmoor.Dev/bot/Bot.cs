namespace Pexmoor.Dev;

/// <summary>What the bot sets out with.</summary>
/// <param name="perkTaste">The perks that it takes before others, the most wanted first; else the first on offer.</param>
internal sealed record Loadout(int power = 1, int weapon = 0, int character = 0, int[]? perkTaste = null);

/// <summary>Plays as a player would who watches no ads and pays nothing. It touches only the pointer and the keys.</summary>
internal sealed partial class Bot(GameDriver game, Loadout loadout)
{
    /// <summary>No room takes this long unless something is wrong.</summary>
    private const float LONGEST_ROOM = 600;

    /// <summary>The buttons that lead on, the most wanted first.</summary>
    private static readonly string[] _answers =
        [
        "OK", "TakePerk", "Offer0", "TakeDice", "RollDice", "Spin", "LeaveSlots", "Drink", "Potion0", "SkipBoosts",
        "SkipWeapon", "TryWeapon", "SkipQuickStart", "TakePerks", "GiveUp", "Resume",
    ];

    private readonly Fighter _fighter = new(game);
    private StageController? _room;
    private PlayerActor? _hero;
    private float _roomSince;

    public int rooms { get; private set; }
    public int hitsTaken { get; private set; }

    /// <summary>The hits taken, by the name of whoever dealt them.</summary>
    public SortedDictionary<string, int> hitsBy { get; } = [];
    public float bossSeconds { get; private set; }

    public string PlayChapter(int chapter1, bool isHard)
    {
        Prepare(chapter1, isHard);
        EnterChapter(chapter1, isHard);
        return PlayRun();
    }

    public string PlayLab(int floor)
    {
        Prepare(ExLabManager.UNLOCK_CHAPTER + 1, isHard: false);
        ExLabManager.UnlockExLab();
        (game.Profile.exStageInfo.level, game.Profile.exStageInfo.state) = (floor, ExLabManager.State.Unlocked);
        ExLabManager.CreateStageContent();
        game.PassTitle();
        game.Press("TabLab");
        game.Press("LabButton");
        if (game.Profile.exStageInfo.type != ExLabManager.StageType.Bonus) return PlayFloor();

        game.Press("No");
        return Verdict.CLEAR;
    }

    /// <summary>From an empty data folder through the intro, the tutorial and the lobby's walkthrough into chapter 1.</summary>
    public string PlayFirstRun()
    {
        game.PassTitle();
        PlayUntil(() => ChapterSystem.isPlayingNow);
        game.RunUntil(() => InstanceContainer.stage is not null && !SceneChanger.inst.isChanging);
        return Verdict.CLEAR;
    }

    /// <summary>Plays the lab floor that is being entered, with the first perks on offer.</summary>
    public string PlayFloor()
    {
        game.RunUntil(() => game.CanPress("LabPerk0"));
        for (int perk = 0; !game.CanPress("TakePerks"); perk++) game.Press($"LabPerk{perk}");
        return PlayRun();
    }

    /// <summary>Plays the run that is under way up to its result screen.</summary>
    public string PlayRun()
    {
        PlayUntil(() => InstanceContainer.uiResult is { isShown: true });
        rooms = ChapterSystem.inst?.clearStageCount ?? ExLabSystem.inst?.clearedStage ?? rooms;
        return InstanceContainer.player.health.isDie ? Verdict.DEAD : Verdict.CLEAR;
    }

    public void PlayUntil(Func<bool> isDone)
    {
        _roomSince = Clock.unscaledTime;
        while (!isDone())
        {
            KeepCount();
            if (!game.TryFollowTutorial() && !TryAnswer()) _fighter.Act();
            game.Step(Fighter.FRAMES_PER_LOOK);
        }
        _fighter.Rest();
    }

    private void Prepare(int chapter1, bool isHard)
    {
        game.ReachTitle();
        game.SkipTutorial();
        if (isHard) game.UnlockHardMode(chapter1);
        else game.UnlockChapter(chapter1);
        PowerProfile.For(loadout.power).Apply(game.Profile, loadout.weapon);
        game.Profile.characters |= 1 << loadout.character;
        game.Profile.defaultCharacter = loadout.character;
    }

    private void EnterChapter(int chapter1, bool isHard)
    {
        ChapterSelector.lastPlayedChapter0 = chapter1 - 1;
        game.PassTitle();
        game.Run(1.5f);
        if (isHard) game.Press("HardMode");
        game.Press("Play");
        game.RunUntil(() => InstanceContainer.isEnable);
    }

    private bool TryAnswer()
    {
        bool isFighting = Clock.timeScale > 0 && !Dialog.isDialogActived
            && InstanceContainer.stage is { isCleared: false } && ChapterSystem.currentScreenState == default;
        if (isFighting || _answers.FirstOrDefault(game.CanPress) is not { } answer) return false;
        _fighter.Rest();
        game.TryPress(answer == "Offer0" ? ChosenOffer() : answer);
        return true;
    }

    private string ChosenOffer()
    {
        if (loadout.perkTaste is not { } taste || !InstanceContainer.uiRandomReward.isShown) return "Offer0";
        var offer = InstanceContainer.uiRandomReward.offer;
        int Rank(int id) => Array.IndexOf(taste, id) is >= 0 and var rank ? rank : taste.Length;
        int chosen = Enumerable.Range(0, offer.Count).Where(index => game.CanPress($"Offer{index}"))
            .MinBy(index => Rank(offer[index]));
        return $"Offer{chosen}";
    }

    private void Count(AttackInfo hit)
    {
        hitsTaken++;
        string by = hit.owner?.name ?? "nobody";
        hitsBy[by] = hitsBy.GetValueOrDefault(by) + 1;
    }

    private void KeepCount()
    {
        if (InstanceContainer.player is { } hero && hero != _hero) (_hero = hero).onPostAttack += (_, hit) => Count(hit);
        if (InstanceContainer.stage is { stageType: StageController.StageType.Boss, isCleared: false })
            bossSeconds += Fighter.FRAMES_PER_LOOK * Clock.deltaTime;
        if (InstanceContainer.stage != _room)
        {
            if (_room is { isCleared: true }) rooms++;
            (_room, _roomSince) = (InstanceContainer.stage, Clock.unscaledTime);
        }
        if (Clock.unscaledTime - _roomSince > LONGEST_ROOM)
            throw new GameFailure($"No way on for {LONGEST_ROOM} s. {game.Situation()}", isStuck: true);
    }
}
