namespace Common;

/// <summary>Passes the clicks of the button on its object on to another button.</summary>
public sealed class ButtonLinker : Component
{
    internal Button linkTarget = null!;

    protected override void Wake() => Require<Button>().onClick += linkTarget.Press;
}
