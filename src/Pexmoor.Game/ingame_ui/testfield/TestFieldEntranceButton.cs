/*
 * Takes its object out of the scenes about to be unloaded, then loads the game scene and adds the
 * test field to it.
 */
namespace InGame.System;

/// <summary>Replaces every loaded scene with the test field, and goes when that is done.</summary>
public sealed class TestFieldEntranceButton : Component
{
    private const float POLL_SECONDS = 0.1f;

    public void OnClick()
    {
        transform.SetParent(null);
        sceneObject.Persist();
        StartTask(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        foreach (var scene in Scenes.loaded) Scenes.UnloadAsync(scene);
        var inGame = Scenes.LoadAsync("InGame");
        var testField = Scenes.LoadAsync(TestFieldController.SCENE_NAME, LoadMode.Additive);
        // The test field's controller uses the player in its Start, so it is held back until the
        // game scene is in.
        testField.allowActivation = false;
        yield return inGame;
        while (testField.progress < SceneLoad.READY) yield return Wait.Seconds(POLL_SECONDS);
        testField.allowActivation = true;
        yield return testField;
        Destroy(sceneObject);
    }
}
