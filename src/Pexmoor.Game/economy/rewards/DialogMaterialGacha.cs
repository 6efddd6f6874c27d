/*
 * Gives each slot the count at the index of its kind, and hides slots whose count is zero or lies
 * beyond the array's end.
 */
namespace Lobby;

/// <summary>The popup that shows materials received, by kind.</summary>
public sealed class DialogMaterialGacha : DialogBase
{
    internal UIMaterialItem[] _materialSlots = [];

    public DialogMaterialGacha SetData(int[] counts)
    {
        foreach (var slot in _materialSlots)
        {
            var count = counts.ElementAtOrDefault((int)slot.type);
            slot.Show(count);
            slot.sceneObject.SetActive(count != 0);
        }

        return this;
    }
}
