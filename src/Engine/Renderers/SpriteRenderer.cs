using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Renderers;

/// <summary>
/// Draws a sprite as a quad in the node's plane, tinted by <see cref="Color"/>. Masked sprites are clipped to
/// the bounding rectangle of the first mask they overlap (inside), or hidden while fully within one (outside).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Drawn size in local units: the sprite's own size in simple mode, else the set size.</summary>
    public Vector2 Size
    {
        get => DrawMode != SpriteDrawMode.Simple && _size is { } s ? s : Sprite?.WorldSize ?? Vector2.Zero;
        set => _size = value;
    }

    public override Bounds Bounds
    {
        get
        {
            var (min, max) = LocalRect();
            return Bounds.FromMinMax(new Vector3(min, 0), new Vector3(max, 0)).Transform(Transform.WorldMatrix);
        }
    }

    private (Vector2 Min, Vector2 Max) LocalRect()
    {
        var size = Size;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f);
        var min = -pivot * size;
        return (min, min + size);
    }

    protected internal override void Render(RenderContext context)
    {
        if (Sprite == null || Color.A <= 0f) return;
        var (min, max) = LocalRect();
        if (min == max) return;
        var uv = Sprite.UvRect;
        if (FlipX) uv = new Rect(uv.XMax, uv.Y, -uv.Width, uv.Height);
        if (FlipY) uv = new Rect(uv.X, uv.YMax, uv.Width, -uv.Height);

        var m = Transform.WorldMatrix;
        if (MaskInteraction != SpriteMaskInteraction.None && !ApplyMasks(context, m, ref min, ref max, ref uv)) return;

        context.AddQuad(
            Vector3.Transform(new Vector3(min.X, min.Y, 0), m),
            Vector3.Transform(new Vector3(min.X, max.Y, 0), m),
            Vector3.Transform(new Vector3(max.X, max.Y, 0), m),
            Vector3.Transform(new Vector3(max.X, min.Y, 0), m),
            Color, uv, Sprite.Texture, SharedMaterial);
    }

    /// <summary>Clips or hides the local rect against the masks; false when nothing is left to draw.</summary>
    private bool ApplyMasks(RenderContext context, Matrix4x4 world, ref Vector2 min, ref Vector2 max, ref Rect uv)
    {
        if (!Matrix4x4.Invert(world, out var toLocal)) return false;
        foreach (var mask in context.Masks)
        {
            var r = mask.WorldRect;
            var a = Vector3.Transform(new Vector3(r.Min, 0), toLocal);
            var b = Vector3.Transform(new Vector3(r.Max, 0), toLocal);
            var maskMin = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            var maskMax = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            if (MaskInteraction == SpriteMaskInteraction.VisibleOutsideMask)
            {
                if (min.X >= maskMin.X && min.Y >= maskMin.Y && max.X <= maskMax.X && max.Y <= maskMax.Y) return false;
                continue;
            }
            var clipMin = Vector2.Max(min, maskMin);
            var clipMax = Vector2.Min(max, maskMax);
            if (clipMin.X >= clipMax.X || clipMin.Y >= clipMax.Y) continue;
            var size = max - min;
            var t0 = (clipMin - min) / size;
            var t1 = (clipMax - min) / size;
            uv = new Rect(uv.X + uv.Width * t0.X, uv.Y + uv.Height * t0.Y, uv.Width * (t1.X - t0.X), uv.Height * (t1.Y - t0.Y));
            min = clipMin;
            max = clipMax;
            return true;
        }
        return MaskInteraction == SpriteMaskInteraction.VisibleOutsideMask;
    }
}
