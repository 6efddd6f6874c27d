namespace Pexmoor.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    private readonly List<SceneObject> _roots = [];

    public string name { get; } = name;
    public IReadOnlyList<SceneObject> roots => _roots;

    /// <summary>False while the scene is being built, when its objects are still inert, and after it has gone.</summary>
    public bool isLoaded { get; private set; }

    /// <summary>Makes an object a root of this scene. Roots wake in the order in which they were added.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.transform.Move(null, this, keepWorldPlacement: root.transform.parent is not null);
        return root;
    }

    public SceneObject Add(string name) => Add(new SceneObject(name));

    public override string ToString() => name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);
    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal Scene Open()
    {
        isLoaded = true;
        SceneObject.RefreshActivity([.. _roots]);
        return this;
    }

    /// <summary>Disables everything, then destroys everything.</summary>
    internal void Close()
    {
        isLoaded = false;
        SceneObject.RefreshActivity([.. _roots]);
        while (_roots.Count > 0)
        {
            var root = _roots[0];
            _roots.RemoveAt(0);
            EngineObject.DestroyImmediate(root);
        }
    }
}
