namespace InGame.System;

/// <summary>A developer's switch that makes the hero invincible.</summary>
public sealed class InGameInvisibleModeButton : Component
{
    internal Text _stateText = null!;

    public bool isInvisibleMode { get; private set; }

    public void OnClick()
    {
        isInvisibleMode = !isInvisibleMode;
        _stateText.text = isInvisibleMode ? "ON" : "OFF";
        InstanceContainer.player.health.isInvincible = isInvisibleMode;
        InstanceContainer.player.OnPlayerInvincibleStateChanged(isInvisibleMode);
    }

    // The end of the grace after a hit, and a revival, would each switch it off.
    protected override void LateUpdate()
    {
        if (isInvisibleMode) InstanceContainer.player.health.isInvincible = true;
    }
}
