namespace InGame.Actors;

/// <summary>The root of a character's skin: what the hero needs to reach inside it.</summary>
public sealed class CharacterRendererBase : Component
{
    internal Animator animator = null!;

    /// <summary>Mirrored to face left.</summary>
    internal Transform rootTransform = null!;

    internal WeaponChanger weaponChanger = null!;
    internal Transform hpBarPlace = null!;

    /// <summary>A skin with a trail leaves it behind a dash instead of dust.</summary>
    internal TrailRenderer? spriteTrail;

    internal Animator? _blinkEffectAnimator;

    public void TryPlayBlinkEffect(bool blinkIn) => _blinkEffectAnimator?.SetTrigger(blinkIn ? "blink" : "blink_out");
}
