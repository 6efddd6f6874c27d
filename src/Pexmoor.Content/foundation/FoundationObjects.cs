/*
 * Fills a scene with the objects behind text, colour, scene changes and popups. AddTo is the way
 * in: it creates a scene object for each of the first three, then adds the popup screen, which is
 * a screen with a Dialog component attached. The private builders only assemble and return their
 * object, and AddTo alone puts things into the scene.
 */
namespace Pexmoor.Content;

/// <summary>The foundation's objects that last as long as the application: fonts, colours, popups, the scene changer.</summary>
public static class FoundationObjects
{
    /// <summary>
    /// Kept under the 800 of LoadingScene.ORDER, so the loading cover ranks above an open popup.
    /// </summary>
    public const int POPUP_ORDER = 500;

    public static void AddTo(Scene scene)
    {
        scene.Add(new SceneObject("Fonts")).AddComponent(Fonts());
        scene.Add(new SceneObject("SceneChanger")).AddComponent<SceneChanger>();
        // Both lists go by position. In moduleColor the rim colour takes index 0, so the first
        // perk grade sits at index 1.
        scene.Add(new SceneObject("Colours")).AddComponent(new StaticColorPalette
        {
            textColor = [Palette.Good, Palette.Drawback],
            moduleColor = [Palette.Rim, .. Palette.PerkGrades],
        });
        scene.Add(PopupScreen());
    }

    private static FontManager Fonts()
    {
        // Chinese and Japanese characters fill their whole square, so their lines need more air than Latin ones.
        const float DENSE_LINE_SPACING = 1.08f;
        // English sets no line spacing and keeps the default of FontInfo, while the four others go
        // through Dense.
        var linker = new FontInfoLinker
        {
            languageFontInfos =
            {
                [Localizer.Language.EN_US] = new FontInfo { font = Font.Latin },
                [Localizer.Language.KR] = Dense(Font.Korean),
                [Localizer.Language.JP] = Dense(Font.Japanese),
                [Localizer.Language.ZH_CN] = Dense(Font.SimplifiedChinese),
                [Localizer.Language.ZH_TW] = Dense(Font.TraditionalChinese),
            },
        };
        return new FontManager { fontInfoLinker = linker, defaultFontLanguage = Localizer.Language.EN_US };

        static FontInfo Dense(Font font) => new() { font = font, lineSpacingMultiplier = DENSE_LINE_SPACING };
    }

    /// <summary>
    /// The three out variables are assigned while the arguments of Ui.Screen are evaluated, so they
    /// are ready when Attach builds the Dialog. The dim comes before the stack and so lies behind
    /// the popups. The popup templates are loaded here, once for each screen built.
    /// </summary>
    private static Dialog PopupScreen() =>
        Ui.Screen("Popups", POPUP_ORDER,
                Ui.Dim().As(out var dim),
                Ui.Area("Stack").As(out var stack),
                Ui.Spinner(44).BottomRight(Ui.MARGIN, Ui.MARGIN).Hidden().As(out var uploading))
            .Attach(new Dialog
            {
                dialogPrefabList = [.. Resources.LoadAll<DialogBase>(Popups.FOLDER)],
                dialogParentTransform = stack,
                blackPanel = dim,
                blackPanelAlpha = 0.72f,
                asyncLoadImage = uploading.sceneObject,
            });
}
