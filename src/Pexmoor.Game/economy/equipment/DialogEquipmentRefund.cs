/*
 * Plays the pickup sound, shows the amounts it is handed and starts a gold effect with the gold
 * text's transform; it pays nothing itself.
 */
namespace Lobby;

/// <summary>Shows what a dismantled or fused item gave back.</summary>
public sealed class DialogEquipmentRefund : DialogBase
{
    internal RefundDisplay _refund = null!;

    public DialogEquipmentRefund SetData(int gold, Equipment.Type type, int materials)
    {
        Sound.Clip.GetItem.PlaySfx();
        _refund.Show(gold, type, materials);
        RewardEffectSpawner.EffectStart(RewardEffectSpawner.Type.Gold, gold, (UIRect)_refund._goldCountText.transform);
        return this;
    }
}
