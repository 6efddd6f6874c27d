namespace InGame.Chapter;

/// <summary>What a chapter run and a lab floor do alike between rooms and on the way home.</summary>
public static class RoomTransition
{
    /// <summary>How far the camera drifts up as the cover closes, and from how far below it glides in.</summary>
    private const float CAMERA_DRIFT = 10f;

    /// <summary>Tells whichever director is live that the room is done with.</summary>
    public static void GoOn()
    {
        if (ChapterSystem.inst is { } run) run.GotoNextStage(isClearStage: true, withoutLoading: false);
        else ExLabSystem.inst?.GotoNextStage(isClearedStage: true, withoutLoading: false);
    }

    /// <summary>Clears the air and readies the player for the next room.</summary>
    public static void Refresh()
    {
        ChapterSystem.ClearProjectiles(onlyEnemyProjectiles: false);
        if (InstanceContainer.player is not { } player) return;
        player.weaponChanger.ForceReloadCurrentWeapon();
        player.dashTimer.DashCountReset();
        ModuleSystem.inst?.moduleGroup.OnStageEnter();
    }

    /// <summary>Covers the screen, changes the room behind the cover, and uncovers it.</summary>
    public static void Cover(SceneLoadOverlay template, Action changeRoom)
    {
        var leave = ChapterSystem.EnterScreenState(ChapterSystem.ScreenState.Loading);
        InstanceContainer.cameraPositionController?.offsetPosition = Vector3.up * CAMERA_DRIFT;

        var cover = EngineObject.Instantiate(template);
        cover.ShowLoadingAnimation(onCompleteOut: Uncovered, onCompleteIn: Covered);

        void Covered()
        {
            changeRoom();
            cover.isHideAvailable = true;
            if (InstanceContainer.cameraPositionController is not { } camera) return;
            camera.offsetPosition = Vector3.down * CAMERA_DRIFT;
            camera.MovePositionImmediate();
            camera.offsetPosition = Vector3.zero;
        }

        void Uncovered()
        {
            leave();
            EngineObject.Destroy(cover.sceneObject);
        }
    }

    public static void LeaveForLobby(string directorScene, Action? onComplete = null)
    {
        SceneChanger.inst.SetUnloadScene(directorScene, "InGame");
        SceneChanger.inst.ChangeScene("Lobby", () =>
        {
            onComplete?.Invoke();
            ActorColliderUtility.CleanCachedList();
        });
        Team.TeamReset();
        InGameTweenController.SetUpdateTypeNormal();
        Sound.Clip.BGM_Lobby.PlayBgm();
    }
}
