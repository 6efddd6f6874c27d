/*
 * Shows the hero firing each weapon, dashing, walking, surrounded by effects, and dead. Each
 * method opens an arena with sturdy targets and then times its shots, either by a fixed wait or by
 * watching the magazine. Input is simulated through drags that can stay held while a shot is
 * taken.
 */
using Pexmoor.Content;
using static InGame.System.InGameToastMessage;

namespace Pexmoor.Dev;

internal static class PlayerShots
{
    /// <summary>Each weapon at its top level, in the hands of another character.</summary>
    [GalleryShot]
    private static void HeroWeapons(GameDriver game)
    {
        for (int weapon = 0; weapon < Weapons.Container.count; weapon++)
        {
            // The index picks both the weapon and the character, so there must be at least as many
            // characters as weapons.
            var arena = game.OpenArena(weapon, AbilityInfoData.DEFAULT_MAX_LEVEL, character: weapon);
            arena.Block((-3, -1));
            arena.Block((-2, -1));
            // The target moves 0.7 to the left with each weapon: x is 3 for weapon 0 and 1.6 for
            // weapon 2.
            arena.Target((3 - 0.7f * weapon, 1.5f), health: 3000, shootsEvery: 0.7f);
            arena.Target((3, 6), health: 3000, shootsEvery: 0.9f);
            game.Run(1.4f);
            // Waits for the next change in the magazine, so the shot falls just after the weapon
            // fires, or after a reload if that comes first.
            int left = arena.magazine.count;
            game.RunUntil(() => arena.magazine.count != left);
            game.Step(2);
            game.Shot($"hero-weapon-{weapon}");
        }
    }

    [GalleryShot]
    private static void HeroDash(GameDriver game)
    {
        var arena = game.OpenArena(character: 1);
        arena.Target((-2, 2), health: 3000, shootsEvery: 0.4f);
        var pad = InstanceContainer.input.dashJoystick.uiRect.screenCenter;
        // The drag is not released, so the aim is still showing in the first shot. PointerUp then
        // triggers the dash.
        game.Drag(pad, pad + new Vector2(-50, 66), seconds: 0.6f, release: false);
        game.Shot("hero-dash-aim");
        game.PointerUp();
        game.Run(0.15f);
        game.Shot("hero-dash");

        // The legacy input is set in the profile and given two steps before the next drag, which
        // makes the hero walk.
        game.Profile.config.inputType = InputController.InputType.Legacy;
        game.Step(2);
        game.Drag((200, 300), (270, 330), seconds: 0.6f, release: false);
        game.Shot("hero-walk");
    }

    /// <summary>Everything that can stand around the hero or be said over the fight, at once.</summary>
    [GalleryShot]
    private static void HeroMarks(GameDriver game)
    {
        var arena = game.OpenArena();
        var target = arena.Target((2, 0), health: 3000);
        arena.AddPerk<SlowStarterModule>();
        // The effects are switched on directly, without meeting the conditions that would show
        // them in play.
        arena.hero.shieldGO.SetActive(true);
        arena.hero.rageEffect.SetActive(true);
        arena.hero.farDistanceFieldEffect.SetActive(true);
        arena.hero.farDistanceFieldEffect.transform.localScale = Vector3.one * 4;
        arena.hero.extendedIndicator!.OnMagazineConsumed(2);
        game.Run(3);

        // The toasts, the tip, the banner and the stun start first and get 0.6 seconds to appear.
        foreach (var type in new[] { ToastType.Gold, ToastType.Gem, ToastType.Heal, ToastType.AtkUp })
            InGameToast.MakeToast()!.Show(type, 25);
        InGameToast.MakeToast()!.Show(ToastType.Materials, 3, (int)Equipment.Type.Glove);
        InGameToast.MakeToast()!.Show(ToastType.Equipment, 101, (int)Equipment.Grade.Rare);
        InGameToast.MakeToast()!.Show(ToastType.Module, DualShotModule.ID);
        game.Find<InGameTip>().ShowTipMessage(Localizer.Get("WEAPON_2_ABILITY_2_DESC"));
        Scenes.active.Add(Toasts.MissionBanner()).ShowCompleteMission(game.Profile.achievements.First());
        InstanceContainer.toastProvider.ActorOnStun(target, 2);
        game.Run(0.6f);

        // These effects are brief, so they start last, 0.12 seconds before the shot, while the
        // slower messages are still up.
        arena.hero.MakeReactPulse();
        arena.hero.extendedIndicator.PlayDashBlockedEffect();
        arena.hero.ShowEnergyDrinkParticle();
        arena.hero.health.ReceiveDamage(new AttackInfo { owner = target, damage = 70 });
        target.health.ReceiveDamage(new AttackInfo { owner = arena.hero, damage = 480, criticalChance01 = 1 });
        game.Run(0.12f);
        game.Shot("hero-marks");

        // Lets the marks and messages run for three more seconds before the death is shown.
        game.Run(3);
        arena.hero.health.ImmediateDie();
        game.Run(0.8f);
        game.Shot("hero-dead");
    }
}
