/*
 * Shows a perk's icon, name and grade colour, and serves as the base for slots and cards that show
 * perks. Initialize reads the perk in a slot and dresses the frame, and pressing passes the stored
 * moduleId to the description viewer until release. The static lookups by id are shared with the
 * other perk widgets.
 */
namespace InGame.System;

/// <summary>A perk's picture in a frame of its grade's colour. Holding it shows what the perk does.</summary>
public class ModuleImage : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float EMPTY_BORDER_ALPHA = 0.75f;

    internal Image _border = null!;
    internal Image _icon = null!;
    internal Text? _moduleNameText = null;
    internal Text? _moduleIndexText;
    internal ModuleDescriptionViewer? _descriptionViewer;

    /// <summary>0 for none.</summary>
    public int moduleId { get; protected set; }

    public static ModuleInfoRow RowOf(int moduleId) => TableManager.GetTable<ModuleInfoTable>()[moduleId];

    public static Sprite? SpriteOf(int moduleId) =>
        ManagedAssets.sprite.GetSprite($"ModuleIconImage/module_{moduleId}");

    /// <summary>
    /// An id of 0 has no row to look up, so it takes the None colour without calling RowOf.
    /// </summary>
    public static Color ColorOf(int moduleId) => StaticColorPalette.GetModuleColorByGrade(
        moduleId == 0 ? ModuleSystem.Grade.None : (ModuleSystem.Grade)RowOf(moduleId).grade);

    /// <summary>Shows what the player has in a slot.</summary>
    public virtual void Initialize(int index)
    {
        moduleId = ModuleSystem.GetModuleAt(index);
        _moduleIndexText?.text = $"{index + 1}";
        _border.color = ColorOf(moduleId);
        _moduleNameText?.color = _border.color;
        if (moduleId != 0)
        {
            SetModuleIcon(moduleId);
            return;
        }

        // Only the border is dimmed: the name took its colour above, before this change.
        _border.alpha = EMPTY_BORDER_ALPHA;
        _icon.sceneObject.SetActive(false);
        _moduleNameText?.text = Localizer.Get("MODULE_EMPTY");
    }

    /// <summary>
    /// Leaves the moduleId property alone, so a slot can preview another perk while a press still
    /// describes the one it holds. The id must not be 0, as its row is read.
    /// </summary>
    public void SetModuleIcon(int moduleId)
    {
        _icon.sprite = SpriteOf(moduleId);
        _icon.sceneObject.SetActive(true);
        _moduleNameText?.text = Localizer.Get(RowOf(moduleId).nameKey);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (moduleId != 0) _descriptionViewer?.Show(moduleId);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => _descriptionViewer?.Close();
}
