using System.Reflection;
using Pexmoor.Desktop;

namespace Pexmoor.Dev;

/// <summary>All of the content, built but inert, and what went wrong in building it.</summary>
internal sealed class ContentSurvey
{
    private readonly GameDriver _game;

    public ContentSurvey(GameDriver game)
    {
        _game = game;
        foreach (var property in Reflect.Statics<PropertyInfo>(Boot.content))
        {
            if (property.DeclaringType!.ContainsGenericParameters) continue;
            string name = $"{property.DeclaringType.Name}.{property.Name}";
            Try(name, () => Include(name, property.GetValue(null)));
        }
        foreach (string path in Resources.paths.ToArray()) Try(path, () => Include(path, Resources.Load<object>(path)));
        templateCount = roots.Count;

        foreach (string name in Scenes.names.ToArray())
            Try(name, () => Include($"Scene {name}", Scenes.Build(name).roots));
    }

    public List<string> findings { get; } = [];

    /// <summary>The root of every template and every root of every scene, with the name of where it is declared.</summary>
    public Dictionary<SceneObject, string> roots { get; } = [];

    public int templateCount { get; }

    /// <summary>Every component of a type in all the content, with a description of where it is.</summary>
    public IEnumerable<(T component, string place)> All<T>() where T : Component =>
        roots.SelectMany(root => root.Key.GetComponentsInChildren<T>(includeInactive: true)
            .Select(component => (component, $"{root.Value}: {component}")));

    /// <summary>Turns whatever the work throws or logs as an error into findings.</summary>
    public void Try(string place, Action work)
    {
        foreach (string error in _game.CatchErrors(() => Log.Guard(work)))
            findings.Add($"{place}: {string.Join('\n', error.Split('\n').Take(4))}");
    }

    private void Include(string name, object? value)
    {
        if (value is IEnumerable<object> many)
        {
            foreach (object item in many) Include(name, item);
        }
        else if ((value as SceneObject ?? (value as Component)?.sceneObject) is { } found)
        {
            roots.TryAdd(found.transform.root.sceneObject, name);
        }
    }
}
