using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Serialization;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// A mesh effect on a text: extra letter spacing, an optional vertical gradient per character, and, under an outline
/// material ("Unlit/OutlineShader"), each glyph's triangles enlarged by the outline width with the glyph's own
/// texture rectangle in the second and third texture coordinates, which the shader draws the ring from. The width
/// and colour in effect are written to the material, which this effect owns a copy of.
/// </summary>
public sealed class OutlineScript : Behaviour, IMeshModifier
{
    public const string OutlineShaderName = "Unlit/OutlineShader";

    private readonly List<Line> _lines = new();
    private Graphic? _graphic;
    private Material? _ownMaterial;

    [Serialized] public Color topColor = Color.White;
    [Serialized] public Color bottomColor = Color.White;
    [Serialized] public Color outLineColor = Color.White;
    [Serialized] public bool isUseGradColor;
    [Serialized] public int outlineWidth = 1;
    [Serialized] public Material? Material;
    [Serialized] public float center = 0.5f;
    public Color OutlineColor = Color.White;
    public int OutlineWidth = 2;
    [Serialized] public float spacing;

    public Material? m_Material
    {
        get => Material;
        set => Material = value;
    }

    /// <summary>The lines of the last spacing pass.</summary>
    public IReadOnlyList<Line> Lines => _lines;

    private Graphic? Graphic => _graphic is { IsAlive: true } ? _graphic : _graphic = GetComponent<Graphic>();

    public void SetTopColor(Color color)
    {
        topColor = To8Bit(color);
        Graphic?.SetVerticesDirty();
    }

    public void SetBottomColor(Color color)
    {
        bottomColor = To8Bit(color);
        Graphic?.SetVerticesDirty();
    }

    /// <summary>Stores the colour and makes it the outline's colour on the material.</summary>
    public void SetOutLineColor(Color color)
    {
        outLineColor = To8Bit(color);
        Refresh();
    }

    public void SetUseGradColor(bool isUse)
    {
        isUseGradColor = isUse;
        Graphic?.SetVerticesDirty();
    }

    /// <summary>Stores the width and makes it the outline's width in the mesh and on the material.</summary>
    public void SetOutLineWidth(int width)
    {
        outlineWidth = width;
        Refresh();
    }

    /// <summary>Takes the outline material's settings (or, with an authored one, this effect's) and rebuilds the mesh.</summary>
    public void Refresh()
    {
        if (!CheckShader()) return;
        SetShaderChannels();
        SetParams();
        Graphic!.SetVerticesDirty();
    }

    public void SetMaterials()
    {
    }

    /// <summary>Gives the graphic an outline material of this effect's own when it has none.</summary>
    public void EnsureMaterial()
    {
        if (Graphic is not { } graphic) return;
        if (!IsOutline(graphic.Material) && !IsOutline(Material)) Material = new Material(Shader.Find(OutlineShaderName), "Outline");
        Refresh();
    }

    public void ModifyMesh(MeshBuilder mesh)
    {
        if (spacing != 0f && GetComponent<UGF_Text>() is { } text) ApplySpacing(mesh, text);
        if (isUseGradColor) ModifyMeshTwoColor(mesh);
        if (Graphic?.Material != null) mesh.RewriteTriangleStream(ProcessVertices);
    }

    /// <summary>The gradient colour at <paramref name="t"/> (0 bottom, 1 top), through the halfway colour at <see cref="center"/>.</summary>
    public Color CenterColor(Color bc, Color tc, float t)
    {
        if (center == 0f) return bc;
        if (center == 1f) return tc;
        var mid = Blend8(bottomColor, topColor, 0.5f);
        return t < center ? Blend8(bottomColor, mid, t / center) : Blend8(mid, topColor, (t - center) / (1f - center));
    }

    protected override void OnEnable() => Graphic?.SetVerticesDirty();

    protected override void OnDisable() => Graphic?.SetVerticesDirty();

    private bool CheckShader()
    {
        if (Graphic is not { } graphic) return false;
        if (IsOutline(Material))
        {
            graphic.Material = Own(Material!);
            return true;
        }
        if (!IsOutline(graphic.Material)) return false;
        graphic.Material = Own(graphic.Material!);
        return true;
    }

    // The effect writes its width and colour to the material: a shared one would change every text drawn with it.
    private Material Own(Material material)
    {
        if (ReferenceEquals(material, _ownMaterial)) return material;
        _ownMaterial = new Material(material);
        return _ownMaterial;
    }

    private void SetShaderChannels()
    {
        if (Graphic!.Canvas is { } canvas) canvas.VertexChannels |= CanvasVertexChannels.TexCoord1 | CanvasVertexChannels.TexCoord2;
    }

    private void SetParams()
    {
        var material = Graphic!.Material!;
        if (IsOutline(Material) || ReferenceEquals(material, _ownMaterial))
        {
            OutlineWidth = outlineWidth;
            OutlineColor = outLineColor;
        }
        else
        {
            OutlineWidth = (int)material.GetFloat("_OutlineWidth");
            OutlineColor = material.GetColor("_OutlineColor");
        }
        material.SetFloat("_OutlineWidth", OutlineWidth);
        material.SetColor("_OutlineColor", OutlineColor);
    }

    /// <summary>Moves the j-th character of each line (white space counted, though it has no quad) right by j × <see cref="spacing"/>.</summary>
    private void ApplySpacing(MeshBuilder mesh, UGF_Text text)
    {
        var layout = text.CurrentLayout;
        var characters = layout.Characters;
        var lines = layout.Lines;
        _lines.Clear();
        for (var l = 0; l < lines.Count; l++)
            _lines.Add(new Line(lines[l].StartCharacter, (l + 1 < lines.Count ? lines[l + 1].StartCharacter : characters.Count) - 1));
        var vertices = mesh.Vertices;
        for (var k = 0; k < characters.Count; k++)
        {
            var c = characters[k];
            if (c.QuadIndex < 0 || c.QuadIndex * 4 + 3 >= vertices.Length) continue;
            var shift = new Vector3(spacing * (k - lines[c.Line].StartCharacter), 0f, 0f);
            for (var v = c.QuadIndex * 4; v < c.QuadIndex * 4 + 4; v++) vertices[v].Position += shift;
        }
    }

    private void ModifyMeshTwoColor(MeshBuilder mesh)
    {
        var vertices = mesh.Vertices;
        for (var a = 0; a + 3 < vertices.Length; a += 4)
        {
            var top = float.MinValue;
            var bottom = float.MaxValue;
            for (var v = a; v < a + 4; v++)
            {
                top = Math.Max(top, vertices[v].Position.Y);
                bottom = Math.Min(bottom, vertices[v].Position.Y);
            }
            var height = top - bottom;
            for (var v = a; v < a + 4; v++)
                vertices[v].Color = CenterColor(bottomColor, topColor, height > 0f ? (vertices[v].Position.Y - bottom) / height : 0f);
        }
    }

    /// <summary>Enlarges every triangle by <see cref="OutlineWidth"/> on each side, its texture coordinates stretched alike.</summary>
    private void ProcessVertices(ReadOnlySpan<Vertex> triangles, List<Vertex> output)
    {
        float w = OutlineWidth;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vertex v0 = triangles[i], v1 = triangles[i + 1], v2 = triangles[i + 2];
            var p0 = Xy(v0.Position);
            var p1 = Xy(v1.Position);
            var p2 = Xy(v2.Position);
            var c = (Vector2.Min(Vector2.Min(p0, p1), p2) + Vector2.Max(Vector2.Max(p0, p1), p2)) / 2f;
            var e1 = p1 - p0;
            var e2 = p2 - p1;
            var d1 = v1.Uv0 - v0.Uv0;
            var d2 = v2.Uv0 - v1.Uv0;
            var e1MoreHorizontal = MathF.Abs(Normalized(e1).X) > MathF.Abs(Normalized(e2).X);
            var (x, y, dx, dy) = e1MoreHorizontal ? (e1, e2, d1, d2) : (e2, e1, d2, d1);
            var uvMin = Vector2.Min(Vector2.Min(v0.Uv0, v1.Uv0), v2.Uv0);
            var uvMax = Vector2.Max(Vector2.Max(v0.Uv0, v1.Uv0), v2.Uv0);
            var fx = x.X > 0f ? 1f : -1f;
            var fy = y.Y > 0f ? 1f : -1f;
            var uvPerX = x.Length() > 0f ? dx / x.Length() : Vector2.Zero;
            var uvPerY = y.Length() > 0f ? dy / y.Length() : Vector2.Zero;
            output.Add(Expand(v0, c, w, uvPerX * fx, uvPerY * fy, uvMin, uvMax));
            output.Add(Expand(v1, c, w, uvPerX * fx, uvPerY * fy, uvMin, uvMax));
            output.Add(Expand(v2, c, w, uvPerX * fx, uvPerY * fy, uvMin, uvMax));
        }
    }

    private static Vertex Expand(Vertex v, Vector2 c, float w, Vector2 uvPerX, Vector2 uvPerY, Vector2 uvMin, Vector2 uvMax)
    {
        var ox = v.Position.X > c.X ? w : -w;
        var oy = v.Position.Y > c.Y ? w : -w;
        v.Position += new Vector3(ox, oy, 0f);
        v.Uv0 += uvPerX * ox + uvPerY * oy;
        v.Uv1 = uvMin;
        v.Uv2 = uvMax;
        return v;
    }

    private static Vector2 Xy(Vector3 p) => new(p.X, p.Y);

    private static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.Zero;

    private static bool IsOutline(Material? material) => material?.Shader.Name == OutlineShaderName;

    private static Color To8Bit(Color c) => new(Q(c.R), Q(c.G), Q(c.B), Q(c.A));

    private static float Q(float channel) => MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f) / 255f;

    private static Color Blend8(Color a, Color b, float t) => To8Bit(Color.Lerp(a, b, t));

    /// <summary>One line of the text: its first and last laid-out character (its line break included).</summary>
    public readonly record struct Line(int startVertexIndex, int endVertexIndex)
    {
        public int StartVertexIndex => startVertexIndex;

        public int EndVertexIndex => endVertexIndex;

        public int CountVertexIndex => endVertexIndex - startVertexIndex + 1;
    }
}
