/*
 * Adds a button to the play page that opens and closes a drawer of developer tools. Each tool is a
 * small component attached to one of its own buttons, and a second button may call the same
 * component, as with the two for levels. LobbyScene adds this only for developers, and after the
 * pages are in place.
 */
namespace Pexmoor.Content;

/// <summary>The developer's buttons on the play page, in a drawer.</summary>
public static class LobbyCheats
{
    public static void AddTo(LobbyLayout lobby)
    {
        // The play page must already be filled, since the selector is looked up there. Inactive
        // objects are searched too, so it is found even while hidden.
        var selector = lobby.play.GetComponentInChildren<ChapterSelector>(includeInactive: true)!;
        var level = new UserLevelAdjuster();
        var chapter = new ThisChapterUnlock { _chapterSelector = selector };
        var boss = new BossStagePlayButton { _chapterSelector = selector };
        var referral = new CheatReferralManualController();
        var drawer = DevKit.Plate(470, 246, Ui.Grid(2, (222, 72), DevKit.GAP,
                DevKit.Button("Level Down", level.OnClickLevelDown),
                DevKit.Button("Level Up", level.OnClickLevelUp).With(level),
                DevKit.Button("This Chapter", chapter.OnClick).With(chapter)
                    .Set(button => chapter._buttonText = button.label!),
                DevKit.Button("Boss Only", boss.PlayCurrentChapterBossStage).With(boss),
                DevKit.Button("Add Referral", referral.OnClickReferralIncrease).With(referral)
                    .Set(button => referral._buttonText = button.label!),
                DevKit.Button("Reset Referrals", referral.OnClickReferralReset)))
            .Left(104, -80).Hidden().sceneObject;
        // The drawer starts hidden and each press flips its state. It is a child of the play page,
        // so it goes out of sight with that page.
        lobby.play.Add(
            DevKit.Button("Cheats", () => drawer.SetActive(!drawer.activeSelf), width: 100).Left(-6, -80),
            drawer.transform);
    }
}
