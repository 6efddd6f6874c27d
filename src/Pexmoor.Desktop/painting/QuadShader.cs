using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>
/// The one shader that paints everything, written in GLSL and wrapped in MonoGame's effect container at start-up, so
/// that the build needs no shader compiler. Tint, cover and blending travel in the vertices and split no batch.
/// </summary>
internal static class QuadShader
{
    public const int PLAIN_PASS = 0;
    public const int INSIDE_MASK_PASS = 1;
    public const int OUTSIDE_MASK_PASS = 2;

    private const byte CONTAINER_VERSION = 11;
    private const byte OPEN_GL = 0;

    // posFixup is MonoGame's: it turns the picture over when the target is a texture.
    private static readonly string _vertexSource = $$"""
        uniform vec4 posFixup;
        attribute vec3 aPlace;
        attribute vec3 aUvAndHiding;
        attribute vec4 aColor;
        attribute vec4 aCover;
        varying vec3 place;
        varying vec3 uvAndHiding;
        varying vec4 color;
        varying vec4 cover;

        void main()
        {
            place = aPlace;
            uvAndHiding = aUvAndHiding;
            color = vec4(max(aColor.rgb, 0.0), clamp(aColor.a, 0.0, 1.0));
            cover = clamp(aCover, 0.0, 1.0);
            gl_Position = vec4(aPlace.x, aPlace.y * posFixup.y, aPlace.z - 2.0 * {{DrawList.NEAREST}}, aPlace.z);
        }
        """;

    private const string FRAGMENT_SOURCE = """
        uniform sampler2D picture;
        uniform sampler2D mask;
        varying vec3 place;
        varying vec3 uvAndHiding;
        varying vec4 color;
        varying vec4 cover;

        float masked()
        {
            return texture2D(mask, vec2(0.5, -0.5) * place.xy / place.z + 0.5).a;
        }

        void main()
        {
            vec4 texel = texture2D(picture, uvAndHiding.xy);
            vec3 lit = mix(min(texel.rgb * color.rgb, texel.a), cover.rgb * texel.a, cover.a);
            gl_FragColor = vec4(lit, texel.a * uvAndHiding.z) * (color.a * SHOWN);
        }
        """;

    private static readonly string[] _shownByPass = ["1.0", "masked()", "(1.0 - masked())"];
    private static readonly string[] _samplers = ["picture", "mask"];
    private static readonly string[] _attributes = ["aPlace", "aUvAndHiding", "aColor", "aCover"];

    /// <summary>The layout of a <see cref="ProjectedVertex"/>, in the order of the shader's attributes.</summary>
    public static VertexDeclaration layout { get; } = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(24, VertexElementFormat.Vector4, VertexElementUsage.TextureCoordinate, 1),
        new VertexElement(40, VertexElementFormat.Vector4, VertexElementUsage.TextureCoordinate, 2));

    /// <summary>The effect's parameters are the picture and the mask.</summary>
    public static Effect Create(GraphicsDevice device)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("MGFX"u8);
        writer.Write([CONTAINER_VERSION, OPEN_GL]);
        writer.Write(FRAGMENT_SOURCE.Length); // any number that tells it from other effects
        writer.Write(0); // constant buffers

        writer.Write(1 + _shownByPass.Length);
        WriteShader(writer, _vertexSource, isVertexShader: true);
        foreach (string shown in _shownByPass)
            WriteShader(writer, FRAGMENT_SOURCE.Replace("SHOWN", shown), isVertexShader: false);

        writer.Write(_samplers.Length);
        foreach (string sampler in _samplers) WriteTextureParameter(writer, sampler);

        WriteTechnique(writer);
        writer.Write("MGFX"u8);
        return new Effect(device, stream.ToArray());
    }

    private static void WriteShader(BinaryWriter writer, string source, bool isVertexShader)
    {
        writer.Write(isVertexShader);
        writer.Write(nameof(QuadShader));
        writer.Write("main");
        writer.Write(source.Length);
        writer.Write(source.AsSpan());

        string[] samplers = isVertexShader ? [] : _samplers;
        writer.Write((byte)samplers.Length);
        for (byte slot = 0; slot < samplers.Length; slot++)
        {
            writer.Write([0, slot, slot, 0]); // 2D, texture slot, sampler slot, no state of its own
            writer.Write(samplers[slot]);
            writer.Write(slot); // its parameter
        }
        writer.Write((byte)0); // constant buffers

        var elements = isVertexShader ? layout.GetVertexElements() : [];
        writer.Write((byte)elements.Length);
        foreach (var (element, name) in elements.Zip(_attributes))
        {
            writer.Write(name);
            writer.Write([(byte)element.VertexElementUsage, (byte)element.UsageIndex, 0, 0]);
        }
    }

    private static void WriteTextureParameter(BinaryWriter writer, string name)
    {
        writer.Write([(byte)EffectParameterClass.Object, (byte)EffectParameterType.Texture2D]);
        writer.Write(name);
        writer.Write(""); // semantic
        writer.Write(0); // annotations
        writer.Write([0, 0]); // rows, columns
        writer.Write(0); // elements
        writer.Write(0); // members
    }

    private static void WriteTechnique(BinaryWriter writer)
    {
        writer.Write(1);
        writer.Write("Quads");
        writer.Write(0); // annotations
        writer.Write(_shownByPass.Length);
        for (int pass = 0; pass < _shownByPass.Length; pass++)
        {
            writer.Write($"Pass{pass}");
            writer.Write(0); // annotations
            writer.Write(0); // vertex shader
            writer.Write(1 + pass); // fragment shader
            writer.Write([0, 0, 0]); // no blend, depth or rasteriser state of its own
        }
    }
}
