/*
 * Fills the stage editor's scene with a room, a stage builder and a panel of buttons. Build goes
 * in order of need: the editor takes the room and the builder, and the panel takes the editor and
 * the builder. Clicks on most loading buttons pass through the panel's Browse, which receives the
 * load as an action.
 */
namespace Pexmoor.Content;

/// <summary>The editing scene: a room with a wave of placeholders, and the editor's buttons.</summary>
public static class StageEditorScene
{
    public const string NAME = "StageEditor";

    [Scene(NAME)]
    private static void Build(Scene scene)
    {
        var room = scene.Add(TestScene.Room().With(new ChapterCaptureUtil()));
        // The room must come with an enemy generator, since the wave is placed under it.
        var wave = room.enemyGenerator!.sceneObject.AddChild("Wave 0").AddComponent(new EnemyWave());
        // Copies go into the wave, so the mob that RandomMob returns is not itself moved there.
        foreach (float x in new[] { -2.5f, 2.5f })
            wave.sceneObject.AddChild(Mobs.RandomMob.sceneObject.Copy()).transform.localPosition = new Vector2(x, 3);

        var builder = ChapterBuilderScene.Builder();
        var editor = new StageEditor
        {
            _stageBuilder = builder,
            _jsonSave = builder.Attach(new StageJsonSave()),
            _stageController = room,
        };
        scene.Add(builder.With(editor));
        scene.Add(Panel(editor, builder));
    }

    private static StageEditorPanel Panel(StageEditor editor, StageBuilder builder)
    {
        // Created before the layout because the callbacks below refer to it and _status is filled
        // in on the way; it is attached once the screen exists.
        var view = new StageEditorPanel { _editor = editor };
        var plate = DevKit.Plate(712, 214,
            view._status = DevKit.Label("The scene's own room").Size(430, 60).TopLeft(16, 8).Align(Alignment.Left),
            DevKit.Field("StageKey", "Other key", 240, characterLimit: 64).TopRight(12, 8)
                .Set(key => key.onEndEdit = view.OnKeyTyped),
            Ui.Grid(5, (132, DevKit.HEIGHT), DevKit.GAP,
                Browse("Previous", editor.LoadPrevScene),
                Browse("Next", editor.LoadNextScene),
                Browse("Load", editor.LoadStageButton),
                Browse("Boss", editor.LoadBoss),
                TestScene.LobbyButton(),
                Browse("Number -1", builder.PreviousStage),
                Browse("Number +1", builder.NextStage),
                DevKit.Button("Test All", view.OnClickTestAll),
                DevKit.Button("Rebuild Index", view.OnClickRebuildIndex)).Align(Alignment.TopLeft).Bottom(10));
        return Ui.Screen("Stage editor", TestScene.ORDER, plate.Bottom(4)).Attach(view);

        // The load is wrapped in a lambda, so it runs on a click and not while the panel is built.
        Button Browse(string caption, Action load) => DevKit.Button(caption, () => view.Browse(load));
    }
}
