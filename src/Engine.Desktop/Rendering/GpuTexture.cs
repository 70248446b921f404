using System.Runtime.InteropServices;
using Engine.Mathematics;
using Raylib_cs;
using EngineTexture2D = Engine.Graphics.Texture2D;
using EngineFilterMode = Engine.Graphics.FilterMode;
using TextureFormat = Engine.Graphics.TextureFormat;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The GPU copy of one engine texture: uploaded whole on first use, then only its dirty region per new version. A
/// region of whole rows goes up straight from the texture's pixels; a narrower one is packed into the caller's
/// scratch buffer when it fits, or sent as the whole rows it spans, so no texture keeps a copy of its pixels. An
/// alpha-only texture goes up as grey and alpha, two bytes a pixel, which the GPU samples as white with that alpha.
/// </summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const int TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, TextureWrapS = 0x2802, TextureWrapT = 0x2803;
    private const int Nearest = 0x2600, Linear = 0x2601, ClampToEdge = 0x812F;

    private EngineFilterMode _filter;

    public GpuTexture(uint id, int width, int height, EngineFilterMode filter)
    {
        Id = id;
        Width = width;
        Height = height;
        _filter = filter;
        ApplyParameters(id, filter);
    }

    public uint Id { get; private set; }

    public int Width { get; }

    public int Height { get; }

    public int UploadedVersion { get; private set; }

    /// <summary>Every uploaded pixel has full alpha (kept conservative: once false, partial uploads leave it false).</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>Bytes sent by the last upload (whole texture or dirty region).</summary>
    public int LastUploadBytes { get; private set; }

    public static GpuTexture Create(EngineTexture2D texture)
    {
        uint id;
        var pixels = texture.Pixels;
        var coverage = texture.Format == TextureFormat.Alpha8;
        var bytes = coverage ? pixels.Length * 2 : pixels.Length;
        if (coverage)
        {
            var grayAlpha = (byte*)NativeMemory.Alloc((nuint)bytes);
            try
            {
                var whole = new RectInt(0, 0, texture.Width, texture.Height);
                TextureRegion.CopyAsGrayAlpha(pixels, texture.Width, whole, new Span<byte>(grayAlpha, bytes));
                id = Rlgl.LoadTexture(grayAlpha, texture.Width, texture.Height, PixelFormat.UncompressedGrayAlpha, 1);
            }
            finally
            {
                NativeMemory.Free(grayAlpha);
            }
        }
        else
        {
            fixed (byte* p = pixels) id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        if (id == 0) throw new InvalidOperationException($"The GPU refused texture '{texture.Name}' ({texture.Width}x{texture.Height}).");
        var gpu = new GpuTexture(id, texture.Width, texture.Height, texture.FilterMode)
        {
            UploadedVersion = texture.Version,
            LastUploadBytes = bytes,
            IsOpaque = !coverage && AllOpaque(pixels),
        };
        texture.ClearDirtyRegion();
        return gpu;
    }

    /// <summary>Brings the GPU copy up to the texture's version; <paramref name="scratch"/> packs narrow regions.</summary>
    public void Sync(EngineTexture2D texture, byte[] scratch)
    {
        if (texture.FilterMode != _filter)
        {
            _filter = texture.FilterMode;
            ApplyParameters(Id, _filter);
        }
        if (texture.Version == UploadedVersion) return;
        var region = texture.DirtyRegion is { } dirty
            ? TextureRegion.Clamp(dirty, Width, Height)
            : new RectInt(0, 0, Width, Height);
        if (texture.Format == TextureFormat.Alpha8)
        {
            SyncCoverage(texture, region, scratch);
            return;
        }
        var pixels = texture.Pixels;
        var bytes = region.Width * region.Height * 4;
        if (region.Width != Width && bytes > scratch.Length)
        {
            region = new RectInt(0, region.Y, Width, region.Height);
            bytes = region.Width * region.Height * 4;
        }
        ReadOnlySpan<byte> sent = default;
        if (!region.IsEmpty)
        {
            if (region.Width == Width)
            {
                sent = pixels.AsSpan(region.Y * Width * 4, bytes);
            }
            else
            {
                TextureRegion.Copy(pixels, Width, region, scratch);
                sent = scratch.AsSpan(0, bytes);
            }
            fixed (byte* p = sent) Rlgl.UpdateTexture(Id, region.X, region.Y, region.Width, region.Height, PixelFormat.UncompressedR8G8B8A8, p);
        }
        if (region.Width == Width && region.Height == Height) IsOpaque = AllOpaque(pixels);
        else if (IsOpaque && !region.IsEmpty) IsOpaque = AllOpaque(sent);
        LastUploadBytes = bytes;
        UploadedVersion = texture.Version;
        texture.ClearDirtyRegion();
    }

    /// <summary>Sends a region of an alpha-only texture as grey and alpha, packed in the scratch buffer or, when larger, a passing one.</summary>
    private void SyncCoverage(EngineTexture2D texture, RectInt region, byte[] scratch)
    {
        var bytes = region.Width * region.Height * 2;
        if (!region.IsEmpty)
        {
            var passing = bytes > scratch.Length ? (byte*)NativeMemory.Alloc((nuint)bytes) : null;
            try
            {
                var target = passing != null ? new Span<byte>(passing, bytes) : scratch.AsSpan(0, bytes);
                TextureRegion.CopyAsGrayAlpha(texture.Pixels, Width, region, target);
                fixed (byte* p = target) Rlgl.UpdateTexture(Id, region.X, region.Y, region.Width, region.Height, PixelFormat.UncompressedGrayAlpha, p);
            }
            finally
            {
                if (passing != null) NativeMemory.Free(passing);
            }
        }
        LastUploadBytes = bytes;
        UploadedVersion = texture.Version;
        texture.ClearDirtyRegion();
    }

    internal static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    internal static void ApplyParameters(uint id, EngineFilterMode filter)
    {
        var mode = filter == EngineFilterMode.Point ? Nearest : Linear;
        Rlgl.TextureParameters(id, TextureMinFilter, mode);
        Rlgl.TextureParameters(id, TextureMagFilter, mode);
        Rlgl.TextureParameters(id, TextureWrapS, ClampToEdge);
        Rlgl.TextureParameters(id, TextureWrapT, ClampToEdge);
    }

    public void Dispose()
    {
        if (Id == 0) return;
        Rlgl.UnloadTexture(Id);
        Id = 0;
    }
}
