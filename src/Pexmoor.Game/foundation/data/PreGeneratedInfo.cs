namespace Common;

/// <summary>What the build knows about itself, for the lobby's version label.</summary>
public sealed class PreGeneratedInfo : Asset
{
    internal int versionCode = BuildSettings.versionCode;
}
