namespace InGame.System;

/// <summary>The colours of the map strip's icons.</summary>
public sealed class MapIconColorInfo : Asset
{
    public readonly record struct ColorSet(Color lineColor, Color fillColor);

    internal List<ColorSet> colorBySubChapter = [];

    /// <summary>For the rooms that drop a perk.</summary>
    internal List<ColorSet> rewardStageColorBySubChapter = [];

    internal ColorSet bossStageColor;
    internal ColorSet encountEventStageColor;
}
