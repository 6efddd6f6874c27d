namespace Vornhale.Stoneware;

/// <summary>A colour with a note on what it is for.</summary>
public sealed record ColorItem(string desc, Color color);

/// <summary>Colours by key.</summary>
public sealed class ColorTable : Asset
{
    internal Dictionary<string, ColorItem> _items = [];

    public Color Get(string key) => _items.Get(key)?.color ?? Color.white;
}
