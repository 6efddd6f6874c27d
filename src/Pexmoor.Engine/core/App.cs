using System.Reflection;

namespace Pexmoor.Engine;

/// <summary>
/// On a static method that takes a <see cref="Scene"/>: it builds the scene of this name. One that returns an
/// <see cref="System.Collections.IEnumerable"/> builds it in parts, pausing where it yields.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string name { get; } = name;
}

/// <summary>On a static property: <see cref="Resources"/> gives its value for this path.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ResourceAttribute(string path) : Attribute
{
    public string path { get; } = path;
}

/// <summary>On a static method: it runs when the application loads, before the first scene; lower orders first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnLoadAttribute(int order = 0) : Attribute
{
    public int order { get; } = order;
}

/// <summary>The running application: its folders, its loading and its life events.</summary>
public static class App
{
    private const BindingFlags STATICS =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>True when the window is minimised, false when it is back.</summary>
    public static event Action<bool>? onPause;

    public static event Action<bool>? onFocus;
    public static event Action? onQuit;

    public static string version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Where saves, settings and logs live.</summary>
    public static string dataFolder { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pexmoor");

    public static string cacheFolder => Path.Combine(dataFolder, "cache");

    /// <summary>The developer tools are switched on.</summary>
    public static bool isDeveloper { get; set; }

    public static bool isQuitting { get; private set; }

    /// <summary>Registers the scenes and resources that the assemblies declare, then runs their load-time hooks.</summary>
    public static void Load(params Assembly[] assemblies)
    {
        var hooks = new List<(int order, MethodInfo method)>();
        foreach (var member in assemblies.SelectMany(a => a.GetTypes()).SelectMany(type => type.GetMembers(STATICS)))
        {
            if (member is PropertyInfo property && member.GetCustomAttribute<ResourceAttribute>() is { } resource)
                Resources.Register(resource.path, () => property.GetMethod!.CreateDelegate<Func<object>>()());
            if (member is not MethodInfo method) continue;
            if (method.GetCustomAttribute<SceneAttribute>() is { } scene)
            {
                if (method.ReturnType == typeof(System.Collections.IEnumerable))
                    Scenes.Register(scene.name, method.CreateDelegate<Func<Scene, System.Collections.IEnumerable>>());
                else Scenes.Register(scene.name, method.CreateDelegate<Action<Scene>>());
            }
            if (method.GetCustomAttribute<OnLoadAttribute>() is { } hook) hooks.Add((hook.order, method));
        }
        foreach (var (_, method) in hooks.OrderBy(hook => hook.order).ThenBy(hook => hook.method.DeclaringType!.Name))
            Log.Guard(method.CreateDelegate<Action>());
        CodeWarming.Start(assemblies);
    }

    public static void SetPaused(bool isPaused) => Raise(onPause, listener => listener(isPaused));
    public static void SetFocused(bool hasFocus) => Raise(onFocus, listener => listener(hasFocus));

    /// <summary>Tells the listeners, once. The host ends the process when the frame is over.</summary>
    public static void Quit()
    {
        if (isQuitting) return;
        isQuitting = true;
        Raise(onQuit, listener => listener());
    }

    // One listener's failure must not keep the next from saving.
    private static void Raise<T>(T? listeners, Action<T> call) where T : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) Log.Guard(() => call(listener));
    }
}
