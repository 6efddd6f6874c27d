/*
 * Draws one boost of a StartBoostController's offer and hands clicks back to it by index. The
 * controller calls Init at each showing, which clears the applied mark and fills in the texts, and
 * calls SetBoostApplied(true) once the boost has been taken. RefreshButton first chooses which
 * objects are visible and then fills those the boost uses. The values before come from the live
 * player and those after from the controller's buffed copy, so that copy must be ready before
 * Init.
 */
using static InGame.Chapter.StartBoostController;

namespace InGame.Chapter;

/// <summary>One boost on offer, with what it would change.</summary>
public sealed class StartBoostButton : Component
{
    internal Button _button = null!;
    internal Image _iconImage = null!;
    internal Image _iconFrame = null!;
    internal Text _nameText = null!;
    internal Text _descText = null!;
    internal SceneObject _adIconGroup = null!;
    internal SceneObject _checkIcon = null!;

    internal SceneObject _valueTextGroupObject = null!;
    internal Text _orgNameText = null!;
    internal Text _upgNameText = null!;
    internal Text _orgValueText = null!;
    internal Text _upgValueText = null!;
    internal Image _orgGauge = null!;
    internal Image _upgGauge = null!;
    internal SceneObject[] _gaugeObjects = [];

    internal SceneObject _weaponUpgradeGroupObject = null!;
    internal ImageTextPair _currentWeaponPair = null!;
    internal ImageTextPair _upgradeWeaponPair = null!;

    internal Color atkBoostColor, hpBoostColor, goldBoostColor, weaponUpgradeColor;
    internal Sprite atkBoostIcon = null!, hpBoostIcon = null!, goldBoostIcon = null!;

    private StartBoostController? _uiStartBoost;
    /// <summary>
    /// A position in the controller's boostList and in its button list alike, not a BoostType
    /// value.
    /// </summary>
    private int _index;

    public void Init(StartBoostController uiStartBoost, int index)
    {
        (_uiStartBoost, _index) = (uiStartBoost, index);
        // The same button serves one showing after another, so the mark of an earlier pick has to
        // go.
        SetBoostApplied(false);
        RefreshButton(uiStartBoost.boostList[index], uiStartBoost.buffedStatSystem);
    }

    /// <summary>
    /// Turning the button off once its boost is applied keeps the boost from being taken twice in
    /// one offer.
    /// </summary>
    public void SetBoostApplied(bool applied)
    {
        _button.interactable = !applied;
        _adIconGroup.SetActive(!applied);
        _checkIcon.SetActive(applied);
    }

    public void OnClick() => _uiStartBoost!.OnClickBoostSelection(_index);

    private void RefreshButton(BoostType boostType, StatSystem buffed)
    {
        bool isHeal = boostType == BoostType.HpRecoverBoost;
        // Gold has nothing but its description, and a weapon upgrade shows two pictures where the
        // others show numbers.
        _valueTextGroupObject.SetActive(boostType is not (BoostType.GoldBoost or BoostType.WeaponUpgrade));
        _weaponUpgradeGroupObject.SetActive(boostType == BoostType.WeaponUpgrade);
        // A heal shows its outcome on the gauges, so the second name is hidden. ShowHeal still
        // fills that text, through ShowValues.
        _upgNameText.sceneObject.SetActive(!isHeal);
        foreach (var gauge in _gaugeObjects) gauge.SetActive(isHeal);

        var player = InstanceContainer.player;
        switch (boostType)
        {
            case BoostType.AtkBoost:
                Dress(atkBoostColor, atkBoostIcon, "BOOST_A", "BOOST_A_DESC");
                ShowValues("BOOST_A_ORG", player.statSystem.damage, "BOOST_A_UPG", buffed.damage);
                break;
            case BoostType.HpStartBoost:
                Dress(hpBoostColor, hpBoostIcon, "BOOST_B", "BOOST_B_DESC");
                ShowValues("BOOST_B_ORG", player.statSystem.hp, "BOOST_B_UPG", buffed.hp);
                break;
            case BoostType.HpRecoverBoost:
                ShowHeal(player.health);
                break;
            case BoostType.GoldBoost:
                Dress(goldBoostColor, goldBoostIcon, "BOOST_C", "BOOST_C_DESC", GOLD_BOOST_MULTIPLY_VALUE);
                break;
            case BoostType.WeaponUpgrade:
                // The weapon that would be upgraded, as it is now.
                Dress(weaponUpgradeColor, WeaponSprite(upgradedAbilityCount - 1), "BOOST_D", "BOOST_D_DESC");
                ShowWeapon(_currentWeaponPair, "BOOST_D_DESC_1", upgradedAbilityCount - 1);
                ShowWeapon(_upgradeWeaponPair, "BOOST_D_DESC_2", upgradedAbilityCount);
                break;
        }
    }

    /// <summary>
    /// The values fill the description's placeholders. The text goes through string.Format even
    /// when there are none, so a literal brace in a translation has to be doubled.
    /// </summary>
    private void Dress(Color color, Sprite? icon, string nameKey, string descKey, params object[] values)
    {
        _button.image!.color = _iconFrame.color = color;
        _iconImage.sprite = icon;
        _nameText.text = Localizer.Get(nameKey);
        _descText.text = string.Format(Localizer.Get(descKey), values);
    }

    private void ShowValues(string nowKey, int now, string afterKey, int after)
    {
        (_orgNameText.text, _orgValueText.text) = (Localizer.Get(nowKey), $"{now}");
        (_upgNameText.text, _upgValueText.text) = (Localizer.Get(afterKey), $"{after}");
    }

    private void ShowHeal(Health health)
    {
        // With a maximum of 100 and 35 left, healAmount is 40: the texts go from 35 to 75 and the
        // gauges from 0.35 to 0.75.
        int healed = health.value + healAmount;
        // The description gets the share as a whole percentage, 0.4 becoming 40, and then the same
        // heal in points.
        Dress(hpBoostColor, hpBoostIcon, "BOOST_B", "BOOST_B_DESC_2",
            Maths.RoundToInt(HP_HEAL_BOOST_VALUE * 100), healAmount);
        ShowValues("BOOST_B_ORG", health.value, "BOOST_B_UPG", healed);
        (_orgGauge.fillAmount, _upgGauge.fillAmount) = (health.value01, (float)healed / health.maxValue);
    }

    private static void ShowWeapon(ImageTextPair pair, string key, int abilityCount)
    {
        pair.image.sprite = WeaponSprite(abilityCount);
        pair.text.text = Localizer.Get(key);
    }

    /// <summary>
    /// Goes by the weapon held at the time of the call, so the pictures are right only for the
    /// weapon the player had when Init ran.
    /// </summary>
    private static Sprite? WeaponSprite(int abilityCount) =>
        DataContainer.GetWeaponSpriteByAbilityCount(ChapterSystem.inst!.currentPlayerWeaponID, abilityCount);
}
