/*
 * Checks that an error logged during a step fails the child process and that its text reaches the
 * caller's message.
 */
namespace Pexmoor.Game.Tests;

public class ScenarioTests
{
    [Theory]
    [InlineData("lost sprite")]
    public void AnErrorInTheLogFailsAScenario(string error)
    {
        var failure = Assert.ThrowsAny<Exception>(() => Scenario.Run(game =>
        {
            Loop.Post(() => Log.Error(error));
            game.Step();
        }));
        Assert.Contains($"Logged in frame 1: {error}", failure.Message);
    }
}
