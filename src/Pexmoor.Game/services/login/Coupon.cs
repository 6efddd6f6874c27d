/*
 * Sends a coupon code to the server with input blocked until the answer, grants the reward on
 * success, then reports the status.
 */
using System.Text.Json.Nodes;

namespace Common;

/// <summary>Redeems a coupon code and grants its reward.</summary>
public static class Coupon
{
    public enum Status { SUCCESS, EXPIRED, NOT_AVAILABLE, ALREADY_USE }

    public static void Use(string code, Action<Status> onResult)
    {
        UIEventBlocker.On();
        APIConnector.StartCouponUse(code, OnAnswer, OnAnswer);

        void OnAnswer(JsonObject answer)
        {
            UIEventBlocker.Off();
            // Refusals arrive here too, and one without a known status counts as NOT_AVAILABLE.
            var status = answer.Name<Status>("status") ?? Status.NOT_AVAILABLE;
            if (status == Status.SUCCESS)
            {
                // A missing or negative quantity becomes 0.
                Shop.GetReward(new RewardInfo(
                    answer.Name<RewardType>("item_type") ?? RewardType.Gold,
                    Math.Max(answer.Integer("item_quantity") ?? 0, 0),
                    answer.Integer("item_id") ?? 0));
            }

            onResult(status);
        }
    }
}
