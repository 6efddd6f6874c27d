/*
 * Estimates the stat power a chapter asks for from its mobs' health, attack and numbers, and shows
 * it beside the player's own. UpdateByChapter gets the figure from GetRecommendChapterPower, which
 * looks up the mob and leaves the sum to PowerAgainst. The player's power is taken once in
 * OnEnable, so a change of stats shows only after the component is enabled again.
 */
using GameMode = InGame.Chapter.ChapterSystem.GameMode;

namespace Lobby;

/// <summary>Tells how much power the selected chapter calls for, in another colour if the player falls short.</summary>
public sealed class StatPowerRecommend : Component
{
    public const int CHAPTER_MAX_STAT_RECOMMEND_VALUE = 20000;

    // The suggested hero fells a mob of a usual room in eight hits, and survives thirty.
    private const float USUAL_ENEMY_COUNT = 15;
    private const float DAMAGE_SHARE = 0.125f;
    private const float HITS_SURVIVED = 30;
    /// <summary>
    /// These cross over: HARD_ATTACK scales the mob's health, which the hero's attack must answer,
    /// and HARD_HEALTH scales the mob's attack, which the hero's health must answer.
    /// </summary>
    private const float HARD_ATTACK = 1.3f, HARD_HEALTH = 1.6f;

    internal ChapterSelector _chapterSelector = null!;
    internal CanvasGroup _canvasGroup = null!;
    internal Text statPowerText = null!;
    internal Color notReachedColor = Color.red;

    private float _playerPower;

    private static ProfileData profile => ProfileManager.inst.profile;

    public static int GetRecommendChapterPower(int chapter1, int subChapter1, GameMode mode)
    {
        var chapters = StageBuildData.Load().chapterData;
        if (chapters.Count < chapter1)
        {
            Debug.LogError($"{chapter1} 챕터 맵 데이터가 존재하지 않습니다");
            return 0;
        }

        // Chapter 2, sub-chapter 3 reads Enemy_ch2_3, while hard mode reads Enemy_ch2_1 whatever
        // the sub-chapter. A missing row gives 0.
        string key = $"Enemy_ch{chapter1}_{(mode == GameMode.Hard ? 1 : subChapter1)}";
        return TableManager.GetTable<ActorBasicStatTable>().Get(key) is { } mob
            ? PowerAgainst((int)mob.hp, (int)mob.attack, chapters[chapter1 - 1].stageEnemyCount, mode)
            : 0;
    }

    public void UpdateByChapter(int chapter1, int subChapter1, GameMode mode)
    {
        if (_chapterSelector.selectedChapter0 < 0) return;

        // Counts the unlocked chapters from the first up to the first locked one. With three open,
        // indexes 0 to 2 show the figure and index 3 hides it.
        int openCount = profile.stageInfos.OrderBy(entry => entry.Key).TakeWhile(entry => !entry.Value.isLocked).Count();
        _canvasGroup.alpha = _chapterSelector.selectedChapter0 < openCount ? 1 : 0;
        // Raised to 1 at least, as the chapter number less one is used as a list index.
        int power = GetRecommendChapterPower(Math.Max(chapter1, 1), Math.Max(subChapter1, 1), mode);
        statPowerText.text = string.Format(Localizer.Get("STAT_POWER_RECOMMEND_FORMAT"), $"{power}+");
        statPowerText.color = _playerPower < power ? notReachedColor : Color.white;
    }

    internal static int PowerAgainst(int mobHealth, int mobAttack, List<int> enemyCounts, GameMode mode)
    {
        // Average throws on an empty list.
        if (enemyCounts.Count == 0) return 0;

        bool isHard = mode == GameMode.Hard;
        float crowding = (float)enemyCounts.Average() / USUAL_ENEMY_COUNT;
        // A mob with 80 health and 10 attack in rooms of 30 on average gives a crowding of 2, so
        // attack 2 * 80 * 0.125 = 20 and health 10 * 30 = 300. In hard mode these become 26 and
        // 480.
        float power = StatSystem.ComputeStatPower(
        [
            new Stat(Stat.EType.Attack, crowding * ((isHard ? HARD_ATTACK : 1) * mobHealth * DAMAGE_SHARE)),
            new Stat(Stat.EType.Hp, (isHard ? HARD_HEALTH : 1) * mobAttack * HITS_SURVIVED),
        ]);
        return (int)MathF.Min(power, CHAPTER_MAX_STAT_RECOMMEND_VALUE);
    }

    protected override void OnEnable() =>
        _playerPower = StatSystem.ComputeStatPower([.. PlayerActor.BaseStats(profile)]);
}
