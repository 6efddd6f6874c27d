/*
 * Offers the requests for mail, notices, coupons, referral codes, receipts, refunds and payments.
 * Each method only picks a path, a body or query and a set of headers, then hands them with the
 * callbacks to one of the three shared request methods. Lists go through
 * GetRequestQueryStringToArray, whose success callback takes an array; the others expect an object
 * with a status. Text placed in a query is escaped here, because the shared methods append the
 * query as it stands.
 */
using System.Text.Json.Nodes;

namespace Vornhale.SDK;

// Mailbox, notices, coupons, referral and receipts.
public sealed partial class SAPI
{
    /// <summary>
    /// The mail list arrives as a bare array; if the server answers with an object instead, that
    /// object goes to the error callback.
    /// </summary>
    public void UserMailboxList(
        string token, string locale, string ab,
        Action<JsonArray>? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryStringToArray("/user/mailbox", $"locale={Escape(locale)}&ab={Escape(ab)}&version={VERSION}",
            success, error, process, complete, TokenHeader(token));

    /// <summary>
    /// The version sits in the path's query although this is a POST, since PostRequestJsonBody
    /// takes no separate query.
    /// </summary>
    public void UserMailboxReceive(
        string token, IEnumerable<int> idList,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody($"/user/mailbox?version={VERSION}", IdListBody(idList),
            success, error, process, complete, SessionHeader(token));

    public void UserNoticeList(
        string token, string locale,
        Action<JsonArray>? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryStringToArray("/user/notice", $"locale={Escape(locale)}",
            success, error, process, complete, TokenHeader(token));

    /// <summary>
    /// Posts to the path that UserNoticeList reads; unlike the list, it also needs the session id
    /// in its headers.
    /// </summary>
    public void UserNoticeConfirm(
        string token, IEnumerable<int> idList,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/user/notice", IdListBody(idList),
            success, error, process, complete, SessionHeader(token));

    /// <summary>
    /// The code is escaped so that a character such as "&amp;" stays part of it: "a&amp;b" is sent
    /// as "a%26b".
    /// </summary>
    public void UserCouponUse(
        string token, string code,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryString("/user/coupon", $"code={Escape(code)}&version={VERSION}",
            success, error, process, complete, TokenHeader(token));

    public void UserReferralCode(
        string token, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryString("/user/referral", $"version={VERSION}",
            success, error, process, complete, TokenHeader(token));

    /// <summary>
    /// The code goes into the JSON body, where serialization does the escaping; escaping it for an
    /// address as well would change the value.
    /// </summary>
    public void UserReferralUse(
        string token, string code,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody($"/user/referral?version={VERSION}", Body("referral_code", code),
            success, error, process, complete, SessionHeader(token));

    /// <summary>
    /// Answers with an array, as ReceiptPurchased does, and both send the session id along with the
    /// token.
    /// </summary>
    public void ReceiptPurchasing(
        string token,
        Action<JsonArray>? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryStringToArray(
            "/receipt/purchasing", "", success, error, process, complete, SessionHeader(token));

    public void ReceiptPurchased(
        string token,
        Action<JsonArray>? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryStringToArray(
            "/receipt/purchased", "", success, error, process, complete, SessionHeader(token));

    /// <summary>Consumes one of the player's receipts: the session shows whose it is.</summary>
    public void ReceiptVerify(
        string token, string receipt,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/receipt/verify", receipt, success, error, process, complete, SessionHeader(token));

    /// <summary>
    /// Unlike ReceiptVerify, this sends no headers, so the request carries neither token nor
    /// session, and the receipt text is the whole body.
    /// </summary>
    public void ReceiptValidate(
        string receipt, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/receipt/validate", receipt, success, error, process, complete, null);

    public void ReceiptSign(
        string receiptSign, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/receipt/sign", receiptSign, success, error, process, complete, null);

    /// <summary>
    /// Despite the name, the answer is read as an object with a status and not as an array, so a
    /// bare array would reach the error callback.
    /// </summary>
    public void RefundList(
        string token, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryString("/refund/list", "", success, error, process, complete, TokenHeader(token));

    /// <summary>
    /// The receipt is sent unchanged as the body and must already be JSON text; the headers hold
    /// the token without a session id.
    /// </summary>
    public void RefundSign(
        string token, string receipt,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/refund/sign", receipt, success, error, process, complete, TokenHeader(token));

    /// <summary>
    /// The three payment requests differ only in their path: each posts the caller's JSON text
    /// unchanged and without headers, so whatever identifies the player or the order has to be
    /// inside it.
    /// </summary>
    public void PaymentInvoice(
        string data, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/payment/invoice", data, success, error, process, complete, null);

    public void PaymentConsume(
        string data, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/payment/consume", data, success, error, process, complete, null);

    public void PaymentPurchase(
        string data, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/payment/purchase", data, success, error, process, complete, null);

    /// <summary>
    /// The ids 3 and 5 give {"id_list":[3,5]}. An empty sequence gives an empty array, and the
    /// request is still sent.
    /// </summary>
    private static string IdListBody(IEnumerable<int> ids) =>
        Body("id_list", new JsonArray([.. ids.Select(id => JsonValue.Create(id))]));
}
