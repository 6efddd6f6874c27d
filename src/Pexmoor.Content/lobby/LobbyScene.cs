namespace Pexmoor.Content;

/// <summary>The lobby: a frame, and everything that hangs in it.</summary>
internal static class LobbyScene
{
    [Scene(LobbyEntry.SCENE_NAME)]
    private static void Build(Scene scene)
    {
        var lobby = new LobbyLayout();
        AddFeatures(lobby);
        scene.Add(lobby.world);
        scene.Add(lobby.screen);
    }

    private static void AddFeatures(LobbyLayout lobby)
    {
        // Chapters
        PlayPage.AddTo(lobby);

        // Shop
        ShopPage.AddTo(lobby);

        // Equipment
        EquipmentPage.AddTo(lobby);

        // Weapons
        WeaponsPage.AddTo(lobby);

        // Lab
        LabPage.AddTo(lobby);

        // Characters and settings
        CharacterScreens.AddTo(lobby);
        SettingsScreen.AddTo(lobby);

        // Missions
        MissionScreen.AddTo(lobby);

        // Mail, referral and promotions
        OnlinePanels.AddTo(lobby);

        // Walkthroughs and developer tools
        lobby.screen.With(new LobbyTutorialController());
        if (App.isDeveloper) LobbyCheats.AddTo(lobby);
    }
}
