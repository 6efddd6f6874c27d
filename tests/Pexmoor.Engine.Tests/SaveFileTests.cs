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
