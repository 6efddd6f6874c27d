namespace Common;

/// <summary>The tab on the screen's edge, the options panel behind it, and the way into the test scenes.</summary>
public sealed class DeveloperConsole : Component
{
    internal SceneObject _tab = null!;
    internal OptionsPanel _panel = null!;
    internal TestFieldEntranceButton _testFieldEntrance = null!;

    /// <summary>Loads the in-game scene, with a test scene beside it, in place of everything else.</summary>
    public static void OpenWithHero(string sceneName)
    {
        Team.TeamReset();
        Scenes.Load("InGame");
        Scenes.Load(sceneName, LoadMode.Additive);
    }

    public static void GotoLobby()
    {
        Team.TeamReset();
        Sound.Clip.BGM_Lobby.PlayBgm();
        Scenes.Load("Lobby");
    }

    public void Open() => _panel.sceneObject.SetActive(true);

    public void Close() => _panel.sceneObject.SetActive(false);

    /// <summary>An entrance is used up by its own scene change, so each visit gets a new one.</summary>
    public void OpenTestField() => Instantiate(_testFieldEntrance).OnClick();

    protected override void Wake()
    {
        sceneObject.Persist();
        Scenes.onUnloaded += OnSceneUnloaded;
    }

    // Until the start-up has completed the profile there is nothing for the options to act on.
    protected override void Update() => _tab.SetActive(MigrationManager.isComplete && !ProfileManager.blockSave);

    protected override void OnDestroy() => Scenes.onUnloaded -= OnSceneUnloaded;

    private void OnSceneUnloaded(Scene scene) => Close();
}
