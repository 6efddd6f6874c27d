/*
 * Stays over the point of a hit while its animation plays, and is destroyed when that ends.
 */
namespace InGame.System;

/// <summary>The number that jumps out of a hit, or the word for a miss.</summary>
public sealed class WorldDamageToast : Component
{
    public const string APPEAR = "Appear";

    internal UISpriteText _text = null!;
    internal SceneObject? _numbericTextGO;
    internal SceneObject? _missTextGO;
    internal SceneObject[] _deactiveGOsOnMissState = [];

    private Vector3 _originPosition;

    public void Show(Vector3 origin, int damage)
    {
        _originPosition = origin;
        transform.StandOver(origin);
        // Negative damage is shown as 0, since a cast to uint would turn it into a huge number.
        _text.SetSprite((uint)Math.Max(damage, 0));
        Require<Animator>().SetTrigger(APPEAR);
        // A template without both objects has no word for a miss, and shows the number 0.
        if (_numbericTextGO is null || _missTextGO is null) return;

        bool isMiss = damage == 0;
        _numbericTextGO.SetActive(!isMiss);
        _missTextGO.SetActive(isMiss);
        if (isMiss) Array.ForEach(_deactiveGOsOnMissState, ornament => ornament.SetActive(false));
    }

    public void OnAnimationEnd() => Destroy(sceneObject);

    protected override void LateUpdate() => transform.StandOver(_originPosition);
}
