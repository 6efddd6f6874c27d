/*
 * Scales one carousel entry by its distance from the centre and shows or hides its selection
 * effects. A click goes to the SelectItemController given in Initialize, which calls Active or
 * Deactive in return, so the entry never marks itself as selected.
 */
namespace Lobby;

/// <summary>An entry of a carousel. It grows as it nears the centre.</summary>
public class SelectableItem : Component
{
    internal Image[] _itemImages = [];
    internal SceneObject[] _selectedEffects = [];
    internal Transform _scaler = null!;
    internal float _centerDistanceFactor = 3;
    internal float _minScale = 0.6f;

    private SelectItemController? _reciever;
    private int _index;

    /// <summary>1 on the centre, and 0 from <see cref="_centerDistanceFactor"/> away.</summary>
    public float selectValue => _reciever == null
        ? 0
        : 1 - Maths.Clamp01(MathF.Abs(_reciever.layoutCenter.position.x - transform.position.x) / _centerDistanceFactor);

    /// <summary>
    /// Needed before clicks or growth work: until then OnClick does nothing and selectValue is 0.
    /// </summary>
    public virtual void Initialize(SelectItemController reciever, int index)
    {
        (_reciever, _index) = (reciever, index);
        Deactive();
    }

    public virtual void Active() => ShowEffects(true);

    public virtual void Deactive() => ShowEffects(false);

    public void OnClick() => _reciever?.SelectItem(_index, immediateMove: false);

    public void SetImage(Sprite? sprite)
    {
        foreach (var image in _itemImages)
        {
            image.sprite = sprite;
            image.SetNativeSize();
        }
    }

    /// <summary>
    /// With a factor of 3, a distance of 0.6 gives a scale of 0.8, while 1.5 gives 0.5, which is
    /// raised to the minimum of 0.6.
    /// </summary>
    protected override void LateUpdate() => _scaler.localScale = Vector3.one * MathF.Max(selectValue, _minScale);

    private void ShowEffects(bool isShown)
    {
        foreach (var effect in _selectedEffects) effect.SetActive(isShown);
    }
}
