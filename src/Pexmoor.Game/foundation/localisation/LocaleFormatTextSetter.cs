namespace Common;

/// <summary>Shows the text of a key filled with <see cref="args"/>, and follows what is written into them.</summary>
public sealed class LocaleFormatTextSetter : LocaleTextSetter
{
    internal List<string> args = [];

    private List<string> _prevArgs = [];

    protected override void Start()
    {
        base.Start();
        _prevArgs = [.. args];
    }

    protected override string shown => string.Format(text, [.. args]);

    protected override void Update()
    {
        if (!args.SequenceEqual(_prevArgs))
        {
            _prevArgs = [.. args];
            Initialize();
        }
    }
}
