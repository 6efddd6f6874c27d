/*
 * Adds a dash bar to the health gauge, with its own front fill, trailing back fill and row of
 * cells. Start builds the cells and subscribes to the hero's DashTimer, whose events blink a cell
 * or restart the trail. Update reads the timer again each frame, because the charge grows between
 * those events.
 */
namespace InGame.System;

/// <summary>The hero's gauge: health, a cell for each dash, and the marks that perks put beside them.</summary>
public sealed class PlayerGaugeIndicator : GaugeIndicator
{
    private const int WIDEST_NUMBER = 88888;
    private const float BLOCKED_ALPHA = 0.75f;
    private const float BLOCKED_SCALE = 1.7f;
    private const float BLOCKED_SECONDS = 0.54f;

    internal Image _subForegroundFill = null!;
    internal Image _subBackgroundFill = null!;
    internal Curve _subGaugeEaseGraph = null!;

    /// <summary>Unseen. It makes the gauge as wide as the largest number that it can show.</summary>
    internal Text _textForLayoutControl = null!;

    internal UISpriteText _upgradedCountDigit = null!;
    internal Image _criticalIcon = null!;
    internal Transform _gridGroup = null!;
    internal GaugeGrid _gridTemplate = null!;

    /// <summary>Shown while there is a dash to spend.</summary>
    internal Image _dashGaugeImage = null!;

    internal Image _dashBlockedEffectImage = null!;

    private readonly BackBar _subBack = new();
    private readonly List<GaugeGrid> _grids = [];

    public UISpriteText upgradedCountDigit => _upgradedCountDigit;
    public Image criticalIcon => _criticalIcon;

    public override int maxValue
    {
        get => base.maxValue;
        set
        {
            base.maxValue = value;
            // Capped at five digits, so a maximum of 250000 reserves the width of 88888.
            _textForLayoutControl.text = Math.Min(value, WIDEST_NUMBER).ToString();
        }
    }

    /// <summary>
    /// Looked up on first use and then kept, so the hero must exist by that time.
    /// </summary>
    private DashTimer dashTimer => field ??= InstanceContainer.player.dashTimer;

    /// <summary>
    /// Whole dashes plus the part of the next one, over the store: 1 ready and half a charge, out
    /// of 3, gives 0.5.
    /// </summary>
    private float dashes01 => (dashTimer.dashAvailableCount + dashTimer.chargeProcess01) / dashTimer.maxDashGaugeStore;

    public override void Initialize()
    {
        base.Initialize();
        _subForegroundFill.fillAmount = _subBackgroundFill.fillAmount = 1f;
    }

    protected override void Start()
    {
        UpdateGaugeGridCount();
        // The count starts at 1 and the list at 0, so the second dash blinks cell 1. With a single
        // dash there are no cells, and the lookup gives null.
        dashTimer.onCharged += available => _grids.ElementAtOrDefault(available - 1)?.Blink();
        dashTimer.onUsed += _ =>
        {
            // Taken before the fill drops, so that the trail starts from the value shown before
            // the dash.
            _subBack.Restart(_subForegroundFill.fillAmount);
            SetSubValue01(dashes01);
        };
    }

    protected override void Update()
    {
        base.Update();
        SetSubValue01(dashes01);
        _dashGaugeImage.enabled = dashTimer.dashAvailableCount > 0;
        _subBackgroundFill.fillAmount = _subBack.Follow(dashes01, _subGaugeEaseGraph);
    }

    public void SetSubValue01(float value01) => _subForegroundFill.fillAmount = value01;

    /// <summary>Makes a cell for each dash that can be stored. A single dash needs none.</summary>
    public void UpdateGaugeGridCount()
    {
        // Removed at once rather than later, so that old cells do not stand beside the new ones.
        _grids.ForEach(grid => DestroyImmediate(grid.sceneObject));
        _grids.Clear();
        if (dashTimer.maxDashGaugeStore < 2) return;
        for (int i = 0; i < dashTimer.maxDashGaugeStore; i++) _grids.Add(Instantiate(_gridTemplate, _gridGroup));
    }

    /// <summary>
    /// Fades the image from 0.75 to nothing while it grows from 1 to 1.7, both over 0.54 seconds.
    /// </summary>
    public void PlayDashBlockedEffect()
    {
        _dashBlockedEffectImage.sceneObject.CompleteTweens();
        _dashBlockedEffectImage.TweenAlpha(0f, BLOCKED_SECONDS).From(BLOCKED_ALPHA);
        _dashBlockedEffectImage.transform.TweenScale(BLOCKED_SCALE, BLOCKED_SECONDS).From(1f);
    }
}
