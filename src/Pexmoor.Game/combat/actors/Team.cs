/*
 * Keeps one list of actors for each team and answers who may hurt whom. RegisterTeam and
 * UnregisterTeam maintain the lists, GetActors copies them out by mask, and TeamReset empties
 * them. The lists are static, so they outlast a fight until TeamReset clears them.
 */
namespace InGame.System;

/// <summary>The sides of a fight and the living actors of each.</summary>
public static class Team
{
    [Flags]
    public enum EType
    {
        None = 0,
        Player = 1,
        Enemy = 2,
        Neutral = 4,
    }

    private static readonly EType[] ORDER = [EType.None, EType.Player, EType.Enemy, EType.Neutral];
    private static readonly Dictionary<EType, List<Actor>> _teamActors = [];

    /// <summary>The teams that an attack of this team hurts.</summary>
    public static EType GetInverse(EType team) => team switch
    {
        EType.None => EType.None,
        EType.Player => EType.Enemy | EType.Neutral,
        EType.Enemy => EType.Player | EType.Neutral,
        EType.Neutral => EType.Player | EType.Enemy,
        _ => throw new ArgumentOutOfRangeException(nameof(team)),
    };

    /// <summary>
    /// The whole target must lie within the inverse: Player against Enemy is 6 &amp; 2 = 2 and
    /// true, Player against Player is 6 &amp; 1 = 0 and false.
    /// </summary>
    public static bool IsHostile(EType attacker, EType target) => (GetInverse(attacker) & target) == target;

    public static List<Actor> GetActors(EType mask) => GetActors(mask, []);

    /// <summary>Refills the caller's list, for searches that run every frame.</summary>
    public static List<Actor> GetActors(EType mask, List<Actor> result)
    {
        result.Clear();
        foreach (var team in ORDER)
        {
            if ((mask & team) == team && _teamActors.TryGetValue(team, out var actors))
            {
                // Copies the actors out, so a caller may loop over the result while actors
                // register or leave.
                result.AddRange(actors);
            }
        }

        return result;
    }

    public static void RegisterTeam(Actor actor, EType team)
    {
        if (!_teamActors.TryGetValue(team, out var actors))
        {
            _teamActors[team] = actors = [];
        }

        if (!actors.Contains(actor))
        {
            actors.Add(actor);
        }
    }

    public static void UnregisterTeam(Actor actor, EType team) => _teamActors.GetValueOrDefault(team)?.Remove(actor);

    public static void TeamReset()
    {
        foreach (var actors in _teamActors.Values)
        {
            actors.Clear();
        }
    }
}
