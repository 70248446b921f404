namespace Engine.Rendering;

/// <summary>A texture a camera draws into; the back end owns its storage.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depthBits = 24, RenderTextureFormat format = RenderTextureFormat.Rgba32, string name = "RenderTexture")
        : base(name, width, height)
    {
        DepthBits = depthBits;
        Format = format;
    }

    public int DepthBits { get; }

    public RenderTextureFormat Format { get; }

    /// <summary>Grows when the size changes, so the back end recreates its storage.</summary>
    public int Version { get; private set; } = 1;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Size {width}x{height} must be positive.");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }
}
