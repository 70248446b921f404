namespace Engine.Graphics;

/// <summary>
/// A texture with its pixels in memory: RGBA, 8 bits per channel (or alpha alone, see <see cref="Format"/>), rows bottom-up.
/// <see cref="Version"/> grows with every <see cref="Apply"/>, so the back end knows when to upload again;
/// <see cref="DirtyRegion"/> tells how much changed since the last upload (whole texture when null).
/// A texture decoded from a file may be given its <see cref="SetPixelSource">source</see>: the back end then frees
/// the pixels once they are on the GPU, and <see cref="Pixels"/> decodes them again when read. Writing to the
/// pixels goes through <see cref="SetPixel"/> or is followed by <see cref="Apply()"/>, which keeps them from then on.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[]? _pixels;
    private Func<byte[]>? _decodeAgain;

    public Texture2D(string name, int width, int height, byte[]? pixels = null) : this(name, width, height, TextureFormat.Rgba32, pixels)
    {
    }

    private Texture2D(string name, int width, int height, TextureFormat format, byte[]? pixels) : base(name, width, height)
    {
        Format = format;
        var size = checked(width * height * BytesPerPixel);
        if (pixels != null && pixels.Length != size)
            throw new ArgumentException($"Expected {size} bytes of {format} pixels for {width}x{height}, got {pixels.Length}.", nameof(pixels));
        _pixels = pixels ?? new byte[size];
    }

    /// <summary>A texture of alpha alone, transparent, a quarter of the memory of an RGBA one: for glyph coverage.</summary>
    public static Texture2D CreateAlpha8(string name, int width, int height) => new(name, width, height, TextureFormat.Alpha8, null);

    public TextureFormat Format { get; }

    /// <summary>Bytes of one pixel in <see cref="Pixels"/>: 4, or 1 for <see cref="TextureFormat.Alpha8"/>.</summary>
    public int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;

    /// <summary>The pixels, decoded again from the texture's source when they were released.</summary>
    public byte[] Pixels => _pixels ?? DecodeAgain();

    /// <summary>False while the pixels are released (on the GPU only, decoded again on the next read).</summary>
    public bool PixelsInMemory => _pixels != null;

    /// <summary>
    /// Names how the pixels are made again (the texture's file decoded anew), so they can be released once uploaded.
    /// Any change to the texture forgets the source: changed pixels stay in memory.
    /// </summary>
    public void SetPixelSource(Func<byte[]> decodeAgain)
    {
        ArgumentNullException.ThrowIfNull(decodeAgain);
        _decodeAgain = decodeAgain;
    }

    /// <summary>Frees the pixels when they can be made again from the source; the back end calls this after an upload.</summary>
    public bool ReleasePixels()
    {
        if (_decodeAgain == null) return false;
        _pixels = null;
        return true;
    }

    /// <summary>Holds the pixels in memory from now on: they are no longer what the source decodes to.</summary>
    private void KeepPixels()
    {
        if (_pixels == null) DecodeAgain();
        _decodeAgain = null;
    }

    private byte[] DecodeAgain()
    {
        var decode = _decodeAgain ?? throw new InvalidOperationException($"Texture '{Name}' has neither pixels nor a source.");
        var pixels = decode();
        if (pixels.Length != Width * Height * BytesPerPixel)
            throw new InvalidDataException($"The source of texture '{Name}' no longer decodes to {Width}x{Height} pixels.");
        return Interlocked.CompareExchange(ref _pixels, pixels, null) ?? pixels;
    }

    public int Version { get; private set; } = 1;

    public Mathematics.RectInt? DirtyRegion { get; private set; }

    /// <summary>
    /// Takes the pixels of <paramref name="source"/> (this texture's file read again) and marks the whole texture
    /// changed, so whatever shows it shows the new picture; false, changing nothing, when the sizes or formats differ.
    /// </summary>
    public bool Reload(Texture2D source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Width != Width || source.Height != Height || source.Format != Format) return false;
        source.Pixels.CopyTo(Pixels, 0);
        Apply();
        return true;
    }

    /// <summary>Marks the whole texture changed.</summary>
    public void Apply()
    {
        KeepPixels();
        DirtyRegion = null;
        Version++;
    }

    /// <summary>Marks a region changed (merged with earlier regions since the back end's last upload).</summary>
    public void Apply(Mathematics.RectInt region)
    {
        KeepPixels();
        DirtyRegion = DirtyRegion is { } r ? r.Union(region) : region;
        Version++;
    }

    /// <summary>The back end calls this after uploading.</summary>
    public void ClearDirtyRegion() => DirtyRegion = new Mathematics.RectInt(0, 0, 0, 0);

    public void SetPixel(int x, int y, Mathematics.Color color)
    {
        var i = (y * Width + x) * BytesPerPixel;
        var packed = color.ToRgba32();
        KeepPixels();
        var pixels = Pixels;
        if (Format == TextureFormat.Alpha8)
        {
            pixels[i] = (byte)packed;
            return;
        }
        pixels[i] = (byte)(packed >> 24);
        pixels[i + 1] = (byte)(packed >> 16);
        pixels[i + 2] = (byte)(packed >> 8);
        pixels[i + 3] = (byte)packed;
    }

    public Mathematics.Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * BytesPerPixel;
        var pixels = Pixels;
        if (Format == TextureFormat.Alpha8) return Mathematics.Color.FromBytes(255, 255, 255, pixels[i]);
        return Mathematics.Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>A 1x1 white texture, the default for untextured quads.</summary>
    public static Texture2D CreateWhite(string name = "White")
    {
        var t = new Texture2D(name, 1, 1, [255, 255, 255, 255]);
        return t;
    }
}
