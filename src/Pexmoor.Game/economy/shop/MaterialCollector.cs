/*
 * Works out the chest's content from the hours since it was last emptied, capped at a maximum, and
 * pays it out as random materials. Update redraws it each frame. A click syncs the clock and leads
 * to Collect, which pays at once or, when the chest is more than half full, first offers a larger
 * amount for an ad. Both ways end in CollectInternal, which restarts the clock.
 */
namespace Lobby;

/// <summary>The chest that fills with upgrade materials by the hour. Only its last emptying is saved.</summary>
public sealed class MaterialCollector : Component
{
    public const string ANIM_BONUS = "bonus";
    public const string ANIM_DEFAULT = "default";

    private const int AD_MULTIPLIER = 3;
    private const float BONUS_SHARE = 0.5f;
    private const float DIMMED_ALPHA = 0.3f;

    internal Text _descText = null!;
    internal Text _collectStateText = null!;
    internal Image _buttonImage = null!;

    private bool _prevDoubleCollectState;

    /// <summary>The chest was more than half full when it was last counted.</summary>
    public bool isDoubleCollectAvailable { get; private set; }

    public TimeSpan timePassed => TimeManager.inst.currentTimeSyncedUTC - profile.lastUpdateCollectedMaterial;

    /// <summary>
    /// Only whole hours count: 1 hour 59 minutes gives 1.
    /// </summary>
    public int hourPassed => (int)timePassed.TotalHours;

    public bool isPassedMinimumHour => hourPassed >= 1;

    private static ProfileData profile => ProfileManager.inst.profile;

    private static ConstValueRow constants => TableManager.ConstValue;

    /// <summary>
    /// Also updates isDoubleCollectAvailable, so call it before reading that property.
    /// </summary>
    public int GetStoredMaterialCount()
    {
        // At 10 an hour with a maximum of 100, 3 hours give 30 and 12 hours give 100. The lower
        // bound covers a saved time that lies ahead of the clock.
        int count = Math.Clamp(constants.chest2MatsPerHour * hourPassed, 0, constants.chest2MatsMax);
        // With a maximum of 25, half is rounded up to 13, so the bonus starts at 14.
        isDoubleCollectAvailable = count > Maths.CeilToInt(constants.chest2MatsMax * BONUS_SHARE);
        return count;
    }

    public void Refresh()
    {
        _buttonImage.alpha = GameManager.IsInternetConnected() && isPassedMinimumHour ? 1 : DIMMED_ALPHA;

        var passed = timePassed > TimeSpan.Zero ? timePassed : TimeSpan.Zero;
        string time = string.Format(Localizer.Get("TIME_LEFT_FORMAT_HOUR"), (int)passed.TotalHours, passed.Minutes);
        _descText.text = string.Format(Localizer.Get("CHEST_2_DESC"), time);
        _collectStateText.text = $"<size=19>+{constants.chest2MatsPerHour}{Localizer.Get("PER_HOUR")}</size>\n"
            + $"x{GetStoredMaterialCount()}<size=19> /{constants.chest2MatsMax}</size>";

        // Refresh runs every frame, so the trigger is sent only when the state changes.
        if (isDoubleCollectAvailable == _prevDoubleCollectState) return;
        _prevDoubleCollectState = isDoubleCollectAvailable;
        Require<Animator>().SetTrigger(isDoubleCollectAvailable ? ANIM_BONUS : ANIM_DEFAULT);
    }

    /// <summary>
    /// The hour is tested after the sync, against the synced clock. The component may have been
    /// destroyed while waiting for the answer.
    /// </summary>
    public void OnClickChest() => TimeManager.inst.RequestTimeSync(() =>
    {
        if (this.Exists() && isPassedMinimumHour) Collect();
    });

    public void Collect()
    {
        int count = GetStoredMaterialCount();
        if (!isDoubleCollectAvailable)
        {
            CollectInternal(count);
        }
        else if (Dialog.Show<DialogQuestionAds>() is { } question)
        {
            question.SetMainText(Localizer.Get("MATERIAL_COLLECT_DOUBLE_ADS_Q"))
                .SetOkButtonText(Localizer.Get("CLAIM_DOUBLE_WITH_ADS")).SetNoButtonText(Localizer.Get("CLAIM_SINGLE"));
            // The count was fixed when the question opened. Only this button or a completed ad
            // empties the chest; a failed ad leaves it as it was.
            question.onClickNoButton = () => CollectInternal(count);
            // A count of 60 pays 180 here.
            question.onClickOkButton = () => AdWrapper.instance.ShowRewardAd(AdWrapper.AdIdentifier.RVRestBonus,
                () => CollectInternal(count * AD_MULTIPLIER), () => AdWrapper.ShowDefaultFailMessage());
        }
    }

    public void CollectInternal(int materialTotalCount)
    {
        int[] counts = new int[Enum.GetValues<Equipment.Type>().Length];
        // Each unit is drawn on its own, so the kinds vary but their sum is the total. The index
        // serves as the kind's number, so Equipment.Type must count up from zero without gaps.
        for (int i = 0; i < materialTotalCount; i++) counts[Random.Range(0, counts.Length)]++;
        var materials = profile.materials;
        foreach (var (kind, count) in counts.Index())
            materials[(Equipment.Type)kind] = ProfileCheck.Add(materials[(Equipment.Type)kind], count);
        // Minutes beyond the last whole hour are dropped: emptying after 2 hours 50 pays for 2 and
        // starts again from zero.
        profile.lastUpdateCollectedMaterial = TimeManager.inst.currentTimeSyncedUTC;

        Dialog.Show<DialogMaterialGacha>()?.SetData(counts).Worded("MATERIAL_GET");
        MissionManager.Event(MissionType.SupplyMaterial);
        Refresh();
        UIShop.uiInst?.UpdateRedDot();
    }

    // The animator starts again from its first state whenever the page is opened.
    protected override void OnEnable() => _prevDoubleCollectState = false;

    protected override void Update() => Refresh();
}
