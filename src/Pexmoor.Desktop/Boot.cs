using System.Reflection;
using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>Puts the game together, the same way with a window and without one.</summary>
public static class Boot
{
    /// <summary>The scene in which a real start begins.</summary>
    public const string ROOT_SCENE = "Initialize";

    public static Assembly rules { get; } = Assembly.Load("Pexmoor.Game");
    public static Assembly content { get; } = Assembly.Load("Pexmoor.Content");

    /// <summary>Applies the switches and loads the application. The caller then loads the first scene.</summary>
    public static void Load(LaunchOptions options)
    {
        if (options.dataFolder is { } folder) App.dataFolder = Path.GetFullPath(folder);
        App.isDeveloper = options.developer;
        Device.isOnline = !options.offline;
        App.Load(rules, content);
    }
}
