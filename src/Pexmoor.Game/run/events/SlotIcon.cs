/*
 * Draws one prize as a sprite with a text such as "15%" or "x3", and links the prize to itself so
 * that SlotEvent can light the cell it stops on.
 */
namespace InGame.Chapter;

/// <summary>One cell of the slot machine's reel.</summary>
public sealed class SlotIcon : Component
{
    /// <summary>In the order of <see cref="Slot.Reward"/>.</summary>
    internal Sprite[] _sprites = [];

    internal Image _rewardIcon = null!;
    internal Text _rewardText = null!;
    internal Image _selectedImage = null!;

    public Slot? shown { get; private set; }

    public void SetInfo(Slot slot)
    {
        // Renewed even for an unchanged prize, since another cell may have taken the link
        // meanwhile.
        slot.linkedIcon = this;
        if (slot == shown) return;

        shown = slot;
        _rewardIcon.sprite = _sprites[(int)slot.type];
        _rewardText.text = slot.type == Slot.Reward.Health ? $"{slot.value}%" : $"x{slot.value}";
    }

    public void SetSelect(bool on) => _selectedImage.sceneObject.SetActive(on);
}
