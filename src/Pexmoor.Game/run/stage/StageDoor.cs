/*
 * Ties the way out to the current stage's clear. Start subscribes to both clear events: the first
 * plays the sound and the opening animation, the later one sets isOpened, which OnTriggerStay
 * needs before it lets the player through.
 */
namespace InGame.Chapter;

/// <summary>A room's exit. It opens when the room is cleared, and leads on once the pickups are in.</summary>
public sealed class StageDoor : Component
{
    public const string OPEN = "open";

    private bool _isTriggered;

    public bool isOpened { get; private set; }

    public void OpenDoor() => isOpened = true;

    protected override void Start()
    {
        if (InstanceContainer.stage is not { } room) return;
        room.onStageClearedDelayed += OpenDoor;
        room.onStageCleared += () =>
        {
            Sound.Clip.DoorOpen.PlaySfx();
            GetComponentInChildren<Animator>()?.SetTrigger(OPEN);
        };
    }

    /// <summary>
    /// Stay rather than enter, so that a player who already stands in the doorway when isOpened
    /// turns true still goes through.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!isOpened || _isTriggered || other.sceneObject.tag != "Player") return;
        if (InstanceContainer.stage is not { } room || StageName.IsBoss(room.name)) return;

        // The trigger keeps reporting while the player stands in it; this makes GoOn run once.
        _isTriggered = true;
        HapticManager.Haptic(HapticPreset.Success);
        Sound.Clip.PlayerDash.PlaySfx();
        RoomTransition.GoOn();
    }
}
