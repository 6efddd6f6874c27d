/*
 * Holds the keys by which tutorial steps name the button they are about. A key leads to a button
 * only while an enabled IdentifyButton carries the same id, because that component enters itself
 * in its dictionary when enabled and leaves it when disabled. The hint on the weapon offer, for
 * one, passes DIALOG_TRY_WEAPON_YES to PointAt.
 */
namespace Lobby;

/// <summary>The ids of the <see cref="IdentifyButton"/>s that the tutorials point at.</summary>
public static class ButtonId
{
    /// <summary>
    /// Ids are compared exactly, upper and lower case included, so a value changed here has to
    /// change on its IdentifyButton too, or the key no longer finds it.
    /// </summary>
    public const string SHOP_MENU = "Shop_Menu_Button";
    public const string NORMAL_BOX = "Normal_Box";
    public const string CHEST_GATCHA = "Chest_Gatcha";
    public const string CHEST_GATCHA_CLAIM = "Chest_Gatcha_Claim";
    public const string EQUIPMENT_MENU = "Equipment_Menu_Button";
    public const string EQUIPMENT_FIRST_ITEM = "Equipment_First_Item";
    public const string EQUIP_INFO_LEVEL_UP = "EquipInfo_LevelUp";
    public const string EQUIP_INFO_DISMANTLE = "EquipInfo_Dismantle";
    public const string EQUIP_INFO_EQUIP = "EquipInfo_Equip";
    public const string EQUIPMENT_FUSE = "Equipment_Fuse";
    public const string FUSE_POPUP_BODY = "Fuse_Popup_Body";
    public const string FUSE_POPUP_CLOSE = "Fuse_Popup_Close";
    public const string CHAPTER_MENU = "Chapter_Menu_Button";
    public const string CHAPTER_PLAY = "Chapter_Play_Button";
    public const string WEAPON_MENU = "Weapon_Menu_Button";
    public const string WEAPON_6 = "Weapon_6_Button";
    public const string WEAPON_RENT = "Weapon_Rent_Button";
    public const string WEAPON_ABILITIES_VIEW = "Weapon_Abilities_View";
    public const string WEAPON_INFO_CLOSE = "Weapon_Info_Close";
    public const string EXLAB_MENU = "ExLab_Menu_Button";
    public const string DIALOG_TRY_WEAPON_YES = "Dialog_TryWeapon_Yes";
}
