namespace Pexmoor.Content;

/// <summary>The play camera: rig, roll, tilt, zoom and shake, each on an object of its own.</summary>
internal static class CameraRig
{
    private const float DISTANCE = 34;

    public static CameraPositionController Build(Transform follows, out Camera camera)
    {
        var rig = new SceneObject("CameraRig");
        var roll = rig.AddChild("Roll");
        roll.AddComponent<CameraAngleAdjuster>();
        var tilt = roll.AddChild("Tilt");
        tilt.transform.localRotation = Figure.uprightRotation;
        tilt.AddComponent<BillboardController>();
        var zoom = tilt.AddChild("Zoom");
        var shake = zoom.AddChild("Shake");

        camera = shake.AddChild("Camera").AddComponent(new Camera { background = Palette.Ink });
        camera.transform.localPosition = Vector3.back * DISTANCE;
        camera.sceneObject.AddComponent<FovController>();

        return rig.AddComponent(new CameraPositionController
        {
            followTargetList = { new CameraPositionController.Target(follows) },
            zoomBase = zoom.transform,
            shakeTransform = shake.transform,
            shakeCurve01 = Curve.Linear((0, 1), (0.15f, 0.6f), (0.5f, 0)),

            // The bottom row stays above the weapon panel, and the door below the top bar. Sideways the view follows
            // the hero far enough that the weapon held out at a side wall stays in sight in the lowest rows too, where
            // the tilt shows the least of the floor's width.
            maxClampBorderSize = (4f, 7.2f),
            clampOffset = (0, 0.6f),
        });
    }
}
