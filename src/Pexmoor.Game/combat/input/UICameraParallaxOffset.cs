namespace InGame.System;

/// <summary>Shifts a layer of the interface by how far the camera trails behind the hero.</summary>
public sealed class UICameraParallaxOffset : Component
{
    internal Vector2 offsetScale = Vector2.one;

    protected override void LateUpdate()
    {
        if (InstanceContainer.cameraPositionController is { } rig)
            transform.localPosition = rig.vectorToDistance * offsetScale;
    }
}
