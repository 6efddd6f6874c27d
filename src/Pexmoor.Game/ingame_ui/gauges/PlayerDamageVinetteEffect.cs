namespace InGame.System;

/// <summary>Flashes the edges of the screen when the hero is hit.</summary>
public sealed class PlayerDamageVinetteEffect : Component
{
    private const float FLASH_ALPHA = 0.35f;
    private const float FLASH_SECONDS = 0.25f;

    internal Health _health = null!;

    protected override void Start() => _health.onReceiveDamage += _ => Flash();

    private void Flash()
    {
        var image = Require<Image>();
        image.KillTweens();
        image.TweenAlpha(0f, FLASH_SECONDS).From(FLASH_ALPHA).SetEase(Ease.InCubic);
    }
}
