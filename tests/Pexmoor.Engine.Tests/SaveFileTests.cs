namespace Pexmoor.Engine.Tests;

public sealed class SaveFileTests : EngineTest
{
    public SaveFileTests() => App.dataFolder = Directory.CreateTempSubdirectory("pexmoor-").FullName;

    public override void Dispose()
    {
        Directory.Delete(App.dataFolder, recursive: true);
        base.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"gold\":3")]
    [InlineData("[1]")]
    [InlineData("{\"gold\":\"plenty\"}")]
    public void AnUnreadableFileIsSetAsideAndThePreviousOneLoaded(string damage)
    {
        SaveFiles.Save("gold", 1);
        SaveFiles.Save("gold", 2);
        string path = SaveFiles.PathOf(SaveFiles.DEFAULT_FILE);
        File.WriteAllText(path, damage);

        Assert.True(SaveFiles.TryLoad("gold", out int gold));
        Assert.Equal((1, damage), (gold, File.ReadAllText(path + ".unreadable1")));

        SaveFiles.DeleteFile();
        Assert.False(SaveFiles.HasKey("gold"));
    }

    /// <summary>
    /// A file that is gone, holds no value, holds one that will not do or is a folder gives way to its kept version,
    /// which the next write keeps in turn. With nothing whole kept, a faulty value is set aside, but a file that only
    /// lacks the key is left for the other keys that it may hold.
    /// </summary>
    [Theory]
    [InlineData("gone", true)]
    [InlineData("{}", true)]
    [InlineData("{\"gold\":-2}", true)]
    [InlineData("a folder", true)]
    [InlineData("{}", false)]
    [InlineData("{\"gold\":-2}", false)]
    public void AFileWithoutAWholeValueGivesWayToItsKeptVersion(string damage, bool isKept)
    {
        SaveFiles.Save("gold", isKept ? 1 : -1);
        SaveFiles.Save("gold", 2);
        string path = SaveFiles.PathOf(SaveFiles.DEFAULT_FILE);
        File.Delete(path);
        if (damage == "a folder") Directory.CreateDirectory(path);
        else if (damage != "gone") File.WriteAllText(path, damage);

        bool isLoaded = SaveFiles.TryLoadWhole("gold", out int gold, node => (int)node! > 0 ? null : "It is no gold.");
        Assert.Equal((isKept, isKept ? 1 : 0), (isLoaded, gold));
        Assert.Equal(damage is "gone" || damage == "{}" && !isKept, !Path.Exists(path + ".unreadable1"));
        if (!isKept)
        {
            Assert.Equal(damage == "{}", File.Exists(path));
            return;
        }

        SaveFiles.Save("gold", 3);
        Assert.Contains("\"gold\":1", File.ReadAllText(path + ".previous"));
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsNotMistakenForANewPlayers()
    {
        SaveFiles.Save("gold", 1);
        SaveFiles.Save("gold", 2);
        string path = SaveFiles.PathOf(SaveFiles.DEFAULT_FILE);
        using (File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Assert.True(SaveFiles.TryLoad("gold", out int gold));
            Assert.Equal(1, gold);
        }
        Assert.Contains("2", File.ReadAllText(path + ".unreadable1"));
    }
}
