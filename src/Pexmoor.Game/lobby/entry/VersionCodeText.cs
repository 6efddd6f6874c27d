namespace Lobby;

/// <summary>The application's version, and the build's number if it has one.</summary>
public sealed class VersionCodeText : Component
{
    internal Text _text = null!;
    internal PreGeneratedInfo? _preGeneratedInfo;

    protected override void Wake() =>
        _text.text = _preGeneratedInfo is { versionCode: > 0 and var code } ? $"v{App.version}.{code}" : $"v{App.version}";
}
