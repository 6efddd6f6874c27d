/*
 * Fetches the player's referral code and count, and submits a friend's code. RequestReferralInfo
 * is the way to the server; GetReferralCode and RequestReferralCount wrap it and keep good answers
 * through Cache. Each ReferralInfo also raises the count saved in the profile, and each server
 * answer decides whether the milestone mark shows. ReferralUse stands apart: it sends the friend's
 * code, records a success in the profile and lets the caller pay the reward.
 */
using System.Text.Json.Nodes;

namespace Lobby;

/// <summary>The player's referral code and count, fetched and cached, and the entering of a friend's code.</summary>
public static class ReferralConnector
{
    public enum ReferralStatus { SUCCESS, NOT_REFERRAL, ALREADY_REWARD, NOT_AVAILABLE }

    /// <summary>A code and a count. The count never falls below the highest that the profile has seen.</summary>
    public sealed class ReferralInfo(string code, int count)
    {
        public string code { get; } = code;
        /// <summary>
        /// Creating an instance writes to the profile. With 4 cached, an answer of 2 gives 4, and
        /// so does the 0 used without a connection.
        /// </summary>
        public int count { get; } = profile.cachedReferralCount = Math.Max(count, profile.cachedReferralCount);
    }

    /// <summary>
    /// A milestone's place in this array is also its bit in referralRewardFlag, so reordering would
    /// mix up saved claims.
    /// </summary>
    public static readonly int[] MILESTONES = [1, 3, 5];
    public static readonly TimeSpan MINIMUM_UPDATE_SPAN = TimeSpan.FromSeconds(10);

    private static ReferralInfo? _currentReferralInfo;
    private static DateTime _lastUpDateTime = new(1990, 1, 1);

    /// <summary>A milestone was reached and unclaimed at the server's last answer.</summary>
    public static bool isNotiDisplay { get; private set; }

    private static ProfileData profile => ProfileManager.inst.profile;

    /// <summary>After a restart the player may be someone else.</summary>
    public static void Forget() => (_currentReferralInfo, isNotiDisplay) = (null, false);

    /// <summary>
    /// Calls back at once when offline or when the cached answer is under ten seconds old, and
    /// otherwise after the server answers. Forcing an update drops the cached answer first.
    /// </summary>
    public static void RequestReferralInfo(Action<ReferralInfo>? onComplete, bool forceUpdate = false)
    {
        if (!GameManager.IsInternetConnected())
        {
            onComplete?.Invoke(new ReferralInfo(Infra.NO_REFERRAL_CODE, 0));
            return;
        }
        if (forceUpdate) _currentReferralInfo = null;

        var now = TimeManager.inst.currentTimeSyncedUTC;
        if (_currentReferralInfo is not null && now < _lastUpDateTime + MINIMUM_UPDATE_SPAN)
        {
            onComplete?.Invoke(_currentReferralInfo);
            return;
        }

        _lastUpDateTime = now;
        Infra.GetReferralCode(answer =>
        {
            var info = new ReferralInfo(answer.code, answer.count);
            onComplete?.Invoke(info);
            // Worked out after the callback, so a milestone claimed inside it no longer counts.
            isNotiDisplay = HasNewReward(info);
        });
    }

    /// <summary>Answers "-" without a connection or when the request fails.</summary>
    public static void GetReferralCode(Action<string> onComplete)
    {
        // A cached code is used whatever its age; MINIMUM_UPDATE_SPAN plays no part here.
        if (_currentReferralInfo is not null && GameManager.IsInternetConnected())
            onComplete(_currentReferralInfo.code);
        else
            RequestReferralInfo(info => onComplete(Cache(info).code));
    }

    public static void RequestReferralCount(Action<int> onComplete)
    {
        // Offline the answer is 0, not the count saved in the profile.
        if (GameManager.IsInternetConnected()) RequestReferralInfo(info => onComplete(Cache(info).count));
        else onComplete(0);
    }

    /// <summary>
    /// The shift binds tighter than the mask. A flag of 5 has bits 0 and 2 set, so the milestones
    /// for 1 and 5 friends are claimed and the one for 3 is not.
    /// </summary>
    public static bool IsClaimed(int milestone) => (profile.referralRewardFlag & 1 << milestone) != 0;

    public static bool HasNewReward(ReferralInfo info) =>
        MILESTONES.Where((needed, milestone) => info.count >= needed && !IsClaimed(milestone)).Any();

    public static void ReferralUse(TextInput field, Action successCallback)
    {
        // Returns without calling back once a friend's code has been accepted.
        if (profile.registerReferral > 0) return;
        UIEventBlocker.On();
        // Both outcomes go to OnAnswer, so input is unblocked either way.
        APIConnector.StartReferralUse(field.text.Trim(), OnAnswer, OnAnswer);

        void OnAnswer(JsonObject answer)
        {
            UIEventBlocker.Off();
            var status = answer.Name<ReferralStatus>("status");
            if (status == ReferralStatus.SUCCESS)
            {
                // Must precede the callback, in which DialogReferral reads this value to close the
                // entry.
                profile.registerReferral++;
                successCallback();
                return;
            }
            ToastMessageController.ShowMessage(status switch
            {
                ReferralStatus.NOT_REFERRAL => "REFERRAL_ERROR_1",
                ReferralStatus.ALREADY_REWARD => "REFERRAL_REWARDED",
                _ => "ERROR_CANT_CONNECT_INTERNET",
            });
        }
    }

    /// <summary>
    /// An answer without a code is passed on but not stored, so a failed request can't replace a
    /// good one.
    /// </summary>
    private static ReferralInfo Cache(ReferralInfo info) =>
        info.code == Infra.NO_REFERRAL_CODE ? info : _currentReferralInfo = info;
}
