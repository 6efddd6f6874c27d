/*
 * Photographs the popups and the loading cover on the bare foundation, and a contact sheet of the
 * shared figure clips. The popup shots put a violet screen behind the dialog first. The clip sheet
 * builds one figure for each clip and moment, frozen in its pose, and leaves the layout to
 * ContactSheet.
 */
using Pexmoor.Content;

namespace Pexmoor.Dev;

internal static class FoundationShots
{
    [GalleryShot]
    private static void CommonPopups(GameDriver game)
    {
        game.OpenFoundation();
        Scenes.active.Add(Ui.Screen("Behind", 0, Ui.Backdrop(Palette.Violet)));
        string shortOfGems = $"{Localizer.Get("NEEDS_MORE_GEM")}\n{Localizer.Get("ARE_YOU_GOTO_SHOP")}";

        Shoot("confirm", Dialog.Show<DialogConfirm>()!.SetOkButtonText(Localizer.Get("GOTO_SHOP")));
        Shoot("message", Dialog.Show<DialogMessage>()!);
        Shoot("question", Dialog.Show<DialogQuestion>()!);
        Shoot("question-ads", Dialog.Show<DialogQuestionAds>()!);
        Shoot("lab-point", Dialog.Show<DialogExPlayPointBuy>()!.SetNextChargeTime(Clock.utcNow.AddMinutes(95)));

        // The caller has already shown the dialog; this gives it the same text as the others,
        // shoots it and closes it, so that the next one stands alone.
        void Shoot(string name, DialogBase dialog)
        {
            dialog.SetMainText(shortOfGems);
            game.Run(0.6f);
            game.Shot($"popup-{name}");
            Dialog.CloseDialog();
        }
    }

    /// <summary>What the player is told the first time the profile cannot be written.</summary>
    [GalleryShot]
    private static void SaveFailed(GameDriver game)
    {
        game.OpenFoundation();
        Scenes.active.Add(Ui.Screen("Behind", 0, Ui.Backdrop(Palette.Violet)));
        // Reports the failure directly, so no write has to fail.
        SaveWarning.Report(isWritten: false);
        game.Run(0.6f);
        game.Shot("popup-save-failed");
    }

    [GalleryShot]
    private static void LoadingCover(GameDriver game)
    {
        game.OpenFoundation();
        // Loaded on top of the foundation, which stays open.
        game.Open(SceneChanger.LOADING_SCENE_NAME, LoadMode.Additive);
        game.Run(1);
        game.Shot("loading");
    }

    /// <summary>One figure at eight moments of each shared clip.</summary>
    [GalleryShot]
    private static void FigureClips(GameDriver game)
    {
        // As many as ContactSheet has columns, so each clip fills one row, and the six clips fill
        // exactly one page of 48. The moments run from 0 to 7/8 of a clip, so its very end is not
        // shown.
        const int MOMENTS = 8;
        Clip[] clips = [Clips.Walk, Clips.Hop, Clips.Lunge(), Clips.Appear, Clips.Die, Clips.Throes("Throes")];
        ContactSheet.Save(game, "figure-clips",
            from clip in clips
            from moment in Enumerable.Range(0, MOMENTS)
            select Posed(clip, (float)moment / MOMENTS));

        static SceneObject Posed(Clip clip, float time01)
        {
            var figure = Figure.Build("mobs/cactus", scale: 1.2f).Animate(new StateMachine(clip));
            // The name is printed as the label: a clip of 2 seconds at moment 3 of 8 reads 0.75.
            figure.top.name = $"{clip.name} {time01 * clip.length:0.00}";
            figure.root.transform.localPosition = Vector3.down;
            // Turns the figure's board flat towards the sheet's camera, which looks straight on.
            figure.board.transform.localRotation = Quaternion.identity;
            (figure.animator.speed, figure.animator.startsOutOfPhase) = (0, false);
            // With speed 0 and no random phase, set just before, the pose stays at this time
            // through the step ContactSheet takes before painting.
            figure.animator.Play(clip.name, time01);
            return figure.top;
        }
    }
}
