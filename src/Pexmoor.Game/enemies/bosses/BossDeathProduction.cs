/*
 * Takes over from a dying boss. StartBreak detaches the body, slows time and closes the camera in;
 * the clip's End event then drops the loot, hides the body and restores time; timed calls clear
 * the stage, wait until no dropped item is left and move the run on. _rootObject holds the body
 * throughout, and _pauseToken the slow motion until End.
 */
namespace InGame.Actors;

/// <summary>A boss's end: slow motion on the dying body, its drops, the room's clear, and the end of the run.</summary>
[AwaitsEvents(nameof(End))]
public sealed class BossDeathProduction : Component
{
    private const float SLOW_MOTION = 0.1f;
    private const float CLEAR_DELAY = 1, RESULT_DELAY = 1.5f, LOOT_POLL = 0.1f;

    private static readonly Vector3 CLOSE_UP = new(0, 3, 6);

    internal ParticleObject? _deadParticle;

    private SceneObject? _rootObject;
    private TimeScaler.Token? _pauseToken;

    private static CameraPositionController camera => InstanceContainer.cameraPositionController;

    public void StartBreak(Transform renderObject)
    {
        // Has to happen within this call: BossActorBase destroys the boss's own object soon after
        // it, and a body still attached would go too.
        renderObject.SetParent(null);
        _rootObject = renderObject.sceneObject;
        foreach (var group in renderObject.GetComponentsInChildren<SortingGroup>()) group.sortingLayer = DrawLayer.Overlay;
        MissionManager.Event(MissionType.KillBoss, 0, 1, false);
        sceneObject.SetActive(true);
        EndStart();
    }

    public void End()
    {
        camera.offsetPosition = Vector3.zero;
        // Joins the close-up target that EndStart added, which stays in the list.
        camera.followTargetList.Add(new(InstanceContainer.player.transform, BossAppearEffect.PLAYER_WEIGHT));
        camera.CameraShake(shakeForce: 10, timeScale: 0.1f);
        GetComponent<DropContainer>()?.OnActorDie();
        _deadParticle?.GetInstance(this).Play();
        _rootObject?.SetActive(false);
        ReleaseTime();
        CallAfter(CLEAR_DELAY, ChapterClear);
    }

    /// <summary>
    /// Without this, slow motion would outlast a production destroyed before its End event.
    /// </summary>
    protected override void OnDestroy() => ReleaseTime();

    private static void ShowHud(bool isShown)
    {
        // A fade still under way, such as the entrance's, would write over the alpha set next.
        InstanceContainer.uiIngameCG.KillTweens();
        InstanceContainer.uiIngameCG.alpha = isShown ? 1 : 0;
        InstanceContainer.uiIngameCG.interactable = isShown;
    }

    private void EndStart()
    {
        ShowHud(false);
        InstanceContainer.bossAppearEffect?.CameraAnimationEnd();
        camera.CameraShake(shakeForce: 2, timeScale: 0.5f);
        TimeScaler.AddScale(SLOW_MOTION, out _pauseToken);
        camera.positionLimit = false;
        camera.followTargetList.Clear();
        camera.followTargetList.Add(new(transform));
        camera.offsetPosition = CLOSE_UP;
        ChapterSystem.ClearProjectiles(onlyEnemyProjectiles: false);
    }

    private void ChapterClear()
    {
        InstanceContainer.stage?.StageClear();
        // The tutorial ends the sequence here, so this class neither brings back the HUD nor moves
        // on.
        if (!InGameTutorial.isWorking) CallAfter(RESULT_DELAY, ShowResult);
    }

    private void ShowResult()
    {
        // Asks again every 0.1 seconds; the HUD, the transition and the body's removal all wait
        // for the count to reach 0.
        if (GameController.droppedItemsCount > 0)
        {
            CallAfter(LOOT_POLL, ShowResult);
            return;
        }
        ShowHud(true);
        RoomTransition.GoOn();
        Destroy(_rootObject);
    }

    private void ReleaseTime()
    {
        if (_pauseToken is not null) TimeScaler.RemoveScale(ref _pauseToken);
    }
}
