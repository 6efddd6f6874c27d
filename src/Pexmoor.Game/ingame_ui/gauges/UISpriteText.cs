namespace InGame.System;

/// <summary>A number drawn with a picture for each digit.</summary>
public sealed class UISpriteText : Component
{
    /// <summary>Indexed by digit.</summary>
    internal Sprite[] _sprites = [];

    internal Image _numberOriginal = null!;

    /// <summary>Holds the digits, and sets their spacing and alignment.</summary>
    internal RowLayout _numberLayoutGroup = null!;

    public int value
    {
        get;
        set
        {
            field = value;
            SetSprite((uint)Math.Max(value, 0));
        }
    }

    /// <summary>Draws a number without storing it.</summary>
    public void SetSprite(uint number)
    {
        string digits = number.ToString();
        var row = _numberLayoutGroup.transform;
        while (row.childCount < digits.Length) Instantiate(_numberOriginal, row).SetNativeSize();

        for (int i = 0; i < row.childCount; i++)
        {
            var image = row.GetChild(i).Require<Image>();
            image.sceneObject.SetActive(i < digits.Length);
            if (i < digits.Length) image.sprite = _sprites[digits[i] - '0'];
        }
    }
}
