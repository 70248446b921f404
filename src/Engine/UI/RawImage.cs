/*
 * Draws one quad over the graphic's draw rect, tinted with its colour and textured with the UvRect
 * part of the texture. Changing either property marks the vertices dirty, which leads to a new
 * quad.
 */
using Engine.Mathematics;
using Engine.Graphics;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>Draws a texture or render texture over the rect, showing the part given by <see cref="UvRect"/>.</summary>
public class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    [Serialized]
    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    [Serialized]
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value) return;
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>
    /// A texture that is no longer alive counts as none, which also makes SetNativeSize do nothing.
    /// </summary>
    public override Texture? MainTexture => _texture is { IsAlive: true } t ? t : null;

    public override void SetNativeSize()
    {
        if (MainTexture is not { } t || RectTransform is not { } rt) return;
        rt.AnchorMax = rt.AnchorMin;
        // Sizes to the shown part only: a 256 by 128 texture with a UvRect 0.5 wide and 1 high
        // gives 128 by 128.
        rt.SizeDelta = new System.Numerics.Vector2(t.Width * _uvRect.Width, t.Height * _uvRect.Height);
    }

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        var r = GetDrawRect();
        mesh.AddRect(r.Min, r.Max, _uvRect.Min, _uvRect.Max, Color);
    }
}
