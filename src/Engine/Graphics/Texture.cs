using Engine.Core;

namespace Engine.Graphics;

/// <summary>A picture the back end can sample. The back end keys its GPU copy by <see cref="EngineObject.InstanceId"/>.</summary>
public abstract class Texture : EngineObject
{
    protected Texture(string name, int width, int height) : base(name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height} must be positive.");
        Width = width;
        Height = height;
    }

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Grows whenever a texture or a sprite is destroyed: pictures drawing one draw plain colour from then on.</summary>
    internal static int DestroyedPictures => s_destroyedPictures;

    private static int s_destroyedPictures;

    internal static void NotePictureDestroyed() => Interlocked.Increment(ref s_destroyedPictures);

    protected internal override void DestroyNow()
    {
        MarkDestroyed();
        NotePictureDestroyed();
    }
}
