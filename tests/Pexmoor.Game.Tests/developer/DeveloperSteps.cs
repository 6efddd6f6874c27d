using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

/// <summary>Play with the developer tools switched on.</summary>
internal static class DeveloperSteps
{
    public static void AsDeveloper(Action<GameDriver> play) =>
        Scenario.Run(play, new LaunchOptions { developer = true });

    extension(GameDriver game)
    {
        /// <summary>Presses a button of the options panel, which is opened if need be.</summary>
        public void PressOption(string name)
        {
            if (Scenes.Find<OptionsPanel>() is null) game.Press("DEV");
            game.Press($"Options/{name}");
        }

        public void SetOption(string name, string text)
        {
            game.PressOption(name);
            game.Type(new string('\b', 12) + text);
            game.PressKey(Key.Enter);
        }

        public void OpenTestScene(string button)
        {
            if (!GameManager.inst.Exists()) game.OpenFoundation();
            game.PressOption(button);
            game.Run(0.5f);
        }
    }
}
