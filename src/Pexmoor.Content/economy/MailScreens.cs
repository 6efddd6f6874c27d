/*
 * Builds the mailbox panel, the row it repeats for each mail and the popup for an opened one.
 * Panel links the lobby's button to the panel, gives it Row as the prefab for its list and returns
 * it hidden. Row and Letter are built once and kept, while Panel builds a new mailbox at each
 * call. The state of a row's icon and the closing of the panel are both driven by clips of an
 * animator.
 */
namespace Pexmoor.Content;

/// <summary>The mailbox, its rows and the opened mail.</summary>
public static class MailScreens
{
    /// <summary>
    /// A row's text starts at 134, right of the icon patch that ends at 118, and with a width of
    /// 430 it ends at 564, which leaves 20 before the edge of the row.
    /// </summary>
    private const float WIDTH = 660, ROW_WIDTH = 584, TEXT_WIDTH = 430;

    [Resource("Popups/DialogMail")]
    public static DialogMail Letter => field ??= BuildLetter();

    public static MailBox Row => field ??= BuildRow();

    /// <summary>The hidden panel. Its button shows the count of unread mails.</summary>
    public static MailPopupContoller Panel(Button opener)
    {
        var badge = Ui.Badge(Palette.Alert, out var count, 36).TopRight(-10, -10).Hidden();
        // The initializer also changes the opener: it adds the badge to the button and attaches
        // the component that holds the badge and its count. The badge starts hidden, so no empty
        // mark shows before there is a count.
        var panel = new MailPopupContoller
        {
            _mailBoxPrefab = Row,
            _mailNotiButton = opener.Add(badge)
                .Attach(new MailNotiButton { _notiObject = badge.sceneObject, _mailCountText = count }),
        };
        opener.OnClick(panel.Show);

        // The call comes at 0.15 seconds and goes to the MailPopupContoller on the animated
        // object. This is why the panel is attached below to the same group that gets the
        // animator.
        var closing = UiClips.Disappear("Body")
            .Call<MailPopupContoller>(0.15f, mailbox => mailbox.OnDissapearAnimationEnd());
        // The tree is built for its effects. It fills fields of the panel and declares rows on the
        // way, and only after the panel is attached can its Animator be looked up, so the
        // assignment of the place and the animator has to follow.
        Ui.Group("Mailbox",
                Ui.Dim(),
                Ui.Group("Body", Ui.Frame("MAIL_TITLE", WIDTH, 900,
                    Ui.CloseButton().OnClick(panel.OnClickClose),
                    Ui.Inset(ROW_WIDTH + 24, 660,
                        Ui.Scroll("Mails", Ui.Column(10).Padded(8).As(out var rows)).Fill(4),
                        panel._emptyMailBoxNoticeText = Ui.Note("MAIL_EMPTY", 28)).Top(80),
                    panel._receiveAllButton = Ui.Button("ReceiveAll", "MAIL_RECEIVE_ALL", width: 360)
                        .OnClick(panel.OnClickReceiveAll).Bottom(40))))
            .Animated(new StateMachine(UiClips.Appear("Body")).On("Appear", "Appear").Trigger(closing))
            .With(new BackKeyEventBinder { _onDownBack = panel.OnClickClose })
            .Attach(panel).Hidden();
        (panel._mailBoxPlace, panel._animator) = (rows.transform, panel.Require<Animator>());
        return panel;
    }

    private static MailBox BuildRow()
    {
        var row = new MailBox();
        // The states bear the names of the three icons, one of which is visible in each. A row
        // starts as "Unread", and a mail with an item also pulses to draw the eye.
        var states = new StateMachine(Showing("Unread")).On("Unread", "Unread")
            .Trigger(Showing("IncludeItem").With(UiClips.Pulse)).Trigger(Showing("Read"));
        Ui.Card(Tone.Violet, ROW_WIDTH, 136,
                Ui.Patch(100, 100, Ui.Node("Icon",
                        Ui.Icon("icons/mail", 76).Named("Unread"),
                        Ui.Icon("icons/gift", 76).Named("IncludeItem"),
                        Ui.Icon("icons/check", 64).Named("Read")).Animated(states).As(out var icon)).Left(18, 4),
                row._senderText = Line(Ui.Label("", 28), 14, 36),
                row._contentText = Line(Ui.Body("", TEXT_WIDTH, 22), 52, 30),
                row._leftTimeText = Line(Ui.Note("", 18), 86, 26))
            .Pressable("Mail").OnClick(row.OnClick).Attach(row);
        // The animator belongs to the icon node, not to the row, so it is looked up there.
        row._iconStateAnimator = icon.Require<Animator>();
        return row;

        // Places one line of text in the common column. The three lines end at 50, 82 and 112,
        // each above the start of the next and inside the row's height of 136.
        static Text Line(Text text, float top, float height) =>
            text.Size(TEXT_WIDTH, height).Align(Alignment.Left).TopLeft(134, top);

        // Gives every icon a key, not just the visible one, so that nothing is left over from the
        // state before. For "IncludeItem" the keys are false, true and false.
        static Clip Showing(string state) => new[] { "Unread", "IncludeItem", "Read" }
            .Aggregate(Clip.Rest(state), (clip, name) => clip.Active(name, (0, name == state)));
    }

    private static DialogMail BuildLetter()
    {
        var letter = new DialogMail();
        // The heading is the mail's own title, so its text is handed out to the letter rather than
        // fixed here. The slot is kept as _itemGroup, which lets picture and count be switched
        // together.
        return Popups.Popup(letter, Ui.Frame("", out letter.mainText, Tone.Blue, Popups.WIDTH, 660,
            Popups.Close(letter),
            Ui.Inset(560, 420, Ui.Column(12,
                letter._contentText = Ui.Body("", 510, 26).Height(220),
                Ui.Slot(Palette.Violet, 140,
                    letter._itemImage = Ui.Icon(null, 92).At(0, 8),
                    letter._countText = Ui.Number("", 28).Bottom(6))
                        .Set(slot => letter._itemGroup = slot.sceneObject))).Top(80),
            Popups.Ok(letter, "OK").Bottom(40)));
    }
}
