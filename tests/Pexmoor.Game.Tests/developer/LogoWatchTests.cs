namespace Pexmoor.Game.Tests;

/// <summary>How the bench tells, from a picture of the window, that the logo is on it.</summary>
public sealed class LogoWatchTests
{
    /// <summary>A 9 by 9 picture, dark but for its middle third, with samples of one or two bytes.</summary>
    private static byte[] Picture(int largest, int middle)
    {
        const int SIDE = 9;
        int bytes = largest > 255 ? 2 : 1;
        var header = System.Text.Encoding.ASCII.GetBytes($"P6\n{SIDE} {SIDE}\n{largest}\n");
        var pixels = new byte[SIDE * SIDE * 3 * bytes];
        for (int y = SIDE / 3; y < 2 * SIDE / 3; y++)
        {
            for (int x = SIDE / 3; x < 2 * SIDE / 3; x++)
            {
                for (int channel = 0; channel < 3; channel++)
                {
                    int at = ((y * SIDE + x) * 3 + channel) * bytes;
                    if (bytes == 2) (pixels[at], pixels[at + 1]) = ((byte)(middle >> 8), (byte)middle);
                    else pixels[at] = (byte)middle;
                }
            }
        }
        return [.. header, .. pixels];
    }

    [Theory]
    [InlineData(255, 255, 1.0)]
    [InlineData(255, 100, 0.0)]
    [InlineData(65535, 65535, 1.0)]
    [InlineData(65535, 100 * 257, 0.0)]
    [InlineData(65535, 200, 0.0)]
    public void TheMiddleOfThePictureIsReadAtEitherDepth(int largest, int middle, double share) =>
        Assert.Equal(share, StartUp.LitShare(Picture(largest, middle)));
}
