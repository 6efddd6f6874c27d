using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>A window with OpenGL and a painter. It stays hidden unless it is run, which suits screenshots.</summary>
public class Surface : Microsoft.Xna.Framework.Game
{
    protected Surface()
    {
        graphics = new GraphicsDeviceManager(this) { PreferredDepthStencilFormat = DepthFormat.None };
        graphics.GraphicsProfile = GraphicsProfile.HiDef;
    }

    public Painter painter { get; private set; } = null!;

    protected GraphicsDeviceManager graphics { get; }

    public static Surface OpenHidden() => Open(() => new Surface());

    /// <summary>Gives the picture that the surface shows this size, as a window of that size has.</summary>
    public void Resize(int width, int height)
    {
        if (graphics.PreferredBackBufferWidth == width && graphics.PreferredBackBufferHeight == height) return;
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = (width, height);
        graphics.ApplyChanges();
    }

    /// <summary>Makes the surface the screen's painter, or says what the machine lacks.</summary>
    protected static T Open<T>(Func<T> create) where T : Surface
    {
        if (OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY")) throw NoDisplay();
        try
        {
            Sdl.ConnectToDisplay(NoDisplay);
            var surface = create();
            surface.graphics.ApplyChanges();
            Screen.painter = surface.painter = new Painter(surface.GraphicsDevice);
            return surface;
        }
        catch (Exception exception) when (exception is not SetupException)
        {
            throw new SetupException(
                "Pexmoor needs OpenGL 3: install your graphics driver (on Debian: libgl1 and libgl1-mesa-dri).",
                exception);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) painter?.Close();
        base.Dispose(disposing);
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    private static SetupException NoDisplay() =>
        new("There is no display to open a window on: start Pexmoor from a desktop, or under xvfb-run.");
}
