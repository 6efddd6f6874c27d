/*
 * Checks the UI builder and the test driver that presses its buttons. Each test registers a small
 * scene, opens it and examines parts made with Ui: one presses buttons in a cloned scrolling list,
 * the other compares the corners of parts placed by different call orders.
 */
using Pexmoor.Content;
using Pexmoor.Dev;

namespace Pexmoor.Game.Tests;

public class UiKitTests
{
    [Fact]
    public void TheDriverScrollsToAButtonOfACloneAndSaysWhatCoversIt() => Scenario.Run(game =>
    {
        var shown = Ui.Number("none").Top();
        var rows = Ui.Column(10).Add(Enumerable.Range(0, 30).Select(i =>
            Ui.Button($"Row{i}", "").OnClick(() => shown.text = $"<size=30>row</size> {i}")));
        var template = Ui.Screen("List", 0, shown, Ui.Scroll("Rows", rows).Size(400, 500), Ui.Dim().Hidden());
        Scenes.Register("Bare", _ => { });
        game.Open("Bare");
        // The click handlers were made with the template's label, yet a press in the clone must
        // change the clone's label and leave the template's at "none".
        var screen = EngineObject.Instantiate(template);

        game.Press("List/Row25");
        // The driver matches visible text, so the size tag inside the label is ignored.
        Assert.True(game.Shows("row 25"));
        Assert.Equal("none", shown.text);
        // After the scroll to Row25, Row0 is out of view: it can still be pressed, since the
        // driver scrolls to it, but is not listed among the pressables.
        Assert.True(game.CanPress("Row0"));
        Assert.DoesNotContain(game.Pressables(), entry => entry.target.name == "Row0");

        screen.transform.Find("Dim")!.sceneObject.SetActive(true);
        Assert.False(game.CanPress("Row25"));
        Assert.Contains("hits List/Dim", Assert.Throws<GameFailure>(() => game.Press("Row25")).Message);
        Assert.Contains("no such", Assert.Throws<GameFailure>(() => game.Press("Other/Row25")).Message);
    });

    [Fact]
    public void MarginsHoldInWhateverOrderAPartIsSizedAndPlaced() => Scenario.Run(game =>
    {
        Component[] parts =
        [
            Ui.Node("A").Size(80, 40).TopRight(10, 20),
            Ui.Node("B").TopRight(10, 20).Size(80, 40),
            Ui.Number("1234").TopRight(10, 20),
            Ui.Number("1234").TopRight(10, 20).Width(200),
            Ui.Node("C").Wide(10).Height(40).Top(20),
            Ui.Row(4, Ui.Icon("gem"), Ui.Number("56")).TopRight(10, 20),
        ];
        Scenes.Register("Parts", scene => scene.Add(Ui.Screen("Parts", 0, parts)));
        game.Open("Parts");
        // Corner 2 is the top right one. On the 720 by 1280 screen, margins of 10 and 20 put it at
        // (710, 1260) for every part, whether its size was set before, after or by its content.
        Assert.All(parts, part => Assert.InRange(Vector2.Distance((710, 1260), part.uiRect.worldCorners[2]), 0, 0.01f));
    });
}
