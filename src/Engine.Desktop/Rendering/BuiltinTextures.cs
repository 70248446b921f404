/*
 * Creates two small repeating textures on construction and owns their GPU ids until disposal, so
 * it needs a live GL context throughout. DrawListRenderer binds the white one for commands without
 * a texture, and the noise is computed on the CPU before upload.
 */
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>Textures the renderer makes itself: white (untextured quads) and a value-noise pattern (default dissolve mask).</summary>
internal sealed unsafe class BuiltinTextures : IDisposable
{
    private const int NoiseSize = 64;

    public BuiltinTextures()
    {
        White = Upload([255, 255, 255, 255], 1, 1);
        Noise = Upload(NoisePixels(NoiseSize, seed: 7), NoiseSize, NoiseSize);
    }

    public uint White { get; private set; }

    public uint Noise { get; private set; }

    /// <summary>
    /// Matching is case-sensitive, and an unknown name yields white, not an error.
    /// </summary>
    public uint Get(string name) => name switch
    {
        "noise" => Noise,
        _ => White,
    };

    /// <summary>Smoothed lattice noise in the red channel (grey RGB), fully opaque; deterministic for a seed.</summary>
    internal static byte[] NoisePixels(int size, int seed)
    {
        const int cells = 8;
        var random = new Random(seed);
        var lattice = new float[(cells + 1) * (cells + 1)];
        for (var i = 0; i < lattice.Length; i++) lattice[i] = (float)random.NextDouble();
        for (var i = 0; i <= cells; i++)
        {
            // Eight cells need nine points a side; copying the first column and row onto the last
            // makes opposite edges meet when the texture repeats.
            lattice[i * (cells + 1) + cells] = lattice[i * (cells + 1)]; // tile horizontally
            lattice[cells * (cells + 1) + i] = lattice[i];                // and vertically
        }
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // With size 64, x = 10 gives fx = 1.25: cell 1, fraction 0.25, smoothed to 0.15625. x
            // = 63 gives cell 7, so cx + 1 stays within the lattice.
            var fx = (float)x * cells / size;
            var fy = (float)y * cells / size;
            int cx = (int)fx, cy = (int)fy;
            float tx = Smooth(fx - cx), ty = Smooth(fy - cy);
            float Lat(int i, int j) => lattice[j * (cells + 1) + i];
            var top = Lerp(Lat(cx, cy), Lat(cx + 1, cy), tx);
            var bottom = Lerp(Lat(cx, cy + 1), Lat(cx + 1, cy + 1), tx);
            var v = (byte)(Lerp(top, bottom, ty) * 255);
            var o = (y * size + x) * 4;
            pixels[o] = pixels[o + 1] = pixels[o + 2] = v;
            pixels[o + 3] = 255;
        }
        return pixels;
    }

    /// <summary>
    /// The slope is zero at 0 and 1, which hides creases at cell borders.
    /// </summary>
    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static uint Upload(byte[] pixels, int width, int height)
    {
        uint id;
        // The native call gets no array length, so pixels must hold width * height * 4 bytes.
        fixed (byte* p = pixels) id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        GpuTexture.ApplyParameters(id, Engine.Graphics.FilterMode.Bilinear);
        Rlgl.TextureParameters(id, 0x2802, 0x2901); // noise and white tile (GL_REPEAT)
        Rlgl.TextureParameters(id, 0x2803, 0x2901);
        return id;
    }

    public void Dispose()
    {
        if (White != 0) Rlgl.UnloadTexture(White);
        if (Noise != 0) Rlgl.UnloadTexture(Noise);
        // Zeroed ids make a second Dispose do nothing.
        White = Noise = 0;
    }
}
