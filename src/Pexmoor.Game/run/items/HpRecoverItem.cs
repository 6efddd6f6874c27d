namespace InGame.Chapter;

/// <summary>Heals the share of the maximum health that the chapter sets.</summary>
public sealed class HpRecoverItem : HpCustomRecoverItem
{
    protected override void OnInitialize()
    {
        if (ChapterSystem.isPlayingNow) healthRecoverPercent = ChapterSystem.chapterInfo.healAmount01;
    }
}
