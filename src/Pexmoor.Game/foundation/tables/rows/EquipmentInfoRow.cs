namespace Common;

/// <summary>An equipment item that can be made. The hundreds digit of its id is its type plus 1.</summary>
public sealed class EquipmentInfoRow
{
    public int id { get; set; }
}
