using static Pexmoor.Content.Figure;

namespace Pexmoor.Content;

/// <summary>
/// The motion that all figures share. Every call makes a new clip, to which a figure adds its own touches:
/// <c>Clips.Attack().Turn(Figure.Path("arms"), (0, 0), (0.35f, 20), (0.6f, 0))</c>.
/// </summary>
public static class Clips
{
    /// <summary>Seconds for which a mob and a boss announce an attack.</summary>
    public const float WIND_UP = 0.35f;
    public const float BOSS_WIND_UP = 0.6f;

    private const float RECOVERY = 0.28f;
    private const float SETTLE = 0.12f;
    private const float SNAP = 0.05f;
    private const float LAG = 0.08f;
    private const float LEAN = -6;

    private static readonly Color _flash = new(4, 4, 4);

    /// <summary>The shade of an enemy that is about to attack.</summary>
    public static Color warning => new(2, 0.55f, 2);

    public static Clip Idle => new Clip("Idle", 1.2f).Loop().Squash(POSE, (0, 1, 1), (0.6f, 0.975f, 1.03f), (1.2f, 1, 1));

    /// <summary>Two quick steps, leaning into the way it goes.</summary>
    public static Clip Walk => new Clip("Walk", 0.5f).Loop()
        .Turn(POSE, (0, LEAN - 3), (0.25f, LEAN + 4), (0.5f, LEAN - 3))
        .With(Step).With(Step, at: 0.25f);

    public static Clip Hop => new Clip("Hop", 0.56f).Loop().With(Leap(0.08f, 0.4f, 0.3f));

    /// <summary>The idle loop of things that fly.</summary>
    public static Clip Hover => Float("Idle", 1.6f);

    /// <summary>Hovering on the move.</summary>
    public static Clip Glide => Float("Glide", 1).Turn(POSE, (0, LEAN * 1.5f));

    public static Clip Hit => new Clip("Hit", 0.16f)
        .Squash(POSE, (0, 1.1f, 0.9f), (0.06f, 1.1f, 0.9f), (0.16f, 1, 1, Ease.OutBack));

    /// <summary>Springs out of the floor.</summary>
    public static Clip Appear => new Clip("Appear", 0.36f)
        .Squash(POSE, (0, 0.4f, 0), (0.14f, 0.88f, 1.22f, Ease.OutQuad), (0.24f, 1.12f, 0.9f), (0.36f, 1, 1))
        .Scale(SHADOW, (0, 0), (0.14f, 1));

    /// <summary>Flashes, swells and is gone.</summary>
    public static Clip Die => new Clip("Die", 0.16f)
        .Shade(POSE, (0, _flash))
        .Scale(POSE, (0, 1), (0.06f, 1.2f, Ease.OutQuad), (0.16f, 0, Ease.InQuad))
        .Scale(SHADOW, (0.06f, 1), (0.16f, 0));

    private static Clip Step => new Clip("Step", 0.25f)
        .MoveY(POSE, (0, 0), (0.125f, 0.08f, Ease.OutQuad), (0.25f, 0, Ease.InQuad))
        .Squash(POSE, (0, 1, 1), (0.04f, 1.05f, 0.95f), (0.14f, 0.97f, 1.04f), (0.25f, 1, 1));

    /// <summary>Winds up, then snaps upright and raises the event at <paramref name="shotAt"/>.</summary>
    /// <param name="telegraph">Shown before the shot: the event comes so much sooner, and the wind-up lasts at least as long.</param>
    public static Clip Attack(
        string name = "Attack", float shotAt = WIND_UP, string eventName = "attack", AttackDisplayerBase? telegraph = null)
    {
        shotAt = ShotAt(telegraph, shotAt);
        return new Clip(name, shotAt + RECOVERY).With(Strike(shotAt))
            .Event(shotAt - (telegraph?._displayTime ?? 0), eventName);
    }

    /// <summary>When the body snaps upright in an attack that waits for <paramref name="telegraph"/>.</summary>
    public static float ShotAt(AttackDisplayerBase? telegraph, float shotAt = WIND_UP) =>
        MathF.Max(shotAt, telegraph?._displayTime ?? 0);

    /// <summary>An attack that draws back and throws the body forward.</summary>
    public static Clip Lunge(
        string name = "Attack", float shotAt = WIND_UP, string eventName = "attack", AttackDisplayerBase? telegraph = null)
    {
        shotAt = ShotAt(telegraph, shotAt);
        return Attack(name, shotAt, eventName, telegraph)
            .MoveX(POSE, (0, 0), (shotAt - SNAP, -0.1f), (shotAt, 0.2f, Ease.OutQuad), (shotAt + RECOVERY, 0))
            .Turn(POSE, (0, 0), (shotAt - SNAP, 8), (shotAt, -12, Ease.OutQuad), (shotAt + RECOVERY, 0));
    }

    /// <summary>A crouch, a flight and a landing. Add the events at <paramref name="takeOff"/> and <paramref name="landing"/>.</summary>
    public static Clip Jump(string name, float takeOff, float landing, float height) =>
        new Clip(name, landing + SNAP + SETTLE).With(Leap(takeOff, landing, height));

    /// <summary>A boss's end: it shakes, flickers and swells until its death production hides it.</summary>
    public static Clip Throes(string name = "Die", float seconds = 2.5f)
    {
        const float FLICKER = 0.09f;
        var flickers = Enumerable.Range(0, (int)(seconds / FLICKER)).Select(i => (i * FLICKER, i % 3 == 0 ? _flash : Color.white));
        return new Clip(name, seconds)
            .Shiver(POSE, 0, seconds, 0.07f)
            .Shade(POSE, [.. flickers])
            .Squash(POSE, (0, 1.15f, 0.85f), (0.3f, 1, 1), (seconds, 1.2f, 1.2f, Ease.InQuad));
    }

    /// <summary>A part for <see cref="Clip.With"/>: squash, shiver and warm up, then the snap at <paramref name="shotAt"/>.</summary>
    public static Clip Strike(float shotAt = WIND_UP)
    {
        float tense = shotAt - MathF.Min(SNAP, shotAt / 4);
        return new Clip("Strike", shotAt + RECOVERY)
            .Squash(POSE, (0, 1, 1), (tense, 1.15f, 0.85f, Ease.OutCubic), (shotAt, 0.9f, 1.15f, Ease.OutQuad),
                (shotAt + RECOVERY, 1, 1, Ease.OutBack))
            .Shiver(POSE, tense * 0.3f, tense, 0.025f)
            .Shade(POSE, (0, Color.white), (tense, warning), (shotAt + SNAP, Color.white));
    }

    /// <summary>A part for <see cref="Clip.With"/>: a jump, whose shadow shrinks and stays on the floor.</summary>
    public static Clip Leap(float takeOff, float landing, float height)
    {
        float peak = (takeOff + landing) / 2;
        return new Clip("Leap", landing + SNAP + SETTLE)
            .MoveY(POSE, (takeOff, 0), (peak, height, Ease.OutQuad), (landing, 0, Ease.InQuad))
            .Squash(POSE, (0, 1, 1), (takeOff, 1.15f, 0.85f), (takeOff + SNAP, 0.9f, 1.15f), (peak, 1, 1),
                (landing, 0.95f, 1.08f), (landing + SNAP * 0.8f, 1.2f, 0.8f, Ease.OutQuad), (landing + SNAP * 0.8f + SETTLE, 1, 1))
            .Scale(SHADOW, (takeOff, 1), (peak, MathF.Max(1 / (1 + height * 0.6f), 0.45f)), (landing, 1));
    }

    /// <summary>A bobbing loop.</summary>
    public static Clip Float(string name, float seconds) => new Clip(name, seconds).Loop()
        .MoveY(POSE, (0, -0.07f), (seconds / 2, 0.07f), (seconds, -0.07f))
        .Scale(SHADOW, (0, 1), (seconds / 2, 0.88f), (seconds, 1));

    public static Clip Blink(string eyes) =>
        new Clip("Blink", 3.4f).Loop().Squash(Path(eyes), (3.24f, 1, 1), (3.3f, 1.05f, 0.15f), (3.4f, 1, 1));

    /// <summary>Makes a piece bob a moment after the body.</summary>
    public static Clip Trail(this Clip loop, string piece) =>
        loop.MoveY(Path(piece), (0, -0.012f), (loop.length / 2, 0.018f), (loop.length, -0.012f)).Lag(LAG);

    /// <summary>Swings a piece to and fro about its pivot, a number of times in the clip.</summary>
    public static Clip Swing(this Clip loop, string piece, float degrees, int times = 1) =>
        loop.Turn(Path(piece), [.. Enumerable.Range(0, 2 * times + 1).Select(i =>
            new Keyframe(loop.length * i / (2 * times), i % 2 == 0 ? -degrees : degrees))]);

    /// <summary>Turns a piece right round, counter-clockwise, a number of times in the clip.</summary>
    public static Clip Spin(this Clip loop, string piece, float turns = 1) =>
        loop.Turn(Path(piece), (0, 0), (loop.length, 360 * turns, Ease.Linear));

    /// <summary>Lifts a piece while an attack winds up, and slams it down with the shot.</summary>
    public static Clip Raise(this Clip attack, string piece, float shotAt, float height) =>
        attack.MoveY(Path(piece), (0, 0), (shotAt - SNAP, height, Ease.OutCubic), (shotAt, -height / 4, Ease.InQuad),
            (shotAt + RECOVERY, 0));
}
