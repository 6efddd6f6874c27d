namespace Common;

/// <summary>A tip whose frame follows its text.</summary>
public sealed class TipMessage : Component
{
    internal Text msgText = null!;
    internal LayoutRebuildUtility layoutRebuild = null!;

    public void SetText(string text)
    {
        msgText.text = text;
        layoutRebuild.TryRebuild();
    }
}
