namespace Pexmoor.Content;

/// <summary>
/// The look of a wing. Declared as <c>[Resource("Wings/3")]</c>, it yields the room template "Stage 3" and the objects
/// "Block3" and "BlockB3". Pictures are named within its folder of content/art/wings, or by a whole path.
/// </summary>
public sealed class Wing(string folder) : Asset
{
    public const string FOLDER = "Wings";

    /// <summary>Tiled over the floor.</summary>
    public string floor { get; init; } = "floor-tile";

    /// <summary>Tiled along the walls: three units tall, with its pivot at the bottom.</summary>
    public string wall { get; init; } = "wall";

    public string door { get; init; } = "rooms/door";

    /// <summary>Two pictures of a block, one unit wide, with their pivots at the middle of the front edge.</summary>
    public required (string usual, string other) blocks { get; init; }

    /// <summary>The colour of the walls' tops.</summary>
    public required Color trim { get; init; }

    /// <summary>The colour of what lies around the room, and of the shade along its walls.</summary>
    public required Color outside { get; init; }

    /// <summary>For each sub-chapter, the light from the bottom of the view to its top. The last one repeats.</summary>
    public Gradient[] ambience { get; init; } = [new(Color.white, Color.white)];

    /// <summary>Adds windows, scenery and gimmicks to the bare room.</summary>
    public Action<RoomKit> dress { get; init; } = _ => { };

    /// <summary>What the wings' paths end in: a chapter's number, or a name such as "basement".</summary>
    public static IEnumerable<string> ids => Resources.paths
        .Where(path => path.StartsWith($"{FOLDER}/", StringComparison.OrdinalIgnoreCase))
        .Select(path => path[(FOLDER.Length + 1)..]).ToArray();

    public static Wing? Find(string id) => Resources.Load<Wing>($"{FOLDER}/{id}");

    public string Art(string name) => name.Contains('/') ? name : $"wings/{folder}/{name}";

    [OnLoad]
    private static void RegisterTemplates()
    {
        foreach (string id in ids)
        {
            Resources.Register($"StageBuilder/StagePrefab/Stage {id}", () => RoomKit.Build(Find(id)!));
            RegisterBlocks(id);
        }
    }

    private static void RegisterBlocks(string id)
    {
        Resources.Register($"StageBuilder/Object/Block{id}", () => Block(wing => wing.blocks.usual));
        Resources.Register($"StageBuilder/Object/BlockB{id}", () => Block(wing => wing.blocks.other));

        SceneObject Block(Func<Wing, string> picture) => Blocks.Block(Find(id)!.Art(picture(Find(id)!)));
    }
}
