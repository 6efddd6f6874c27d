namespace Pexmoor.Game.Tests;

/// <summary>Steps that the shop's tests share.</summary>
internal static class Shopping
{
    /// <summary>Presses OK until no popup follows, and returns the words of each.</summary>
    public static List<string> ConfirmPopups(this GameDriver game)
    {
        var shown = new List<string>();
        while (game.TryRunUntil(() => Dialog.isDialogActived, seconds: 0.5f))
        {
            game.RunUntil(() => game.CanPress($"{Dialog.top!.GetType().Name}/OK"));
            shown.Add(Dialog.top!.mainText!.text);
            game.Press($"{Dialog.top.GetType().Name}/OK");
        }

        return shown;
    }

    /// <summary>Taps through the overlay and the bonus gold that follows it.</summary>
    public static void ClaimChest(this GameDriver game)
    {
        game.Press("TapChest");
        game.Press("TapChest");
        game.Press("ClaimChest");
        Assert.Single(game.ConfirmPopups());
    }

    public static void BuyChest(this GameDriver game, int id)
    {
        game.Press($"Chest{id}");
        game.Press("OpenForGems");
        game.Press("DialogQuestion/OK");
        game.ClaimChest();
    }
}
