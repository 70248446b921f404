using System.Numerics;
using Engine.Mathematics;

namespace Engine.Graphics;

/// <summary>
/// A region of a texture drawn as a picture: the rect in texture pixels, a normalised pivot, nine-slice borders
/// (left, bottom, right, top, in pixels) and how many pixels make one world unit.
/// </summary>
public sealed class Sprite : Core.EngineObject
{
    public Sprite(string name, Texture texture, Rect rect, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = 100f)
        : base(name)
    {
        if (rect.Width <= 0 || rect.Height <= 0) throw new ArgumentException($"Sprite '{name}' has an empty rect.", nameof(rect));
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        Texture = texture;
        Rect = rect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite FromTexture(Texture texture, string? name = null) =>
        new(name ?? texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height));

    public Texture Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The rect in normalised texture coordinates (origin bottom-left).</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    protected internal override void DestroyNow()
    {
        MarkDestroyed();
        Texture.NotePictureDestroyed();
    }
}
