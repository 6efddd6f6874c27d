/*
 * Opens the developer test scenes by name and works their buttons: the test field, the damage
 * dummy, the stat tables and the stage editor. Each test runs its script through AsDeveloper and
 * compares what a scene shows, writes to disk or leaves in the game's statics. The stat table and
 * index tests write under App.dataFolder, and the index test also points PackagedFiles.root at a
 * copy before it changes any file.
 */
using System.Text.RegularExpressions;
using static Pexmoor.Game.Tests.DeveloperSteps;

namespace Pexmoor.Game.Tests;

public sealed class TestSceneTests
{
    [Fact]
    public void TheTestFieldArmsTheHeroSpawnsAndThawsOnARetry() => AsDeveloper(game =>
    {
        game.OpenTestScene("TestField");
        var hero = InstanceContainer.player;
        game.Press("Weapons");
        game.Press("Weapon2");
        game.Press("WeaponStep");
        var weapon = hero.weaponChanger.currentWeapon!;
        Assert.Equal((2, DataContainer.GetWeaponLevelByAbilityCount(2, 1)), (weapon.weaponId, weapon.weaponLevel));
        // The label is Korean for "weapon stage": one press of WeaponStep brings it to 2.
        Assert.True(game.Shows("무기 단계\n2"));

        game.Press("SpawnEnemy");
        game.RunUntil(() => Team.GetActors(Team.EType.Enemy).Count == 1);
        // The script presses no attack, so the enemy has to fall to the armed hero's own fire.
        game.RunUntil(() => Team.GetActors(Team.EType.Enemy).Count == 0);
        game.Run(2);

        TestFieldController.inst!._timeScaleSlider.value = 1;
        Assert.Equal(1, Time.timeScale);
        game.Press("Freeze");
        game.Press("Freeze");
        // The slider put the speed at 1, yet freezing and thawing ends at 2: a thaw does not bring
        // back the slider's speed.
        Assert.Equal(2, Time.timeScale);

        // Freezes once more and leaves it so, because the retry has to bring a new hero and a
        // running clock out of a frozen scene.
        game.Press("Freeze");
        game.Press("Retry");
        game.Step(3);
        Assert.NotSame(hero, InstanceContainer.player);
        Assert.Equal(1, Time.timeScale);
    });

    [Fact]
    public void TheDummySumsEachSecondAndOutlivesAnyHit() => AsDeveloper(game =>
    {
        game.OpenTestScene("DamageTest");
        var meter = game.Find<DamageTestIndicatorCanvas>()._valueText;
        int weapon = ProfileManager.inst.profile.defaultWeapon;
        Assert.Equal(DataContainer.GetWeaponName(weapon, ProfileManager.inst.profile.equipedWeaponLevel),
            InstanceContainer.indicatorController._currentWeaponName.text);
        game.RunUntil(() => LastSecond() > 0, seconds: 5);
        Assert.InRange(LastSecond(), 1, 1000);

        game.Press("MaxAttack");
        // The target is 1,999,998 within one shown second, far above the 1000 allowed before the
        // cheat. The dummy is looked up only afterwards, so it must have outlived these hits.
        game.RunUntil(() => LastSecond() >= 2 * 999999, seconds: 10);

        var dummy = game.Find<StatTestActor>();
        // The meter hangs under the overlay and not under the dummy, so destroying the dummy does
        // not take it along by parentage. That is why its removal is checked below.
        Assert.Same(InstanceContainer.uiOverlayGroup, meter.transform.parent!.parent);
        Assert.InRange(meter.transform.position.y - Camera.main!.WorldToScreenPoint(dummy.transform.position).y, 60, 200);
        EngineObject.Destroy(dummy.sceneObject);
        game.Step(2);
        Assert.False(meter.Exists());

        // Reads the number before the first space of the meter's text; int.Parse throws if the
        // text starts with anything else.
        int LastSecond() => int.Parse(meter.text.Split(' ')[0]);
    });

    /// <summary>
    /// Neither scene holds a run to give up, so Leave must still end with the lobby as the one
    /// loaded scene and the pause lifted.
    /// </summary>
    [Theory]
    [InlineData("DamageTest")]
    [InlineData("StageEditor")]
    public void ThePauseScreenLeavesATestSceneWithoutARun(string scene) => AsDeveloper(game =>
    {
        game.OpenTestScene(scene);
        game.Press("Pause");
        game.Press("Leave");
        game.Press("DialogQuestion/OK");
        game.Run(1);
        Assert.Equal(["Lobby"], Scenes.loaded.Select(loaded => loaded.name));
        Assert.False(TimeScaler.isPause);
    });

    [Fact]
    public void TheStatTablesListEveryOutfitAtEveryLevel() => AsDeveloper(game =>
    {
        Directory.CreateDirectory(App.dataFolder);
        // The tables are read back by relative path. The working directory belongs to the whole
        // process, so relative paths resolve in the data folder from here on.
        Directory.SetCurrentDirectory(App.dataFolder);
        game.OpenTestScene("StatTables");
        Assert.Equal(5, Directory.GetFiles(".", "result_lv*.csv").Length);
        string[] lines = File.ReadAllLines("result_lv16.csv");
        // The headings at 1 and 258 are 257 lines apart, one heading and 256 rows. One first line
        // and three such blocks make 1 + 3 * 257 = 772.
        Assert.Equal((772, "lv 10,", "lv 20,"), (lines.Length, lines[1], lines[258]));
        Assert.Matches(new Regex(@"^100,200,300,401,,[\d.]+,[\d.]+,(-| \d+ \([\d.]+%\)),[\d.]+%,$"), lines[3]);
        Assert.True(Health(lines[259]) > Health(lines[2]));

        static float Health(string line) => float.Parse(line.Split(',')[5]);
    });

    [Fact]
    public void TheEditorStepsThroughTheRoomsAndALoadTestKeepsTheKey() => AsDeveloper(game =>
    {
        game.OpenTestScene("StageEditor");
        var (editor, builder) = (game.Find<StageEditor>(), StageBuilder.inst!);
        var chapters = StageBuildData.Load().chapterData;
        game.RunUntil(() => Team.GetActors(Team.EType.Enemy).Count == 2);

        game.Press("Previous");
        // Going back from the first room wraps to the last numbered room of the chapter; the boss
        // room has its own button, and Next leads from there to chapter 2.
        Assert.Equal($"Stage1 {chapters[0].levelCount}", builder.stageController!.name);
        game.Run(2);
        game.Press("Boss");
        Assert.Equal("Stage1 Boss", editor.loaded?.name);
        game.Run(6);
        game.Press("Next");
        Assert.Equal((2, 1), (builder.chapter, builder.stage));

        (builder.chapter, builder.stage) = (chapters.Count, chapters[^1].levelCount);
        game.Press("Next");
        // There is no room after the last one of the last chapter, so the builder ends with no
        // stage instead of wrapping round.
        Assert.Null(builder.stageController);

        // The returned names are rooms that the current key does not open: none of chapter 1 now,
        // but its boss room once the key is changed. The forced load in between must still
        // succeed.
        Assert.DoesNotContain(editor.RefreshStageAll(), name => name.StartsWith("Stage1 "));
        Assert.True(editor.EditStageLoad("Stage1 1", compulsion: true));
        builder.SetEncryptKey("another key");
        Assert.Contains("Stage1 Boss", editor.RefreshStageAll());
    });

    [Fact]
    public void TheRebuiltIndexEqualsThePackersAndEndsAChapterAtAGap() => AsDeveloper(game =>
    {
        game.OpenTestScene("StageEditor");
        var editor = game.Find<StageEditor>();
        string packaged = PackagedFiles.root, copy = Path.Combine(App.dataFolder, "resources");
        // Copies the stage files with their relative paths, so that the test can overwrite and
        // delete without touching the packaged ones. File.Copy throws if the target is already
        // there.
        foreach (string file in PackagedFiles.List(StageBuildData.FOLDER).Select(PackagedFiles.Require))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(packaged, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // From here on Require resolves inside the copy, so this must come after the loop above
        // and before the first write.
        PackagedFiles.root = copy;
        string index = PackagedFiles.Require($"{StageBuildData.FOLDER}/{StageBuildData.FILE_NAME}");
        byte[] packed = File.ReadAllBytes(index);
        // Spoils the index first, otherwise a save that wrote nothing would pass the comparison.
        File.WriteAllText(index, "{}");
        editor.StageSceneSave();
        Assert.Equal(packed, File.ReadAllBytes(index));

        File.Delete(PackagedFiles.Require(StageData.PathOf(1, "Stage1 8")));
        editor.SetStageCount();
        var first = StageBuildData.Load().chapterData[0];
        // Counting stops at the first missing room: with room 8 deleted, rooms 1 to 7 count, and
        // any later ones are left out with it.
        Assert.Equal((7, 7), (first.levelCount, first.stageEnemyCount.Count));
    });
}
