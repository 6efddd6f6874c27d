namespace Pexmoor.Game.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData("blocker", "the input blocker")]
    [InlineData("pause", "1 pause tokens")]
    [InlineData("save", "pauseSave")]
    public void AQuietLobbyThatStillHoldsSomethingEndsThePlay(string leak, string named) => Scenario.Run(game =>
    {
        // Taken the first time that the lobby is quiet, by nothing that will ever give it back. A view that holds the
        // save lets go of it by setting it false, so that one is taken again every frame.
        bool isLeaked = false;
        game.onFrame += () =>
        {
            if (isLeaked && leak == "save") ProfileManager.pauseSave = true;
            if (isLeaked || Scenes.Get(LobbyEntry.SCENE_NAME) is null || SceneChanger.inst.isChanging
                || Dialog.isDialogActived || UIEventBlocker.isBlocking) return;
            isLeaked = true;
            if (leak == "blocker") UIEventBlocker.On();
            if (leak == "pause") TimeScaler.AddScale(0, out _);
            if (leak == "save") ProfileManager.pauseSave = true;
        };
        var (told, console) = (new StringWriter(), Console.Error);
        Console.SetError(told);
        string verdict = Verdict.Of(() => new Monkey(game, seed: 1).Play(seconds: 120, power: 5));
        Console.SetError(console);

        Assert.True(isLeaked);
        Assert.Equal(Verdict.STUCK, verdict);
        Assert.Contains($"The quiet lobby still holds {named}.", told.ToString());
    });
}
