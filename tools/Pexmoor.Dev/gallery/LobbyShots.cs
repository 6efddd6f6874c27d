/*
 * Captures the lobby first with an untouched profile and then, after opening it again, with a
 * filled one. The later shots depend on the chapters unlocked in that second opening.
 */
namespace Pexmoor.Dev;

/// <summary>The play page: a new player's, every chapter's, and its windows.</summary>
internal static class LobbyShots
{
    [GalleryShot]
    private static void PlayPage(GameDriver game)
    {
        game.OpenLobby();
        game.Run(0.5f);
        game.Shot("lobby-new-player");
        game.Press("Chapter2");
        game.Press("TabLab");
        game.Run(1);
        game.Shot("lobby-locked");

        game.OpenLobby(profile =>
        {
            (profile.gold, profile.gem, profile.level, profile.exp) = (18450, 360, 12, 200);
            profile.playPoint = 12;
            profile.lastUpdateTimePlayPoint = Clock.utcNow.AddMinutes(7);
            ProfileManager.inst.EquipmentNoti.On();
            game.UnlockChapter(10);
        });
        // Counting down leaves chapter 1 selected for the hard mode shot that follows. The
        // two-digit number keeps the file names in order, 01 to 10.
        for (int chapter1 = 10; chapter1 >= 1; chapter1--)
        {
            game.Press($"Chapter{chapter1}");
            game.Run(1.2f);
            game.Shot($"lobby-chapter-{chapter1:00}");
        }

        game.Press("HardMode");
        game.Run(1.2f);
        game.Shot("lobby-hard-mode");
        game.Press("Energy");
        game.Run(0.5f);
        game.Shot("lobby-energy");
    }
}
