namespace Common;

/// <summary>Removes the settings' ad-tracking entry until the player has agreed to the explanation.</summary>
public sealed class ConfigIDFAToggleButton : Component
{
    protected override void Wake()
    {
        if (!Infra.allowShowIDFA || !IDFAController.IsLocalIdfaProcessDone()) Destroy(sceneObject);
    }
}
