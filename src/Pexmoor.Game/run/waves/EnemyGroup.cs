/*
 * Draws a random enemy in two steps, so that the odds of a size do not depend on how many enemies
 * of that size are listed.
 */
namespace InGame.Chapter;

/// <summary>A set of enemies to draw from: first a size by weight, then any enemy of that size.</summary>
public sealed class EnemyGroup : Asset
{
    public sealed record ActorTypeWeight(Actor.EnemyType actorType, float weight);

    public List<Actor> enemyList { get; init; } = [];

    public List<ActorTypeWeight> typeWeights { get; init; } =
    [
        new(Actor.EnemyType.EnemyMelee, 2),
        new(Actor.EnemyType.EnemyLarge, 1),
        new(Actor.EnemyType.EnemyMedium, 3),
        new(Actor.EnemyType.EnemySmall, 5),
    ];

    /// <summary>
    /// The default weights sum to 11, so EnemySmall comes up 5 times in 11.
    /// </summary>
    public Actor? GetCalculatedRandom()
    {
        var selector = new RandomSelector<Actor.EnemyType>();
        foreach (var (type, weight) in typeWeights) selector.AddItem(weight, type);
        var drawn = selector.GetValue();

        // The size was drawn without a look at enemyList, so callers must be ready for null.
        var enemy = enemyList.FindAll(candidate => candidate.enemyType == drawn).GetRandomize();
        if (enemy is null) Log.Error("[EnemyGroup] Type에 맞는 Actor가 존재하지 않습니다.");
        return enemy;
    }
}
