/*
 * Turns developer mode on and photographs its tools, first within a run and then in the lobby. It
 * is one continuous session: the local Shoot presses its buttons in order, waits 1.6 seconds and
 * takes a picture, so each call starts from the screen the last one left.
 */
namespace Pexmoor.Dev;

/// <summary>What --developer shows.</summary>
internal static class DeveloperShots
{
    [GalleryShot]
    private static void Tools(GameDriver game)
    {
        App.isDeveloper = true;
        var run = StagedRun.Unbegun(game);
        run.Begin();
        game.Press("SkipBoosts");
        Shoot("cheats");
        Shoot("options", "DEV");
        Shoot("perk-adder", "ShowReward", "CloseOptions");
        Shoot("perk-list", "ListPerks", "Perk207");
        game.Press("TakeChosenPerk");
        run.Enter(EncounterEventManager.EventType.Potion);
        Shoot("event", "Events");
        Shoot("saved-run", "DEV", "SavedRun");
        Shoot("test-field", "DEV", "TestField", "DashConfig", "Weapons", "SpawnEnemy");
        Shoot("damage-test", "DEV", "DamageTest");
        Shoot("stage-editor", "DEV", "StageEditor", "Next");
        // Discards the saved session before the lobby opens, so that the run above is not there to
        // resume.
        SessionSaveManager.RemoveSaveData();
        game.OpenLobby(_ =>
        {
            // The item and the unlocked lab are needed by the presses on "item 0" and "TabLab"
            // below.
            Equipment.MakeEquipment(100, 1, default, out int _);
            ExLabManager.UnlockExLab();
        });
        Shoot("lobby", "Cheats");
        Shoot("item", "TabEquipment", "item 0");
        Shoot("weapon", "CloseItem", "TabWeapons", "WeaponInfoItem0");
        Shoot("lab", "CloseWeapon", "TabLab");

        void Shoot(string name, params string[] presses)
        {
            Array.ForEach(presses, game.Press);
            game.Run(1.6f);
            game.Shot($"developer-{name}");
        }
    }
}
