/*
 * Checks that scene changes happen behind the closed loading cover, also when they are nested,
 * interrupted or joined by a scene built ahead. A helper registers three scenes whose builders
 * record whether the cover was complete when they ran. The tests then start changes, wait until
 * the changer is idle and compare that record with the scenes left loaded. Two tests look at
 * single frames, for the doors of the cover and for a build spread over several frames.
 */
using System.Collections;

namespace Pexmoor.Game.Tests;

public sealed class SceneChangerTests
{
    [Fact]
    public void AChangePassesBehindTheCoverAndUsesItsUnloadListOnce() => Scenario.Run(game =>
    {
        var built = Prepare(game);
        var done = new List<string>();
        // The cover has to move on unscaled time, or the change would never finish.
        Clock.timeScale = 0;
        // The list applies to the next change only: A goes when B loads, but B stays when C loads,
        // which gives "B" and then "B C".
        SceneChanger.inst.SetUnloadScene("A");
        SceneChanger.inst.ChangeScene("B", () =>
        {
            done.Add(Loaded());
            // Starts a change from inside the callback of another, so the changer must be ready
            // for a new one by then.
            SceneChanger.inst.ChangeScene("C", () => done.Add(Loaded()));
        });
        game.RunUntil(() => !SceneChanger.inst.isChanging);
        Assert.Equal(["B covered", "C covered"], built);
        Assert.Equal(["B", "B C"], done);
    });

    [Fact]
    public void AChangeThatInterruptsAnotherTakesOverItsCover() => Scenario.Run(game =>
    {
        var built = Prepare(game);
        SceneChanger.inst.ChangeScene("B");
        // At 0.15 seconds the cover is still closing and B is not built yet. The record shows that
        // B is then never built.
        game.Run(0.15f);
        SceneChanger.inst.ChangeScene("C");
        game.RunUntil(() => !SceneChanger.inst.isChanging);
        Assert.Equal(["C covered"], built);
        Assert.Equal("A C", Loaded());
    });

    [Fact]
    public void TheViewCountsAsCoveredOnlyWhileTheDoorsAreShutAndUntilTheyPart() => Scenario.Run(game =>
    {
        Prepare(game);
        var frames = new List<(float apart, bool isCovered)>();
        // Samples each frame while the cover exists, pairing the gap between the doors with what
        // the screen reports.
        game.onFrame += () =>
        {
            if (Scenes.FindByName("LoadingCover")?.transform is { } cover)
                frames.Add((cover.Find("Right")!.localPosition.x - cover.Find("Left")!.localPosition.x, Screen.isCovered));
        };
        SceneChanger.inst.ChangeScene("B");
        game.Run(0.15f);
        SceneChanger.inst.ChangeScene("C");
        game.RunUntil(() => !SceneChanger.inst.isChanging);

        // The narrowest gap seen stands for shut, so the test needs no fixed door position. Within
        // 0.01 of it still counts.
        float shut = frames.Min(frame => frame.apart);
        var isShut = frames.Select(frame => frame.apart - shut < 0.01f).ToList();
        Assert.All(frames.Where(frame => frame.isCovered), frame => Assert.True(frame.apart - shut < 0.01f));
        int lastShut = isShut.LastIndexOf(true);
        // The last frame with shut doors must still be covered, and the very next one has them
        // apart. Uncovering early would show the change, and uncovering late would hold back the
        // view.
        Assert.True(frames[lastShut].isCovered && !isShut[lastShut + 1]);
        Assert.False(Screen.isCovered);
    });

    /// <summary>
    /// In the first case B loads the scene built ahead, which then stays. In the second nothing
    /// asks for it, so its parts are destroyed and D is not loaded.
    /// </summary>
    [Theory]
    [InlineData(true, "A B D")]
    [InlineData(false, "A B")]
    public void AChangeBuildsASceneBehindTheCoverAPartAFrameForTheSceneItLoadsOrGivesItUp(
        bool isLoaded, string loaded) => Scenario.Run(game =>
    {
        Prepare(game);
        var parts = new List<string>();
        var built = new List<SceneObject>();
        var frames = new List<int>();
        Scenes.Register("D", BuildInParts);
        Scenes.Register("B", scene =>
        {
            if (isLoaded) scene.Add("Loader").AddComponent<LoadsBuiltAhead>();
        });
        // Has to come before the change, which does the building once its cover is shut.
        SceneChanger.inst.BuildBehindCover("D");
        SceneChanger.inst.ChangeScene("B");
        game.RunUntil(() => !SceneChanger.inst.isChanging);
        game.Step();

        Assert.Equal(["1 covered", "2 covered", "3 covered"], parts);
        // One part for each frame: three consecutive frame numbers, with no gap and no two parts
        // together.
        Assert.Equal([frames[0], frames[0] + 1, frames[0] + 2], frames);
        Assert.Equal(loaded, Loaded());
        Assert.Equal(isLoaded, built.All(part => part.Exists()));
        // The loaded scene must hold the very objects built behind the cover, not a second set.
        Assert.Equal(isLoaded ? built : [], Scenes.Get("D")?.roots ?? []);

        IEnumerable BuildInParts(Scene scene)
        {
            // Each yield hands the frame back, which is what spreads the three parts out.
            for (int part = 1; part <= 3; part++)
            {
                parts.Add(Screen.isCovered ? $"{part} covered" : $"{part}");
                frames.Add(Clock.frameCount);
                built.Add(scene.Add($"Part{part}"));
                yield return null;
            }
        }
    });

    /// <summary>Loads the scene built behind the cover as it starts.</summary>
    private sealed class LoadsBuiltAhead : Component
    {
        protected override void Start() => Scenes.LoadBuiltAhead("D", LoadMode.Additive);
    }

    private static string Loaded() => string.Join(' ', Scenes.loaded.Select(scene => scene.name));

    /// <summary>
    /// Opens scene A and returns the list that the builders write to. A name gets "covered" only if
    /// the overlay is complete and may not hide yet.
    /// </summary>
    private static List<string> Prepare(GameDriver game)
    {
        var built = new List<string>();
        game.OpenFoundation();
        foreach (string name in new[] { "A", "B", "C" })
        {
            Scenes.Register(name, _ => built.Add(
                Scenes.Find<SceneLoadOverlay>() is { isOverlayComplete: true, isHideAvailable: false }
                    ? $"{name} covered"
                    : name));
        }
        game.Open("A");
        // Opening A has recorded A itself, so the list is emptied to leave only what the test
        // causes.
        built.Clear();
        return built;
    }
}
