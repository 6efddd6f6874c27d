using System.Collections;

namespace Lobby;

/// <summary>Shares a text, with or without a picture of the whole screen.</summary>
public sealed class ShareButton : Component
{
    public const string FILE_NAME = "shared_img.png";

    internal string _key = "";
    internal bool _includeScreenshot;

    public void OnClickShare()
    {
        if (_includeScreenshot) StartTask(ShareScreen());
        else ShareSheet.current.Share(Localizer.Get(_key));
    }

    private IEnumerator ShareScreen()
    {
        yield return Wait.endOfFrame;
        ShareSheet.current.Share(FILE_NAME, Screen.Capture().EncodePng(), Localizer.Get(_key));
    }
}
