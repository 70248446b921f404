using System.Numerics;
using Engine.Graphics;
using Raylib_cs;
using EngineColor = Engine.Mathematics.Color;
using EngineTexture2D = Engine.Graphics.Texture2D;

namespace Benchmarks.Desktop;

/// <summary>
/// The benchmarked frame: 5,000 textured 32x32 quads and 5,000 glyphs of the native default font, in a
/// 1080x1920 design screen. The same placements feed both our draw list and the bare native loop.
/// </summary>
internal sealed unsafe class QuadScene
{
    public const int DesignWidth = 1080, DesignHeight = 1920;
    public const int QuadSize = 32;

    public QuadScene(int quads, int glyphs)
    {
        Quads = new Vector2[quads];
        Glyphs = new (Vector2, int)[glyphs];
        var random = new Random(3);
        for (var i = 0; i < quads; i++) Quads[i] = new Vector2(random.Next(DesignWidth - QuadSize), random.Next(DesignHeight - QuadSize));
        for (var i = 0; i < glyphs; i++)
            Glyphs[i] = (new Vector2(i % 100 * 10.8f, 40 + i / 100 * 36f), 'A' + i % 58);
    }

    public Vector2[] Quads { get; }

    /// <summary>Design position (bottom-left origin) and code point of each glyph.</summary>
    public (Vector2 Position, int CodePoint)[] Glyphs { get; }

    /// <summary>A 32x32 opaque picture for the quads, sampled without filtering like the native loop's texture.</summary>
    public static EngineTexture2D QuadTexture()
    {
        var t = new EngineTexture2D("Quad", QuadSize, QuadSize) { FilterMode = FilterMode.Point };
        for (var y = 0; y < QuadSize; y++)
        for (var x = 0; x < QuadSize; x++) t.SetPixel(x, y, new EngineColor(x / 31f, y / 31f, 0.6f));
        t.Apply();
        return t;
    }

    /// <summary>The native default font's atlas as an engine texture (rows bottom-up), for glyph quads.</summary>
    public static EngineTexture2D FontAtlas(Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new byte[image.Width * image.Height * 4];
        var row = image.Width * 4;
        var source = new ReadOnlySpan<byte>(image.Data, pixels.Length);
        for (var y = 0; y < image.Height; y++) source.Slice(y * row, row).CopyTo(pixels.AsSpan((image.Height - 1 - y) * row, row));
        var atlas = new EngineTexture2D("FontAtlas", image.Width, image.Height, pixels) { FilterMode = FilterMode.Point };
        Raylib.UnloadImage(image);
        return atlas;
    }

    /// <summary>Our path: one pass with both batches, as the engine's canvas would hand it over.</summary>
    public DrawList BuildDrawList(EngineTexture2D quadTexture, EngineTexture2D atlas, Font font, float glyphScale)
    {
        var list = new DrawList();
        var pass = list.AddPass("Bench");
        pass.ViewProjection = Matrix4x4.CreateOrthographicOffCenter(0, DesignWidth, 0, DesignHeight, -1, 1);
        pass.Viewport = new global::Engine.Mathematics.Rect(0, 0, DesignWidth, DesignHeight);
        pass.ClearColor = new EngineColor(0.1f, 0.1f, 0.1f);
        var white = EngineColor.White;
        var quads = new Vertex[Quads.Length * 4];
        for (var i = 0; i < Quads.Length; i++)
            Corners(quads.AsSpan(i * 4), Quads[i], new Vector2(QuadSize), new Vector4(0, 0, 1, 1), white);
        pass.AddQuads(quads, quadTexture, null, null);

        var glyphs = new Vertex[Glyphs.Length * 4];
        for (var i = 0; i < Glyphs.Length; i++)
        {
            var (position, cp) = Glyphs[i];
            var rec = Raylib.GetGlyphAtlasRec(font, cp);
            // Native atlas rects are top-down; engine UVs are bottom-up.
            var uv = new Vector4(rec.X / atlas.Width, 1 - (rec.Y + rec.Height) / atlas.Height,
                (rec.X + rec.Width) / atlas.Width, 1 - rec.Y / atlas.Height);
            Corners(glyphs.AsSpan(i * 4), position, new Vector2(rec.Width, rec.Height) * glyphScale, uv, white);
        }
        pass.AddQuads(glyphs, atlas, null, null);
        return list;
    }

    private static void Corners(Span<Vertex> v, Vector2 at, Vector2 size, Vector4 uv, EngineColor color)
    {
        v[0] = new Vertex(new Vector3(at.X, at.Y, 0), color, new Vector2(uv.X, uv.Y));
        v[1] = new Vertex(new Vector3(at.X, at.Y + size.Y, 0), color, new Vector2(uv.X, uv.W));
        v[2] = new Vertex(new Vector3(at.X + size.X, at.Y + size.Y, 0), color, new Vector2(uv.Z, uv.W));
        v[3] = new Vertex(new Vector3(at.X + size.X, at.Y, 0), color, new Vector2(uv.Z, uv.Y));
    }
}
