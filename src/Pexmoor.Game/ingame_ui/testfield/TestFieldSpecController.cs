namespace InGame.System;

/// <summary>Carries the test field's dash and pace into the chapter runs that follow.</summary>
public sealed class TestFieldSpecController : Component
{
    public static TestFieldSpecController? inst { get; private set; }

    public float dashTime { get; set; }
    public float dashInvTime { get; set; }
    public float dashDistance { get; set; }

    /// <summary>As on the slider: 0.5 is the normal pace.</summary>
    public float playerSpeed { get; set; }

    public void ApplyTestSpec()
    {
        var player = InstanceContainer.player;
        player.dashDistance = dashDistance;
        player.dashDuration = dashTime;
        player.layerChangeDurationOnDash = dashInvTime;
        player.move!.moveSpeedMultiplier = playerSpeed * TestFieldController.SPEED_RANGE;
    }

    protected override void Wake()
    {
        sceneObject.Persist();
        inst = this;
    }
}
