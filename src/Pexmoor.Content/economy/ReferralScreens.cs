/*
 * Builds the referral popup, in which the player copies or shares a code, enters a friend's code
 * and sees milestone rewards. Referral makes the popup once and reuses it, while Opener turns an
 * existing button into its entry point. The dialog object is created before its widgets, which are
 * stored in its fields as the tree is put together, so that the dialog can update them later.
 */
namespace Pexmoor.Content;

/// <summary>The referral popup and its milestones.</summary>
public static class ReferralScreens
{
    private const float INNER = 600;

    /// <summary>
    /// Entry i is paired with ReferralConnector.MILESTONES[i], so that array needs at least as many
    /// entries as this one.
    /// </summary>
    private static readonly (RewardType type, int count)[] _rewards =
        [(RewardType.Gem, 50), (RewardType.EquipmentBox, 3), (RewardType.EquipmentBox2, 2)];

    [Resource("Popups/DialogReferral")]
    public static DialogReferral Referral => field ??= Build();

    /// <summary>Makes a button open the popup, and mark a milestone that waits.</summary>
    public static Button Opener(Button button)
    {
        // The group holding the red dot is both added to the button and given to the displayer,
        // which can then switch the mark.
        var mark = Ui.Group("Notice", Ui.RedDot());
        return button.Add(mark).With(new ReferralNotiDisplayer { _notiIcon = mark })
            .OnClick(button.Attach(new UIReferralButton()).OnClickReferralButton);
    }

    private static DialogReferral Build()
    {
        var view = new DialogReferral
        {
            _rewardButtons = [.. _rewards.Select((reward, i) => Milestone(i, reward.type, reward.count))],
            _shareTargetTexture = Sprites.Get("social/invitation"),
            _numericColor = Palette.DashGauge,
            _inputField = Ui.Field("FriendCode", "REFERRAL_ENTER", INNER - 60, characterLimit: 20),
        };
        // The field and the milestone buttons already exist at this point, because the initializer
        // above makes them; the frame below just places them.
        view._inputField.onEndEdit += view.OnInputReferralCode;
        // The three insets are stacked with gaps of 16: 80 + 290 = 370, then 386 + 360 = 746, then
        // 762 + 236 = 998, inside a frame 1040 high. Changing one height means moving those below
        // it.
        return Popups.Popup(view, Ui.Frame("REFERRAL_TITLE", 660, 1040,
            Popups.Close(view),
            Ui.Inset(INNER, 290,
                Ui.Note("REFERRAL_MY_CODE", 24).Top(20),
                view._myCodeText = Ui.Number("-", 64).Size(INNER - 40, 80).Top(62),
                Ui.Row(16,
                    Ui.Button("Copy", "copy", "REFERRAL_COPY", Tone.Blue, 262).OnClick(view.CopyClipboard),
                    Ui.Button("Share", "share", "REFERRAL_SHARE", Tone.Gold, 262).OnClick(view.OnClickShare))
                        .Bottom(24)).Top(80),
            Ui.Inset(INNER, 360,
                view._myReferralCountText = Ui.Label("", 28).Size(INNER - 40, 40).Top(20),
                Ui.Row(16, view._rewardButtons).Bottom(28)).Top(386),
            Ui.Inset(INNER, 236,
                Ui.Body("REFERRAL_ENTER_DESC", INNER - 50, 22).Height(60).Top(16),
                view._inputFieldCG = Ui.Group("Entry", view._inputField.Top(88)),
                Ui.Note("REFERRAL_REWARDED").Size(INNER - 40, 30).Bottom(22)
                    .Set(note => view._alreadyRewardedMsg = note.sceneObject)).Top(762)));
    }

    private static ReferralRewardButton Milestone(int index, RewardType type, int count)
    {
        // The reward and its threshold are set up front, while the picture and texts start empty
        // for the view to fill.
        var view = new ReferralRewardButton { _rewardInfo = new(ReferralConnector.MILESTONES[index], type, count) };
        var states = new StateMachine(Showing("Unable", null)).On("Unable", "Unable")
            .Trigger(Showing("RewardAvailable", "Ready")).Trigger(Showing("Rewarded", "Done"));
        Ui.Card(Tone.Violet, 172, 250,
                view._referralCountText = Ui.Label("", 22).Size(150, 32).Top(16),
                Ui.Patch(136, 136, view._rewardImage = Ui.Icon(null, 96)).Top(54),
                view._rewardText = Ui.Number("", 30).Bottom(20),
                Ui.Area("Ready", Ui.Selection(), Ui.RedDot()),
                Ui.Area("Done", Ui.Patch(136, 136, Ui.Icon("icons/check", 88)).Top(54)))
            .Animated(states).Pressable($"Milestone{index}").OnClick(view.OnClick).Attach(view);
        // Must follow Animated, which supplies the card's state machine, and Attach, which puts
        // the view on that card.
        view._fsm = view.Require<Animator>();
        return view;

        // Every state sets both areas, so entering one also clears the mark of the last. A null
        // mark hides both, as in Unable.
        static Clip Showing(string state, string? mark) =>
            Clip.Rest(state).Active("Ready", (0, mark == "Ready")).Active("Done", (0, mark == "Done"));
    }
}
