namespace Common;

/// <summary>Shows a number beside an icon, through a format if it has one.</summary>
public sealed class ImageValuePairIndicator : Component
{
    internal Text text = null!;
    internal string format = "";

    public int value
    {
        get;
        set
        {
            field = value;
            text.text = format == "" ? value.ToString() : string.Format(format, value);
        }
    }
}
