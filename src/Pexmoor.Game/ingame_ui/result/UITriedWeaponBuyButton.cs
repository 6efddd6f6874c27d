namespace InGame.System;

/// <summary>Slides onto the result screen to offer the weapon that was tried in the run.</summary>
public sealed class UITriedWeaponBuyButton : Component
{
    private const float DELAY = 0.8f;
    private const float LAG = 1.2f;

    internal float _localDestination;

    /// <summary>What makes room for the button.</summary>
    internal UIRect _parentGroup = null!;

    internal float _parentGroupLocalDestination;
    internal float _appearDuration = 1;
    internal Text _bargainValueText = null!;
    internal SceneObject _bargainGroup = null!;
    internal Image _weaponImage = null!;

    private int _weaponId;
    private float _price01 = 1;

    public bool hasBargainPrice => _price01 < 1;

    /// <param name="price01">The share of the weapon's price that is asked.</param>
    public void Show(int weaponId, float price01)
    {
        (_weaponId, _price01) = (weaponId, price01);
        _weaponImage.sprite = DataContainer.GetWeaponSpriteByLevel(weaponId, 0);
        _bargainGroup.SetActive(hasBargainPrice);
        _bargainValueText.text = $"-{Maths.RoundToInt((1 - price01) * 100)}%";

        sceneObject.SetActive(true);
        Slide(transform, _localDestination, _appearDuration * LAG);
        Slide(_parentGroup, _parentGroupLocalDestination, _appearDuration);
    }

    public void OnClick() => Dialog.Show<DialogTriedWeaponBuy>()!.Init(_weaponId, _price01, this);

    private static void Slide(Transform target, float x, float seconds) =>
        target.TweenLocalPositionX(x, seconds).SetDelay(DELAY).SetEase(Ease.InOutQuart).RealTime();
}
