using System.Collections.Concurrent;
using Pexmoor.Engine;

namespace Pexmoor.Pack;

/// <summary>Rasterises the SVG drawings and gathers them into atlas pages, with an index of the sprites.</summary>
internal sealed class ArtStep : PackStep
{
    // Folders that are seen together share their pages. Any other folder, and each wing, has pages of its own. What a
    // fight paints in among its bullets is on the fight's pages, so that few calls paint it; the heroes and their
    // weapons, shown in the lobby too, and drawn but once in a fight, have pages of their own.
    private static readonly string[] FIGHT_FOLDERS = ["hero", "bullets", "shots", "fx", "items", "mobs", "rooms"];
    private static readonly string[] GEAR_FOLDERS = ["characters", "weapons"];
    private static readonly string[] INTERFACE_FOLDERS = ["ui", "hud", "icons"];

    public override string folder => "art";

    public override void Run(PackContext context)
    {
        var files = context.Sources(".svg");
        var drawn = new ConcurrentDictionary<SourceFile, List<Raster>>();
        context.ForEach(files, file =>
        {
            var saved = context.Cached(file.hash, () => Raster.Save(new SvgDrawing(file).Rasterise()));
            drawn[file] = Raster.Load(saved, file.hash);
        });
        if (context.errors.Count > 0)
            return;

        var rasters = files.SelectMany(file => drawn[file]).ToList();
        var pages = rasters.GroupBy(GroupOf).SelectMany(group => AtlasPage.Arrange(group.Key, group)).ToList();
        Parallel.ForEach(pages, page => context.Write(page.path + ".png", page.hash, page.Encode));

        using var index = new MemoryStream();
        using var writer = new BinaryWriter(index);
        foreach (var raster in rasters)
            raster.record.Write(writer);
        context.Write(SpriteRecord.INDEX + ".index", index.ToArray());
    }

    private static string GroupOf(Raster raster) => raster.record.path.Split('/') switch
    {
        ["wings", var wing, _, ..] => "wings-" + wing,
        [var top, _, ..] when FIGHT_FOLDERS.Contains(top) => "fight",
        [var top, _, ..] when GEAR_FOLDERS.Contains(top) => "gear",
        [var top, _, ..] when INTERFACE_FOLDERS.Contains(top) => "interface",
        [var top, _, ..] => top,
        _ => "loose",
    };
}
