using static Common.AnalyticsManager.TutorialStep;
using static Lobby.TextBoxState;

namespace Lobby;

// The lobby's three walkthroughs.
public sealed partial class TutorialManager
{
    public const int NEW_WEAPON_LEVEL = 8;

    /// <summary>Runs the walkthroughs that are due.</summary>
    public IEnumerator LobbyTutorialRoutine() => OnOverlay(DueWalkthroughs());

    public void LobbyTutorialCheck() => StartTask(LobbyTutorialRoutine());

    public IEnumerator Lobby_Tutotiral()
    {
        Report(TutorialLobby);
        yield return Say("LOBBY_TUTORIAL_0", Go);
        yield return PointAt("Shop_Menu_Button");

        Report(TutorialShop);
        yield return Say("LOBBY_TUTORIAL_1", Go);
        yield return PointAt("Normal_Box");
        yield return PointAt("Chest_Gatcha", dimmed: false);
        yield return PointAt("Chest_Gatcha", dimmed: false);
        yield return Blocked(Wait.Seconds(0.6f));
        yield return PointAt("Chest_Gatcha_Claim");
        yield return Say("LOBBY_TUTORIAL_2", Default);
        yield return PointAt("Equipment_Menu_Button");

        Report(TutorialInven);
        yield return Say("LOBBY_TUTORIAL_3", Go);
        yield return PointAt("Equipment_First_Item");
        yield return Say("LOBBY_TUTORIAL_4", Default);
        yield return PointAt("EquipInfo_LevelUp", dimmed: false);
        yield return Say("LOBBY_TUTORIAL_5", Default);
        yield return PointAt("EquipInfo_Dismantle", dimmed: false);
        yield return Say("LOBBY_TUTORIAL_6", Go);
        yield return PointAt("EquipInfo_Equip");
        yield return Say("LOBBY_TUTORIAL_7", Go);
        yield return PointAt("Equipment_Fuse");
        yield return Say("LOBBY_TUTORIAL_8", Default);
        yield return PointAt("Fuse_Popup_Body", dimmed: false);
        yield return PointAt("Fuse_Popup_Close");
        yield return Say("LOBBY_TUTORIAL_9", Go);
        yield return PointAt("Chapter_Menu_Button");
        yield return PointAt("Chapter_Play_Button");

        Report(TutorialEnd);
        AttributionManager.TrackFunnel(Funnel.TutorialComplete);
        MarkDone(ProfileData.TutorialFlag.Lobby);
    }

    public IEnumerator Lobby_New_Weapon_Tutotiral()
    {
        yield return Say("LOBBY_TUTORIAL_10", Nice);
        yield return PointAt("Weapon_Menu_Button");
        yield return PointAt("Weapon_6_Button");
        yield return Say("LOBBY_TUTORIAL_11", Go);
        yield return PointAt("Weapon_Rent_Button");
        yield return Say("LOBBY_TUTORIAL_12", Nice);
        yield return PointAt("Weapon_Abilities_View");
        yield return Say("LOBBY_TUTORIAL_13", Go);
        yield return PointAt("Weapon_Info_Close");
        MarkDone(ProfileData.TutorialFlag.NewWeapon);
    }

    public IEnumerator Lobby_Basement_Tutotiral()
    {
        yield return Say("LOBBY_TUTORIAL_14", Nice);
        yield return PointAt("ExLab_Menu_Button");
        yield return Say(Line("LOBBY_TUTORIAL_15", Go), Line("LOBBY_TUTORIAL_16", Nice));
        MarkDone(ProfileData.TutorialFlag.ExLab);
    }

    private IEnumerator DueWalkthroughs()
    {
        // The first ends by starting a chapter, so the others wait for a later check.
        if (!IsDone(ProfileData.TutorialFlag.Lobby))
        {
            yield return Lobby_Tutotiral();
            yield break;
        }
        if (profile.level >= NEW_WEAPON_LEVEL && !IsDone(ProfileData.TutorialFlag.NewWeapon))
            yield return Lobby_New_Weapon_Tutotiral();
        if (profile.exStageInfo.unlock && !IsDone(ProfileData.TutorialFlag.ExLab))
            yield return Lobby_Basement_Tutotiral();
    }
}
