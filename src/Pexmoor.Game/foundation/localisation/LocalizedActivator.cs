/*
 * Switches each listed object on or off by whether its language is the current one, with the
 * fallback on only when no entry matches. It listens only while enabled, so each enable applies
 * the state afresh to catch changes missed meanwhile.
 */
namespace Common;

/// <summary>Shows the object meant for the current language, or else the fallback.</summary>
public sealed class LocalizedActivator : Component
{
    internal (Localizer.Language language, SceneObject target)[] list = [];
    internal SceneObject? fallback;

    protected override void OnEnable()
    {
        Apply();
        Localizer.onChangeLanguage += Apply;
    }

    protected override void OnDisable() => Localizer.onChangeLanguage -= Apply;

    private void Apply()
    {
        foreach (var (language, target) in list)
        {
            target.SetActive(language == Localizer.currentLanguage);
        }
        fallback?.SetActive(list.All(entry => entry.language != Localizer.currentLanguage));
    }
}
