namespace InGame.Chapter;

/// <summary>Stands in a stage file for "some enemy of this chapter".</summary>
public sealed class MonsterSpawner : Component
{
    public sealed record Chapter(string chapter, List<Actor> enemies);

    /// <summary>The placeholder becomes an enemy only in a chapter's last sub-chapter.</summary>
    internal bool isPreShowEnemy = false;

    internal Chapter[] chapters = [];

    public Actor Draw(int chapter0) => chapters[chapter0].enemies.GetRandomize()!;

    /// <summary>Replaces the placeholder with an enemy on the spot, for the stage editor.</summary>
    public Actor Initialization(int chapterLevel)
    {
        Destroy(sceneObject);
        return Instantiate(Draw(chapterLevel), transform.position, Quaternion.identity, transform.parent);
    }
}
