using System.Globalization;

namespace Lobby;

/// <summary>A balance in the top bar. Its icon settles back after flying coins have punched it.</summary>
public abstract class CurrencyIndicator : Component
{
    private const float SETTLING = 1 / 9f;

    internal Text _text = null!;
    internal Image _image = null!;

    private int? _shown;

    protected abstract int amount { get; }

    protected override void Update()
    {
        _image.transform.localScale += (Vector3.one - _image.transform.localScale) * SETTLING;
        if (_shown == amount) return;
        _shown = amount;
        _text.text = amount.ToString("N0", CultureInfo.InvariantCulture);
    }
}
