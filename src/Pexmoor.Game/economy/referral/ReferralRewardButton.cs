/*
 * Shows one referral milestone and pays its reward when pressed. Initialize fixes the id and
 * writes the texts, so _rewardInfo must be set before it runs. UpdateReferralCount supplies the
 * player's count, and the state is worked out again at every read, by Update for the animator and
 * by OnClick as its gate.
 */
namespace Lobby;

/// <summary>One referral milestone, which pays once.</summary>
public sealed class ReferralRewardButton : Component
{
    public enum State { Unable, RewardAvailable, Rewarded }

    public sealed record ReferralRewardInfo(int referralCount, RewardType rewardType, int rewardCount);

    internal ReferralRewardInfo _rewardInfo = null!;
    internal Text _referralCountText = null!;
    internal Text _rewardText = null!;
    internal Image _rewardImage = null!;
    internal Animator _fsm = null!;

    private int _myId;
    private int _referralCount;

    /// <summary>
    /// Claimed is tested first, so a paid milestone stays Rewarded at whatever count. If five are
    /// needed, a count of 4 gives Unable and 5 gives RewardAvailable.
    /// </summary>
    private State state => ReferralConnector.IsClaimed(_myId) ? State.Rewarded
        : _referralCount >= _rewardInfo.referralCount ? State.RewardAvailable
        : State.Unable;

    public void Initialize(int id)
    {
        _myId = id;
        _referralCountText.text = string.Format(Localizer.Get("REFERRAL_COUNT"), _rewardInfo.referralCount);
        _rewardText.text = $"x{_rewardInfo.rewardCount}";
        _rewardImage.sprite = DataContainer.GetRewardSpriteByRewardType(_rewardInfo.rewardType);
    }

    public void UpdateReferralCount(int referralCount) => _referralCount = referralCount;

    public void OnClick()
    {
        if (state != State.RewardAvailable) return;
        var (_, type, count) = _rewardInfo;
        if (type is RewardType.EquipmentBox or RewardType.EquipmentBox2 && !Equipment.HasInventoryFreeSpace(count))
        {
            Equipment.ShowCapacityFullMessage();
            return;
        }
        // The id is a bit number: id 3 sets 8. Ids must stay within 0 to 31, because an int shift
        // wraps beyond that.
        ProfileManager.inst.profile.referralRewardFlag |= 1 << _myId;
        Shop.GetReward(new RewardInfo(type, count));
    }

    protected override void Update()
    {
        // The enum's names double as the animator's state and trigger names, so renaming one
        // breaks the match.
        if (_fsm.stateName != state.ToString()) _fsm.SetTrigger(state.ToString());
    }
}
