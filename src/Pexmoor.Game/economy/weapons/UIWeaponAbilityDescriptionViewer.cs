/*
 * Fills the balloon with a localized title and text and drives its two animations, with a flag
 * that lets it disappear only after it has appeared.
 */
namespace Lobby;

/// <summary>The balloon that explains a weapon's ability.</summary>
public sealed class UIWeaponAbilityDescriptionViewer : Component
{
    internal Animator _animator = null!;
    internal Text _descriptionText = null!;

    private bool _visibleState;

    public void ShowDescription(string nameKey, string descKey)
    {
        _descriptionText.text = $"<size=24>{Localizer.Get(nameKey)}</size>\n\n{Localizer.Get(descKey)}";
        _visibleState = true;
        _animator.SetTrigger("Appear");
    }

    public void HideDescription()
    {
        // Without this, a second hide would fire the trigger again.
        if (!_visibleState) return;
        _visibleState = false;
        _animator.SetTrigger("Disappear");
    }
}
