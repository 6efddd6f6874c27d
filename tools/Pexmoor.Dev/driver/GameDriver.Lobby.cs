namespace Pexmoor.Dev;

public sealed partial class GameDriver
{
    /// <summary>
    /// Opens the lobby at its play page, for a player past every tutorial. Without a real start before it, there is no
    /// server and the clock is not running.
    /// </summary>
    public ChapterSelector OpenLobby(Action<ProfileData>? prepare = null)
    {
        if (!GameManager.inst.Exists()) OpenFoundation();
        GameManager._isOfflinePlay |= !Infra.IsLogin();
        SkipTutorial();
        prepare?.Invoke(Profile);
        Open(LobbyEntry.SCENE_NAME);
        Run(1);
        return Find<ChapterSelector>(includeInactive: true);
    }

    /// <summary>Makes a real start, which the store and the timers need, and goes to the shop page.</summary>
    public void OpenShop(Action<ProfileData>? prepare = null)
    {
        PassTitle(skipTutorial: true);
        OpenLobby(prepare);
        Press("TabShop");
        Run(0.5f);
    }

    /// <summary>Marks the chapters before this one as cleared, and opens it.</summary>
    public void UnlockChapter(int chapter1)
    {
        for (int chapter0 = 0; chapter0 < chapter1; chapter0++)
        {
            Profile.stageInfos[chapter0].isLocked = false;
            if (chapter0 + 1 == chapter1) break;
            Profile.stageInfos[chapter0].clearedStage =
                TableManager.GetTable<ChapterInfoTable>()[chapter0 + 1].stageCounts.Sum();
        }
    }
}
