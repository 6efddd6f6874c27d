using System.Reflection;

namespace Common;

/// <summary>Values that the build fixes (see Directory.Build.props) and that the packer shares with the game.</summary>
public static class BuildSettings
{
    public static string tableKey { get; } = Read("TableKey");
    public static string stageKey { get; } = Read("StageKey");
    public static int versionCode { get; } = int.Parse(Read("VersionCode"));

    private static string Read(string name) => typeof(BuildSettings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(setting => setting.Key == name).Value ?? "";
}
