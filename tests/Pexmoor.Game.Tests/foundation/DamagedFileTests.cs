using System.Diagnostics;
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

public class DamagedFileTests
{
    private const int GOLD = 250;

    /// <summary>
    /// A start after a file was cut short or overwritten: the game goes on with what it had before, or without the
    /// file, logs no error, and keeps the damaged file beside it as it was. A folder that cannot be written is named.
    /// </summary>
    [Theory]
    [InlineData("save", "cut short")]
    [InlineData("save", "garbage")]
    [InlineData("lastsession", "cut short")]
    [InlineData("lastsession", "garbage")]
    [InlineData("settings", "cut short")]
    [InlineData("settings", "garbage")]
    [InlineData("authType.bin", "garbage")]
    [InlineData("", "a file in the folder's place")]
    [InlineData("", "only its logs writable")]
    [InlineData("", "a full disk")]
    public void ADamagedFileIsSetAsideAndTheGameGoesOn(string file, string damage)
    {
        using var data = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = data.path };
        if (file == "")
        {
            ARefusedFolderIsNamed(data.path, damage);
            return;
        }

        LeaveARunMidway(device);
        string path = Path.Combine(data.path, file);
        byte[] good = File.ReadAllBytes(path);
        byte[] bad = damage == "cut short" ? good[..(good.Length / 2)] : [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37))];
        File.WriteAllBytes(path, bad);

        Scenario.Run(game =>
        {
            game.PassTitle();
            game.Run(3);
            bool isRunOffered = game.Shows(Localizer.Get("EXISTS_LAST_PLAY_SESSION_DATA"));
            Assert.Equal((GOLD, file != "lastsession"), (game.Profile.gold, isRunOffered));
            Assert.Equal(file == "settings", PlatformManager.PolicyUpdateCheck());
            Assert.Equal(bad, File.ReadAllBytes(SaveFiles.PathOf(file) + ".unreadable1"));
        }, device);
    }

    /// <summary>
    /// The device's id, by which its guest account is known, outlives damage to its file, which would otherwise make a
    /// new guest and leave the old one's cloud copy, mail and purchases behind. An empty id is damage too: with no copy
    /// kept, as in a file written before copies were, it gives way to a new id.
    /// </summary>
    [Theory]
    [InlineData("garbage", true)]
    [InlineData("{\"id\":\"\"}", true)]
    [InlineData("{}", true)]
    [InlineData("{\"id\":\"\"}", false)]
    public void TheDeviceIdOutlivesDamageToItsFile(string damage, bool isKept)
    {
        using var data = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = data.path };
        Scenario.Run(game => Assert.NotEmpty(Device.id), device);
        string path = Path.Combine(data.path, "device");
        string id = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!["id"]!.GetValue<string>();
        File.WriteAllText(path, damage == "garbage" ? "\u0007id: garbage" : damage);
        if (!isKept) File.Delete(path + ".previous");

        Scenario.Run(game =>
        {
            Assert.Equal(isKept, Device.id == id);
            Assert.False(string.IsNullOrWhiteSpace(Device.id));
            game.ReachTitle();
            Assert.True(Infra.IsLogin());
        }, device);
    }

    /// <summary>
    /// A built-in server whose database cannot be read, or whose mode cannot be set, as on a folder that does not keep
    /// modes, or whose tables are another version's: the game says so once and plays offline with the profile it has,
    /// and the database stays as it was, closed again.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("unchangeable")]
    [InlineData("another schema")]
    public void AServerThatCannotStartLeavesTheGameOffline(string damage)
    {
        using var data = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = data.path };
        Scenario.Run(game =>
        {
            game.PassTitle(skipTutorial: true);
            game.Profile.gold = GOLD;
            game.Run(1.5f);
            game.Quit();
        }, device);
        string database = Path.Combine(data.path, "server", "server.db");
        if (damage == "garbage") File.WriteAllBytes(database, [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37))]);
        if (damage == "another schema")
        {
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False");
            connection.Open();
            using var rename = connection.CreateCommand();
            rename.CommandText = "ALTER TABLE mail RENAME COLUMN ends TO expires";
            rename.ExecuteNonQuery();
        }
        byte[] before = File.ReadAllBytes(database);
        // One marked immutable refuses a new mode, as a folder that keeps no modes does. Only the system's
        // administrator can mark it so, and only on a file system that keeps such marks.
        if (damage == "unchangeable" && Run("chattr", "+i", database) != 0)
            Assert.Skip("This machine cannot mark a file immutable here.");
        try
        {
            Scenario.Run(game =>
            {
                var errors = game.CatchErrors(game.ReachTitle);
                Assert.StartsWith("The built-in server cannot start", Assert.Single(errors));
                if (damage == "another schema") Assert.EndsWith("its table mail has no ends.", errors[0]);
                Assert.False(Device.isOnline);
                if (OperatingSystem.IsLinux())
                    Assert.DoesNotContain(database, OpenFiles());
                game.PassTitle();
                Assert.Equal(GOLD, game.Profile.gold);
            }, device);
        }
        finally
        {
            if (damage == "unchangeable") Run("chattr", "-i", database);
        }
        Assert.Equal(before, File.ReadAllBytes(database));
    }

    /// <summary>
    /// Saves that fail, on a disk with a few kilobytes left or where a folder stands in the draft's place, are told to
    /// the player once, and the offline notice then no longer says that the progress is saved on the device. The game
    /// plays on and saves once it can.
    /// </summary>
    [Theory]
    [InlineData("a folder in the draft's place")]
    [InlineData("a few kilobytes left")]
    public void SavesThatFailAreToldOnceAndNotClaimed(string obstacle)
    {
        using var data = new TemporaryFolder();
        string folder = Path.Combine(data.path, "data");
        Directory.CreateDirectory(folder);
        if (obstacle == "a few kilobytes left" && Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder) != 0)
            Assert.Skip("This machine cannot mount a small disk here.");
        try
        {
            Scenario.Run(game =>
            {
                string draft = SaveFiles.PathOf(SaveFiles.DEFAULT_FILE) + ".new";
                if (obstacle == "a few kilobytes left")
                    FillLeaving(App.dataFolder, 8 * 1024);
                else
                    Directory.CreateDirectory(draft);

                game.CatchErrors(game.ReachTitle);
                Assert.True(game.Shows(Localizer.Get("SAVE_FAILED")));
                game.Press("OK");
                game.Step();
                Assert.True(game.Shows(Localizer.Get("TIMEOUT_ERROR_UNSAVED")));
                Assert.False(game.Shows(Localizer.Get("TIMEOUT_ERROR")));
                game.Press("OK");
                game.Profile.gold = 40;
                game.Run(3);
                Assert.False(Dialog.isDialogActived);

                if (obstacle == "a few kilobytes left")
                    File.Delete(Path.Combine(App.dataFolder, "filler"));
                else
                    Directory.Delete(draft);
                game.Run(1.5f);
                Assert.True(SaveFiles.TryLoad<ProfileData>(ProfileManager.SAVE_KEY, out var saved));
                Assert.Equal(40, saved.gold);
            }, new LaunchOptions { dataFolder = folder, offline = true });
        }
        finally
        {
            if (obstacle == "a few kilobytes left") Run("umount", folder);
        }
    }

    /// <summary>Fills the disk that holds the folder until only about the given bytes are left.</summary>
    private static void FillLeaving(string folder, int bytes)
    {
        string reserve = Path.Combine(folder, "reserve");
        File.WriteAllBytes(reserve, new byte[bytes]);
        using (var filler = File.Create(Path.Combine(folder, "filler")))
        {
            var block = new byte[4096];
            try
            {
                while (true) filler.Write(block);
            }
            catch (IOException)
            {
                // full
            }
        }
        File.Delete(reserve);
    }

    private static void ARefusedFolderIsNamed(string parent, string damage)
    {
        string blocked = Path.Combine(parent, "data");
        if (damage == "a full disk")
        {
            Directory.CreateDirectory(blocked);
            if (Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", blocked) != 0)
                Assert.Skip("This machine cannot mount a small disk here.");
            try
            {
                FillLeaving(blocked, 0);
                Assert.Equal(
                    (1, $"Pexmoor cannot write to \"{blocked}\" because its disk is full: free some space, or name another folder with --data.\n"),
                    StartTheWindow(blocked));
            }
            finally
            {
                Run("umount", blocked);
            }
            return;
        }
        if (damage == "a file in the folder's place")
        {
            File.WriteAllText(blocked, "not a folder");
            Assert.Equal((1, $"Pexmoor cannot write to \"{blocked}\": name another folder with --data.\n"), StartTheWindow(blocked));
            Assert.Equal("not a folder", File.ReadAllText(blocked));
            return;
        }
        // Its logs folder can be written, but not the folder where saves go. Only the system's administrator can mark
        // a folder immutable, and only on a file system that keeps such marks.
        Directory.CreateDirectory(Path.Combine(blocked, "logs"));
        if (Run("chattr", "+i", blocked) != 0)
            Assert.Skip("This machine cannot mark a folder immutable here.");
        try
        {
            Assert.Equal((1, $"Pexmoor cannot write to \"{blocked}\": name another folder with --data.\n"), StartTheWindow(blocked));
        }
        finally
        {
            Run("chattr", "-i", blocked);
        }
        Assert.Equal(["logs"], Directory.GetFileSystemEntries(blocked).Select(Path.GetFileName));
    }

    /// <summary>What this process holds open, by the files' paths.</summary>
    private static IEnumerable<string?> OpenFiles() => Directory.GetFiles("/proc/self/fd").Select(handle =>
    {
        try
        {
            return new FileInfo(handle).LinkTarget;
        }
        catch (IOException)
        {
            return null; // closed meanwhile
        }
    });

    private static int Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1; // no such program here
        }
    }

    /// <summary>Leaves a profile, its previous copy, the settings, the sign-in and a run that can be taken up.</summary>
    private static void LeaveARunMidway(LaunchOptions device) => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        PlatformManager.SetPolicyUpdate(null);
        game.Profile.gold = GOLD;
        game.Run(1.5f);
        game.Profile.playCount = 1;
        game.Run(1.5f);
        game.Press("Play");
        game.RunUntil(() => InstanceContainer.stage is not null && !SceneChanger.inst.isChanging);
        game.Run(2);
        Assert.True(File.Exists(SaveFiles.PathOf("save.previous")));
        Environment.Exit(0);
    }, device);

    private static (int code, string told) StartTheWindow(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in new[] { typeof(Boot).Assembly.Location, "--data", dataFolder })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var told = process.StandardError.ReadToEndAsync();
        // A game that should have refused to start plays on instead.
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "still playing after a minute");
        }
        return (process.ExitCode, told.Result);
    }
}
