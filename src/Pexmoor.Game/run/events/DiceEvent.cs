/*
 * EventBegin resets the panel, and a click on the roll button starts RollRoutine, which fixes the
 * face first, plays the flashes, and only then offers the ad and the take button. Taking the
 * effect applies it and ends the event. The fields rolled and _hasEnhance carry the result between
 * those clicks. GetEffectValue supplies the numbers to both Describe and EffectApply, so the text
 * and the effect agree. The rows are indexed by face, in the order of DiceOutcome.
 */
namespace InGame.Chapter;

/// <summary>One roll of a die with six outcomes. An ad improves the one that came up.</summary>
public sealed class DiceEvent : EncounterEventBase
{
    private const int FACES = 6;

    /// <summary>With fewer entries left than this, the shortcut weakens the boss instead of skipping rooms.</summary>
    private const int BOSS_SOON_ENTRIES = 10;

    private const int FLASHES = 8;
    private const float FLASH_SECONDS = 0.1f, SUSPENSE_SECONDS = 0.2f;

    internal DiceDescriptionRow[] _rows = [];
    internal Die _die = null!;
    internal Button _rollDiceButton = null!;
    internal Button _rerollButton = null!;
    internal Button _takeEffectButton = null!;
    internal Button _cancelButton = null!;

    private bool _hasEnhance;

    /// <summary>None before the roll.</summary>
    public DiceOutcome? rolled { get; private set; }

    /// <summary>
    /// The value, the text and the effect of a shortcut all depend on this answer, so it has to
    /// stay the same while the panel is open: a boss multiplier of 0.8 read as a room count would
    /// be 0.
    /// </summary>
    public static bool IsBossStageSoon() => ChapterSequencer.instance!.sequence.Count < BOSS_SOON_ENTRIES;

    public override void EventBegin()
    {
        (_hasEnhance, rolled) = (false, null);
        foreach (var row in _rows)
        {
            row.SetSelected(false);
            row.SetEnhancedState(false);
        }
        Light(null);
        RefreshTexts();

        _takeEffectButton.sceneObject.SetActive(false);
        _rerollButton.sceneObject.SetActive(false);
        _rollDiceButton.sceneObject.SetActive(true);
        _cancelButton.sceneObject.SetActive(canDecline);
    }

    public void OnClickRollDice() => StartTask(RollRoutine());

    /// <summary>
    /// The face is not rolled again; the reward only strengthens it. The button appears after the
    /// roll, so rolled has a value here.
    /// </summary>
    public void OnClickReroll() => ShowAd(AdWrapper.AdIdentifier.RVEventDice, () =>
    {
        _hasEnhance = true;
        RefreshTexts();
        _rerollButton.sceneObject.SetActive(false);
        _rows[(int)rolled!].SetEnhancedState(true);
    });

    public void OnClickTakeEffect()
    {
        Sound.Clip.GameUIReward.PlaySfx();
        EffectApply(rolled!.Value);
        EventEnd();
    }

    public void OnClickCancel() => Decline();

    private IEnumerator RollRoutine()
    {
        // Both buttons go before the first yield, so a second click cannot start another roll or
        // decline a running one.
        _rollDiceButton.sceneObject.SetActive(false);
        _cancelButton.sceneObject.SetActive(false);
        yield return null;

        // A draw can be exactly 1, and the upper end of 5.999 then still gives face 5, where 6
        // would have no row. A draw of 0.5 gives 2.9995, hence face 2.
        int face = (int)Maths.Lerp(0, FACES - 0.001f, EncounterEventManager.GetRandomEventValue());
        rolled = (DiceOutcome)face;
        _die.Throw();
        // Numbers 0 to 11 modulo 6 hold each face twice, so no face flashes more than twice. This
        // order is for show and does not touch the result.
        foreach (int flash in Enumerable.Range(0, FACES * 2).ToList().Shuffle().Take(FLASHES))
        {
            Light(flash % FACES);
            _die.Show(flash % FACES);
            Sound.Clip.Dice.PlaySfx();
            yield return Wait.Seconds(FLASH_SECONDS);
        }
        Light(null);
        yield return Wait.Seconds(SUSPENSE_SECONDS);

        Light(face);
        _die.Land(face);
        _rows[face].SetSelected(true);
        Sound.Clip.Gacha.PlaySfx();
        _rerollButton.sceneObject.SetActive(true);
        _takeEffectButton.sceneObject.SetActive(true);
    }

    private void Light(int? face)
    {
        // A null face equals no index, so it turns every lamp off.
        for (int i = 0; i < FACES; i++) _rows[i].TurnLight(i == face);
    }

    private void RefreshTexts()
    {
        foreach (var outcome in Enum.GetValues<DiceOutcome>())
        {
            bool isEnhanced = _hasEnhance && outcome == rolled;
            _rows[(int)outcome].SetText(Describe(outcome, isEnhanced), isEnhanced ? Describe(outcome, false) : null);
        }
    }

    /// <summary>
    /// An improved boss shortcut has the smaller number because it multiplies the boss's health.
    /// Hurt has one value for both states, since the ad turns its loss into a heal of that size.
    /// </summary>
    private static float GetEffectValue(DiceOutcome outcome, bool isEnhanced) => outcome switch
    {
        DiceOutcome.SetHealth => isEnhanced ? 0.8f : 0.6f,
        DiceOutcome.Heal => isEnhanced ? 0.4f : 0.2f,
        DiceOutcome.Hurt => 0.2f,
        DiceOutcome.Attack => isEnhanced ? 0.3f : 0.2f,
        DiceOutcome.Shortcut when IsBossStageSoon() => isEnhanced ? 0.7f : 0.8f,
        DiceOutcome.Shortcut => isEnhanced ? 3 : 2,
        DiceOutcome.Perk => isEnhanced ? 2 : 1,
        _ => throw new ArgumentOutOfRangeException(nameof(outcome)),
    };

    private static string Describe(DiceOutcome outcome, bool isEnhanced)
    {
        float value = GetEffectValue(outcome, isEnhanced);
        // An improved Hurt borrows the text of Heal, whose own key is also number 2.
        var (key, amount) = outcome switch
        {
            DiceOutcome.Hurt when isEnhanced => ("EVENT_B_DICE_2", Percent(value)),
            DiceOutcome.Shortcut when IsBossStageSoon() => ("EVENT_B_DICE_5_ALT", Percent(value)),
            DiceOutcome.Shortcut => ("EVENT_B_DICE_5", $"{value}"),
            DiceOutcome.Perk when isEnhanced => ("EVENT_B_DICE_6_ADV", $"{value}"),
            _ => ($"EVENT_B_DICE_{(int)outcome + 1}", Percent(value)),
        };
        return string.Format(Localizer.Get(key), amount);
    }

    private void EffectApply(DiceOutcome outcome)
    {
        float value = GetEffectValue(outcome, _hasEnhance);
        var health = player.health;
        int share = Maths.RoundToInt(value * health.maxValue);
        switch (outcome)
        {
            // Healing covers the way up and SetHealth the way down: at a maximum of 100 and a
            // value of 0.6, health 40 gains 20 and health 90 drops to 60.
            case DiceOutcome.SetHealth when share > health.value:
                health.Heal(share - health.value);
                break;
            case DiceOutcome.SetHealth:
                health.SetHealth(share);
                break;
            case DiceOutcome.Hurt when !_hasEnhance:
                // The loss is a share of current health, not of the maximum, and never goes below
                // 1: 50 becomes 40.
                health.SetHealth(Math.Max(Maths.RoundToInt((1 - value) * health.value), 1));
                break;
            case DiceOutcome.Heal or DiceOutcome.Hurt:
                health.Heal(share);
                break;
            case DiceOutcome.Attack:
                // The share is turned into an amount from the damage at this moment: 0.2 of 50
                // adds 10.
                player.statSystem.AddStat(
                    new Stat(Stat.EType.Attack, value * player.statSystem.damage, Stat.EComputeMethod.Additive));
                break;
            case DiceOutcome.Shortcut when IsBossStageSoon():
                ChapterSystem.bossHpMultiplier = value;
                break;
            case DiceOutcome.Shortcut:
                SkipRooms((int)value);
                break;
            case DiceOutcome.Perk:
                GivePerks((int)value);
                break;
        }
    }

    private static void SkipRooms(int count)
    {
        var map = InstanceContainer.indicatorController.mapSequenceController;
        for (int i = 0; i < count; i++)
        {
            // Each removed entry is matched by one step on the map, which keeps the two level.
            ChapterSequencer.instance!.RemoveNextOneStage();
            map.SetPosition(map.currentPosition + 1);
        }
    }

    private static void GivePerks(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // When no module id comes back, that perk is passed over and the loop goes on.
            if (ModuleSystem.GetRandomModule(0) is { } id) UIModuleReward.GiveModule(id);
        }
        Sound.Clip.Module.PlaySfx();
    }
}
