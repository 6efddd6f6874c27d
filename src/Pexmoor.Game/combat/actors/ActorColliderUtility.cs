namespace InGame.System;

/// <summary>Tells whose collider a contact has touched.</summary>
public static class ActorColliderUtility
{
    private static readonly Dictionary<Collider, Actor> _cachedActorCollider = [];

    public static void RegisterActorCollider(Actor actor, Collider[] colliders)
    {
        foreach (var collider in colliders)
        {
            _cachedActorCollider[collider] = actor;
        }
    }

    public static void UnregisterActorCollider(Collider[] colliders)
    {
        foreach (var collider in colliders)
        {
            _cachedActorCollider.Remove(collider);
        }
    }

    public static Actor? GetMyActor(this Collider collider) =>
        _cachedActorCollider.TryGetValue(collider, out var actor) ? actor : collider.GetComponentInParent<Actor>();

    public static void CleanCachedList() =>
        UnregisterActorCollider([.. _cachedActorCollider.Keys.Where(collider => !collider.Exists())]);
}
