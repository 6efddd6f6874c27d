/*
 * Checks TextAudit against one screen on which some labels are faulty and others only look close
 * to a fault. The test opens an empty scene, puts the fixture into it, steps once so that it is
 * laid out, and compares the findings by kind and name, in order.
 */
using System.Text.RegularExpressions;
using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public sealed class TextAuditTests
{
    [Fact]
    public void TheAuditNamesEveryFaultOfTheWordsAsLaidOutAndPassesWhatShowsWell() => Scenario.Run(game =>
    {
        const string LONG = "A label far too long for its box";
        Scenes.Register("Bare", _ => { });
        game.Open("Bare");
        // Labels missing from the expected list must pass: Shrinks may go down to size 15, Under
        // lies behind a solid block, Faint is mostly transparent, Scrolled is cut by a scrolling
        // list, and Gone is off the screen. Left and Right are 200 wide and only 60 apart, so they
        // overlap by 140.
        EngineObject.Instantiate(Ui.Screen("Fixture", 0,
            Words("Fits", "Gold", 200, 0, 560),
            Words("Overflows", LONG, 120, 0, 500),
            Words("Shrinks", LONG, 300, 0, 440, shrinksTo: 15),
            Words("Tiny", LONG, 150, 0, 620, shrinksTo: 8),
            Words("Left", "Crowded", 200, -30, 380),
            Words("Right", "Crowded", 200, 30, 380),
            Words("Under", "Hidden", 200, -30, 320),
            Ui.Solid(Palette.Ink).Size(400, 50).At(0, 320),
            Words("Over", "Hidden", 200, 30, 320),
            Words("Faint", "Crowded", 200, 0, 380).Alpha(0.3f),
            Words("Key", "NO_SUCH_TEXT", 400, 0, 260),
            Words("Argument", "{0} coins", 200, 0, 200),
            Words("Unwritten", "Ok \u0378", 200, 0, 140),
            Ui.Node("Window", Words("Cut", "Cut by the window", 300, 0, 0)).Size(100, 40).At(0, 80).Clipped(),
            Words("Edge", "Past the edge", 300, 330, 20),
            Ui.Panel(100, 60, Words("Spills", "Out of its panel", 300, 0, 0)).At(0, -60),
            Ui.Panel(300, 60, Words("Framed", "Inside its panel", 280, 0, 0)).At(0, -140),
            Ui.Scroll("List", Ui.Column(0, Words("Scrolled", "Half in view", 200, 0, 0))).Size(200, 20).At(0, -220),
            Words("Gone", "Out of sight", 200, 0, 900)));
        game.Step();

        // Cuts a finding down to its kind and the last part of its path: a line starting with
        // overlap: Fixture/Left "Crowded" becomes "overlap Left". A line of another shape yields
        // empty groups and fails the comparison.
        var found = TextAudit.Findings()
            .Select(line => Regex.Match(line, @"^(\w+): (?:\S+/)?(\w+) """))
            .Select(match => $"{match.Groups[1]} {match.Groups[2]}");
        Assert.Equal(
            ["overflow Overflows", "small Tiny", "key Key", "key Argument", "glyph Unwritten", "cut Cut", "cut Edge", "spill Spills",
                "overlap Left"],
            found);

        static Text Words(string name, string words, float width, float x, float y, float shrinksTo = 0) =>
            Ui.Node(name).Size(width, 40).At(x, y)
                .Attach(new Text { text = words, fontSize = 24, minFontSize = shrinksTo, ink = Palette.Ink });
    });
}
