using System.Diagnostics.CodeAnalysis;

namespace Pexmoor.Engine;

// Look-ups take classes and interfaces alike. Searches of a subtree go depth first in child order, always look at the
// object that is asked, and pass over switched-off children unless told otherwise.
public sealed partial class SceneObject
{
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    /// <summary>For a component whose absence is a mistake in the content.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}.");

    public T[] GetComponents<T>() where T : class => [.. _components.OfType<T>()];

    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? transform.parent?.sceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var match = GetComponent<T>();
        for (int i = 0; match is null && i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).sceneObject;
            if (includeInactive || child.activeSelf) match = child.GetComponentInChildren<T>(includeInactive);
        }
        return match;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        GetComponentsInChildren(matches, includeInactive);
        return [.. matches];
    }

    /// <summary>Appends the matches to a list.</summary>
    public void GetComponentsInChildren<T>(List<T> matches, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) matches.Add(match);
        }
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).sceneObject;
            if (includeInactive || child.activeSelf) child.GetComponentsInChildren(matches, includeInactive);
        }
    }
}
