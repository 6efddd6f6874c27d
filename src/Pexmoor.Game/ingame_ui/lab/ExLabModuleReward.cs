/*
 * Lets the player pick perks for a lab floor and adds them to ModuleSystem on confirmation.
 * Initialize fills the first buttons from the lab record, drawing an offer if none is stored, and
 * locks the rest. The buttons report to AddSelectModule and CancelSelectModule, and Refresh then
 * works out what can still be clicked. A watched ad leads to UnlockBonus, which fills the locked
 * buttons and raises the number of picks. The code relies on _rewardButtons listing the ordinary
 * buttons before the bonus ones.
 */
namespace InGame.System;

/// <summary>A lab floor's perks, all at once: four of five, or after an ad five of eight.</summary>
public sealed class ExLabModuleReward : PausingScreen
{
    public const int OFFER_COUNT = 5, BONUS_COUNT = 3;

    private const int PICKS = 4, PICKS_AFTER_AD = 5;
    private const int MOST_LEGENDARY = 3;
    private const int DRAW_TRIES = 200;

    private static readonly Color GAIN_COLOR = new(1, 0.823f, 0.0078f);

    /// <summary>Perks that are of no use in the lab.</summary>
    internal List<int> moduleBlackList = [205, 218, 226, 232];

    internal List<ExLabModuleButton> _rewardButtons = [];
    internal Animator _animator = null!;
    internal Button _rerollButton = null!;
    internal Button _confirmButton = null!;
    internal Text _titleText = null!;
    internal SceneObject _bonusLockPannel = null!;
    internal Text _bonusDescriptionText = null!;

    private readonly List<int> _selected = [];

    public int moduleSelectCount { get; private set; } = PICKS;

    public void Initialize()
    {
        Sound.manager.SetBGMHighpass(true);
        Sound.Clip.GetRandomModule.PlaySfx();
        sceneObject.SetActive(true);
        _animator.SetTrigger("appear");

        var record = profile.exStageInfo;
        // The offer is kept in the record until CreateStageContent empties it for another floor,
        // so opening the screen again does not change the perks.
        if (record.rndModu.Count == 0)
            record.rndModu = Draw(OFFER_COUNT, moduleBlackList, legendary => legendary <= MOST_LEGENDARY);
        // Zip ends with the shorter list, so five drawn perks fill the first five buttons and the
        // next line locks the others.
        foreach (var (button, id) in _rewardButtons.Zip(record.rndModu)) button.Initialize(id);
        foreach (var button in _rewardButtons.Skip(record.rndModu.Count)) button.SetLockState(true);
        DescribeBonus();
        Refresh();
    }

    public void OnClickReroll() => AdWrapper.instance.ShowRewardAd(
        AdWrapper.AdIdentifier.ExRerollModule, UnlockBonus, () => AdWrapper.ShowDefaultFailMessage());

    public void OnClickReceive()
    {
        // Perks are added in the order in which they were picked. A missing toast skips only the
        // message, not the perk.
        foreach (int id in _selected)
        {
            ModuleSystem.inst!.AddModule(id);
            InGameToast.MakeToast()?.Show(InGameToastMessage.ToastType.Module, id);
        }
        Sound.Clip.Module.PlaySfx();
        Sound.manager.SetBGMHighpass(false);
        sceneObject.SetActive(false);
    }

    public void AddSelectModule(int id)
    {
        _selected.Add(id);
        Refresh();
    }

    public void CancelSelectModule(int id)
    {
        _selected.Remove(id);
        Refresh();
    }

    /// <summary>Draws until the number of Legendary perks suits, or takes the last draw.</summary>
    private static List<int> Draw(int count, List<int> excluded, Func<int, bool> suits)
    {
        for (int tries = 1; ; tries++)
        {
            var drawn = ModuleSystem.GetRandomModuleList(count, 0, excluded);
            int legendary = drawn.Count(id => ModuleImage.RowOf(id).grade == (int)ModuleSystem.Grade.Legendary);
            // The limit ends the loop even when the pool cannot meet the wish, for instance if no
            // Legendary perk is left; draw 200 is returned whatever it holds.
            if (suits(legendary) || tries == DRAW_TRIES) return drawn;
        }
    }

    private void UnlockBonus()
    {
        moduleSelectCount = PICKS_AFTER_AD;
        // The perks already on offer are excluded so that none appears twice, and the draw is
        // repeated in search of at least one Legendary.
        var bonus = Draw(BONUS_COUNT, [.. moduleBlackList, .. profile.exStageInfo.rndModu], legendary => legendary > 0);
        foreach (var (button, id) in _rewardButtons.Skip(OFFER_COUNT).Zip(bonus)) button.Initialize(id);
        _bonusLockPannel.SetActive(false);
        _rerollButton.sceneObject.SetActive(false);
        Refresh();
    }

    private void DescribeBonus()
    {
        string legendary = Localizer.Get("MODULE_TYPE_2")
            .SetColorTag(StaticColorPalette.GetModuleColorByGrade(ModuleSystem.Grade.Legendary));
        // Shows the gain as the two counts side by side, 4 and then 5, with the second one
        // coloured.
        _bonusDescriptionText.text =
            string.Format(Localizer.Get("MODULE_AD2"), $"{Count(PICKS)} > {Count(PICKS_AFTER_AD).SetColorTag(GAIN_COLOR)}")
            + "\n" + string.Format(Localizer.Get("MODULE_AD2_DESC"), legendary);

        static string Count(int perks) => string.Format(Localizer.Get("MODULE_COUNT_FORMAT"), perks);
    }

    private void Refresh()
    {
        // Buttons without a perk have the id 0 and do not count. If only three perks could be
        // drawn, three picks are enough; asking for four would leave the confirm button out of
        // reach.
        int needed = Math.Min(moduleSelectCount, _rewardButtons.Count(button => button.moduleId != 0));
        // Once enough are picked the other buttons are blocked, while picked ones stay clickable
        // so that a choice can be taken back.
        foreach (var option in _rewardButtons) option.button.interactable = option.isSelected || _selected.Count < needed;
        // Worked out anew each time, because the ad raises the demand: with four picked the button
        // is on, and after the ad it is off until a fifth is chosen.
        _confirmButton.interactable = _selected.Count >= needed;
        _titleText.text = $"{Localizer.Get("EX_MODULE_REWARD_TITLE")} \n{_selected.Count} / {needed}";
    }
}
