/*
 * Draws one reward as an icon with a count, and can mark it as doubled or tripled. InitRewardItem
 * picks the amount or the id as the value and calls Initialize, which chooses picture, scale and
 * text by type. Since Initialize hides the rarity border and the double mark, SetRarity and
 * ShowDoubleMark have to follow it.
 */
namespace InGame.System;

/// <summary>One reward of a run, in a frame.</summary>
public sealed class UIRewardItemBox : Component
{
    public const string COUNT_TEXT_FORMAT = "x{0}";

    internal Sprite _gemSprite = null!;
    internal Sprite _goldSprite = null!;
    internal Sprite _healSprite = null!;
    internal Image _rewardItemImage = null!;
    internal Text _countText = null!;
    internal float _goldGemIconScale = 0.7f;
    internal float _equipmentIconScale = 0.4f;
    internal SceneObject _doubleMark = null!;
    internal SceneObject _trippleMark = null!;
    internal Image _rarityBorderImage = null!;
    internal SceneObject _materialIcon = null!;
    internal Image _materialTypeImage = null!;

    public RewardItemType rewardType { get; private set; }

    /// <summary>The amount, or the id of a piece of equipment.</summary>
    public int value { get; private set; }

    public void Initialize(RewardItemType rewardType, int value)
    {
        (this.rewardType, this.value) = (rewardType, value);
        bool isMaterial = rewardType == RewardItemType.EquipmentMaterial;
        _rarityBorderImage.sceneObject.SetActive(false);
        _doubleMark.SetActive(false);
        // Materials use their own icon object in place of the item image, so they fall to the last
        // arm below, which has no sprite.
        _materialIcon.SetActive(isMaterial);
        _rewardItemImage.sceneObject.SetActive(!isMaterial);

        string count = string.Format(COUNT_TEXT_FORMAT, value);
        (_rewardItemImage.sprite, float scale, _countText.text) = rewardType switch
        {
            RewardItemType.Gold => (_goldSprite, _goldGemIconScale, count),
            RewardItemType.Gem => (_gemSprite, _goldGemIconScale, count),
            RewardItemType.Heal => (_healSprite, _goldGemIconScale, $"{value}%"),
            RewardItemType.Equipment => (Equipment.GetSpriteById(value), _equipmentIconScale, ""),
            _ => (null, 1, count),
        };
        _rewardItemImage.transform.localScale = Vector3.one * scale;
    }

    public void InitRewardItem(RewardItem item)
    {
        // A type without a case, such as Heal, leaves the box as it was.
        switch (item.type)
        {
            case RewardItemType.Gold or RewardItemType.Gem:
                Initialize(item.type, item.amount);
                break;
            case RewardItemType.Equipment:
                Initialize(item.type, item.id);
                SetRarity(item.grade);
                break;
            case RewardItemType.EquipmentMaterial:
                // Initialize does not touch the type image, so this may come before it.
                SetMaterialType(item.id);
                Initialize(item.type, item.amount);
                break;
        }
    }

    public void SetMaterialType(int type) => _materialTypeImage.sprite = ((Equipment.Type)type).GetTypeIconSprite();

    public void SetRarity(Equipment.Grade grade)
    {
        _rarityBorderImage.sceneObject.SetActive(true);
        // Takes the colour of the grade but keeps the border's own alpha.
        _rarityBorderImage.color = grade.GetColor().WithAlpha(_rarityBorderImage.alpha);
    }

    /// <summary>Twice the amount. A piece of equipment has none, and only gets the mark.</summary>
    public void ShowDoubled()
    {
        // An amount of 5 becomes 10, and a second call would make it 20. For equipment the value
        // is an id, and doubling it would point to another piece.
        if (rewardType != RewardItemType.Equipment) Initialize(rewardType, value * 2);
        ShowDoubleMark();
    }

    public void ShowDoubleMark() => _doubleMark.SetActive(true);

    public void ShowTrippleMark() => _trippleMark.SetActive(true);
}
