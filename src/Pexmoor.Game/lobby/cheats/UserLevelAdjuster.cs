/*
 * Moves the profile's level by one per click and clamps it to 1 to 99, so a click at either end
 * changes nothing.
 */
namespace Lobby;

/// <summary>A developer's buttons for the player's level.</summary>
public sealed class UserLevelAdjuster : Component
{
    private const int MAX_LEVEL = 99;

    public void OnClickLevelUp() => Step(1);

    public void OnClickLevelDown() => Step(-1);

    private static void Step(int levels)
    {
        var profile = ProfileManager.inst.profile;
        profile.level = Math.Clamp(profile.level + levels, 1, MAX_LEVEL);
    }
}
