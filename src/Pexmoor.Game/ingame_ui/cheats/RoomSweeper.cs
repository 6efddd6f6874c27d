namespace InGame.System;

/// <summary>How the developer tools empty a room.</summary>
public static class RoomSweeper
{
    /// <summary>Takes those behind a spawn warning too, and those that a death has just made.</summary>
    public static void RemoveEnemies()
    {
        foreach (var warning in Scenes.FindAll<SpawnWarn>()) EngineObject.Destroy(warning.sceneObject);
        foreach (var actor in Scenes.FindAll<Actor>(includeInactive: true))
        {
            if (actor is { team: Team.EType.Enemy } and not BulletActor) EngineObject.Destroy(actor.sceneObject);
        }

        ResetTeams();
    }

    /// <summary>The hero joins its team only once, so it is put back for the next enemies to find.</summary>
    public static void ResetTeams()
    {
        Team.TeamReset();
        if (InstanceContainer.player is { health.isDie: false } hero) Team.RegisterTeam(hero, hero.team);
    }
}
