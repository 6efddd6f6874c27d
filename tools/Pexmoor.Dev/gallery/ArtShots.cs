/*
 * Groups sprites by the folder in their path and saves one contact sheet for each group.
 */
namespace Pexmoor.Dev;

/// <summary>A contact sheet of every art folder.</summary>
internal static class ArtShots
{
    [GalleryShot]
    private static void Sheets(GameDriver game) => SheetsOf(game, "");

    public static void SheetsOf(GameDriver game, string prefix)
    {
        // The prefix is matched as plain, case-sensitive text, so "ui" also takes in "uix/a". The
        // key drops the last segment: "ui/icons/star" goes to "art-ui-icons".
        var folders = Sprites.all
            .Where(sprite => sprite.pieceName == "" && sprite.path.StartsWith(prefix, StringComparison.Ordinal))
            .GroupBy(sprite => string.Join('-', sprite.path.Split('/')[..^1]))
            .ToList();
        if (folders.Count == 0) throw new GameFailure($"No sprite's path starts with \"{prefix}\".");
        foreach (var folder in folders) ContactSheet.Save(game, $"art-{folder.Key}", folder);
    }
}
