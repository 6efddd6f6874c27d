/*
 * Advances a gradient position each frame to colour the front and back liquid, and reports a click
 * to the event controller by index. Initialize reads myIndex for the starting colour, so the index
 * must be set before it. Availability is stored in the canvas group itself, so dimming and
 * clickability change together.
 */
namespace InGame.Chapter;

/// <summary>One of the three bottles. Its liquid drifts through every colour, so that it gives nothing away.</summary>
public sealed class PotionIcon : Component
{
    private const float UNAVAILABLE_ALPHA = 0.5f;

    internal int myIndex;
    internal Gradient _potionColorGradient = null!;
    internal Color _backColorBase;
    internal float _gradientColorSpeed = 0.1f;
    internal float _gradientColorDelayFactorByIndex = 0.2f;
    internal Image _liquid = null!;
    internal Image _backLiquid = null!;
    internal PotionEvent _eventController = null!;
    internal Animator _animator = null!;
    internal SceneObject _enhancedLookGroup = null!;
    internal CanvasGroup _cg = null!;

    private float _gradientStep;

    public bool available
    {
        get => _cg.interactable;
        set => (_cg.interactable, _cg.alpha) = (value, value ? 1 : UNAVAILABLE_ALPHA);
    }

    /// <summary>Unsealed.</summary>
    public bool selected
    {
        get;
        set
        {
            // Fires on a change only, so Initialize sends no "unselected" trigger to a bottle that
            // is still sealed.
            if (field != value) _animator.SetTrigger(value ? "selected" : "unselected");
            field = value;
        }
    }

    public void Initialize()
    {
        (selected, available) = (false, true);
        SetEnhancedState(false);
        // Staggers the bottles: at the default factor of 0.2, indexes 0, 1 and 2 start at 0, 0.2
        // and 0.4.
        _gradientStep = _gradientColorDelayFactorByIndex * myIndex;
    }

    public void OnClick()
    {
        if (available && !selected) _eventController.OnSelectPotion(myIndex);
    }

    public void SetEnhancedState(bool isEnhanced) => _enhancedLookGroup.SetActive(isEnhanced);

    protected override void Update()
    {
        // The remainder wraps the position into 0 to 1; at the default speed one round takes ten
        // seconds.
        _gradientStep = (_gradientStep + Time.deltaTime * _gradientColorSpeed) % 1;
        _liquid.color = _potionColorGradient.Evaluate(_gradientStep);
        _backLiquid.color = _liquid.color * _backColorBase;
    }
}
