/*
 * Switches a pointer object on when the component is enabled, as long as the tutorial event is not
 * in the profile, and off again when the tutorial ends and records that event.
 */
namespace Lobby;

/// <summary>Points once at the character select, when chapter 2 has been tried with the first character.</summary>
public sealed class CharacterFeatureGuide : Component
{
    public const string TUTORIAL_EVENT_NAME = "cha_tuto";

    /// <summary>
    /// Compared with the whole ownership mask: 1 is bit 0 alone, so owning characters 0 and 2 (mask
    /// 5) gives no guide.
    /// </summary>
    private const int ONLY_FIRST_CHARACTER = 1;
    private const int GUIDING_CHAPTER0 = 1;

    internal SceneObject _activateTarget = null!;

    private static ProfileData profile => ProfileManager.inst.profile;

    protected override void OnEnable() => CheckSomeCondition();

    public void CheckSomeCondition()
    {
        if (!profile.eventSet.Contains(TUTORIAL_EVENT_NAME) && profile.characters == ONLY_FIRST_CHARACTER
            && profile.stageInfos[GUIDING_CHAPTER0].tryCount > 0)
        {
            _activateTarget.SetActive(true);
        }
    }

    public void OnEndTutorial()
    {
        if (!profile.eventSet.Contains(TUTORIAL_EVENT_NAME)) profile.eventSet.Add(TUTORIAL_EVENT_NAME);
        _activateTarget.SetActive(false);
    }
}
