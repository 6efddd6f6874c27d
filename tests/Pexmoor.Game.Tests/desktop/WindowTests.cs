/*
 * Runs the game in its real window and as a separate process. The window tests start a coroutine
 * before window.Run, which then drives the frames while the coroutine sends events through XdoTool
 * and polls for their effect with Until. App.Quit in the coroutine's finally block ends the run.
 * The process tests start the program with something missing and hand it to AssertOneSentence,
 * which checks its error output and exit code.
 */
using System.Diagnostics;
using Pexmoor.Content;
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

/// <summary>The real window, with real mouse and key events from xdotool.</summary>
public sealed class WindowTests
{
    /// <summary>
    /// Counted in frames, not seconds, so the real time it allows depends on how fast the window
    /// draws.
    /// </summary>
    private const int PATIENCE_FRAMES = 900;

    [Fact]
    public void AResizedWindowAnswersTheMouseAndTheKeys() => Scenario.Run(game =>
    {
        using var window = PlayWindow.Open();
        // The process id keeps xdotool's search by name from finding the window of another run.
        window.Window.Title = $"Pexmoor-{Environment.ProcessId}";
        var screen = Ui.Screen("Screen", 0,
            Ui.Button("Go", Words.Plain("GO"), width: 120).At(200, 400).As(out var button),
            Ui.Field("Name", "").As(out var field),
            Ui.Scroll("List", Ui.Column(0, Ui.Panel(400, 2000))).Size(400, 300).At(0, -400).As(out var list));
        Scenes.persistent.Add(screen);
        int presses = 0;
        button.onClick += () => presses++;
        screen.StartTask(Play());
        window.Run();

        IEnumerator Play()
        {
            try
            {
                string found = $"search --sync --onlyvisible --name {window.Window.Title}";

                // The view is then 360 by 640, half the reference size, between two bars 270 wide.
                yield return XdoTool($"{found} windowsize %1 900 640 windowfocus %1");
                yield return Until(() => window.letterbox.area.Left == 270, "the new size");
                // Positions count from the centre of a 720 by 1280 view with y upwards, and the
                // view is drawn at half size. The button at (200, 400) is therefore at x = 270 +
                // (360 + 200) / 2 = 550 and y = 640 - (640 + 400) / 2 = 120.
                yield return XdoTool($"{found} mousemove --window %1 550 120 click 1");
                yield return Until(() => presses == 1, "the click");

                float top = list.content.anchoredPosition.y;
                // Button 5 is the wheel turned down. The list's centre at (0, -400) comes to (450,
                // 520) by the same sum.
                yield return XdoTool($"{found} mousemove --window %1 450 520 click 5");
                yield return Until(() => list.content.anchoredPosition.y > top + 10, "the wheel");

                // The key is held across frames, so that the direction can be seen before the
                // release is sent.
                yield return XdoTool("keydown d");
                yield return Until(() => Input.keyDirection == Vector2.right, "the key");
                yield return XdoTool("keyup d");
                yield return Until(() => Input.keyDirection == Vector2.zero, "the key's release");

                yield return XdoTool($"{found} mousemove --window %1 450 320 click 1");
                yield return Until(() => TextInput.focused == field, "the field");
                Device.clipboard = "탑";
                // The x is typed only to be erased, which leaves "Hi" and proves BackSpace along
                // with the letters.
                yield return XdoTool("key H i x BackSpace");
                yield return Until(() => field.text == "Hi", "the typing");
                yield return XdoTool("key ctrl+v");
                yield return Until(() => field.text == "Hi탑", "the text");
            }
            finally
            {
                // Also reached when an assertion fails, since otherwise the window would go on
                // running.
                App.Quit();
            }
        }
    });

    [Fact]
    public void RealClicksLeadFromTheLogoIntoTheFirstRoom() => Scenario.Run(game =>
    {
        using var window = PlayWindow.Open();
        window.Window.Title = $"Pexmoor-{Environment.ProcessId}";
        game.Launch();
        var hand = Ui.Screen("Hand");
        Scenes.persistent.Add(hand);
        hand.StartTask(Play());
        window.Run();

        IEnumerator Play()
        {
            try
            {
                string found = $"search --sync --onlyvisible --name {window.Window.Title}";
                // This size has the view's own proportions, so there are no bars and a click needs
                // only halving.
                yield return XdoTool($"{found} windowsize %1 360 640 windowfocus %1");
                yield return Until(() => window.letterbox.area.Width == 360, "the new size");
                yield return Until(() => TitleController.inst is { isReady: true, animator.stateName: "Idle" }, "the title");
                game.SkipTutorial();

                // A click that comes while a screen is still arriving is lost, so the hand tries again.
                for (int clicks = 0; clicks < 60 && !InstanceContainer.isEnable; clicks++)
                {
                    // With half a second before each of at most 60 tries, the loop gives up after
                    // some 30 seconds, and the wait below then reports the failure.
                    yield return Wait.RealSeconds(0.5f);
                    var (target, point) = game.Pressables().Find(it => it.target.name is "OK" or "Start" or "Play");
                    // When no button matches, Find returns a default tuple, whose target is null.
                    if (target is null) continue;
                    // The point is in reference units with y upwards, while xdotool counts window
                    // pixels downwards: (360, 640) becomes (180, 320).
                    yield return XdoTool($"{found} mousemove --window %1 {(int)point.x / 2} {640 - (int)point.y / 2} click 1");
                }

                yield return Until(() => InstanceContainer.stage != null, "the first room");
            }
            finally
            {
                App.Quit();
            }
        }
    });

    [Theory]
    [InlineData("DISPLAY", ":4711", "no display")]
    [InlineData("LIBGL_DRIVERS_PATH", "/nowhere", "OpenGL")]
    [InlineData("FONTCONFIG_FILE", "{0}/no-fonts.conf", "fonts-inter")]
    public void AMachineThatLacksSomethingGetsOneSentence(string variable, string value, string advice)
    {
        using var folder = new TemporaryFolder();
        // A font configuration that names no folders, so that the third case finds no fonts.
        File.WriteAllText(Path.Combine(folder.path, "no-fonts.conf"), "<fontconfig/>");
        string[] arguments = [typeof(Boot).Assembly.Location, "--data", folder.path];
        AssertOneSentence(advice, new ProcessStartInfo("dotnet", arguments)
        {
            Environment = { [variable] = string.Format(value, folder.path), ["SDL_VIDEODRIVER"] = "x11" },
        });
    }

    [Fact]
    public void ATableThatTurnsOutToBeMissingGetsOneSentence()
    {
        using var folder = new TemporaryFolder();
        // The file is deleted from a copy, so the build output that other tests use stays whole.
        Copy(AppContext.BaseDirectory, folder.path);
        Copy(PackagedFiles.root, Path.Combine(folder.path, "resources"));
        // Single makes the test fail here if the table is absent or found twice, before the
        // program is started.
        File.Delete(Directory.GetFiles(folder.path, "ChapterInfo.*", SearchOption.AllDirectories).Single());

        string program = Path.Combine(folder.path, Path.GetFileName(typeof(Boot).Assembly.Location));
        AssertOneSentence("ChapterInfo", new ProcessStartInfo("dotnet", [program, "--data", folder.path]));

        static void Copy(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (var entry in new DirectoryInfo(from).GetFileSystemInfos())
            {
                if (entry is FileInfo file) file.CopyTo(Path.Combine(to, file.Name));
                else Copy(entry.FullName, Path.Combine(to, entry.Name));
            }
        }
    }

    private static void AssertOneSentence(string advice, ProcessStartInfo start)
    {
        start.RedirectStandardError = true;
        using var game = Process.Start(start)!;
        // A game that hangs is killed, and the exit code check below then fails.
        if (!game.WaitForExit(TimeSpan.FromSeconds(30))) game.Kill();

        // The system's libraries may have their say first.
        string said = game.StandardError.ReadToEnd().Trim();
        Assert.Contains(advice, said.Split('\n')[^1]);
        // Lines of a .NET stack trace begin like this, so an unhandled exception does not pass as
        // advice.
        Assert.DoesNotContain("   at ", said);
        Assert.Equal(1, game.ExitCode);
    }

    private static IEnumerator Until(Func<bool> condition, string what)
    {
        // The condition is tested before the count, so one that already holds costs no frame.
        for (int frames = 0; !condition(); frames++)
        {
            Assert.True(frames < PATIENCE_FRAMES, $"The window never saw {what}.");
            yield return null;
        }
    }

    /// <summary>
    /// Waits by yielding, not blocking, because the window must go on handling events while xdotool
    /// waits for it with --sync.
    /// </summary>
    private static IEnumerator XdoTool(string arguments)
    {
        using var tool = Process.Start("xdotool", arguments);
        try
        {
            yield return Until(() => tool.HasExited, $"the end of xdotool {arguments}");
        }
        finally
        {
            tool.Kill();
        }
    }
}
