/*
 * EventBegin seals the potions and draws one effect id, which every later step reads from
 * _effectId. OnSelectPotion reveals it and offers the ad; TryADEffect marks the ad as watched and
 * rewrites the description. Drinking adds the result to PotionEffect.potions and ends the event.
 * Brew builds the potion for the text as well as for the drink, so what was described is what the
 * player gets.
 */
using EffectType = InGame.Chapter.PotionEffect.EffectType;

namespace InGame.Chapter;

/// <summary>
/// Three sealed potions, of which the one that is opened must be drunk. An ad turns a bad one good, or makes a good
/// one last longer.
/// </summary>
public sealed class PotionEvent : EncounterEventBase
{
    private const float OLD_LINE_DARKENING = 0.3f, OLD_LINE_SIZE = 0.8f;

    /// <summary>By effect id. A bad potion names the good one that an ad makes of it.</summary>
    private static readonly (EffectType type, float value, int? goodTwin)[] CATALOGUE =
    [
        (EffectType.TakenDamage, 0.2f, 1),
        (EffectType.TakenDamage, -0.3f, null),
        (EffectType.Damage, 0.3f, null),
        (EffectType.Damage, -0.15f, 2),
        (EffectType.ProjectileSpeed, 0.4f, null),
        (EffectType.ProjectileSpeed, -0.2f, null),
    ];

    internal Text _effectDescriptionText = null!;
    internal Button _drinkThisButton = null!;
    internal Button _tryADButton = null!;
    internal Button _cancelButton = null!;
    internal Text _tryADText = null!;
    internal Text _tryADDescText = null!;
    internal PotionIcon[] _potions = [];

    /// <summary>What the opened potion holds, whichever of the three it is.</summary>
    private int _effectId;

    private bool _isWatchAds;

    /// <summary>
    /// Good means having no twin in the catalogue, whatever the sign of the value: less damage
    /// taken is -0.3 and counts as good.
    /// </summary>
    public static bool IsPositiveEffectIndex(int effectId) => CATALOGUE[effectId].goodTwin is null;

    public override void EventBegin()
    {
        foreach (var potion in _potions) potion.Initialize();
        _cancelButton.sceneObject.SetActive(canDecline);
        _drinkThisButton.sceneObject.SetActive(false);
        HideAdOffer();
        _effectDescriptionText.text = Localizer.Get("EVENT_A_POTION_DESC_SEALED");

        _isWatchAds = false;
        // The shuffle uses five of the saved draws although only its first item is kept. Another
        // way of drawing would change what a resumed event holds.
        _effectId = EncounterEventManager.EventValueShuffle(Enumerable.Range(0, CATALOGUE.Length).ToList())[0];
    }

    public void OnSelectPotion(int index)
    {
        Sound.Clip.PotionSelect.PlaySfx();
        // Only the picked potion stays available.
        foreach (var potion in _potions) potion.selected = potion.available = potion.myIndex == index;
        _effectDescriptionText.text = Line(afterAd: false).SetRichFormat(ColorOf(afterAd: false));

        bool isGood = IsPositiveEffectIndex(_effectId);
        _tryADText.text = Localizer.Get(isGood ? "EVENT_A_POTION_LIFE_INC" : "EVENT_A_POSITIVE");
        _tryADDescText.text = string.Format(
            Localizer.Get("EVENT_A_POTION_LIVE_INC_DESC_FORMAT"), PotionEffect.DEFAULT_POTION_LIFE_BONUS);
        _tryADDescText.sceneObject.SetActive(isGood);
        _tryADButton.sceneObject.SetActive(true);
        _drinkThisButton.sceneObject.SetActive(true);
        _cancelButton.sceneObject.SetActive(false);
    }

    /// <summary>A developer's way to open a potion with another effect in it.</summary>
    public void OnManualPotionEffectChange(int index)
    {
        // After an ad the effect is fixed, as the panel already shows the improved potion.
        if (_isWatchAds) return;
        // The step runs from 1 to 5, so the effect always changes: 4 plus 5 is 9, which wraps to
        // 3.
        _effectId = (_effectId + Random.Range(1, CATALOGUE.Length)) % CATALOGUE.Length;
        OnSelectPotion(index);
    }

    public void OnClickTryAnotherButton() => ShowAd(AdWrapper.AdIdentifier.RVEventPotion, TryADEffect);

    public void OnClickDrinkThisButton()
    {
        Sound.Clip.GameUIReward.PlaySfx();
        PotionEffect.potions.Add(Brew(_isWatchAds));
        EventEnd();
    }

    public void OnClickCancelButton() => Decline();

    private void TryADEffect()
    {
        _isWatchAds = true;
        HideAdOffer();
        // Only the opened potion gets the enhanced look.
        foreach (var potion in _potions) potion.SetEnhancedState(potion.selected);

        // The old line stays above the new one, darker and smaller, for comparison: a font size of
        // 40 gives 32.
        string before = Line(afterAd: false).SetRichFormat(
            Color.Lerp(ColorOf(afterAd: false), Color.black, OLD_LINE_DARKENING),
            (int)(_effectDescriptionText.fontSize * OLD_LINE_SIZE));
        _effectDescriptionText.text = $"{before}\n{Line(afterAd: true).SetRichFormat(ColorOf(afterAd: true))}";
    }

    private void HideAdOffer()
    {
        _tryADButton.sceneObject.SetActive(false);
        _tryADDescText.sceneObject.SetActive(false);
    }

    /// <summary>A potion turned good keeps its strength, not its twin's.</summary>
    private PotionEffect Brew(bool afterAd)
    {
        // Effect 0, 20% more damage taken, becomes 20% less for 3 rooms, not the 30% of its twin.
        // Effect 2 is good already, so it keeps its 0.3 and lasts 5 rooms.
        var (type, value, _) = CATALOGUE[_effectId];
        bool isGood = IsPositiveEffectIndex(_effectId);
        return new PotionEffect
        {
            effectType = type,
            value = afterAd && !isGood ? -value : value,
            life = afterAd && isGood ? PotionEffect.DEFAULT_POTION_LIFE_BONUS : PotionEffect.DEFAULT_POTION_LIFE,
        };
    }

    private string Line(bool afterAd)
    {
        // After an ad a bad potion takes its twin's wording, but the numbers still come from Brew:
        // effect 3 reads as text 2 with 15%. The sign is dropped because the wording is chosen by
        // id.
        int id = afterAd ? CATALOGUE[_effectId].goodTwin ?? _effectId : _effectId;
        var potion = Brew(afterAd);
        return string.Format(Localizer.Get($"EVENT_A_POTION_{id}"), Percent(MathF.Abs(potion.value)), potion.life);
    }

    /// <summary>
    /// After an ad the colour is green for either kind, since a bad potion has been turned by then.
    /// </summary>
    private Color ColorOf(bool afterAd) =>
        afterAd || IsPositiveEffectIndex(_effectId) ? StaticColorPalette.PositiveGreen : StaticColorPalette.NegativeRed;
}
