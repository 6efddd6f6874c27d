namespace Common;

/// <summary>A popup that tells the player something.</summary>
public class DialogMessage : DialogBase
{
    protected override void Start() => Sound.Clip.Click2.PlaySfx();
}
