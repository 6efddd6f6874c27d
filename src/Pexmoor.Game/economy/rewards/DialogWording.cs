namespace Lobby;

/// <summary>Words a popup from text keys.</summary>
public static class DialogWording
{
    public static DialogBase Worded(this DialogBase dialog, string mainKey, string okKey = "OK") =>
        dialog.SetMainText(Localizer.Get(mainKey)).SetOkButtonText(Localizer.Get(okKey));
}
