using Pexmoor.Content;

namespace Pexmoor.Dev;

public sealed partial class GameDriver
{
    /// <summary>For play that skips the start-up: fonts, popups and the scene changer, in the device's language.</summary>
    public void OpenFoundation()
    {
        Scenes.Register("Foundation", scene =>
        {
            scene.Add(SoundManager.Build());
            FoundationObjects.AddTo(scene);
        });
        Open("Foundation", LoadMode.Additive);
        Localizer.SetLanguage(Device.language switch
        {
            "ko-KR" => Localizer.Language.KR,
            "ja-JP" => Localizer.Language.JP,
            "zh-CN" => Localizer.Language.ZH_CN,
            "zh-TW" => Localizer.Language.ZH_TW,
            "es-ES" => Localizer.Language.ES,
            _ => Localizer.Language.EN_US,
        });
    }
}
