using System.Numerics;
using Engine.Mathematics;
using Engine.Graphics;
using Engine.Serialization;

namespace Engine.Renderers;

/// <summary>
/// Draws a sprite as a quad in the node's plane, tinted by <see cref="Color"/>; in sliced mode a sprite with
/// borders is drawn as nine cells whose borders keep their size. Flips mirror about the pivot. Masked sprites are clipped to
/// the bounding rectangle of the first mask they overlap (inside), or hidden while fully within one (outside).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    [Serialized]
    public Sprite? Sprite { get; set; }

    [Serialized]
    public Color Color { get; set; } = Color.White;

    [Serialized]
    public bool FlipX { get; set; }

    [Serialized]
    public bool FlipY { get; set; }

    [Serialized]
    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    [Serialized]
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Drawn size in local units: the sprite's own size in simple mode, else the set size.</summary>
    [Serialized]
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

    // The centre of a box's bounds after an affine transform is the transformed centre: no corners needed.
    public override Vector3 BoundsCenter
    {
        get
        {
            var (min, max) = LocalRect();
            return Vector3.Transform(new Vector3((min + max) * 0.5f, 0), Transform.WorldMatrix);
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
        if (min.X >= max.X || min.Y >= max.Y) return;
        var m = Transform.WorldMatrix;
        var uv = Sprite.UvRect;
        if (DrawMode == SpriteDrawMode.Simple || !Sprite.HasBorder)
        {
            EmitCell(context, m, min, max, uv);
            return;
        }
        // Nine cells: the borders keep their size, the middle stretches.
        var ppu = Sprite.PixelsPerUnit;
        var border = Sprite.Border / ppu; // left, bottom, right, top in local units
        var size = max - min;
        var fitX = border.X + border.Z > size.X ? size.X / (border.X + border.Z) : 1f;
        var fitY = border.Y + border.W > size.Y ? size.Y / (border.Y + border.W) : 1f;
        Span<float> xs = [min.X, min.X + border.X * fitX, max.X - border.Z * fitX, max.X];
        Span<float> ys = [min.Y, min.Y + border.Y * fitY, max.Y - border.W * fitY, max.Y];
        var texel = new Vector2(1f / Sprite.Texture.Width, 1f / Sprite.Texture.Height);
        var b = Sprite.Border;
        Span<float> us = [uv.XMin, uv.XMin + b.X * texel.X, uv.XMax - b.Z * texel.X, uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + b.Y * texel.Y, uv.YMax - b.W * texel.Y, uv.YMax];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                EmitCell(context, m, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    Rect.FromMinMax(new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1])));
            }
    }

    /// <summary>Draws one local rect with its UVs, mirrored about the pivot by the flips and clipped by masks.</summary>
    private void EmitCell(RenderContext context, Matrix4x4 m, Vector2 min, Vector2 max, Rect uv)
    {
        if (FlipX)
        {
            (min.X, max.X) = (-max.X, -min.X);
            uv = new Rect(uv.XMax, uv.Y, -uv.Width, uv.Height);
        }
        if (FlipY)
        {
            (min.Y, max.Y) = (-max.Y, -min.Y);
            uv = new Rect(uv.X, uv.YMax, uv.Width, -uv.Height);
        }
        if (MaskInteraction != SpriteMaskInteraction.None && !ApplyMasks(context, m, ref min, ref max, ref uv)) return;
        context.AddQuad(
            Vector3.Transform(new Vector3(min.X, min.Y, 0), m),
            Vector3.Transform(new Vector3(min.X, max.Y, 0), m),
            Vector3.Transform(new Vector3(max.X, max.Y, 0), m),
            Vector3.Transform(new Vector3(max.X, min.Y, 0), m),
            Color, uv, Sprite!.Texture, SharedMaterial);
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
