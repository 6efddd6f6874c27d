using Pexmoor.Desktop;
using Pexmoor.Standins;

namespace Pexmoor.Game.Tests;

public sealed class DamagedSecretsTests
{
    /// <summary>
    /// The built-in server's secrets, damaged in each way in turn: they are set aside, new ones are made and the player
    /// signs in as before. Offline they are not read at all, and a file where the server's folder belongs leaves the
    /// game offline, saying why.
    /// </summary>
    [Fact]
    public void DamagedSecretsCostNeitherTheStartNorThePlayer()
    {
        using var data = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = data.path };
        string folder = Path.Combine(data.path, "server"), secrets = Path.Combine(folder, SecretsFile.NAME);
        StartAs("", device);
        string pid = File.ReadAllText(Path.Combine(data.path, "pid"));

        string[] damages = ["empty", "cut short", "garbage", "wrong shape", "a folder"];
        for (int n = 1; n <= damages.Length; n++)
        {
            byte[] good = File.ReadAllBytes(secrets);
            File.Delete(secrets);
            switch (damages[n - 1])
            {
                case "empty": File.WriteAllBytes(secrets, []); break;
                case "cut short": File.WriteAllBytes(secrets, good[..(good.Length / 2)]); break;
                case "garbage": File.WriteAllBytes(secrets, [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37))]); break;
                case "wrong shape": File.WriteAllText(secrets, """{"applicationId":7,"sessionPassword":[]}"""); break;
                case "a folder": Directory.CreateDirectory(secrets); break;
            }
            StartAs(pid, device);
            Assert.True(Path.Exists($"{secrets}.unreadable{n}"), damages[n - 1]);
        }

        File.WriteAllBytes(secrets, []);
        Scenario.Run(game =>
        {
            game.Launch();
            game.Run(0.3f);
            game.Press("OK");
            game.ReachTitle();
        }, device with { offline = true });
        Assert.Equal((0, false), (File.ReadAllBytes(secrets).Length, Path.Exists($"{secrets}.unreadable{damages.Length + 1}")));

        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "not a folder");
        Scenario.Run(game =>
        {
            var errors = game.CatchErrors(game.ReachTitle);
            Assert.StartsWith("The built-in server cannot start", Assert.Single(errors));
            Assert.False(Device.isOnline || Infra.IsLogin());
        }, device);
        Assert.Equal("not a folder", File.ReadAllText(folder));
    }

    /// <summary>Signs in, as the player of that id if one is given, and writes down the id.</summary>
    private static void StartAs(string pid, LaunchOptions device) => Scenario.Run(game =>
    {
        game.ReachTitle();
        Assert.True(Infra.IsLogin());
        if (pid != "")
        {
            Assert.Equal(pid, LoginManager.instance.pid);
            Assert.Contains(game.log, line => line.Contains("was set aside as secrets.json.unreadable"));
        }
        File.WriteAllText(Path.Combine(App.dataFolder, "pid"), LoginManager.instance.pid);
    }, device);
}
