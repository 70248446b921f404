/*
 * Works on 2x2 textures that are given a pixel source, a callback able to produce the bytes again.
 * The usual path is to set the source, release the pixels, then read or change them and see
 * whether they are in memory. Releasing is refused when no source exists or when the texture has
 * been changed, since the source could not bring the change back.
 */
using Engine.Graphics;
using Engine.Mathematics;

namespace Engine.Tests.Graphics;

/// <summary>A texture with a pixel source frees its pixels on request and decodes them again when read; changes keep them.</summary>
public sealed class TexturePixelSourceTests
{
    private static readonly Color Red = new(1, 0, 0, 1);

    [Fact]
    public void Released_pixels_are_decoded_again_once_when_read()
    {
        // Counts runs of the source: two reads after one release must give 1. Version staying at 1
        // shows that release and decoding do not count as a change of content.
        var decodes = 0;
        var texture = new Texture2D("file", 2, 2, Pixels(Red));
        texture.SetPixelSource(() =>
        {
            decodes++;
            return Pixels(Red);
        });

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.PixelsInMemory);
        Assert.Equal(Red, texture.GetPixel(1, 1));
        Assert.Equal(Red, texture.GetPixel(0, 0));
        Assert.True(texture.PixelsInMemory);
        Assert.Equal(1, decodes);
        Assert.Equal(1, texture.Version);
    }

    public static TheoryData<string, Action<Texture2D>> Changes => new()
    {
        { "SetPixel", t => t.SetPixel(0, 0, Color.Clear) },
        { "Apply", t => t.Apply() },
        { "Apply a region", t => t.Apply(new RectInt(0, 0, 1, 1)) },
        { "Reload", t => t.Reload(new Texture2D("again", 2, 2, Pixels(Color.Clear))) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_texture_keeps_its_pixels(string change, Action<Texture2D> apply)
    {
        var texture = new Texture2D("file", 2, 2, Pixels(Red));
        texture.SetPixelSource(() => Pixels(Red));
        // The pixels are already gone when the change arrives, so each action must also cope with
        // a released texture.
        texture.ReleasePixels();

        apply(texture);

        // A release here would let the next read decode the source's red pixels and lose the
        // change, hence the refusal.
        Assert.False(texture.ReleasePixels(), change);
        Assert.True(texture.PixelsInMemory, change);
    }

    [Fact]
    public void Without_a_source_the_pixels_stay()
    {
        var texture = new Texture2D("made", 2, 2, Pixels(Red));
        Assert.False(texture.ReleasePixels());
        Assert.True(texture.PixelsInMemory);
    }

    [Fact]
    public void A_source_that_decodes_to_another_size_is_an_error()
    {
        var texture = new Texture2D("file", 2, 2, Pixels(Red));
        // The wrong length goes unnoticed when the source is set and when pixels are released; it
        // surfaces at the first read, with the expected size in the message.
        texture.SetPixelSource(() => new byte[4]);
        texture.ReleasePixels();
        var error = Assert.Throws<InvalidDataException>(() => texture.Pixels);
        Assert.Contains("2x2", error.Message);
    }

    /// <summary>
    /// Fills a throwaway texture and takes its bytes, so the tests need not know the pixel layout.
    /// </summary>
    private static byte[] Pixels(Color color)
    {
        var texture = new Texture2D("fill", 2, 2);
        for (var y = 0; y < 2; y++)
        for (var x = 0; x < 2; x++) texture.SetPixel(x, y, color);
        return texture.Pixels;
    }
}
