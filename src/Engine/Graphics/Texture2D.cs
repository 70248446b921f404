namespace Engine.Graphics;

/// <summary>
/// A texture with its pixels in memory: RGBA, 8 bits per channel, rows bottom-up.
/// <see cref="Version"/> grows with every <see cref="Apply"/>, so the back end knows when to upload again;
/// <see cref="DirtyRegion"/> tells how much changed since the last upload (whole texture when null).
/// </summary>
public sealed class Texture2D : Texture
{
    public Texture2D(string name, int width, int height, byte[]? pixels = null) : base(name, width, height)
    {
        var size = checked(width * height * 4);
        if (pixels != null && pixels.Length != size)
            throw new ArgumentException($"Expected {size} bytes of RGBA pixels for {width}x{height}, got {pixels.Length}.", nameof(pixels));
        Pixels = pixels ?? new byte[size];
    }

    public byte[] Pixels { get; }

    public int Version { get; private set; } = 1;

    public Mathematics.RectInt? DirtyRegion { get; private set; }

    /// <summary>
    /// Takes the pixels of <paramref name="source"/> (this texture's file read again) and marks the whole texture
    /// changed, so whatever shows it shows the new picture; false, changing nothing, when the sizes differ.
    /// </summary>
    public bool Reload(Texture2D source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Width != Width || source.Height != Height) return false;
        source.Pixels.CopyTo(Pixels, 0);
        Apply();
        return true;
    }

    /// <summary>Marks the whole texture changed.</summary>
    public void Apply()
    {
        DirtyRegion = null;
        Version++;
    }

    /// <summary>Marks a region changed (merged with earlier regions since the back end's last upload).</summary>
    public void Apply(Mathematics.RectInt region)
    {
        DirtyRegion = DirtyRegion is { } r ? r.Union(region) : region;
        Version++;
    }

    /// <summary>The back end calls this after uploading.</summary>
    public void ClearDirtyRegion() => DirtyRegion = new Mathematics.RectInt(0, 0, 0, 0);

    public void SetPixel(int x, int y, Mathematics.Color color)
    {
        var i = (y * Width + x) * 4;
        var packed = color.ToRgba32();
        Pixels[i] = (byte)(packed >> 24);
        Pixels[i + 1] = (byte)(packed >> 16);
        Pixels[i + 2] = (byte)(packed >> 8);
        Pixels[i + 3] = (byte)packed;
    }

    public Mathematics.Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Mathematics.Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>A 1x1 white texture, the default for untextured quads.</summary>
    public static Texture2D CreateWhite(string name = "White")
    {
        var t = new Texture2D(name, 1, 1, [255, 255, 255, 255]);
        return t;
    }
}
