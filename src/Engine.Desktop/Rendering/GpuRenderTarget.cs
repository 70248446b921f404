using Raylib_cs;
using EngineFilterMode = Engine.Graphics.FilterMode;

namespace Engine.Desktop.Rendering;

/// <summary>The framebuffer behind one engine render texture: an RGBA colour texture and a depth buffer.</summary>
internal sealed class GpuRenderTarget : IDisposable
{
    private RenderTexture2D _target;

    public GpuRenderTarget(int width, int height, int version, EngineFilterMode filter)
    {
        _target = Raylib.LoadRenderTexture(width, height);
        if (_target.Id == 0) throw new InvalidOperationException($"Could not create a {width}x{height} render target.");
        Width = width;
        Height = height;
        Version = version;
        GpuTexture.ApplyParameters(_target.Texture.Id, filter);
    }

    public uint FramebufferId => _target.Id;

    public uint TextureId => _target.Texture.Id;

    public int Width { get; }

    public int Height { get; }

    public int Version { get; }

    public void Dispose()
    {
        if (_target.Id == 0) return;
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
