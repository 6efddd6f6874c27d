namespace InGame.System;

/// <summary>A test scene's way back into the saved run.</summary>
public sealed class SessionContinueTester : Component
{
    internal SceneObject _findingUI = null!;

    public void ContinueFromLastSession()
    {
        _findingUI.SetActive(false);
        if (SessionSaveManager.GetLastSaveData() is not { } save) return;
        ChapterSystem.SetChapter(save.currentChapter, save.beginSubChapter, save.gameMode);
        SceneChanger.inst.SetUnloadScene(sceneObject.scene!.name);
        SceneChanger.inst.ChangeScene("ChapterBuilder");
    }

    /// <summary>Only turns the offer down: the save stays.</summary>
    public void RemoveLastSessionData() => _findingUI.SetActive(false);

    protected override void Start() => _findingUI.SetActive(SessionSaveManager.GetLastSaveData() is not null);
}
