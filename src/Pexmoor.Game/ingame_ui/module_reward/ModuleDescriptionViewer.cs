namespace InGame.System;

/// <summary>Tells what a perk does, for as long as its picture is held.</summary>
public sealed class ModuleDescriptionViewer : Component
{
    private const float LIGHT_OPACITY = 0.4f;

    internal Image _moduleIcon = null!;
    internal Image _moduleIconFrame = null!;
    internal Image _moduleIconLight = null!;
    internal Text _moduleNameText = null!;
    internal Text _moduleDescText = null!;

    public void Show(int moduleId)
    {
        sceneObject.SetActive(true);
        var (row, color) = (ModuleImage.RowOf(moduleId), ModuleImage.ColorOf(moduleId));
        _moduleIcon.sprite = ModuleImage.SpriteOf(moduleId);
        _moduleIconFrame.color = color;
        _moduleNameText.color = Color.Lerp(Color.white, color, 0.5f);
        _moduleIconLight.color = color.WithAlpha(color.a * LIGHT_OPACITY);
        _moduleNameText.text = Localizer.Get(row.nameKey);
        _moduleDescText.text = row.BuildDescriptionText(useColorFormat: true);
    }

    public void Close() => sceneObject.SetActive(false);

    // The screen around it may close while a picture is still held.
    protected override void OnDisable() => Close();
}
