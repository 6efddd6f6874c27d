/*
 * Writes the lab record in the player's profile. UnlockExLab and GoNextFloor set the floor's
 * number and then call CreateStageContent, which draws the rewards and the type for that number
 * and clears what belonged to the floor before. PlayStart only changes the scene. ReceiveRewards
 * grants the rewards and starts a coroutine to show them, but leaves the state alone, so the
 * caller has to lock the floor afterwards.
 */
namespace InGame.System;

/// <summary>Moves the player from floor to floor of the basement lab, and decides what each floor holds.</summary>
public static class ExLabManager
{
    /// <summary>Where the current floor stands: not explored, ready to enter, or waiting to pay out.</summary>
    public enum State { None, Locked, Unlocked, Cleared }

    /// <summary>Three rooms, a boss, one room to hold for a time, or a bonus without a fight.</summary>
    public enum StageType { NormalStage, BossStage, SurviveStage, Bonus }

    public const int NORMAL_STAGE_COUNT = 3;
    public const int UNLOCK_CHAPTER = 3;
    public const int EXPLORE_PLAY_POINT_USAGE = 2;

    private const float BONUS_FLOOR_CHANCE = 0.7f;
    private const int MIN_REWARD_COINS = 120;
    private const int MAX_REWARD_COINS = 179;
    private const float REWARD_MATERIAL_PICKUPS = 1.5f;
    private const float SECONDS_BETWEEN_POPUPS = 0.1f;

    private static ProfileData.ExStageInfo lab => ProfileManager.inst.profile.exStageInfo;

    public static void UnlockExLab()
    {
        lab.level = 1;
        lab.unlock = true;
        CreateStageContent();
    }

    public static void GoNextFloor()
    {
        Sound.Clip.ExLabExplorer.PlaySfx();
        // Has to come before CreateStageContent, which turns a bonus floor to Cleared; set later,
        // it would undo that.
        lab.state = State.Unlocked;
        lab.level++;
        CreateStageContent();
    }

    public static void PlayStart()
    {
        Sound.Clip.GameRetry.PlaySfx();
        SceneChanger.inst.SetUnloadScene("Lobby");
        SceneChanger.inst.ChangeScene("BasementLab");
    }

    public static void ReceiveRewards()
    {
        // Everything is granted before the first popup, so the popups only show what the player
        // already has.
        foreach (var reward in lab.rewardList)
            reward.GetReward();

        // The coroutine gets an array of its own and goes on showing these rewards even if the
        // record has moved to the next floor meanwhile.
        MainThreadDispatcher.StartCoroutine(CoShowRewards([.. lab.rewardList]));
    }

    public static void CreateStageContent()
    {
        lab.rewardList = MakeRewardList(lab.level);
        lab.type = MakeStageType(lab.level);
        lab.mobSet = -1;
        lab.stageSequence = [];
        // An empty list makes ExLabModuleReward draw new perks on this floor.
        lab.rndModu = [];
        if (lab.type == StageType.Bonus)
            lab.state = State.Cleared;
    }

    /// <summary>
    /// The first arm that fits wins. Floor 28 is a boss although 4 divides it too. Multiples of 5
    /// can be a bonus from 15 on, and if chance decides against it they fall through: 20 to
    /// survival, 35 to a boss, 25 to a normal floor. Because of that draw, two calls for the same
    /// floor can differ.
    /// </summary>
    public static StageType MakeStageType(int stageLevel1) => stageLevel1 switch
    {
        2 => StageType.SurviveStage,
        9 => StageType.Bonus,
        >= 13 when stageLevel1 % 5 == 0 && Utility.ToRandomPercent(BONUS_FLOOR_CHANCE) => StageType.Bonus,
        _ when stageLevel1 % 7 == 0 => StageType.BossStage,
        _ when stageLevel1 % 4 == 0 => StageType.SurviveStage,
        _ => StageType.NormalStage,
    };

    public static List<RewardInfo> MakeRewardList(int stageLevel1)
    {
        var chapter = TableManager.GetTable<ChapterInfoTable>()[ExLabData.GetLevelData(stageLevel1).mobStatChapter];
        // A goldPrice of 10 gives from 1200 to 1790 gold, in steps of 10.
        var gold = chapter.goldPrice * Random.Range(MIN_REWARD_COINS, MAX_REWARD_COINS + 1);
        // For a minimum of 2 and a maximum of 4 the average is 3, times 1.5 is 4.5, rounded up to
        // 5.
        var materials = (int)Math.Ceiling(chapter.materialMinMax.Average() * REWARD_MATERIAL_PICKUPS);
        var materialKind = Random.Range(0, Enum.GetValues<Equipment.Type>().Length);
        return [new RewardInfo(RewardType.Gold, gold), new RewardInfo(RewardType.Material, materials, materialKind)];
    }

    private static IEnumerator CoShowRewards(RewardInfo[] rewards)
    {
        // Saving is blocked while the popups run. The finally lifts the block even if showing one
        // of them throws; otherwise it would stay on after the coroutine has ended.
        ProfileManager.blockSave = true;
        try
        {
            foreach (var reward in rewards)
            {
                yield return reward.ShowAndWait();
                yield return Wait.Seconds(SECONDS_BETWEEN_POPUPS);
            }
        }
        finally
        {
            ProfileManager.blockSave = false;
        }
    }
}
