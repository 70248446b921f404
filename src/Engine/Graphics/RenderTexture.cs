namespace Engine.Graphics;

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

    private static readonly List<RenderTexture> s_free = new();

    /// <summary>True for textures handed out by <see cref="GetTemporary"/>.</summary>
    public bool IsTemporary { get; private init; }

    /// <summary>A pooled texture of that size and format: a released one when available, else a new one.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.Rgba32)
    {
        lock (s_free)
        {
            var i = s_free.FindIndex(t => t.IsAlive && t.Width == width && t.Height == height && t.DepthBits == depthBits && t.Format == format);
            if (i >= 0)
            {
                var reused = s_free[i];
                s_free.RemoveAt(i);
                return reused;
            }
        }
        return new RenderTexture(width, height, depthBits, format, "TempBuffer") { IsTemporary = true };
    }

    /// <summary>Returns a texture from <see cref="GetTemporary"/> to the pool; other textures are left alone with a warning.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null) return;
        if (!texture.IsTemporary)
        {
            Logging.Log.Warning($"Render texture '{texture.Name}' was not made by GetTemporary; not pooled.");
            return;
        }
        lock (s_free)
            if (!s_free.Contains(texture)) s_free.Add(texture);
    }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Size {width}x{height} must be positive.");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }
}
