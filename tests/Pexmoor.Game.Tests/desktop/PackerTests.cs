/*
 * Packs small SVG drawings in a temporary repository and reads back the index, the pages and the
 * errors. Write puts a drawing under content/art, Pack runs the art step over the whole
 * repository, and the results appear under artifacts/resources. A test that packs twice checks
 * what carries over from one run to the next, which can only be what lies on disk. The test
 * framework makes a new instance for each test, so each has its own repository, disposed of
 * afterwards.
 */
using Pexmoor.Pack;

namespace Pexmoor.Game.Tests;

public sealed class PackerTests : IDisposable
{
    private const string FROG = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" data-pivot="50 90" data-pieces="eye body">
          <ellipse id="shadow" cx="50" cy="90" rx="50" ry="10"/>
          <g id="body"><rect x="20" y="40" width="60" height="50" fill="#00ff00"/></g>
          <g id="eye" data-pivot="65 35"><rect x="60" y="30" width="10" height="10" fill="#ff0000"/></g>
        </svg>
        """;

    private readonly TemporaryFolder _repository = new();

    public void Dispose() => _repository.Dispose();

    [Fact]
    public void ADrawingIsPackedWholeAndInPiecesWithoutItsShadow()
    {
        Write("mobs/frog", FROG);
        Assert.Empty(Pack());

        string resources = Path.Combine(_repository.path, "artifacts", "resources");
        using var index = new BinaryReader(File.OpenRead(Path.Combine(resources, "art", "sprites.index")));
        // Records are read in the order they were written: the whole drawing, then body before
        // eye, although data-pieces names the eye first.
        var (whole, body, eye) = (SpriteRecord.Read(index), SpriteRecord.Read(index), SpriteRecord.Read(index));
        Assert.Equal(["mobs/frog", "mobs/frog#body", "mobs/frog#eye"], [whole.path, body.path, eye.path]);
        // Body and eye together cover 20 to 80 across and 30 to 90 down; two units of margin on
        // each side give 18, 28, 64, 64. With the shadow the ink would reach from edge to edge.
        Assert.Equal(new(18, 28, 64, 64), whole.ink);
        Assert.Equal(new(58, 28, 14, 14), eye.ink);
        // The body names no pivot and takes the drawing's; the eye keeps its own.
        Assert.Equal([new(50, 90), new(65, 35)], new[] { body.pivot, eye.pivot });

        var page = Texture.FromImage(File.ReadAllBytes(Path.Combine(resources, eye.page + ".png")))!;
        Assert.Equal(Color.red, page.GetPixel(eye.place.X + 14, eye.place.Y + 14));
    }

    [Fact]
    public void OnlyWhatChangedIsMadeAgainAndWhatIsGoneIsRemoved()
    {
        Write("mobs/frog", FROG);
        Write("perks/frog", FROG);
        string gone = Write("bosses/frog", FROG);
        Pack();
        string art = Path.Combine(_repository.path, "artifacts", "resources", "art");
        // The marker shows which outputs the second run writes: a file still reading "old" was
        // left alone.
        foreach (string file in Directory.GetFiles(art)) File.WriteAllText(file, "old");

        Write("perks/frog", FROG.Replace("#00ff00", "#0000ff"));
        File.Delete(gone);
        Assert.Empty(Pack());

        // The frog in mobs did not change, so its page is not made again, though the perks page is
        // and the bosses page goes with its only drawing.
        Assert.Equal("old", File.ReadAllText(Path.Combine(art, "fight-0.png")));
        Assert.NotEqual("old", File.ReadAllText(Path.Combine(art, "perks-0.png")));
        Assert.False(File.Exists(Path.Combine(art, "bosses-0.png")));
    }

    [Fact]
    public void WhatAFightPaintsAmongItsBulletsSharesTheirPage()
    {
        string[] folders = ["bullets", "fx", "mobs", "rooms", "weapons", "characters", "wings/greenhouse"];
        foreach (string folder in folders) Write($"{folder}/frog", FROG);
        Assert.Empty(Pack());

        using var index = new BinaryReader(File.OpenRead(
            Path.Combine(_repository.path, "artifacts", "resources", "art", "sprites.index")));
        var pages = new Dictionary<string, string>();
        // The index is read to its end. It lists the pieces too, under paths with a #, which the
        // lookup below never asks for.
        while (index.BaseStream.Position < index.BaseStream.Length)
        {
            var record = SpriteRecord.Read(index);
            pages[record.path] = record.page;
        }
        // Bullets, effects, mobs and rooms share one page, weapons and characters another; a wing
        // gets its own, with the slash of its folder turned into a hyphen.
        Assert.Equal(
            ["art/fight-0", "art/fight-0", "art/fight-0", "art/fight-0", "art/gear-0", "art/gear-0",
                "art/wings-greenhouse-0"],
            folders.Select(folder => pages[$"{folder}/frog"]));
    }

    [Theory]
    [InlineData("data-border=\"30 30 30 30\"", 20, "", true)]
    [InlineData("data-border=\"30 30 30 30\"", 29, "", false)]
    [InlineData("data-border=\"30 30 30 30\"", 20, "<rect x=\"49\" y=\"49\" width=\"2\" height=\"2\"/>", false)]
    [InlineData("", 20, "", false)]
    public void ANineSliceWithAClearMiddleIsMarkedHollow(string border, int frame, string middle, bool isHollow)
    {
        // The even-odd path cuts a square hole. A frame of 20 clears 20 to 80, well beyond the
        // middle slice at 30 to 70; a frame of 29 clears 29 to 71, and one unit to spare is not
        // enough. A dot in the middle or a missing border also rules hollow out.
        int inner = 100 - 2 * frame;
        Write("ui/frame", $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" {border}>
              <path d="M0 0H100V100H0Z M{frame} {frame}v{inner}h{inner}v-{inner}Z" fill-rule="evenodd"/>
              {middle}
            </svg>
            """);
        Assert.Empty(Pack());

        using var index = new BinaryReader(File.OpenRead(
            Path.Combine(_repository.path, "artifacts", "resources", "art", "sprites.index")));
        Assert.Equal(isHollow, SpriteRecord.Read(index).isHollow);
    }

    [Theory]
    [InlineData("fill=\"#00ff00\"/>", "fill=\"#00ff00\">", 3)]
    [InlineData("65 35", "65", 4)]
    [InlineData("eye body", "eye tail", 1)]
    [InlineData("</svg>", "<text>Hi</text></svg>", 5)]
    public void ABrokenDrawingFailsEveryBuildWithItsNameAndLine(string good, string bad, int line)
    {
        Write("mobs/frog", FROG.Replace(good, bad));
        Assert.Contains($"frog.svg({line}): error", Assert.Single(Pack()));
        // A second run with nothing changed must fail again, so a broken drawing may not be
        // remembered as done.
        Assert.Single(Pack());
    }

    /// <summary>
    /// Returns the errors, empty on success. A new packer each time keeps nothing in memory between
    /// runs.
    /// </summary>
    private List<string> Pack() => new Packer(_repository.path).Run([new ArtStep()]);

    /// <summary>
    /// Overwrites a drawing of the same name, and returns its path so that a test can delete it.
    /// </summary>
    private string Write(string name, string svg)
    {
        string path = Path.Combine(_repository.path, "content", "art", name + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, svg);
        return path;
    }
}
