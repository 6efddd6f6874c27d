namespace Pexmoor.Content;

/// <summary>The motions that screens share. A path leads down from the animator's object, as in any clip.</summary>
public static class UiClips
{
    private const float APPEAR_SECONDS = 0.2f;
    private const float DISAPPEAR_SECONDS = 0.15f;
    private const float SLIDE_SECONDS = 0.3f;

    public static Clip Pulse => field ??= new Clip("Pulse", 1).Scale("", (0, 1), (0.5f, 1.1f), (1, 1)).Loop();

    public static Clip Bob => field ??= new Clip("Bob", 2).MoveY("", (0, -5), (1, 5), (2, -5)).Loop();

    public static Clip Blink => field ??= new Clip("Blink", 1.4f).Alpha("", (0, 1), (0.7f, 0.35f), (1.4f, 1)).Loop();

    /// <summary>Appears when shown, and has the triggers "Appear" and "Disappear". Needs a canvas group.</summary>
    public static StateMachine Popup =>
        field ??= new StateMachine(Appear()).On("Appear", "Appear").Trigger(Disappear());

    public static Clip Appear(string path = "", float delay = 0) => new Clip("Appear", delay + APPEAR_SECONDS)
        .Scale(path, (delay, 0.85f), (delay + 0.12f, 1.05f, Ease.OutQuad), (delay + APPEAR_SECONDS, 1))
        .Alpha(path, (delay, 0), (delay + 0.08f, 1));

    public static Clip Disappear(string path = "") => new Clip("Disappear", DISAPPEAR_SECONDS)
        .Scale(path, (0, 1), (DISAPPEAR_SECONDS, 0.85f, Ease.InQuad))
        .Alpha(path, (0, 1), (DISAPPEAR_SECONDS, 0, Ease.InQuad));

    public static Clip SlideIn(Vector2 from, string path = "", float delay = 0) =>
        new Clip("Appear", delay + SLIDE_SECONDS)
            .Move(path, (delay, from.x, from.y), (delay + SLIDE_SECONDS, 0, 0, Ease.OutBack))
            .Alpha(path, (delay, 0), (delay + 0.1f, 1));

    /// <summary>Clockwise.</summary>
    public static Clip Spin(float seconds) =>
        new Clip("Spin", seconds).Turn("", (0, 0), (seconds, -360, Ease.Linear)).Loop();

    /// <summary>Each index has a pace of its own, so that neighbours drift apart.</summary>
    public static Clip Twinkle(int index)
    {
        float seconds = 1.6f + index * 0.37f % 1.3f;
        var (from, to) = index % 2 == 0 ? (1f, 0.15f) : (0.15f, 1f);
        return new Clip("Twinkle", seconds).Scale("", (0, from), (seconds / 2, to), (seconds, from)).Loop();
    }
}
