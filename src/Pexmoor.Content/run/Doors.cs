/*
 * Turns an object supplied by the caller into a room's exit and returns the component that holds
 * its reward and boss signs. Fit adds the sensor, the decals, the door's pieces, a running floor
 * sign and the sign above. The clips find these parts by path, so a child's name in Fit and its
 * path in Open or Beckon must change together. Nothing is cached, and each call builds a fresh
 * set.
 */
namespace Pexmoor.Content;

/// <summary>A room's exit and its signs.</summary>
internal static class Doors
{
    private const float OPENING = 0.45f;

    private static readonly Color LOCKED = Color.Hex("#ff5a5a"), UNLOCKED = Color.Hex("#7dff8a");

    /// <summary>
    /// Both leaves swell to 1.04 for 0.1 seconds, then narrow to a tenth of their width. The lamp
    /// turns green in that first 0.1, before the way is clear.
    /// </summary>
    private static Clip Open => new Clip(StageDoor.OPEN, OPENING)
        .Squash("Face/leaf-left", (0, 1, 1), (0.1f, 1.04f, 1), (OPENING, 0.1f, 1))
        .Squash("Face/leaf-right", (0, 1, 1), (0.1f, 1.04f, 1), (OPENING, 0.1f, 1))
        .Color("Face/lamp", (0, LOCKED), (0.1f, UNLOCKED))
        .Alpha("Spill", (0, 0), (OPENING, 0.5f))
        .Active("Pointer", (0, true));

    /// <summary>
    /// Alpha is 0 at both ends, which hides the jump from 0.25 back to -0.35 when the clip loops.
    /// </summary>
    private static Clip Beckon => new Clip("Beckon", 0.9f)
        .Alpha("Arrows", (0, 0), (0.3f, 0.9f), (0.6f, 0.9f), (0.9f, 0)).MoveY("Arrows", (0, -0.35f), (0.9f, 0.25f));

    /// <summary>Builds the door on an object at the foot of the far wall.</summary>
    /// <param name="sprite">A drawing with the pieces "leaf-left", "leaf-right" and "lamp" among others.</param>
    public static NextStageIcon Fit(SceneObject door, string sprite, int order)
    {
        door.Senses(new BoxCollider { size = (1.8f, 0.6f) });
        door.Decal("Spill", "rooms/spill", order).Shining(Palette.Gold.WithAlpha(0));
        var pointer = door.Child("Pointer", Vector3.down * 1.55f);
        pointer.Decal("Arrows", "rooms/arrows", order + 1);
        pointer.Loops(Beckon);
        // Stays off until Open switches it on at its first moment.
        pointer.SetActive(false);

        var face = Face(door, "Face");
        foreach (var piece in Sprites.Get(sprite).pieces)
        {
            // Raising order here puts later pieces over earlier ones and carries on past the loop.
            // With order 3 and five pieces, they get 4 to 8, the floor sign 9 and the sign 10. The
            // lamp starts in the colour of Open's first key.
            face.Decal(piece.pieceName, piece.path, ++order, piece.pieceOffset)
                .Colored(piece.pieceName == "lamp" ? LOCKED : Color.white);
        }
        door.Animate(new StateMachine(Clip.Rest("Shut")).Trigger(Open));

        // On the doorstep, since the top bar often covers the wall above the door.
        door.AddChild(FloorSign(order + 1).sceneObject).transform.localPosition = Vector3.down * 0.42f;

        var signs = Face(door, "Signs");
        // The picture is cleared at once, so the sign is blank until one of the two sprites below
        // is put in.
        signs.Decal("Sign", "rooms/sign-boss", order + 2, Vector3.up * 1.7f).sprite = null;
        return signs.AddComponent(new NextStageIcon
        {
            spriteBossRoom = Sprites.Get("rooms/sign-boss"),
            spriteRewardRoom = Sprites.Get("rooms/sign-reward"),
        });
    }

    private static SceneObject Face(SceneObject door, string name)
    {
        var face = door.AddChild(name);
        face.transform.localRotation = Props.vertical;
        face.transform.localScale = new Vector3(1, RoomKit.RISE, 1);
        return face;
    }

    private static Canvas FloorSign(int order)
    {
        const int COPIES = 4;
        const float SECONDS_PER_PIXEL = 0.02f;
        var row = Ui.Row(30, [.. Enumerable.Range(0, COPIES).Select(_ => Ui.Label("", 21).Tint(Palette.Gold))]);
        var band = new TextLooper { _layout = row, _moveSpeedFactor = SECONDS_PER_PIXEL };
        // The clipped window is 20 narrower and 4 lower than the marquee picture, so moving text
        // is cut off inside its rim. The labels start empty, and the band is shared by the looper
        // and the displayer.
        return Ui.InWorld("Floor sign", 58,
                Ui.Picture("rooms/marquee").Size(200, 40),
                Ui.Node("Window", Ui.Node("Band", row).With(band)).Size(180, 36).Clipped())
            .With(new NextFloorDisplayer { text = band })
            .Set(sign => (sign.sortingLayer, sign.sortingOrder) = (DrawLayer.Ground, order));
    }
}
