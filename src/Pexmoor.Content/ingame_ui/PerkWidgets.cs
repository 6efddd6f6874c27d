namespace Pexmoor.Content;

/// <summary>The pieces in which screens show the perks that the player has.</summary>
public static class PerkWidgets
{
    public const float SLOT_SIZE = 96;

    /// <summary>A widget for every perk slot, named "Slot0" and so on.</summary>
    public static ModuleSlot[] Slots(ModuleDescriptionViewer viewer) =>
        [.. Enumerable.Range(0, ModuleSystem.MODULE_CAPACITY).Select(index => Slot(viewer).Named($"Slot{index}"))];

    public static ModuleSlot Slot(ModuleDescriptionViewer? viewer)
    {
        var slot = new ModuleSlot
        {
            _descriptionViewer = viewer,
            _borderSprite = Sprites.Get("ui/slot"),
            _borderLockedSprite = Sprites.Get("hud/slot-empty"),
            _selectedColor = Palette.Gold,
        };
        var swap = Ui.Icon("refresh", 36).On(Alignment.TopRight, -10, -10).Hidden();
        slot._swapIconGO = swap.sceneObject;
        slot._selectLight = Ui.Glow(Palette.Gold, SLOT_SIZE * 1.7f);
        slot._selectLight.transform.localScale = new Vector3(0, 1, 1);
        return Ui.Node("Slot",
                slot._selectLight,
                Ui.Picture("ui/round").Tint(Palette.Backdrop).Fill(5),
                slot._border = Ui.Slot(Color.white, SLOT_SIZE),
                slot._icon = Ui.Icon(null, 78),
                Ui.Badge(Palette.Panel, out slot._moduleIndexText, 30).On(Alignment.BottomLeft, 12, 8),
                swap)
            .Size(SLOT_SIZE).Attach(slot);
    }

    /// <summary>The sunken place of a slot that nothing fills yet: a hollow of the tray, not a slot of its own.</summary>
    public static Image Hollow() =>
        Ui.Picture("ui/round").Named("Hollow").Tint(Palette.Panel.WithAlpha(0.5f)).Size(SLOT_SIZE)
            .Add(Ui.Picture("hud/slot-rim").Tint(Palette.Rim.WithAlpha(0.5f)).Fill());

    /// <summary>The description of a held perk. Put it in last, so that it covers the rest of its screen.</summary>
    public static ModuleDescriptionViewer Viewer()
    {
        var view = new ModuleDescriptionViewer();
        return Ui.Picture("ui/panel").Named("PerkDescription").Size(660, 190).Add(
                Ui.Node("Picture",
                    view._moduleIconLight = Ui.Glow(Color.white, 240),
                    view._moduleIconFrame = Ui.Slot(Color.white, 128),
                    view._moduleIcon = Ui.Icon(null, 104)).On(Alignment.Left, 94, 4),
                view._moduleNameText = Ui.Label("", 31).Size(450, 44).TopLeft(180, 20).Align(Alignment.Left),
                view._moduleDescText = Ui.Body("", 450, 23).Height(96).TopLeft(180, 66).Align(Alignment.Left))
            .Pops().Hidden().Attach(view);
    }

    /// <summary>The violet capsule that names a panel, on its top edge.</summary>
    public static Image Heading(Words words) => Ui.Tag(words, Color.Hex("#5a4bdb"), 21).On(Alignment.Top, 0, -2);
}
