namespace Pexmoor.Game.Tests;

/// <summary>A folder that lasts for one test.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("pexmoor-").FullName;

    public void Dispose() => Directory.Delete(path, recursive: true);
}
