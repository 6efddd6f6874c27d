namespace Common;

/// <summary>Asks whether to leave the game, where nothing else takes the back key.</summary>
public sealed class ExitShortcutController : Component
{
    public void OnClickBackKey()
    {
        if (Dialog.isDialogActived)
            return;

        var question = Dialog.Show<DialogQuestion>()!;
        question.SetNoButtonText(Localizer.Get("CANCEL"))
            .SetMainText(Localizer.Get("GAME_EXIT_QUESTION"))
            .SetOkButtonText(Localizer.Get("GAME_EXIT"));
        question.onClickOkButton += App.Quit;
    }
}
