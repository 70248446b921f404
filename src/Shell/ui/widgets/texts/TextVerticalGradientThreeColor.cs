using Engine.Core;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Serialization;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// A three-colour vertical gradient on a text: every glyph quad is split at half height, its top edge coloured
/// <see cref="colorTop"/>, the middle <see cref="colorCenter"/> and the bottom <see cref="colorBottom"/>, optionally
/// multiplied with the glyph's own colour. Texture sections are kept.
/// </summary>
public sealed class TextVerticalGradientThreeColor : Behaviour, IMeshModifier
{
    [Serialized] public Color colorTop = Color.Red;
    [Serialized] public Color colorCenter = Color.Blue;
    [Serialized] public Color colorBottom = Color.Green;
    [Serialized] public bool MultiplyTextColor;

    public void ModifyMesh(MeshBuilder mesh) => mesh.RewriteTriangleStream(Split);

    protected override void OnEnable() => GetComponent<Graphic>()?.SetVerticesDirty();

    protected override void OnDisable() => GetComponent<Graphic>()?.SetVerticesDirty();

    // Quads arrive as six vertices: bottom-left, top-left, top-right, top-right, bottom-right, bottom-left.
    private void Split(ReadOnlySpan<Vertex> stream, List<Vertex> output)
    {
        var i = 0;
        for (; i + 5 < stream.Length; i += 6)
        {
            Vertex bl = stream[i], tl = stream[i + 1], tr = stream[i + 2], br = stream[i + 4];
            var ml = Middle(bl, tl);
            var mr = Middle(br, tr);
            Tint(ref tl, colorTop);
            Tint(ref tr, colorTop);
            Tint(ref ml, colorCenter);
            Tint(ref mr, colorCenter);
            Tint(ref bl, colorBottom);
            Tint(ref br, colorBottom);
            AddQuad(output, ml, tl, tr, mr);
            AddQuad(output, bl, ml, mr, br);
        }
        for (; i < stream.Length; i++) output.Add(stream[i]); // a trailing triangle that is not half of a quad
    }

    private void Tint(ref Vertex v, Color color) => v.Color = MultiplyTextColor ? v.Color * color : color;

    private static Vertex Middle(Vertex a, Vertex b)
    {
        var m = a;
        m.Position = (a.Position + b.Position) / 2f;
        m.Color = Color.Lerp(a.Color, b.Color, 0.5f);
        m.Uv0 = (a.Uv0 + b.Uv0) / 2f;
        m.Uv1 = (a.Uv1 + b.Uv1) / 2f;
        m.Uv2 = (a.Uv2 + b.Uv2) / 2f;
        m.Uv3 = (a.Uv3 + b.Uv3) / 2f;
        return m;
    }

    private static void AddQuad(List<Vertex> output, Vertex bl, Vertex tl, Vertex tr, Vertex br)
    {
        output.Add(bl);
        output.Add(tl);
        output.Add(tr);
        output.Add(tr);
        output.Add(br);
        output.Add(bl);
    }
}
