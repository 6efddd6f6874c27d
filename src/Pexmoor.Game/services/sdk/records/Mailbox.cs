/*
 * Holds one mail's values as the server's JSON names them; read through JsonReading.ToRecords, a
 * member missing from the JSON keeps its default, such as 0, false or null.
 */
namespace Vornhale.SDK;

/// <summary>One mail of the player's mailbox on the server.</summary>
public class Mailbox
{
    public int mailbox_id { get; set; }
    public string? sender { get; set; }
    public string? description { get; set; }
    public string? item_type { get; set; }
    public string? item_id { get; set; }
    public int item_quantity { get; set; }
    public bool expired { get; set; }
    public bool received { get; set; }
    public DateTime start_time { get; set; }
    public DateTime end_time { get; set; }
    public DateTime register_time { get; set; }
}
