/*
 * Builds the overlay in which a chest is opened, and the clips that move it. Build makes the node
 * tree, hands the nodes to a UIChestGatcha and links its click handlers; Motion holds the clips
 * for the drop, the two kinds of opening and the reveal, under the ANIM_ names of that class. The
 * clips address nodes by paths such as "Prize/Front", so a node renamed in Build must be renamed
 * in them too. Each clip sets which of the chest, prize, caption, hint and claim button are
 * visible, and so does not rely on the clip before it.
 */
using static Lobby.UIChestGatcha;

namespace Pexmoor.Content;

/// <summary>A chest drops in, bursts open and lets out a card, which a last tap turns over.</summary>
internal static class ChestOverlay
{
    private const float CHEST_SCALE = 1.9f;
    /// <summary>
    /// The height of the chest. The backdrop is centred on it, and the shadow lies 190 below, at
    /// -320.
    /// </summary>
    private const float CHEST_Y = -130;
    /// <summary>
    /// The height at which the card comes to rest. The grade and the name are placed 170 and 230
    /// above it, and the clip Open uses it to find the way from the chest to the card.
    /// </summary>
    private const float PRIZE_Y = 300;

    /// <summary>The card is drawn small and enlarged, so that an item at its own size fills it.</summary>
    private const float BOARD_SIZE = 104;
    /// <summary>
    /// Makes the card about 239 across on the screen (104 x 2.3).
    /// </summary>
    private const float BOARD_SCALE = 2.3f;

    /// <summary>
    /// One machine serves every overlay that Build makes. The two openings differ in their light
    /// and their suspense: the chest shakes for 0.3 seconds before the usual burst and for a full
    /// second before the legendary one.
    /// </summary>
    private static StateMachine Motion => field ??= new StateMachine(Appear())
        .On(ANIM_APPEAR, ANIM_APPEAR)
        .Trigger(Open(ANIM_OPEN, burstAt: 0.3f, Color.Hex("#9fdcff")))
        .Trigger(Open(ANIM_LEGEND_OPEN, burstAt: 1, Color.Hex("#ff9df5")))
        .Trigger(Done());

    public static UIChestGatcha Build()
    {
        // The two arrays run in parallel: the same index must give the closed and the open picture
        // of the same chest.
        var overlay = new UIChestGatcha
        {
            _chestSprite = [Sprites.Get("shop/chest-0"), Sprites.Get("shop/chest-1")],
            _openChestSprite = [Sprites.Get("shop/chest-0-open"), Sprites.Get("shop/chest-1-open")],
        };
        // Kept in a variable because it is needed twice, as a part of the card's front and as the
        // object the overlay holds in _boardShinyGO.
        var shine = Ui.Node("Shine", Ui.Rays(Palette.Gold, 330), Ui.Sparkles(220, 180, 10));
        overlay._equipmentImage = Ui.Icon(null);
        var board = overlay._equipmentBoardImage = Ui.Icon(null, BOARD_SIZE).Add(overlay._equipmentImage);
        // Several of the overlay's fields are assigned inside this expression, at the place where
        // their node is made. The overlay therefore has to exist before the tree is built, as it
        // must for the click handlers.
        var root = Ui.Group("Opening",
            Ui.Backdrop(Palette.Violet, CHEST_Y),
            Ui.Glow(Color.white, 900).Named("Light").At(0, 80),
            Ui.Glow(Palette.Ink, 520).Height(110).At(0, CHEST_Y - 190),
            Ui.Node("Chest",
                    overlay._chestImage = Ui.Picture("shop/chest-0").Named("Closed"),
                    overlay._openChestImage = Ui.Picture("shop/chest-0-open").Named("Open"))
                .Scaled(CHEST_SCALE).At(0, CHEST_Y),
            Ui.Node("Prize",
                    Ui.Slot(Palette.Rim, BOARD_SIZE, Ui.Icon("shop/any-gear", BOARD_SIZE * 0.7f)).Named("Back"),
                    Ui.Node("Front", shine, board))
                .Scaled(BOARD_SCALE).At(0, PRIZE_Y),
            Ui.Group("Caption",
                (overlay._nameText = Ui.Title("", 46)).At(0, PRIZE_Y + 230),
                (overlay._gradeText = Ui.Label("", 32)).At(0, PRIZE_Y + 170)),
            Ui.Node("Hint", Ui.Label("CHEST_TAP", 32).Blinks()).Bottom(190),
            Ui.Solid(Color.white).Named("Flash").Alpha(0),
            Ui.TapArea("TapChest").Size(Screen.WIDTH, Screen.HEIGHT).OnClick(overlay.OnClick)
                .Identified(ButtonId.CHEST_GATCHA),
            Ui.MainButton("ClaimChest", "ITEM_CLAIM").Bottom(130).OnClick(overlay.OnClickClaim)
                .Identified(ButtonId.CHEST_GATCHA_CLAIM)).Animated(Motion).Hidden();

        (overlay._root, overlay._animator) = (root.sceneObject, root.Require<Animator>());
        overlay._boardShinyGO = shine.sceneObject;
        // Only the inner "Opening" group is hidden. The overlay component sits on the outer area,
        // which stays active, and reaches the hidden group through _root.
        return Ui.Area("ChestOverlay", root).Attach(overlay);
    }

    /// <summary>
    /// The chest falls from 800 above its place in 0.3 seconds, bounces up by 30 and lies still at
    /// 0.58. It is stretched just before it lands, at 0.28, and flattened just after, at 0.34,
    /// which gives it weight.
    /// </summary>
    private static Clip Appear() => new Clip(ANIM_APPEAR, 0.7f)
        .Alpha("", (0, 0), (0.15f, 1))
        .MoveY("Chest", (0, 800), (0.3f, 0, Ease.InQuad), (0.45f, 30, Ease.OutQuad), (0.58f, 0, Ease.InQuad))
        .Squash("Chest", (0.28f, 0.9f, 1.15f), (0.34f, 1.2f, 0.8f), (0.45f, 0.97f, 1.04f), (0.7f, 1, 1))
        .Alpha("Light", (0, 0))
        .Showing("Chest/Closed", "Hint")
        .Hiding("Chest/Open", "Prize", "Caption", "ClaimChest");

    /// <summary>
    /// Everything is timed from burstAt, when the open chest and the card replace the closed one
    /// under the white flash. Heights are relative to a node's own place, so the card starts at
    /// CHEST_Y - PRIZE_Y = -430, inside the chest, and rises to 0. The last key is at burstAt +
    /// 0.45, within the length of burstAt + 0.5. burstAt must be at least 0.02, or the flash would
    /// begin before the clip.
    /// </summary>
    private static Clip Open(string name, float burstAt, Color light) => new Clip(name, burstAt + 0.5f)
        .Shiver("Chest", 0, burstAt, 9)
        .Squash("Chest", (0, 1, 1), (burstAt, 1.15f, 0.85f), (burstAt + 0.08f, 0.9f, 1.15f), (burstAt + 0.25f, 1, 1))
        .Active("Chest/Closed", (0, true), (burstAt, false))
        .Active("Chest/Open", (0, false), (burstAt, true))
        .Color("Light", (0, light.WithAlpha(0)), (burstAt, light))
        .Alpha("Flash", (burstAt - 0.02f, 0), (burstAt, 0.85f), (burstAt + 0.3f, 0))
        .Active("Prize", (0, false), (burstAt, true))
        .MoveY("Prize", (burstAt, CHEST_Y - PRIZE_Y), (burstAt + 0.45f, 0, Ease.OutBack))
        .Scale("Prize", (burstAt, 0.2f), (burstAt + 0.45f, 1, Ease.OutQuad))
        .Showing("Prize/Back", "Hint")
        .Hiding("Prize/Front", "Caption", "ClaimChest");

    /// <summary>
    /// Turns the card over by squeezing it to 0.02 of its width at 0.12 seconds. Back and front
    /// change places at that moment, when the card is too thin for the swap to be seen. The claim
    /// button appears only at 0.3, after the front is open.
    /// </summary>
    private static Clip Done() => new Clip(ANIM_DONE, 0.5f)
        .Squash("Prize", (0, 1, 1), (0.12f, 0.02f, 1.1f), (0.28f, 1.25f, 1.25f), (0.45f, 1, 1))
        .Active("Prize/Back", (0, true), (0.12f, false))
        .Active("Prize/Front", (0, false), (0.12f, true))
        .Alpha("Light", (0, 0.9f), (0.5f, 0.35f))
        .Alpha("Caption", (0.15f, 0), (0.35f, 1))
        .Active("ClaimChest", (0, false), (0.3f, true))
        .Scale("ClaimChest", (0.3f, 0.7f), (0.5f, 1, Ease.OutBack))
        .Showing("Chest/Open", "Prize", "Caption")
        .Hiding("Chest/Closed", "Hint");

    /// <summary>
    /// Sets the nodes active from the clip's first moment. Aggregate passes the clip on from one
    /// path to the next, so with no paths it comes back unchanged.
    /// </summary>
    private static Clip Showing(this Clip clip, params string[] paths) =>
        paths.Aggregate(clip, (keyed, path) => keyed.Active(path, (0, true)));

    private static Clip Hiding(this Clip clip, params string[] paths) =>
        paths.Aggregate(clip, (keyed, path) => keyed.Active(path, (0, false)));
}
