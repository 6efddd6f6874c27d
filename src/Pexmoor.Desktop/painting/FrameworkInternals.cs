using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture;

namespace Pexmoor.Desktop;

/// <summary>
/// Every member of the graphics framework's own that the painter reaches past its public calls: the GL name of a
/// texture, to bind it for a sampler's swizzle, and the fields that wrap a texture made on another context as one of
/// the framework's. A newer framework may rename any of them, which would fail only when it is first used; so they are
/// all looked for, with their types, before any is used, and where one is missing the painter keeps to the public
/// calls: pages made on the game's thread, and pages of one byte a pixel widened to four.
/// </summary>
internal static class FrameworkInternals
{
    private const BindingFlags MEMBERS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                                         | BindingFlags.DeclaredOnly;

    /// <summary>Each member used below, on the type that declares it, with the type it is expected to have.</summary>
    internal static readonly Member[] used =
    [
        new(typeof(XnaTexture), "glTexture", typeof(int)),
        new(typeof(XnaTexture), "_levelCount", typeof(int)),
        new(typeof(XnaTexture), "glLastSamplerState", typeof(SamplerState)),
        new(typeof(Texture2D), "width", typeof(int)),
        new(typeof(Texture2D), "height", typeof(int)),
        new(typeof(Texture2D), "set_TexelWidth", typeof(float), isSetter: true),
        new(typeof(Texture2D), "set_TexelHeight", typeof(float), isSetter: true),
    ];

    private static bool? _available;

    /// <summary>
    /// Whether every member is there as expected. Looked for once, at the painter's start; a missing one is logged in
    /// a sentence.
    /// </summary>
    public static bool isAvailable
    {
        get
        {
            if (_available is { } known) return known;
            var missing = Missing(used);
            if (missing is not null)
                Log.Warning($"The graphics framework lacks {missing}, so pages go to the card through its public calls.");
            return (_available = missing is null).Value;
        }
    }

    /// <summary>From now on keeps to the framework's public calls, as where a member is missing.</summary>
    public static void UsePublicCallsOnly() => _available = false;

    /// <summary>The first of these members that is missing or of another type, named; none where all are there.</summary>
    internal static string? Missing(IEnumerable<Member> members)
    {
        foreach (var member in members)
        {
            if (!member.IsThere()) return $"{member.owner.Name}.{member.name} of type {member.type.Name}";
        }
        return null;
    }

    /// <summary>The GL name of a texture of the framework's.</summary>
    public static int GlName(XnaTexture texture) => GlTexture(texture);

    /// <summary>
    /// Makes a texture of the framework's, made for the purpose, stand for a GL texture of these sizes made elsewhere;
    /// the GL name that it had is given back to the caller to delete.
    /// </summary>
    public static uint Adopt(Texture2D texture, uint name, int width, int height, int levels)
    {
        uint own = (uint)GlTexture(texture);
        GlTexture(texture) = (int)name;
        (Width(texture), Height(texture), LevelCount(texture)) = (width, height, levels);
        SetTexelWidth(texture, 1f / width);
        SetTexelHeight(texture, 1f / height);
        LastSampler(texture) = null;
        return own;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "glTexture")]
    private static extern ref int GlTexture(XnaTexture texture);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_levelCount")]
    private static extern ref int LevelCount(XnaTexture texture);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "glLastSamplerState")]
    private static extern ref SamplerState? LastSampler(XnaTexture texture);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "width")]
    private static extern ref int Width(Texture2D texture);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "height")]
    private static extern ref int Height(Texture2D texture);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_TexelWidth")]
    private static extern void SetTexelWidth(Texture2D texture, float value);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_TexelHeight")]
    private static extern void SetTexelHeight(Texture2D texture, float value);

    /// <summary>A field of a type, or the setter of one of its properties, and the type of its value.</summary>
    internal readonly record struct Member(Type owner, string name, Type type, bool isSetter = false)
    {
        public bool IsThere()
        {
            if (!isSetter) return owner.GetField(name, MEMBERS)?.FieldType == type;
            var setter = owner.GetMethod(name, MEMBERS, [type]);
            return setter is not null && setter.ReturnType == typeof(void);
        }
    }
}
