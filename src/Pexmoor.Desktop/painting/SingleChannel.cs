using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Pexmoor.Desktop;

/// <summary>
/// Textures of one byte a pixel on the card that are sampled as that byte in every channel. A page of glyphs holds
/// white premultiplied by its alpha, so it paints the same from a quarter of the memory that four bytes a pixel take.
/// </summary>
internal static unsafe class SingleChannel
{
    private const string SDL = "SDL2";
    private const int GL_TEXTURE_2D = 0x0DE1, GL_TEXTURE_BINDING_2D = 0x8069, GL_TEXTURE_INTERNAL_FORMAT = 0x1003;
    private const int GL_TEXTURE_SWIZZLE_R = 0x8E42, GL_TEXTURE_SWIZZLE_A = 0x8E45;
    private const int GL_RED = 0x1903, GL_ALPHA = 0x1906, GL_LUMINANCE = 0x1909;
    private const int GL_ALPHA8 = 0x803C, GL_LUMINANCE8 = 0x8040, GL_R8 = 0x8229;

    private static readonly delegate* unmanaged<int, uint, void> _bindTexture =
        (delegate* unmanaged<int, uint, void>)Find("glBindTexture");

    private static readonly delegate* unmanaged<int, int, int, void> _texParameteri =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    private static readonly delegate* unmanaged<int, int, int, int*, void> _getTexLevelParameteriv =
        (delegate* unmanaged<int, int, int, int*, void>)Find("glGetTexLevelParameteriv");

    private static readonly delegate* unmanaged<int, int*, void> _getIntegerv =
        (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");

    private static readonly delegate* unmanaged<int> _getError = (delegate* unmanaged<int>)Find("glGetError");

    /// <summary>Whether the driver failed to sample a texture so, after which the painter keeps four bytes a pixel.</summary>
    private static bool _failed;

    /// <summary>
    /// A texture of one byte a pixel whose every channel samples that byte, or none where the graphics library or the
    /// framework lacks what that takes.
    /// </summary>
    public static Texture2D? TryMake(GraphicsDevice device, int width, int height)
    {
        if (_failed || !FrameworkInternals.isAvailable || _bindTexture == null || _texParameteri == null || _getTexLevelParameteriv == null
            || _getIntegerv == null || _getError == null)
            return null;
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Alpha8);
        int bound, format;
        _getIntegerv(GL_TEXTURE_BINDING_2D, &bound);
        _bindTexture(GL_TEXTURE_2D, (uint)FrameworkInternals.GlName(texture));
        _getTexLevelParameteriv(GL_TEXTURE_2D, 0, GL_TEXTURE_INTERNAL_FORMAT, &format);
        // The framework keeps such a texture as its alpha, or as its luminance, which is sampled as its red.
        int channel = format switch
        {
            GL_ALPHA or GL_ALPHA8 => GL_ALPHA,
            GL_LUMINANCE or GL_LUMINANCE8 or GL_RED or GL_R8 => GL_RED,
            _ => 0,
        };
        for (int swizzle = GL_TEXTURE_SWIZZLE_R; channel != 0 && swizzle <= GL_TEXTURE_SWIZZLE_A; swizzle++)
            _texParameteri(GL_TEXTURE_2D, swizzle, channel);
        _bindTexture(GL_TEXTURE_2D, (uint)bound);
        if (channel != 0 && _getError() == 0) return texture;
        _failed = true;
        texture.Dispose();
        return null;
    }

    private static nint Find(string name) => SDL_GL_GetProcAddress(name);

    [DllImport(SDL)]
    private static extern nint SDL_GL_GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
