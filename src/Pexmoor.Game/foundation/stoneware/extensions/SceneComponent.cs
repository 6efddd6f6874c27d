/*
 * Resets local transforms and fetches components, adding one only where none is found.
 */
namespace Vornhale.Stoneware;

/// <summary>Helpers on scene objects and their components.</summary>
public static class SceneComponent
{
    public static void Reset(this Transform transform)
    {
        transform.localPosition = Vector3.zero;
        transform.localRotation = Quaternion.identity;
        transform.localScale = Vector3.one;
    }

    /// <summary>
    /// A second call gives back the component that the first one added, so repeated calls do not
    /// stack copies.
    /// </summary>
    public static T AddOrGetComponent<T>(this SceneObject target) where T : Component, new() =>
        target.GetComponent<T>() ?? target.AddComponent<T>();

    public static T AddOrGetComponent<T>(this Component component) where T : Component, new() =>
        component.sceneObject.AddOrGetComponent<T>();
}
