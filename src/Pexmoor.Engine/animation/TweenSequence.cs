/*
 * Plays tweens at set offsets within one shared duration. Append, Join and Insert only record a
 * member with its start and stretch the duration; in play, Show turns the round and fraction it is
 * given into a time and seeks each member to it.
 */
namespace Pexmoor.Engine;

/// <summary>Tweens, pauses and calls in a row. Its members run on its clock and are stopped through it alone.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(Tween tween, float start)> _members = [];
    private float _lastStart;
    private int _round;

    internal TweenSequence(object? target) : base(target, 0)
    {
    }

    /// <summary>
    /// The argument is evaluated before Insert lengthens the sequence: after appending 2 s, a
    /// joined 3 s tween starts at 0 and the next append at 3.
    /// </summary>
    public TweenSequence Append(Tween tween) => Insert(_lastStart = duration, tween);

    /// <summary>Starts together with the member appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    public TweenSequence AppendInterval(float seconds) => Append(Value(0, 0, seconds, static _ => { }));

    public TweenSequence AppendCallback(Action call) => Append(Value(0, 0, 0, static _ => { }).OnComplete(call));

    public TweenSequence Insert(float start, Tween tween)
    {
        tween.isInSequence = true;
        target ??= tween.target;
        _members.Add((tween, start));
        duration = MathF.Max(duration, start + tween.fullLength);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        _round = 0;
        RewindMembers();
    }

    private protected override void Show(int round, float time01)
    {
        // Rounds passed over in one step are still played to their end and rewound, one by one.
        for (; _round < round; _round++)
        {
            SeekMembers(float.PositiveInfinity);
            RewindMembers();
        }
        // Infinity, unlike the duration, leaves no member short through rounding.
        SeekMembers(time01 < 1 ? time01 * duration : float.PositiveInfinity);
    }

    private void SeekMembers(float time)
    {
        for (int i = 0; i < _members.Count && isActive; i++)
        {
            _members[i].tween.Seek(time - _members[i].start);
        }
    }

    private void RewindMembers()
    {
        foreach (var (tween, _) in _members)
        {
            tween.Rewind();
        }
    }
}
