using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// The mesh a graphic builds: vertices in the graphic's local rect space and triangles over them, split into
/// sections by texture (a text whose glyphs sit on two atlas pages has two sections).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = new();
    private readonly List<int> _indices = new();
    private readonly List<MeshSection> _sections = new();

    public int VertexCount => _vertices.Count;

    public int IndexCount => _indices.Count;

    /// <summary>The vertices, editable in place (mesh modifiers recolour or move them).</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Texture runs over the indices; empty means the whole mesh uses the graphic's main texture.</summary>
    public IReadOnlyList<MeshSection> Sections => _sections;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _sections.Clear();
    }

    public void AddVertex(Vertex v) => _vertices.Add(v);

    public void AddVertex(Vector3 position, Color color, Vector2 uv0) => _vertices.Add(new Vertex(position, color, uv0));

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quad (bottom-left, top-left, top-right, bottom-right) as two triangles.</summary>
    public void AddQuad(Vertex bl, Vertex tl, Vertex tr, Vertex br)
    {
        var i = _vertices.Count;
        _vertices.Add(bl);
        _vertices.Add(tl);
        _vertices.Add(tr);
        _vertices.Add(br);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>Axis-aligned quad from position and UV rectangles.</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color) =>
        AddQuad(
            new Vertex(new Vector3(min.X, min.Y, 0), color, uvMin),
            new Vertex(new Vector3(min.X, max.Y, 0), color, new Vector2(uvMin.X, uvMax.Y)),
            new Vertex(new Vector3(max.X, max.Y, 0), color, uvMax),
            new Vertex(new Vector3(max.X, min.Y, 0), color, new Vector2(uvMax.X, uvMin.Y)));

    public Vertex GetVertex(int index) => _vertices[index];

    public void SetVertex(int index, Vertex v) => _vertices[index] = v;

    /// <summary>Triangles added from now on sample <paramref name="texture"/> (until the next call).</summary>
    public void BeginSection(Texture? texture)
    {
        if (_sections.Count > 0 && _sections[^1].IndexStart == _indices.Count)
        {
            _sections[^1] = new MeshSection(_indices.Count, texture);
            return;
        }
        if (_sections.Count > 0 && ReferenceEquals(_sections[^1].Texture, texture)) return;
        _sections.Add(new MeshSection(_indices.Count, texture));
    }
}
