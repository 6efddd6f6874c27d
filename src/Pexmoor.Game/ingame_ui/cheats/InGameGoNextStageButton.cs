/*
 * Kills the enemies, sweeps up what remains, reports the room cleared and asks the chapter run for
 * the next stage. Without a ChapterSystem a click does nothing.
 */
namespace InGame.System;

/// <summary>A developer's button that clears the room and moves the run on.</summary>
public sealed class InGameGoNextStageButton : Component
{
    public void OnClick() => GoToNextStage();

    private static void GoToNextStage()
    {
        if (ChapterSystem.inst is not { } run) return;
        foreach (var enemy in Team.GetActors(Team.EType.Enemy)) enemy.health.RaiseDie();
        // Follows the deaths, so that enemies made by them go too.
        RoomSweeper.RemoveEnemies();
        if (InstanceContainer.stage is { } room)
        {
            room.RaiseCleared();
            Destroy(room.enemyGenerator);
        }

        run.GotoNextStage(isClearStage: true, withoutLoading: false);
    }
}
