namespace InGame.System;

/// <summary>Tells whose collider a contact has touched.</summary>
public static class ActorColliderUtility
{
    private static readonly Dictionary<Collider, Actor> _cachedActorCollider = [];

    // An actor that goes with its scene, without dying, is forgotten with that scene: otherwise the last room of a
    // run, and all that it holds, would stay until the next run moved on from its first room.
    static ActorColliderUtility() => Scenes.onUnloaded += _ => CleanCachedList();

    internal static IEnumerable<Collider> cachedColliders => _cachedActorCollider.Keys;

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
