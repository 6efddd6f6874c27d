namespace InGame.System;

/// <summary>Joins the interface to the world.</summary>
public static class ScreenAnchoring
{
    /// <summary>Puts an element of an overlay canvas where the main camera shows a point of the world.</summary>
    public static void StandOver(this Transform element, Vector3 worldPoint)
    {
        if (Camera.main is { } camera) element.position = camera.WorldToScreenPoint(worldPoint).WithZ(0f);
    }
}
