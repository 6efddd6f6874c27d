/*
 * Draws objects in a labelled grid and saves one picture per page of up to 48. Sprites are first
 * wrapped by Fitted and then take the same path as other templates. For each page, Save builds a
 * temporary sheet, AddCell fills it, and AddCamera frames just the rows and columns in use and
 * returns the texture that is painted and read.
 */
namespace Pexmoor.Dev;

/// <summary>Draws objects side by side, each above its name.</summary>
internal static class ContactSheet
{
    private const int COLUMNS = 8;
    private const int MOST_ROWS = 6;
    private const int CELL_PIXELS = 190;
    private const float CELL = 3;
    /// <summary>
    /// Smaller than a cell, which leaves 0.6 units for the label and a margin.
    /// </summary>
    private const float PICTURE = 2.4f;
    private const float LABEL_SIZE = 0.24f;

    /// <summary>Far from whatever else is loaded.</summary>
    private static readonly Vector3 _corner = new(-500, -500);

    /// <summary>Each sprite is fitted to its cell. Writes NAME.png, then NAME-2.png and so on.</summary>
    public static void Save(GameDriver game, string name, IEnumerable<Sprite> sprites) =>
        Save(game, name, sprites.Select(Fitted));

    /// <summary>Shows copies of the templates, seen from straight above, in cells three units wide.</summary>
    public static void Save(GameDriver game, string name, IEnumerable<SceneObject> templates)
    {
        foreach (var (page, cells) in templates.Chunk(COLUMNS * MOST_ROWS).Index())
        {
            var sheet = SceneObject.Create("Contact sheet");
            sheet.transform.position = _corner;
            // Cell centres run right and down from the corner: index 9 is column 1, row 1, at
            // (4.5, -4.5).
            foreach (var (index, template) in cells.Index())
                AddCell(sheet, template, new Vector3(index % COLUMNS + 0.5f, -(index / COLUMNS + 0.5f)) * CELL);

            // The row count is rounded up: 10 cells need (10 + 7) / 8 = 2 rows. A page with fewer
            // than eight cells gets a narrower picture.
            var picture = AddCamera(sheet, Math.Min(cells.Length, COLUMNS), (cells.Length + COLUMNS - 1) / COLUMNS);
            game.Step();
            game.painter.PaintTextures();
            game.Shot(page == 0 ? name : $"{name}-{page + 1}", picture.Read());
            // Destroyed at once, because the next sheet is built in the same place and would be
            // drawn together with this one.
            EngineObject.DestroyImmediate(sheet);
        }
    }

    private static SceneObject Fitted(Sprite sprite)
    {
        var cell = new SceneObject(Path.GetFileName(sprite.path));
        var art = cell.AddChild("Art").AddComponent(new SpriteRenderer { sprite = sprite });
        // Fits the longer side: a sprite of 4 by 2 is scaled by 0.6 to 2.4 by 1.2.
        float scale = PICTURE / Math.Max(sprite.size.x, sprite.size.y);
        art.transform.localScale = Vector3.one * scale;
        // Taking off the scaled centre of the bounds centres the art whatever its pivot. Half a
        // label's height lifts it clear of the name.
        art.transform.localPosition = Vector3.up * LABEL_SIZE / 2 - sprite.bounds.center * scale;
        return cell;
    }

    private static void AddCell(SceneObject sheet, SceneObject template, Vector3 centre)
    {
        // The copy is given a world position, hence the corner, while the label below is placed
        // relative to the sheet.
        EngineObject.Instantiate(template, _corner + centre, parent: sheet.transform);
        var label = sheet.AddChild("Label");
        label.AddComponent(new WorldText { text = template.name, size = LABEL_SIZE, sortingLayer = DrawLayer.Overlay });
        label.transform.localPosition = centre + Vector3.down * (CELL / 2 - LABEL_SIZE);
    }

    private static RenderTexture AddCamera(SceneObject sheet, int columns, int rows)
    {
        // The orthographic size is half the height of the view, so two rows of 3 units need 3.
        var camera = sheet.AddChild("Camera").AddComponent(new Camera
        {
            orthographic = true,
            orthographicSize = rows * CELL / 2,
            background = Color.Hex("#40838b"),
            targetTexture = new RenderTexture(columns * CELL_PIXELS, rows * CELL_PIXELS),
        });
        // The middle of the grid: eight columns and two rows put the camera at (12, -3).
        camera.transform.localPosition = new Vector3(columns, -rows, -1) * (CELL / 2);
        return camera.targetTexture!;
    }
}
