/*
 * Polls the current weapon's magazine every frame and redraws the label and front fill only when
 * the count or capacity changes. At zero shots the same fill is driven by the reload's progress
 * instead. Both paths go through SetFront, which restarts the BackBar that the back fill follows.
 */
namespace InGame.System;

/// <summary>Shows the shots left in the hero's weapon, or how far its reload has come.</summary>
public sealed class PlayerMagazineIndicator : Component
{
    private const float BACK_ALPHA_AT_SHOT = 0.55f;
    private const float BACK_ALPHA_AT_REST = 0.25f;

    internal Image _gaugeForeImage = null!;
    internal Image _gaugeBackImage = null!;
    internal Image _bgImage = null!;
    internal Image _bgShadow = null!;
    internal Image _magazineIcon = null!;
    internal Text _text = null!;
    internal Animator _animator = null!;
    internal Curve _gaugeEaseGraph = null!;

    private readonly BackBar _back = new();
    /// <summary>
    /// The last pair drawn. It starts at -1, so that a first real count differs and gets drawn.
    /// </summary>
    private (int count, int capacity) _shown = (-1, -1);

    protected override void Update()
    {
        if (InstanceContainer.player?.weaponChanger.currentWeapon?.magazine is not { } magazine) return;

        var now = (magazine.count, capacity: magazine.capacityMultiplied);
        if (now != _shown) Show(now.count, now.capacity);
        // Show has disabled the front image by now, so the reload is seen on the back fill, which
        // follows this value.
        if (now.count == 0) SetFront(magazine.currentProgress);

        _gaugeBackImage.fillAmount = _back.Follow(_gaugeForeImage.fillAmount, _gaugeEaseGraph);
        // Fades from 0.55 to 0.25 as the weight goes from 0 to 1.
        _gaugeBackImage.alpha = Maths.Lerp(BACK_ALPHA_AT_SHOT, BACK_ALPHA_AT_REST, _back.weight);
    }

    protected override void OnEnable() => Localizer.onChangeLanguage += Relabel;

    protected override void OnDisable() => Localizer.onChangeLanguage -= Relabel;

    public void SetColor(Color color)
    {
        _bgImage.color = Color.Lerp(Color.black, color, 0.3f);
        _bgShadow.color = _bgImage.color.WithAlpha(0.4f);
        _magazineIcon.color = _gaugeForeImage.color = color;
        _gaugeBackImage.color = color.WithAlpha(0.3f);
    }

    private void Show(int count, int capacity)
    {
        _shown = (count, capacity);
        _animator.SetTrigger("trigger");
        _gaugeForeImage.enabled = count > 0;
        _text.text = count > 0 ? $"{count}<size=20> / {capacity}</size>" : Localizer.Get("MAGAZINE_RELOADING_DISPLAY");
        SetFront(count / (float)capacity);
    }

    private void Relabel()
    {
        // Only the reload label holds a translated word; the shot numbers read the same in any
        // language.
        if (_shown.count == 0) _text.text = Localizer.Get("MAGAZINE_RELOADING_DISPLAY");
    }

    private void SetFront(float value01)
    {
        // The old fill has to be read before the next line overwrites it.
        _back.Restart(_gaugeForeImage.fillAmount);
        _gaugeForeImage.fillAmount = value01;
    }
}
