/*
 * Writes the profile's level to the text each frame, if a text is set.
 */
namespace Lobby;

/// <summary>The player's level.</summary>
public sealed class LevelIndicator : Component
{
    internal Text? _uiLevelText;

    protected override void Update() => _uiLevelText?.text = ProfileManager.inst.profile.level.ToString();
}
