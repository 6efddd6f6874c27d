/*
 * Computes levels from experience without touching the profile: Gain returns a new value for the
 * caller to store. A negative need in a level's row marks the top level.
 */
namespace Common;

/// <summary>A player level, and the experience gathered towards the next.</summary>
public readonly record struct LevelProgress(int level, int exp)
{
    public bool isTopLevel => neededExp < 0;
    public float filled01 => isTopLevel ? 1 : (float)exp / neededExp;

    private int neededExp => TableManager.GetTable<PlayerLevelInfoTable>()[level].exp;

    public static LevelProgress Of(ProfileData profile) => new(profile.level, profile.exp);

    public LevelProgress Gain(int gainedExp)
    {
        var progress = new LevelProgress(level, exp + gainedExp);
        // If levels 1 and 2 need 10 and 20, level 1 with 5 gaining 30 ends at level 3 with 5.
        while (!progress.isTopLevel && progress.exp >= progress.neededExp)
            progress = new LevelProgress(progress.level + 1, progress.exp - progress.neededExp);
        return progress;
    }
}
