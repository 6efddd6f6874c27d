/*
 * Photographs the equipment page with a full and an empty inventory, and the popups of four kinds
 * of reward. The inventory shot is one chain of presses, so a step moved or left out would leave
 * later buttons missing.
 */
namespace Pexmoor.Dev;

/// <summary>The equipment page, its panels, and the popups of rewards.</summary>
internal static class EquipmentShots
{
    [GalleryShot]
    private static void Inventory(GameDriver game)
    {
        game.OpenLobby(profile =>
        {
            (profile.gold, profile.materials[Equipment.Type.Glove]) = (9000, 40);
            // Mixes eight ids, while the first six items take grades 0 to 5 and the rest alternate
            // between 0 and 1. Item 5 gets id 201 and grade 5, item 13 id 201 and grade 1.
            for (var i = 0; i < 40; i++)
                Equipment.MakeEquipment(100 * (1 + i % 4) + i / 4 % 2, 1 + i % 7, (Equipment.Grade)(i < 6 ? i : i % 2), out _);
        });
        game.Press("TabEquipment");
        Shoot("item 1", "item");
        Shoot("EquipItem", "page");
        Shoot("DismantleMany", null);
        Shoot("item 1", "dismantle");
        Shoot("DismantleSelected", "dismantle-question");
        Shoot("No", null);
        Shoot("CancelDismantle", null);
        Shoot("Fuse", null);
        for (var i = 0; i < Equipment.FUSE_NEEDS; i++) game.Press($"FuseItems/item {i}");
        Shoot(null, "fuse");
        Shoot("FuseSelected", "fusing");
        // Presses nothing, so it shows the same fusion another 0.8 seconds on.
        Shoot(null, "fused");

        // Without a button it only waits and shoots; without a name it only presses and waits.
        void Shoot(string? button, string? name)
        {
            if (button != null) game.Press(button);
            game.Run(0.8f);
            if (name != null) game.Shot($"equipment-{name}");
        }
    }

    [GalleryShot]
    private static void EmptyInventory(GameDriver game)
    {
        game.OpenLobby(profile => profile.inventory.Clear());
        game.Press("TabEquipment");
        game.Run(0.8f);
        game.Shot("equipment-empty");
    }

    [GalleryShot]
    private static void Rewards(GameDriver game)
    {
        game.OpenLobby();
        foreach (var type in new[] { RewardType.WholeMaterial, RewardType.Equipment, RewardType.Exp, RewardType.Gold })
        {
            Shop.GetReward(new RewardInfo(type, 6));
            // Gold is caught early, at 0.45 seconds, the other rewards at 2.3.
            game.Run(type == RewardType.Gold ? 0.45f : 2.3f);
            game.Shot($"reward-{type}".ToLowerInvariant());
            game.Press("OK");
        }
    }
}
