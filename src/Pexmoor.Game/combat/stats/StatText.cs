/*
 * Rewrites its text from the player's StatSystem once at the start and again at each change event.
 */
namespace InGame.Actors;

/// <summary>A developer's read-out of the player's numbers.</summary>
public sealed class StatText : Component
{
    protected override void Start()
    {
        Show();
        InstanceContainer.player.statSystem.onStatChange += Show;
    }

    private void Show()
    {
        // The event may still call after this component is gone.
        if (this.Exists()) Require<Text>().text = InstanceContainer.player.statSystem.ToString();
    }
}
