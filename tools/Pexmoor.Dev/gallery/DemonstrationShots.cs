/*
 * Opens the demonstration scene, sets off its sparks and takes one picture while D is still held.
 */
namespace Pexmoor.Dev;

/// <summary>The engine's demonstration scene.</summary>
internal static class DemonstrationShots
{
    [GalleryShot]
    private static void Scene(GameDriver game)
    {
        game.Open("Demonstration");
        game.Run(1);
        game.Press("Sparks");
        game.HoldKey(Key.D);
        game.Run(0.3f);
        game.Shot("demonstration");
    }
}
