/*
 * Plays the lobby walkthroughs as nested coroutines: each yielded step holds the script until the
 * overlay has finished showing it. LobbyTutorialCheck starts LobbyTutorialRoutine, whose OnOverlay
 * wrapper opens the overlay and runs DueWalkthroughs, which picks scripts by the flags and
 * progress in the profile. A script sets its own flag as its last step, so one that is cut short
 * is still due at the next check. The steps throw if no overlay is open, so a walkthrough has to
 * run inside OnOverlay.
 */
using static Common.AnalyticsManager.TutorialStep;
using static Lobby.TextBoxState;

namespace Lobby;

// The lobby's three walkthroughs.
public sealed partial class TutorialManager
{
    public const int NEW_WEAPON_LEVEL = 8;

    /// <summary>Runs the walkthroughs that are due.</summary>
    public IEnumerator LobbyTutorialRoutine() => OnOverlay(DueWalkthroughs());

    /// <summary>The mission screen covers the buttons that a walkthrough points at, and checks when it closes.</summary>
    public void LobbyTutorialCheck()
    {
        // A second start would find the overlay taken: CreateOverlay would only log, both scripts
        // would share one step queue, and whichever ended first would close the overlay under the
        // other.
        if (!isTutorialWorking && MissionPopupController.inst is null) StartTask(LobbyTutorialRoutine());
    }

    public IEnumerator Lobby_Tutotiral()
    {
        Report(TutorialLobby);
        yield return Say("LOBBY_TUTORIAL_0", Go);
        // The button must be registered by the time its step begins. If its ID is not found, the
        // overlay logs an error and queues nothing, so the step ends at once and the script moves
        // on.
        yield return PointAt(ButtonId.SHOP_MENU);

        Report(TutorialShop);
        yield return Say("LOBBY_TUTORIAL_1", Go);
        yield return PointAt(ButtonId.NORMAL_BOX);
        yield return PointAt(ButtonId.CHEST_GATCHA, dimmed: false);
        yield return PointAt(ButtonId.CHEST_GATCHA, dimmed: false);
        yield return Blocked(Wait.Seconds(0.6f));
        yield return PointAt(ButtonId.CHEST_GATCHA_CLAIM);
        yield return Say("LOBBY_TUTORIAL_2", Default);
        yield return PointAt(ButtonId.EQUIPMENT_MENU);

        Report(TutorialInven);
        yield return Say("LOBBY_TUTORIAL_3", Go);
        yield return PointAt(ButtonId.EQUIPMENT_FIRST_ITEM);
        yield return Say("LOBBY_TUTORIAL_4", Default);
        yield return PointAt(ButtonId.EQUIP_INFO_LEVEL_UP, dimmed: false);
        yield return Say("LOBBY_TUTORIAL_5", Default);
        yield return PointAt(ButtonId.EQUIP_INFO_DISMANTLE, dimmed: false);
        yield return Say("LOBBY_TUTORIAL_6", Go);
        yield return PointAt(ButtonId.EQUIP_INFO_EQUIP);
        yield return Say("LOBBY_TUTORIAL_7", Go);
        yield return PointAt(ButtonId.EQUIPMENT_FUSE);
        yield return Say("LOBBY_TUTORIAL_8", Default);
        yield return PointAt(ButtonId.FUSE_POPUP_BODY, dimmed: false);
        yield return PointAt(ButtonId.FUSE_POPUP_CLOSE);
        yield return Say("LOBBY_TUTORIAL_9", Go);
        yield return PointAt(ButtonId.CHAPTER_MENU);
        yield return PointAt(ButtonId.CHAPTER_PLAY);

        Report(TutorialEnd);
        AttributionManager.TrackFunnel(Funnel.TutorialComplete);
        // Set while saving is still paused. OnOverlay lifts the pause when the script has ended.
        MarkDone(ProfileData.TutorialFlag.Lobby);
    }

    public IEnumerator Lobby_New_Weapon_Tutotiral()
    {
        yield return Say("LOBBY_TUTORIAL_10", Nice);
        yield return PointAt(ButtonId.WEAPON_MENU);
        yield return PointAt(ButtonId.WEAPON_6);
        yield return Say("LOBBY_TUTORIAL_11", Go);
        yield return PointAt(ButtonId.WEAPON_RENT);
        yield return Say("LOBBY_TUTORIAL_12", Nice);
        yield return PointAt(ButtonId.WEAPON_ABILITIES_VIEW);
        yield return Say("LOBBY_TUTORIAL_13", Go);
        yield return PointAt(ButtonId.WEAPON_INFO_CLOSE);
        MarkDone(ProfileData.TutorialFlag.NewWeapon);
    }

    public IEnumerator Lobby_Basement_Tutotiral()
    {
        yield return Say("LOBBY_TUTORIAL_14", Nice);
        yield return PointAt(ButtonId.EXLAB_MENU);
        // Both lines go into one dialog step, so the script resumes once, after the second line.
        yield return Say(Line("LOBBY_TUTORIAL_15", Go), Line("LOBBY_TUTORIAL_16", Nice));
        MarkDone(ProfileData.TutorialFlag.ExLab);
    }

    private IEnumerator DueWalkthroughs()
    {
        // A back key between two steps would close the panel that the next one is about, or ask under the overlay
        // whether to leave. The first run keeps the key, which pauses it.
        overlay.backKeyStop.SetActive(true);
        // The first ends by starting a chapter, so the others wait for a later check.
        if (!IsDone(ProfileData.TutorialFlag.Lobby))
        {
            yield return Lobby_Tutotiral();
            yield break;
        }
        // Level 8 itself qualifies and level 7 does not. This check and the next are independent,
        // so a player who meets both conditions gets the two walkthroughs in a row on the same
        // overlay.
        if (profile.level >= NEW_WEAPON_LEVEL && !IsDone(ProfileData.TutorialFlag.NewWeapon))
            yield return Lobby_New_Weapon_Tutotiral();
        if (profile.exStageInfo.unlock && !IsDone(ProfileData.TutorialFlag.ExLab))
            yield return Lobby_Basement_Tutotiral();
    }
}
