namespace InGame.Chapter;

/// <summary>Turns the weapon offer into the guided, free one.</summary>
public sealed class TutorialWeaponTry : Component
{
    internal List<SceneObject> _deactiveTarget = [];

    public void Setup()
    {
        _deactiveTarget.ForEach(target => target.SetActive(false));
    }
}
