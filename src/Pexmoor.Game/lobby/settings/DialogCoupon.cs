/*
 * Trims and upper-cases the typed code, then redeems it unless it is blank. Success empties the
 * field for the next code; an expired coupon has its own message, and other failures share one.
 */
namespace Lobby;

/// <summary>Takes a coupon code and redeems it.</summary>
public sealed class DialogCoupon : DialogBase
{
    internal TextInput inputField = null!;

    public void CouponUse()
    {
        string code = inputField.text.Trim().ToUpperInvariant();
        if (code != "") Coupon.Use(code, OnResult);
    }

    private void OnResult(Coupon.Status status)
    {
        if (status == Coupon.Status.SUCCESS)
        {
            inputField.text = "";
            return;
        }
        Dialog.Show<DialogMessage>()!
            .SetMainText(Localizer.Get(status == Coupon.Status.EXPIRED ? "COUPON_EXPIRED" : "REFERRAL_ERROR_2"))
            .SetOkButtonText(Localizer.Get("CLOSE"));
    }
}
