/*
 * Assembles the perk choice as a hidden screen and returns its UIModuleReward, with the fields
 * that the view works on filled in along the way. Build makes the description viewer and the view
 * first, because slots, cards and click handlers refer to them, then the owned perks, the unlock
 * button and the clip, and joins them at the end. Card makes one offer, with LockedCover as the
 * layer that can stand in for its content. Positions derive from the constants at the top, so a
 * new card size moves the dependent parts too.
 */
namespace Pexmoor.Content;

/// <summary>The perk choice: five cards, the perks taken so far and the button that takes the next.</summary>
public static class PerkScreen
{
    private const float CARD_WIDTH = 640, CARD_HEIGHT = 138, CARD_GAP = 10;
    private const float OFFERS_TOP = 174;
    private const float OWNED_HEIGHT = 156, VIEWER_GAP = 34;
    /// <summary>
    /// The last card has no gap under it, hence the subtraction: five cards take 5 * 148 - 10 =
    /// 730.
    /// </summary>
    private const float OFFERS_HEIGHT = ChapterRewardHub.RANDOM_MODULE_COUNT * (CARD_HEIGHT + CARD_GAP) - CARD_GAP;

    public static UIModuleReward Build(int order)
    {
        // The viewer is made early because the slots hold it, but it goes into the screen last so
        // that it covers the rest.
        var viewer = PerkWidgets.Viewer();
        var view = new UIModuleReward
        {
            _modules = PerkWidgets.Slots(viewer),
            _rewardButtons = [.. Enumerable.Range(0, ChapterRewardHub.RANDOM_MODULE_COUNT).Select(Card)],
            _offerRowHeight = CARD_HEIGHT + CARD_GAP,
        };
        var slots = Ui.Row(10, view._modules).Padded(new Padding(16, 0));
        var scroll = Ui.Scroll("Slots", slots, Axis.Horizontal).Fill(8, 12, 8, 8);
        (view._contentRT, view._viewportRT) = (slots.uiRect, scroll.uiRect);

        // The button stands between the two offers that it unlocks, wherever their column puts them.
        view._rerollButton = Ui.AdButton("Unlock", "MODULE_UNLOCK_MORE", 390).OnClick(view.OnClickFreeReroll);
        // The start position and the follower agree. With five cards the last one begins at 174 +
        // 4 * 148 = 766, so the middle of the gap above it is 761 from the top. Its centre is at
        // 835, and the offset of half a pitch, 74, leads back to 761. Change both sums together.
        // The pop is put on the button inside, which leaves the outer node to the follower.
        var unlock = Ui.Node("UnlockPanel", view._rerollButton.Pops(delay: 0.4f))
            .On(Alignment.Top, 0, -(OFFERS_TOP + OFFERS_HEIGHT - CARD_HEIGHT - CARD_GAP / 2))
            .With(new UIFollowTarget
            {
                _rectTransform = view._rewardButtons[^1].uiRect,
                _offset = (0, (CARD_HEIGHT + CARD_GAP) / 2),
            });
        view._unlockPanel = unlock.sceneObject;
        var owned = Ui.Panel(672, OWNED_HEIGHT, scroll, PerkWidgets.Heading("MODULE_OWNED"));

        // The clip finds its targets by name, so "Ground", "Ribbon" and "BelowOffers/Lower" must
        // match the nodes of the screen below. It moves the inner "Lower", while the view holds
        // the outer area, so the two do not write to the same position.
        var appear = new Clip("appear", 0.45f)
            .Alpha("Ground", (0, 0), (0.15f, 1))
            .MoveY("Ribbon", (0, 200), (0.35f, 0, Ease.OutBack))
            .MoveY("BelowOffers/Lower", (0.1f, -380), (0.45f, 0, Ease.OutCubic));
        // The viewer follows the owned panel from above. Half of both heights, (156 + 190) / 2 =
        // 173, would make their edges touch, and VIEWER_GAP adds 34, which gives 207.
        var screen = Ui.Screen("PerkChoice", order,
                RunScreens.Ground(Color.Hex("#8a46ee"), y: 540),
                Ui.Ribbon("MODULE_SELECT_TITLE", Tone.Red, 644).Top(34),
                Ui.Column(CARD_GAP, view._rewardButtons).Size(CARD_WIDTH, OFFERS_HEIGHT).Top(OFFERS_TOP)
                    .Align(Alignment.Top),
                unlock,
                view._belowOffers = Ui.Area("BelowOffers", Ui.Area("Lower",
                    owned.Bottom(176),
                    view._confirmButton = Ui.MainButton("TakePerk", "MODULE_TAKE").Bottom(34)
                        .OnClick(view.OnClickConfirm))),
                viewer.With(new UITransformFollower
                {
                    _targetTransform = owned.transform,
                    _isWorldToScreen = false,
                    _ancherOffset = (0, (OWNED_HEIGHT + viewer.uiRect.sizeDelta.y) / 2 + VIEWER_GAP),
                }))
            .Animated(new StateMachine(appear).On("appear", "appear"));
        // The animator exists once Animated has run, so it is fetched from the finished screen.
        view._animator = screen.Require<Animator>();
        return screen.Hidden().Attach(view);
    }

    private static ModuleRewardButton Card(int index)
    {
        // The icon slot ends at 16 + 112 = 128, so text that starts at 142 leaves 14 between them.
        // The widths of title and description are what remains of the card to the right of this
        // edge.
        const float TEXT_LEFT = 142;

        var view = new ModuleRewardButton
        {
            _unselectedOpacity = 0.9f,
            _unselectedScale = 0.97f,
            _descPatchColors = [Tone.Blue.deep, Tone.Violet.deep, Tone.Gold.deep],
        };
        view._buttonImage = Ui.Picture("hud/perk-card").Named("Face").Fill().With(view._shinyEffect = new Shine());
        var locked = LockedCover();
        view._lockedGroup = locked.sceneObject;
        // Under the lock there is nothing to see, even while the card fades in and the lock with it.
        var offer = Ui.Area("Offer",
            view._buttonImage,
            Ui.Picture("hud/perk-card-light").Fill(),
            Ui.Picture("ui/gleam").Alpha(0.2f).Size(150, CARD_HEIGHT - 20).Right(40, 2),
            view._iconFrame = Ui.Slot(Color.white, 112).Left(16, 3)
                .Add(Ui.Picture("hud/slot-rim").Fill(), view._rewardIcon = Ui.Icon(null, 92)),
            view._rewardTitle = Ui.Label("", 28).Size(CARD_WIDTH - TEXT_LEFT - 24, 40).TopLeft(TEXT_LEFT + 4, 11)
                .Align(Alignment.Left),
            view._descPatch = Ui.Patch(CARD_WIDTH - TEXT_LEFT - 18, 66,
                    view._rewardDesc = Ui.Body("", 0, 22).Fill(14, 3, 10, 3).Align(Alignment.Left))
                .TopLeft(TEXT_LEFT, 53));
        view._offerGroup = offer.sceneObject;
        // Later children cover earlier ones: the backdrop stays when the offer is hidden, the lock
        // lies over the offer, and the selection outline over both.
        var card = Ui.Area("Card",
            Ui.Picture("ui/card").Tint(Palette.Backdrop).Fill(),
            offer,
            locked,
            view._outline = Ui.Selection().Hidden().Add(
                Ui.Picture("ui/sparkle").Size(44).On(Alignment.TopRight, -30, -22).Plays(UiClips.Twinkle(0)),
                Ui.Picture("ui/sparkle").Size(32).On(Alignment.BottomLeft, 30, 24).Plays(UiClips.Twinkle(1))));
        // The slide is on the inner card, so the column can place the outer node without
        // disturbing it. Delays grow by 0.06 from card to card: 0.08 for the first, 0.32 for the
        // fifth. The canvas group on the outer node covers offer and lock alike.
        return Ui.Node($"Offer{index}", card.Slides(260, 0, delay: 0.08f + index * 0.06f))
            .Size(CARD_WIDTH, CARD_HEIGHT).With(out view._buttonCG)
            .Attach(new Button()).OnClick(view.OnClick).Attach(view);
    }

    private static Image LockedCover() =>
        Ui.Picture("ui/card").Named("Locked").Tint(Palette.Panel).Fill().Add(
            Ui.Picture("ui/stripes").Alpha(0.05f).Fill(18, 8, 18, 12).Set(stripes =>
            {
                // They drift while the run stands still behind the offer.
                stripes.tiled = true;
                // The adjuster needs the image that it shifts, which is why it is attached inside
                // Set, where the picture is at hand.
                stripes.Attach(new TextureOffsetAdjuster
                {
                    image = stripes,
                    offsetMoveSpeed = new Vector2(0.25f, 0),
                    isTimeScaled = false,
                });
            }),
            Ui.Inset(88, 88, Ui.Icon("lock", 58)).Left(22, 3),
            Ui.Number("?", 56).Tint(Palette.Violet).Right(40, 3));
}
