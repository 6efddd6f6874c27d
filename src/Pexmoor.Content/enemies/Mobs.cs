namespace Pexmoor.Content;

/// <summary>The ordinary enemies, and which of them each chapter knows.</summary>
public static partial class Mobs
{
    public const string FOLDER = "StageBuilder/Enemy/";

    private const float SHOT = Clips.WIND_UP;

    /// <summary>For each chapter, the mobs first met in it and the older ones that keep them company.</summary>
    public static IReadOnlyList<(Actor[] newcomers, Actor[] company)> ByChapter => field ??=
    [
        ([Slime, Cactus, Mushroom, Flower, Worm], []),
        ([Frog, Parabola, Charger], [Slime, Cactus, Worm]),
        ([Ghost, Magician], [Slime, Flower, Worm, Parabola]),
        ([Spinner, Saucer], [Slime, Frog, Charger, Ghost]),
        ([Spark], [Slime, Mushroom, Worm, Frog, Parabola]),
        ([Mech, AdvancedCharger], [Cactus, Spinner, Saucer, Spark]),
        ([Thunder], [Parabola, Charger, Magician, Mech, AdvancedCharger]),
        ([Transformation], [Slime, Mushroom, Flower, Frog, Ghost]),
        ([Atom, MotherShip], [Saucer, Spark, Mech, Thunder]),
        ([], [Magician, Spinner, Saucer, AdvancedCharger, Thunder, Transformation, Atom, MotherShip]),
    ];

    /// <summary>Any mob of the chapter.</summary>
    [Resource(FOLDER + "Random")]
    public static MonsterSpawner RandomMob => field ??= Placeholder("Random", OfChapter);

    /// <summary>A mob that is new in the next chapter; from the last two, any mob of the last.</summary>
    [Resource(FOLDER + "RandomPreview")]
    public static MonsterSpawner RandomPreview => field ??= Placeholder("RandomPreview", chapter1 =>
            ByChapter.ElementAtOrDefault(chapter1).newcomers is [_, ..] next ? [.. next] : OfChapter(ByChapter.Count))
        .Set(placeholder => placeholder.isPreShowEnemy = true);

    public static List<Actor> OfChapter(int chapter1) =>
        [.. ByChapter[chapter1 - 1].newcomers, .. ByChapter[chapter1 - 1].company];

    private static MonsterSpawner Placeholder(string name, Func<int, List<Actor>> listOf) =>
        new SceneObject(name).AddComponent(new MonsterSpawner
        {
            chapters = [.. Enumerable.Range(1, ByChapter.Count)
                .Select(chapter1 => new MonsterSpawner.Chapter($"{chapter1}", listOf(chapter1)))],
        });

    /// <summary>When the body snaps upright in an attack that waits for its telegraph.</summary>
    private static float Warned(AttackDisplayerBase telegraph, float shotAt = SHOT) => Clips.ShotAt(telegraph, shotAt);

    /// <summary>Swells a piece while an attack winds up.</summary>
    private static Clip Bulge(this Clip attack, string piece, float scale, float shotAt = SHOT) =>
        attack.Scale(Figure.Path(piece), (0, 1), (shotAt, scale), (shotAt + 0.2f, 1));

    /// <summary>Makes a flame or a spark gutter all through a loop.</summary>
    private static Clip Flicker(this Clip loop, string piece, int times) =>
        loop.Scale(Figure.Path(piece), [.. Enumerable.Range(0, 2 * times + 1).Select(i =>
            new Keyframe(loop.length * i / (2 * times), i % 2 == 0 ? 0.88f : 1.1f))]);

    /// <summary>Lifts two legs in turn, once each in the loop.</summary>
    private static Clip Stride(this Clip loop, string first, string second, float height)
    {
        float half = loop.length / 2;
        return loop.MoveY(first, (0, 0), (half / 2, height), (half, 0))
            .MoveY(second, (half, 0), (half * 1.5f, height), (loop.length, 0));
    }
}
