using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Desktop;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture;

namespace Pexmoor.Game.Tests;

/// <summary>Which levels of a page a picture samples, and the framework's own members that the painter relies on.</summary>
public sealed class DetailTests
{
    [Theory]
    [InlineData(720, 1280, 0, 1f)] // The screen's own size samples every level.
    [InlineData(540, 960, 1, 1f)]
    [InlineData(180, 320, 2, 1f)]
    [InlineData(45, 80, 3, 1f)] // Never more than the packer keeps sprites apart for.
    [InlineData(1080, 1920, 0, 0.75f)] // Between the screen's size and the art's: the page shrunk.
    [InlineData(810, 1440, 0, 0.5625f)] // The portrait view of a window of 2560 by 1440.
    [InlineData(1440, 2560, 0, 1f)]
    public void APicturesSizeLeavesLevelsUnsampledOrShrinksThePage(int width, int height, int unsampled, float topScale) =>
        Assert.Equal((unsampled, topScale), Detail.OfPicture(width, height));

    [Theory]
    [InlineData(1024, 1024, 3, 3)]
    [InlineData(1024, 1000, 3, 3)]
    [InlineData(1000, 998, 3, 1)] // 998 halves once exactly.
    [InlineData(7, 8, 3, 0)]
    [InlineData(1024, 1024, 1, 1)]
    public void LevelsAreLeftOnlyWhereThePageHalvesExactly(int width, int height, int most, int levels) =>
        Assert.Equal(levels, Detail.Divisible(width, height, most));

    [Theory]
    [InlineData(2048, 2, 1f, 512, false)]
    [InlineData(2048, 0, 1f, 2048, false)]
    [InlineData(2048, 0, 0.75f, 1536, true)]
    [InlineData(2048, -1, 0.75f, 1536, true)]
    [InlineData(2048, -1, 1f, 2048, false)]
    [InlineData(1001, 0, 0.75f, 751, true)] // Rounded up, so that no part of a pixel is lost.
    public void APageGoesOnTheCardAsWideAsTheWidestLevelSampled(
        int pageWidth, int unsampled, float topScale, int widest, bool isShrunk)
    {
        Assert.Equal(widest, Detail.WidthFor(pageWidth, unsampled, topScale));
        // Only a width between two levels is made by shrinking; a level is made by halving.
        Assert.Equal(isShrunk, Detail.IsShrunk(pageWidth, widest));
    }

    [Theory]
    [InlineData(1, null, null, false, 1)] // Seen for the first time: what the size leaves.
    [InlineData(1, 0, null, false, 0)] // The pass samples more than the size suggests.
    [InlineData(1, 2, null, false, 1)] // A page drawn small only now keeps what the size leaves.
    [InlineData(1, null, 3, false, 3)] // Drawn small for a while before.
    [InlineData(1, 2, 3, false, 2)] // The pass samples more than it was drawn with.
    [InlineData(0, null, -1, true, -1)] // Drawn larger than a shrunk page allows: read whole.
    [InlineData(0, null, -1, false, 0)]
    public void APagePutOnTheCardKeepsTheDetailItWasDrawnWith(int size, int? measured, int? before, bool shrinks, int made) =>
        Assert.Equal(made, Detail.MadeUnsampled(size, measured, before, shrinks));

    [Theory]
    [InlineData(100, 100, 1f, 0)] // Pixel for pixel.
    [InlineData(100, 50, 1f, 0)] // Two of the page's pixels to one, within the margin for swelling.
    [InlineData(100, 25, 1f, 1)]
    [InlineData(100, 10, 1f, 3)]
    [InlineData(100, 100, 0.75f, -1)] // Larger than the page shrunk to three quarters allows.
    [InlineData(100, 50, 0.75f, 0)]
    public void AQuadSamplesTheLevelsThatItsSizeOnThePictureReaches(int pagePixels, int picturePixels, float topScale, int unsampled)
    {
        Assert.Equal(unsampled, Detail.UnsampledBy(Quad(pagePixels, picturePixels), 512, 512, 200, 200, topScale));
        // Drawn as two triangles, whose last corner is repeated, it samples the same.
        var triangle = Quad(pagePixels, picturePixels);
        triangle[3] = triangle[2];
        Assert.Equal(unsampled, Detail.UnsampledBy(triangle, 512, 512, 200, 200, topScale));
    }

    [Fact]
    public void AQuadThatIsNotSeenSamplesNothing()
    {
        var unseen = Quad(100, 0);
        Assert.Equal(Detail.MOST_UNSAMPLED_LEVELS, Detail.UnsampledBy(unseen, 512, 512, 200, 200, 1));
    }

    [Fact]
    public void TheFrameworksOwnMembersAreThereOrOneIsNamed()
    {
        // A newer framework that renamed one would otherwise fail only once a page is handed over.
        Assert.Null(FrameworkInternals.Missing(FrameworkInternals.used));
        Assert.Equal("Texture2D.noSuchMember of type Int32",
            FrameworkInternals.Missing([.. FrameworkInternals.used, new(typeof(Texture2D), "noSuchMember", typeof(int))]));
        Assert.Equal("Texture.glTexture of type Int64",
            FrameworkInternals.Missing([new(typeof(XnaTexture), "glTexture", typeof(long))]));
        Assert.NotNull(FrameworkInternals.Missing([new(typeof(Texture2D), "set_TexelWidth", typeof(double), isSetter: true)]));
    }

    /// <summary>
    /// A square of this many of a page's pixels drawn as this many of a picture's 200, corner by corner: across the
    /// top, down the right, back along the bottom.
    /// </summary>
    private static ProjectedVertex[] Quad(int pagePixels, int picturePixels)
    {
        float side = picturePixels / 100f, uv = pagePixels / 512f;
        return
        [
            new() { x = 0, y = 0, w = 1, u = 0, v = 0 },
            new() { x = side, y = 0, w = 1, u = uv, v = 0 },
            new() { x = side, y = -side, w = 1, u = uv, v = uv },
            new() { x = 0, y = -side, w = 1, u = 0, v = uv },
        ];
    }
}
