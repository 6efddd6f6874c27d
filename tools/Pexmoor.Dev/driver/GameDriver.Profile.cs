using Pexmoor.Content;

namespace Pexmoor.Dev;

public sealed partial class GameDriver
{
    public ProfileData Profile => ProfileManager.inst.profile;

    /// <summary>Loads the profile as a start would, for play that skips the logo and the title.</summary>
    public ProfileData LoadProfile()
    {
        ProfileManager.InitializeOnStartup();
        if (!MissionManager.inst.Exists())
            EngineObject.Instantiate(Missions.Manager);
        if (!DataContainer.inst.Exists())
            EngineObject.Instantiate(SharedData.Container);

        ProfileManager.inst.LoadLocalProfile();
        ProfileManager.inst.InitializeProfileData();
        MissionManager.InitOrCheckAchievements();
        if (!GameManager.inst.Exists())
            Localizer.SetLanguage(Localizer.Language.EN_US);
        return Profile;
    }
}
