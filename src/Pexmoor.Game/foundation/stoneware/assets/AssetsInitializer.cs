namespace Vornhale.Stoneware;

/// <summary>Makes its container the one in use, unless another came first, and then removes itself.</summary>
public sealed class AssetsInitializer : Component
{
    public const string RESOURCE_PATH = "AssetsInitializer";

    internal LoaderContainer _container = null!;

    /// <summary>Runs ahead of the other load-time hooks, so that every scene can rely on the loaders.</summary>
    [OnLoad(order: -100)]
    public static void Initialize() => Instantiate(Resources.Require<AssetsInitializer>(RESOURCE_PATH));

    protected override void Wake()
    {
        if (LoaderContainer.instance is null)
            _container.Initialize();
        Destroy(sceneObject);
    }
}
