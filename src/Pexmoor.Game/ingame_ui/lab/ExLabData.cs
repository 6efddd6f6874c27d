namespace InGame.System;

/// <summary>The difficulty of any lab floor, interpolated between the rows of the lab table.</summary>
public static class ExLabData
{
    private static ExLabInfoRow? _exLabInfo;

    /// <summary>The floor's values. Floors beyond either end of the table take the row at that end.</summary>
    public static ExLabInfoRow GetLevelData(int level)
    {
        if (_exLabInfo?.level == level)
            return _exLabInfo;

        var rows = TableManager.GetTable<ExLabInfoTable>().dataList;
        var lower = rows.FindLast(row => row.level <= level) ?? rows[0];
        var upper = rows.Find(row => row.level > level);
        return _exLabInfo = upper is null || lower.level >= level ? lower : Interpolate(lower, upper, level);
    }

    private static ExLabInfoRow Interpolate(ExLabInfoRow lower, ExLabInfoRow upper, int level)
    {
        var t = (level - lower.level) / (float)(upper.level - lower.level);
        var row = lower.Copy();
        row.level = level;
        row.hpMultiplier = Maths.Lerp(lower.hpMultiplier, upper.hpMultiplier, t);
        row.atkMultiplier = Maths.Lerp(lower.atkMultiplier, upper.atkMultiplier, t);
        row.bossHpMultiplier = Maths.Lerp(lower.bossHpMultiplier, upper.bossHpMultiplier, t);
        row.waveTime = Maths.Lerp(lower.waveTime, upper.waveTime, t);
        row.surviveTime = Maths.Lerp(lower.surviveTime, upper.surviveTime, t);
        row.surviveWaveTime = Maths.Lerp(lower.surviveWaveTime, upper.surviveWaveTime, t);
        row.surviveWaveEnemyCount += (int)(t * (upper.surviveWaveEnemyCount - lower.surviveWaveEnemyCount));
        row.bossStatChapter += (int)MathF.Round(t * (upper.bossStatChapter - lower.bossStatChapter));

        var position = Maths.Lerp(StatPosition(lower), StatPosition(upper), t);
        row.mobStatChapter = (int)position;
        var subChapters = SubChapterCount(row.mobStatChapter);
        var subChapter1 = (int)MathF.Round((position - row.mobStatChapter) * subChapters) + 1;

        // Rounding up at the end of a chapter would name a sub-chapter that has no stats.
        row.mobStatSubChapter = Math.Min(subChapter1, subChapters);
        return row;
    }

    /// <summary>The chapter whose mobs a row borrows, with the sub-chapter as its fraction.</summary>
    private static float StatPosition(ExLabInfoRow row) =>
        row.mobStatChapter + (row.mobStatSubChapter - 1f) / SubChapterCount(row.mobStatChapter);

    private static int SubChapterCount(int chapter1) =>
        TableManager.GetTable<ChapterInfoTable>()[chapter1].stageCounts.Length;
}
