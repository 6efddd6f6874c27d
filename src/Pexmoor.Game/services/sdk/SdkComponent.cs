namespace Vornhale.SDK;

/// <summary>
/// A part of the SDK's carrier object. The first carrier lives for the process; a later copy removes itself.
/// </summary>
public abstract class SdkComponent<T> : Component where T : SdkComponent<T>
{
    public static T Instance { get; private set; } = null!;

    protected override void Wake()
    {
        if (Instance.Exists())
        {
            Destroy(sceneObject);
            return;
        }

        Instance = (T)this;
        sceneObject.Persist();
    }
}
