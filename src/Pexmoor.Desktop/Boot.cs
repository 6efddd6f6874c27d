using System.Reflection;
using Pexmoor.Engine;
using Pexmoor.Standins;

namespace Pexmoor.Desktop;

/// <summary>Puts the game together, the same way with a window and without one.</summary>
public static class Boot
{
    /// <summary>The scene in which a real start begins.</summary>
    public const string ROOT_SCENE = "Initialize";

    public static Assembly rules { get; } = Assembly.Load("Pexmoor.Game");
    public static Assembly content { get; } = Assembly.Load("Pexmoor.Content");

    /// <summary>What answers the game in place of a phone and the online services.</summary>
    public static LocalPlatform platform { get; private set; } = null!;

    /// <summary>Applies the switches and loads the application. The caller then loads the first scene.</summary>
    public static void Load(LaunchOptions options)
    {
        if (options.dataFolder is { } folder) App.dataFolder = Path.GetFullPath(folder);
        App.isDeveloper = options.developer;
        Device.isOnline = !options.offline;
        try
        {
            platform = new LocalPlatform(options.server, options.secrets);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new SetupException(failure.Message);
        }
        App.Load(rules, content);
    }
}
