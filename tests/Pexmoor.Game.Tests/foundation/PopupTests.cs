/*
 * Checks that popups stack, answer and close in the right order, whatever is clicked or called.
 * The tests open dialogs through the static Dialog class, let their animations run for a few
 * tenths of a second, then press by name, tap by position or call the handlers directly. Handlers
 * add to a list or a counter, which shows how often and in what order they ran.
 */
namespace Pexmoor.Game.Tests;

public sealed class PopupTests
{
    [Fact]
    public void PopupsStackAndAnswerWhileTheGameIsPaused() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        // With game time stopped, the popups can only open and close if they run on unscaled time.
        Clock.timeScale = 0;
        var answers = new List<string>();
        var question = Dialog.Show<DialogQuestion>()!.SetMainText("Below").SetNoButtonText("Never");
        question.onClickNoButton += () => answers.Add($"no, {Dialog.dialogCount} left");
        game.Run(0.3f);
        // The No button does not take a press yet, 0.3 seconds after the popup opens.
        Assert.False(game.CanPress("No"));

        Dialog.Show<DialogMessage>()!.SetMainText("Above").onClose += () => answers.Add("closed");
        game.Run(0.5f);
        Assert.True(game.Shows("Above") && !game.Shows("Below"));
        Assert.Equal(Dialog.manager.blackPanelAlpha, Dialog.manager.blackPanel.alpha);

        game.Press("OK");
        game.Run(0.3f);
        Assert.True(game.Shows("Below") && game.Shows("Never") && !game.Shows("Above"));
        // TryClose must leave this question open, since its No button is pressed straight
        // afterwards.
        question.TryClose();
        game.Press("No");
        game.Run(0.3f);
        // The count reads 0 inside the handler, so the question has already left the stack when it
        // answers.
        Assert.Equal(["closed", "no, 0 left"], answers);
        Assert.False(question.Exists());
        Assert.Equal(0, Dialog.manager.blackPanel.alpha);
    });

    [Fact]
    public void ADoubleClickAnswersOnceAndLeavesThePopupBeneath() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        var beneath = Dialog.Show<DialogConfirm>()!;
        var above = Dialog.Show<DialogConfirm>()!;
        int answers = 0;
        above.onClickOkButton = () => answers++;
        game.Run(0.5f);

        var point = above.okButtonText!.uiRect.screenCenter;
        game.Tap(point);
        // The popup beneath is of the same kind, so this second tap falls where its OK button
        // lies. It must not reach that button, and the direct calls below must not answer again.
        game.Tap(point);
        above.OnClickOkButton();
        above.TryClose();
        Assert.Equal((1, beneath), (answers, Dialog.top));
    });

    [Fact]
    public void ClearingClosesAllAndMisuseBreaksNothing() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        // Closing with nothing open has to be harmless.
        Dialog.CloseDialog();
        Assert.Single(game.CatchErrors(() => Assert.Null(Dialog.Show<DialogBase>())));

        var closed = new List<int>();
        DialogBase[] open = [Dialog.Show<DialogMessage>()!, Dialog.Show<DialogQuestionAds>()!];
        open[1].ignoreDisable = true;
        open = [.. open, Dialog.Show<DialogExPlayPointBuy>()!];
        // A popup goes inactive when another covers it. The second is covered as well but stays
        // active because ignoreDisable is set.
        Assert.Equal([false, true, true], open.Select(dialog => dialog.sceneObject.activeSelf));
        Array.ForEach(open, dialog => dialog.onClose += () => closed.Add(Array.IndexOf(open, dialog)));
        Dialog.Clear();
        game.Run(0.3f);
        // Clearing works from the top of the stack down, so the last opened closes first.
        Assert.Equal([2, 1, 0], closed);
        Assert.DoesNotContain(open, dialog => dialog.Exists());
    });
}
