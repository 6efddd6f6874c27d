namespace Pexmoor.Engine;

/// <summary>The packaged sprites by path. Getting one reads no picture and needs no window.</summary>
public static class Sprites
{
    private const int PLACEHOLDER_SIZE = 64;

    private static Dictionary<string, Sprite> byPath => field ??= ReadIndex();

    public static IEnumerable<Sprite> all => byPath.Values;

    /// <summary>
    /// The sprite at a path such as "mobs/slime". A missing one logs an error and shows as a magenta square.
    /// </summary>
    public static Sprite Get(string path)
    {
        if (Find(path) is { } sprite)
            return sprite;
        Log.Error($"The sprite \"{path}\" is missing.");
        return placeholder;
    }

    /// <summary>Throws a <see cref="SetupException"/> now rather than when a missing page is first drawn.</summary>
    public static void RequirePackaged()
    {
        foreach (var page in all.Select(sprite => sprite.texture).Distinct())
            PackagedFiles.Require(page.packagedPath!);
    }

    public static Sprite? Find(string path) => byPath.GetValueOrDefault(path.Replace('\\', '/'));

    private static Sprite placeholder => field ??= MakePlaceholder();

    private static Sprite MakePlaceholder()
    {
        var texture = new Texture(PLACEHOLDER_SIZE, PLACEHOLDER_SIZE);
        for (var i = 0; i < texture.pixels.Length; i++)
            texture.pixels[i] = i % Texture.BYTES_PER_PIXEL == 1 ? byte.MinValue : byte.MaxValue;
        return new Sprite(texture);
    }

    private static Dictionary<string, Sprite> ReadIndex()
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.OrdinalIgnoreCase);
        var pages = new Dictionary<string, Texture>();
        using var reader =
            new BinaryReader(new MemoryStream(File.ReadAllBytes(PackagedFiles.Require(SpriteRecord.INDEX))));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            var record = SpriteRecord.Read(reader);
            if (!pages.TryGetValue(record.page, out var page))
            {
                var size = record.pageSize;
                page = new Texture(size.Width, size.Height) { packagedPath = record.page, hasMips = true };
                pages[record.page] = page;
            }
            var sprite = sprites[record.path] = new Sprite(record, page);
            if (record.path.Split(SpriteRecord.PIECE_MARK) is [var whole, var pieceName])
                sprites[whole].AddPiece(pieceName, sprite);
        }
        return sprites;
    }
}
