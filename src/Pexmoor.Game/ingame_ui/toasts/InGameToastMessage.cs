/*
 * Fills one line according to the kind of gain, starts its animation, and destroys it when the
 * animation reports its end. Show sets what differs between the kinds, and each of them ends in
 * Say, which writes the text, the icon and the shadow.
 */
namespace InGame.System;

/// <summary>One line of the toast column: an icon and what was gained.</summary>
[AwaitsEvents(END_EVENT)]
public sealed class InGameToastMessage : Component, IAnimationEventReceivable
{
    public enum ToastType { Gold, Gem, Materials, Equipment, Heal, Module, AtkUp }

    internal const string END_EVENT = "end";

    /// <summary>
    /// Indices into both mainColorPalettes and _iconSprites, so each array needs at least four
    /// entries. An attack gain has no index of its own: it borrows the colour of gold and the icon
    /// of healing.
    /// </summary>
    private const int GOLD = 0, GEM = 1, MATERIALS = 2, HEAL = 3;
    private const float PERK_ICON_WHITENESS = 0.7f;
    private const float GLOW_SECONDS = 0.5f;

    internal Image _iconImage = null!;
    internal Image _outlineIconImage = null!;
    internal Image _iconShadowImage = null!;
    internal Image _materialTypeImage = null!;
    internal Image _toastShadowImage = null!;
    internal Text _messageText = null!;
    internal Animator _animator = null!;

    /// <summary>Both hold gold, gems, materials and healing, in that order.</summary>
    internal Color[] mainColorPalettes = [];

    internal Sprite[] _iconSprites = [];

    /// <param name="valueA">An amount, or the id of an equipment item or a perk.</param>
    /// <param name="valueB">The material type or the equipment grade.</param>
    public void Show(ToastType type, int valueA, int valueB = 0)
    {
        _animator.SetTrigger("appear");
        // Clears any tint. Healing, attack and perks set their own below; the other kinds show the
        // sprite in its own colours.
        _iconImage.color = Color.white;
        _outlineIconImage.sceneObject.SetActive(type == ToastType.Equipment);
        _materialTypeImage.sceneObject.SetActive(type == ToastType.Materials);

        switch (type)
        {
            case ToastType.Gold or ToastType.Gem:
                ShowAmount(type == ToastType.Gold ? GOLD : GEM, valueA);
                break;
            case ToastType.Materials:
                _materialTypeImage.sprite = ((Equipment.Type)valueB).GetTypeIconSprite();
                ShowAmount(MATERIALS, valueA);
                break;
            case ToastType.Equipment:
                ShowEquipment(valueA, (Equipment.Grade)valueB);
                break;
            case ToastType.Heal:
                _iconImage.color = mainColorPalettes[HEAL];
                Say(_iconSprites[HEAL], _iconImage.color, "RECOVER", $"{Localizer.Get("HP")} {valueA}");
                break;
            case ToastType.Module:
                ShowPerk(TableManager.GetTable<ModuleInfoTable>()[valueA]);
                break;
            case ToastType.AtkUp:
                _iconImage.color = mainColorPalettes[GOLD];
                Say(_iconSprites[HEAL], _iconImage.color, "EVENT_B_DICE_4", valueA.ToString());
                break;
            default:
                // A new ToastType needs its own case, or it ends here with the animation already
                // triggered.
                throw new ArgumentOutOfRangeException(nameof(type));
        }
    }

    public void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName == END_EVENT) Destroy(sceneObject);
    }

    private void ShowAmount(int kind, int amount) =>
        Say(_iconSprites[kind], mainColorPalettes[kind], "GET_ITEM", $"x{amount}");

    private void ShowEquipment(int id, Equipment.Grade grade)
    {
        var color = grade.GetColor();
        // The same sprite is used twice: here covered in the grade's colour as the outline, and in
        // Say as the icon itself.
        _outlineIconImage.sprite = Equipment.GetSpriteById(id);
        _outlineIconImage.coverColor = color;
        Say(_outlineIconImage.sprite, color, "GET_ITEM", Localizer.Get($"EQUIP_{id}_NAME"));
    }

    private void ShowPerk(ModuleInfoRow perk)
    {
        var color = StaticColorPalette.GetModuleColorByGrade((ModuleSystem.Grade)perk.grade);
        // Goes seven tenths of the way to white: a colour channel of 0 becomes 0.7. The icon is
        // thus pale, while the name and the shadow get the full colour.
        _iconImage.color = Color.Lerp(color, Color.white, PERK_ICON_WHITENESS);
        Say(ManagedAssets.sprite.GetSprite($"ModuleIconImage/module_{perk.id}"), color, key: null,
            Localizer.Get(perk.nameKey));
    }

    /// <summary>
    /// Leaves the tint of the icon alone, so a caller that wants one sets _iconImage.color itself.
    /// </summary>
    private void Say(Sprite? icon, Color color, string? key, string gain)
    {
        // The tag is put round the gain before the sentence is built, so the other words keep the
        // text's own colour. Without a key the gain stands alone.
        string colored = gain.SetColorTag(color);
        _messageText.text = key is null ? colored : string.Format(Localizer.Get(key), colored);
        _iconImage.sprite = icon;
        _iconShadowImage.color = color;

        // The resting colour has to be read before the tween changes it. The glow starts in the
        // gain's colour but with the resting alpha, so only the hue moves and not the
        // transparency.
        var rest = _toastShadowImage.color;
        _toastShadowImage.TweenColor(rest, GLOW_SECONDS).From(color.WithAlpha(rest.a));
    }
}
