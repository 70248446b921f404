using Engine.Graphics;
using Raylib_cs;
using EngineFilterMode = Engine.Graphics.FilterMode;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The framebuffer behind one engine render texture: a colour texture of the texture's format (8-bit or 16-bit
/// float RGBA) and a depth buffer. Its content is premultiplied by alpha: passes blend into it with the
/// separate alpha factors, starting from a transparent clear.
/// </summary>
internal sealed unsafe class GpuRenderTarget : IDisposable
{
    private uint _framebuffer;
    private uint _colour;

    public GpuRenderTarget(int width, int height, int version, EngineFilterMode filter, RenderTextureFormat format = RenderTextureFormat.Rgba32)
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0) throw new InvalidOperationException($"Could not create a {width}x{height} framebuffer.");
        Rlgl.EnableFramebuffer(_framebuffer);
        _colour = Rlgl.LoadTexture(null, width, height, PixelFormatOf(format), 1);
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(_framebuffer, _colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        var complete = _colour != 0 && Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Dispose();
            throw new InvalidOperationException($"Could not create a {width}x{height} {format} render target.");
        }
        Width = width;
        Height = height;
        Version = version;
        Format = format;
        GpuTexture.ApplyParameters(_colour, filter);
    }

    public uint FramebufferId => _framebuffer;

    public uint TextureId => _colour;

    public int Width { get; }

    public int Height { get; }

    public int Version { get; }

    public RenderTextureFormat Format { get; }

    public static PixelFormat PixelFormatOf(RenderTextureFormat format) => format switch
    {
        RenderTextureFormat.RgbaHalf => PixelFormat.UncompressedR16G16B16A16,
        _ => PixelFormat.UncompressedR8G8B8A8,
    };

    public void Dispose()
    {
        if (_framebuffer == 0) return;
        // Unloading the framebuffer also frees the attached depth buffer.
        Rlgl.UnloadFramebuffer(_framebuffer);
        if (_colour != 0) Rlgl.UnloadTexture(_colour);
        _framebuffer = _colour = 0;
    }
}
