/*
 * Holds one notice's values as the server's JSON names them. When JsonReading.ToRecords reads a
 * list, names must match in case too, a quoted number still fits item_quantity, and an entry that
 * does not convert is dropped.
 */
namespace Vornhale.SDK;

/// <summary>One entry of the server's notice list, such as a promotion.</summary>
public sealed class Notice
{
    public int notice_id { get; set; }
    public string? country { get; set; }
    public string? notice_type { get; set; }
    public string? title { get; set; }
    public string? text { get; set; }
    public string? image_url { get; set; }
    public string? action_type { get; set; }
    public string? action_url { get; set; }
    public bool is_read { get; set; }
    public string? coupon_code { get; set; }
    public bool coupon_use { get; set; }
    public string? item_id { get; set; }
    public string? item_type { get; set; }
    public int item_quantity { get; set; }
}
