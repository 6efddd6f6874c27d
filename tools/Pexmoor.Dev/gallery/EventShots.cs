/*
 * Photographs the encounter events and the offers around a run, step by step. StagedRun begins the
 * run and enters each event, the buttons carry it forward, and the local Shoot waits and takes the
 * picture. AwaitUncovered stands between one event and whatever follows it, so the next does not
 * start while the last still covers the run.
 */
using EventType = InGame.Chapter.EncounterEventManager.EventType;

namespace Pexmoor.Dev;

/// <summary>The encounter events, and the offers at the start and the end of a run.</summary>
internal static class EventShots
{
    [GalleryShot]
    private static void Encounters(GameDriver game)
    {
        var run = StagedRun.Unbegun(game);
        run.Begin();
        // The first picture is taken with no tickets; nine are then given before a boost is taken.
        game.Profile.rewardAdTicket = 0;
        Shoot(game, "boosts", after: 1.5f);
        game.Profile.rewardAdTicket = 9;
        game.Press("Boost0");
        Shoot(game, "boosts-one-taken");
        game.Press("SkipBoosts");
        game.Run(3);

        run.Enter(EventType.Dice, draw: 4000);
        Shoot(game, "dice");
        game.Press("RollDice");
        // A quarter of a second, against the usual 0.7, catches the dice before they come to rest.
        Shoot(game, "dice-rolling", after: 0.25f);
        game.Press("ImproveDice");
        Shoot(game, "dice-improved", after: 0.2f);
        game.Press("TakeDice");
        run.AwaitUncovered();

        run.Enter(EventType.Potion, draw: 9999);
        Shoot(game, "potions");
        game.Press("Potion2");
        Shoot(game, "potions-opened", after: 0.35f);
        game.Press("ImprovePotion");
        Shoot(game, "potions-improved", after: 1.2f);
        game.Press("Drink");
        run.AwaitUncovered();

        // Empties the values kept for events, so that the slot machine starts without any left by
        // the dice and potions.
        EncounterEventManager.eventValues.Clear();
        run.Enter(EventType.SlotMachine);
        run.Resume();
        Shoot(game, "slots-resumed");
        game.Press("Spin");
        Shoot(game, "slots-spinning", after: 0.25f);
        // Counted from the spinning picture, so about 3.85 seconds after the press.
        Shoot(game, "slots-won", after: 3.6f);
        game.Press("LeaveSlots");
        run.AwaitUncovered();

        // Leaves the hero a quarter of his health before the boosts are shown again, for the
        // picture of the healing offer.
        run.hero.health.SetHealth(run.hero.health.maxValue / 4);
        InstanceContainer.uiStartBoost.Show();
        Shoot(game, "boosts-heal");
    }

    [GalleryShot]
    private static void Offers(GameDriver game)
    {
        var run = StagedRun.Unbegun(game);
        run.BeginWithWeaponOffer();
        Shoot(game, "weapon-try", after: 2);
        game.Press("TryWeapon");
        game.Run(1);
        // Reports the chapter as cleared directly, without playing it, before the offer for the
        // tried weapon is shown.
        run.director.OnChapterClear();
        game.Find<UITriedWeaponBuyButton>().Show(run.director.currentPlayerWeaponID, price01: 0.8f);
        Shoot(game, "tried-weapon-offer", after: 3);
        game.Press("BuyTriedWeapon");
        Shoot(game, "tried-weapon-purchase");
        game.Press("Close");

        run.Begin(subChapter: 2);
        Shoot(game, "quick-start");
        game.Press("RevealQuickPerks");
        game.Press("QuickPerk1");
        game.Press("QuickPerk5");
        Shoot(game, "quick-start-revealed");
        game.Press("QuickPerk3");
        game.Press("QuickPerk6");
        Shoot(game, "quick-start-chosen");
    }

    private static void Shoot(GameDriver game, string name, float after = 0.7f)
    {
        game.Run(after);
        game.Shot(name);
    }
}
