/*
 * Builds the character select screen, the lobby button that opens it and the small figure that
 * shows the chosen character. AddTo is the way in: it makes the screen through Select, then a side
 * button whose click ends the guide and shows the screen. Select creates a controller first and
 * passes it to Ability and SelectButton, which fill its fields while they build their parts. Item
 * is the template for the characters in the scrolled strip, made once and then shared.
 */
namespace Pexmoor.Content;

/// <summary>The character select, the preview of the chosen character and the guide that leads to them.</summary>
public static class CharacterScreens
{
    private const float ITEM_WIDTH = 280;
    private const float STAGE_Y = 150;
    private const float PREVIEW_SIZE = 128;

    /// <summary>
    /// Made on first use and kept, so later reads give the same template.
    /// </summary>
    private static CharacterSelectItem Item => field ??= MakeItem(new CharacterSelectItem());

    /// <summary>The chosen character with the chosen weapon, 128 pixels tall until scaled.</summary>
    public static CharacterPreview Preview()
    {
        var view = new CharacterPreview { _characterInfo = Characters.All };
        // Icons made with null have no picture of their own; the view holds them in its fields.
        view._hands = [Ui.Icon(null).At(-14, -24), Ui.Icon(null).At(32, -14)];
        view._characterEye = Ui.Glow(Palette.DashGauge, 56).At(4, 2).Blinks().sceneObject;
        view._weaponImage = Ui.Icon(null).At(10, 0);
        // The hands are children of the Weapon node, so its scale and turn apply to them as well
        // and they stay on the weapon.
        return Ui.Node("CharacterPreview",
                view._characterImage = Ui.Icon(null),
                view._characterEye.transform,
                Ui.Node("Weapon", view._weaponImage).Add(view._hands).Scaled(0.62f).Turned(14).At(54, -38))
            .Size(PREVIEW_SIZE).Attach(view);
    }

    public static void AddTo(LobbyLayout lobby)
    {
        var screen = lobby.Sheet(Select(lobby));
        // The pointer starts hidden, and the guide holds its object as the target to activate.
        var pointer = Ui.Node("Guide",
            Ui.Tag("CHARACTER_GUIDE", Palette.Alert, 21).Left(-52, 92),
            Ui.Node("Hand", Ui.Icon("hand", 72).Turned(180)).At(0, 28).Bobs()).On(Alignment.Top).Hidden();
        var guide = new CharacterFeatureGuide { _activateTarget = pointer.sceneObject };
        // The preview is 128 tall, so a scale of 0.58 makes it about 74. The click has two
        // handlers: one ends the guide, the other shows the screen.
        lobby.SideButton(Side.LeftOfPlay, "Characters", icon: null, "CHARACTER_TITLE")
            .Add(Preview().Scaled(0.58f).At(-8, 15), pointer).With(guide)
            .OnClick(guide.OnEndTutorial).OnClick(screen.Show);
    }

    private static CharacterSelectController Select(LobbyLayout lobby)
    {
        var view = new CharacterSelectController
        {
            _characterInfoPrefab = Item,
            _footerController = lobby.footer,
            _gemNavigator = lobby.toGems,
            _cursor = lobby.cursor,
            _centerTrasnform = Ui.Node("Centre"),
            // The snap waits until the strip has all but stopped.
            _scrollVelocityThreshold = 50,
        };
        // This padding lets the first and last characters reach the centre. On a screen 1000 wide,
        // for instance, it is (1000 - 280) / 2 = 360 on each side, so the first item covers 360 to
        // 640.
        var strip = Ui.Row(0).Padded(new Padding((Screen.WIDTH - ITEM_WIDTH) / 2, 0));
        view._scrollRect = Ui.Scroll("Strip", strip, Axis.Horizontal).Size(Screen.WIDTH, 560).At(0, STAGE_Y);
        // A quick swipe coasts only a little further, so that it brings the next character to the centre and no more.
        view._scrollRect.decelerationRate = 0.0003f;
        view._scrollRect.onDragBegin += view.OnScrollStart;
        view._scrollRect.onDragEnd += view.OnScrollEnd;

        // The screen begins below the header, but its backdrop undoes that with a negative top
        // inset, so the colour runs on behind the header. The close button and the Back key both
        // go through OnClickClose.
        return Ui.Area("CharacterScreen",
                Ui.Backdrop(Palette.Blue, STAGE_Y + 40).Fill(0, -LobbyLayout.HEADER_HEIGHT, 0, 0),
                Ui.Picture("character/stage").At(0, STAGE_Y - 12),
                view._scrollRect,
                view._centerTrasnform,
                Ui.Ribbon("", out view.charactorNameText, Tone.Blue, 560).Top(44).Slides(0, 80),
                Ui.Pill(38, Ui.Label("CHARACTER_TITLE", 20).Tint(Palette.Gold)).Top(16),
                Ability(view).Bottom(190).Slides(0, -120),
                SelectButton(view).Bottom(44),
                Ui.IconButton("CloseCharacters", "back", Tone.Violet, 92).BottomLeft(28, 52).OnClick(view.OnClickClose))
            .Fill(0, LobbyLayout.HEADER_HEIGHT, 0, 0)
            .With(new BackKeyEventBinder { _onDownBack = view.OnClickClose }).Hidden().Attach(view);
    }

    /// <summary>
    /// The icon covers 28 to 164 from the left, so the texts start at 186 to stay clear of it. That
    /// leaves 672 - 186 - 28 = 458, about the 460 at which the body text wraps.
    /// </summary>
    private static Image Ability(CharacterSelectController view) =>
        Ui.Panel(672, 210,
            view.abilityIconImage = Ui.Icon(null, 136).Left(28, 4),
            view.abilityNameText = Ui.Label("", 32).Tint(Palette.Gold).Fill(186, 22, 28, 140).Align(Alignment.Left),
            view.abilityContentText = Ui.Body("", 460, 25).Fill(186, 74, 28, 28).Align(Alignment.TopLeft));

    /// <summary>Three buttons in one place, of which each trigger shows the one of its name.</summary>
    private static UIRect SelectButton(CharacterSelectController view)
    {
        Button[] looks =
        [
            Ui.Button("Selected", "check", "CHARACTER_SELECTED", Tone.Grey, 376, 112),
            Ui.MainButton("SelectAble", "CHARACTER_SELECT"),
            Ui.PriceButton("BuyAble", "CHARACTER_BUY", "gem", out view._gemPriceText, Tone.Green),
        ];
        // The machine rests until a trigger named after one of the buttons comes. A new look
        // therefore needs only an entry in the array, and its name must equal the trigger's.
        var machine = new StateMachine(Clip.Rest());
        foreach (var shown in looks)
        {
            var clip = new Clip(shown.name, 0.15f).Scale("", (0, 0.94f), (0.15f, 1, Ease.OutBack));
            // Each clip sets all the looks at time 0, whatever was shown before: BuyAble turns
            // itself on and Selected and SelectAble off.
            Array.ForEach(looks, look => clip.Active(look.name, (0, look == shown)));
            machine.Trigger(clip);
            shown.OnClick(view.OnClickSelect);
        }
        var holder = Ui.Node("Choose", looks).Size(376, 112).Animated(machine);
        view.buttonAnimator = holder.Require<Animator>();
        return holder;
    }

    /// <summary>
    /// Fills the given item while its nodes are built and attaches it to the root at the end. The
    /// root is itself the button, so a tap anywhere on the 280 by 460 item counts.
    /// </summary>
    private static CharacterSelectItem MakeItem(CharacterSelectItem item)
    {
        const float SMALL = 0.62f, LARGE = 1.12f, SECONDS = 0.2f;
        const string FIGURE = "Figure";

        // Breathing squashes a node of its own, so it can run while the machine scales Figure. Its
        // first and last keys are equal, which keeps the loop free of a jump.
        var breathing = new Clip("Breathe", 1.4f).Squash("", (0, 1, 1), (0.7f, 0.985f, 1.03f), (1.4f, 1, 1)).Loop();
        // Chosen starts at 0.62, the size that Aside holds, and grows from there to 1.12 in 0.2
        // seconds.
        var machine = new StateMachine(new Clip("Aside", SECONDS).Scale(FIGURE, (0, SMALL)))
            .State(new Clip("Chosen", SECONDS).Scale(FIGURE, (0, SMALL), (SECONDS, LARGE, Ease.OutBack)))
            .Toggle("Selected", "Aside", "Chosen");

        item.notOwnedColor = Color.Hex("#a3a3c2");
        item.characterImage = Ui.Icon(null).At(0, 146);
        item.lockMark = Ui.Icon("lock", 92).At(104, 40).sceneObject;
        var root = Ui.Node("Character",
                Ui.Node(FIGURE,
                    Ui.Glow(Palette.Ink, 300).Height(70),
                    Ui.Node("Breath", item.characterImage).Plays(breathing),
                    item.lockMark.transform).At(0, -150))
            .Size(ITEM_WIDTH, 460).Animated(machine).Attach(new Button { isSilent = true }).OnClick(item.OnClick);
        item.animator = root.Require<Animator>();
        return root.Attach(item);
    }
}
