using System.Collections;
using System.Reflection;
using Pexmoor.Content;

namespace Pexmoor.Dev;

internal static class ShotRules
{
    /// <summary>
    /// Every enemy shot among the shared bullets is fired by some template outside them, through any chain of
    /// references (a mob's gun, a boss's summon, a shell that bursts into it). A hero's shot is the weapons' affair.
    /// </summary>
    [ContentRule]
    private static IEnumerable<string> EveryEnemyShotIsFired(ContentSurvey survey)
    {
        var shots = typeof(Bullets).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => typeof(ProjectileBase).IsAssignableFrom(property.PropertyType))
            .Select(property => (name: property.Name, shot: (ProjectileBase)property.GetValue(null)!))
            .Where(entry => !IsHeros(entry.shot))
            .ToList();
        var shared = shots.Select(entry => entry.shot.transform.root.sceneObject).ToHashSet();

        var reached = new HashSet<SceneObject>();
        var frontier = new Queue<SceneObject>(survey.roots.Keys.Where(root => !shared.Contains(root)));
        while (frontier.TryDequeue(out var root))
        {
            if (!reached.Add(root)) continue;
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                foreach (var field in Reflect.Fields(component.GetType()))
                {
                    foreach (var target in Referenced(field.GetValue(component)))
                        if (!reached.Contains(target)) frontier.Enqueue(target);
                }
            }
        }
        // A boss may fire a retuned copy of a shared shot, which keeps its name.
        var names = reached.Select(root => root.name).ToHashSet();
        return shots.Where(entry => !names.Contains(entry.shot.transform.root.sceneObject.name))
            .Select(entry => $"Bullets.{entry.name}: no mob, boss or hazard fires it.");
    }

    private static bool IsHeros(ProjectileBase shot) =>
        shot.GetComponentsInChildren<Renderer>(includeInactive: true)
            .Any(renderer => renderer.sortingOrder == DrawOrder.HERO_SHOT);

    /// <summary>The roots of the objects that a value holds, alone, in a collection or in a record of its own.</summary>
    private static IEnumerable<SceneObject> Referenced(object? value, int depth = 0)
    {
        const int DEEPEST_RECORD = 3;
        switch (value)
        {
            case null or string or Type or Delegate:
                yield break;
            case SceneObject scene:
                yield return scene.transform.root.sceneObject;
                yield break;
            case Component component:
                if (component.sceneObject != null) yield return component.transform.root.sceneObject;
                yield break;
        }
        if (depth == DEEPEST_RECORD || value.GetType().IsPrimitive || value.GetType().IsEnum) yield break;
        if (value is IEnumerable many)
        {
            foreach (object? item in many)
                foreach (var root in Referenced(item, depth + 1)) yield return root;
            yield break;
        }
        if (value.GetType().Namespace?.StartsWith("System") == true) yield break;
        foreach (var field in Reflect.Fields(value.GetType()))
            foreach (var root in Referenced(field.GetValue(value), depth + 1)) yield return root;
    }
}
