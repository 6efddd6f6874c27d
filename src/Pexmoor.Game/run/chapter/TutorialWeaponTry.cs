/*
 * Once Setup is called, hides the listed objects and starts the new weapon tutorial after a short
 * delay.
 */
namespace InGame.Chapter;

/// <summary>Turns the weapon offer into the guided, free one.</summary>
public sealed class TutorialWeaponTry : Component
{
    private const float HINT_DELAY = 0.8f;

    internal List<SceneObject> _deactiveTarget = [];

    public void Setup()
    {
        _deactiveTarget.ForEach(target => target.SetActive(false));
        StartTask(HintRoutine());
    }

    private static IEnumerator HintRoutine()
    {
        // Counted in real time, so a stopped game clock doesn't hold the hint back.
        yield return Wait.RealSeconds(HINT_DELAY);
        yield return TutorialManager.instance.InGame_NewWeapon_Tutorial();
    }
}
