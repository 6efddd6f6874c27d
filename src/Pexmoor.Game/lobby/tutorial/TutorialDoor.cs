using System.Text.RegularExpressions;

namespace Lobby;

/// <summary>A tutorial stage's exit, which the script opens. It leads to the scene with the next number.</summary>
public sealed class TutorialDoor : Component
{
    public const string OPEN = StageDoor.OPEN;

    /// <summary>The next stage has loaded.</summary>
    public event Action? onChangeScene;

    public bool isOpened { get; private set; }

    /// <summary>The player has stepped in.</summary>
    public bool isTriggered { get; private set; }

    /// <summary><see cref="onChangeScene"/> has been raised.</summary>
    public bool isPassed { get; private set; }

    public static string SceneName(int stage1) => $"Tutorial Stage {stage1}";

    public void OpenDoor()
    {
        Sound.Clip.DoorOpen.PlaySfx();
        Require<Animator>().SetTrigger(OPEN);
        isOpened = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (InstanceContainer.stage is null || !isOpened || isTriggered || other.sceneObject.tag != "Player") return;
        if (GameController.droppedItemsCount > 0) return;

        isTriggered = true;
        Sound.Clip.PlayerDash.PlaySfx();
        HapticManager.Haptic(HapticPreset.Success);
        InstanceContainer.player.dashTimer.DashCountReset();

        string sceneName = sceneObject.scene!.name;
        int stage1 = int.Parse(Regex.Match(sceneName, "[0-9]+").Value);
        InstanceContainer.indicatorController.mapSequenceController.SetPosition(stage1);
        SceneChanger.inst.SetUnloadScene(sceneName);
        SceneChanger.inst.ChangeScene(SceneName(stage1 + 1), () =>
        {
            isPassed = true;
            onChangeScene?.Invoke();
        });
    }
}
