namespace Lobby;

/// <summary>One reward: granted to the profile by one call and shown to the player by another.</summary>
public sealed class RewardInfo(RewardType rewardType, int quantity, int type2 = 0)
{
    public RewardType rewardType = rewardType;
    public int quantity = quantity;

    /// <summary>The kind of a material, or the grade of equipment.</summary>
    public int type2 = type2;

    /// <summary>The inventory keys of the items that were granted and have not been shown yet.</summary>
    public List<int> itemInventoryIds = [];

    public RewardInfo() : this(RewardType.Gold, 0)
    {
    }

    /// <summary>Changes the profile. Experience is the exception: its popup grants it.</summary>
    public void GetReward()
    {
        var profile = ProfileManager.inst.profile;
        switch (rewardType)
        {
            // Amounts stop at what a profile holds rather than wrap round to a debt.
            case RewardType.Gold:
                profile.gold = ProfileCheck.Add(profile.gold, quantity);
                break;
            case RewardType.Gem:
                profile.gem = ProfileCheck.Add(profile.gem, quantity);
                break;
            case RewardType.PlayPoint:
                profile.playPoint = ProfileCheck.Add(profile.playPoint, quantity);
                break;
            case RewardType.RewardAdTicket:
                profile.rewardAdTicket = ProfileCheck.Add(profile.rewardAdTicket, quantity);
                break;
            case RewardType.Material:
                AddMaterial(profile.materials, (Equipment.Type)type2);
                break;
            case RewardType.WholeMaterial:
                foreach (var type in Enum.GetValues<Equipment.Type>())
                    AddMaterial(profile.materials, type);
                break;
            case RewardType.Equipment:
                MakeItems(MakeItemOfGrade);
                break;
            case RewardType.EquipmentBox:
                MakeItems(() => UIChestGatcha.MakeItem(UIChestGatcha.NORMAL_CHEST, out _, out _));
                break;
            case RewardType.EquipmentBox2:
                // Gifts do not count towards the guaranteed item of the shop's epic chest.
                var drawsUntilBonus = profile.chest1BonusCountAt1;
                MakeItems(() => UIChestGatcha.MakeItem(UIChestGatcha.EPIC_CHEST, out _, out _));
                profile.chest1BonusCountAt1 = drawsUntilBonus;
                break;
        }
    }

    private void AddMaterial(Dictionary<Equipment.Type, int> materials, Equipment.Type type) =>
        materials[type] = ProfileCheck.Add(materials[type], quantity);

    /// <summary>Opens the reward's popups and calls back when the last has closed, or at once without one.</summary>
    public void ShowDialog(Action? onDialogClose = null)
    {
        var dialog = rewardType switch
        {
            RewardType.Gold => ShowMoney(DialogMoneyGet.ItemType.Gold, ItemGetText("GOLD_PRODUCT")),
            RewardType.Gem => ShowMoney(DialogMoneyGet.ItemType.Gem, ItemGetText("GEM_PRODUCT")),
            RewardType.PlayPoint => ShowMoney(DialogMoneyGet.ItemType.PlayPoint, AmountText("PLAY_POINT_COMPLETE")),
            RewardType.RewardAdTicket =>
                ShowMoney(DialogMoneyGet.ItemType.RewardAdTicket, ItemGetText("AD_SKIP_TICKET")),
            RewardType.Material or RewardType.WholeMaterial => ShowMaterials(),
            RewardType.Exp => ShowExp(),
            RewardType.Equipment or RewardType.EquipmentBox or RewardType.EquipmentBox2 => ShowItems(),
            _ => null,
        };
        itemInventoryIds.Clear();

        if (dialog is null)
            onDialogClose?.Invoke();
        else if (rewardType is RewardType.EquipmentBox or RewardType.EquipmentBox2)
            dialog.onClose += () => Shop.GetBonusGoldForChestOpen(rewardType == RewardType.EquipmentBox2, quantity, onDialogClose);
        else if (rewardType == RewardType.Exp)
            dialog.onClose += onDialogClose + (() => TutorialManager.instance.LobbyTutorialCheck());
        else
            dialog.onClose += onDialogClose;
    }

    /// <summary>A frame task that opens the reward's popups and ends when the last has closed.</summary>
    public IEnumerator ShowAndWait()
    {
        var isClosed = false;
        ShowDialog(() => isClosed = true);
        yield return Wait.Until(() => isClosed);
    }

    private DialogBase? ShowMoney(DialogMoneyGet.ItemType type, string text) =>
        Dialog.Show<DialogMoneyGet>()?.SetData(type, quantity).SetMainText(text).SetOkButtonText(Localizer.Get("OK"));

    private DialogBase? ShowMaterials()
    {
        var counts = Enum.GetValues<Equipment.Type>()
            .Select(type => rewardType == RewardType.WholeMaterial || (int)type == type2 ? quantity : 0);
        return Dialog.Show<DialogMaterialGacha>()?.SetData([.. counts]).Worded("MATERIAL_GET");
    }

    private DialogBase? ShowExp() => Dialog.Show<DialogExpGet>()?.GetExp(quantity)
        .SetMainText(Eulrlega.FormatK(Localizer.Get("ITEM_GET"), $"{quantity} EXP")).SetOkButtonText(Localizer.Get("OK"));

    private DialogBase? ShowItems()
    {
        int[] keys = [.. itemInventoryIds];
        DialogBase? dialog = keys.Length <= DialogEquipmentGacha.CELLS
            ? Dialog.Show<DialogEquipmentGacha>()?.SetEquipmentInfos(keys)
            : Dialog.Show<DialogEquipmentGachaScroll>()?.SetEquipmentInfos(keys);
        return dialog?.Worded("CHEST_3_COMPLETE", "ITEM_CLAIM");
    }

    private string AmountText(string key) => string.Format(Localizer.Get(key), quantity);

    private string ItemGetText(string key) => Eulrlega.FormatK(Localizer.Get("ITEM_GET"), AmountText(key));

    private void MakeItems(Func<int> makeItem)
    {
        for (var i = 0; i < quantity; i++)
            itemInventoryIds.Add(makeItem());
    }

    private int MakeItemOfGrade()
    {
        Equipment.MakeEquipment(Equipment.GetRandomId(), 1, (Equipment.Grade)type2, out var key);
        return key;
    }
}
