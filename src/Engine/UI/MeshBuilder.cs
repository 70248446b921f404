using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// The mesh a graphic builds: vertices in the graphic's local rect space and triangles over them, split into
/// sections by texture (a text whose glyphs sit on two atlas pages has two sections). Effects that add or split
/// triangles work on the triangle stream: three vertices per triangle, six per quad.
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

    /// <summary>
    /// Copies the triangles out as a stream of three vertices per triangle (six per quad: bottom-left, top-left,
    /// top-right, then top-right, bottom-right, bottom-left), in index order; each section starts at the same
    /// position in the stream as in the indices.
    /// </summary>
    public void GetTriangleStream(List<Vertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Clear();
        stream.EnsureCapacity(_indices.Count);
        foreach (var i in _indices) stream.Add(_vertices[i]);
    }

    /// <summary>
    /// Replaces the mesh with a triangle stream (a whole number of triangles); <paramref name="sections"/> are the
    /// texture runs as stream positions, the first at 0 (empty: the graphic's main texture throughout).
    /// </summary>
    public void SetTriangleStream(ReadOnlySpan<Vertex> stream, IReadOnlyList<MeshSection> sections)
    {
        ArgumentNullException.ThrowIfNull(sections);
        if (stream.Length % 3 != 0) throw new ArgumentException($"A triangle stream holds three vertices per triangle, not {stream.Length}.", nameof(stream));
        for (var s = 0; s < sections.Count; s++)
        {
            var start = sections[s].IndexStart;
            if ((s == 0 ? start != 0 : start < sections[s - 1].IndexStart) || start > stream.Length || start % 3 != 0)
                throw new ArgumentException($"Section {s} starts at {start}: sections start at 0, ascend and begin on a triangle.", nameof(sections));
        }
        var kept = sections.Count == 0 ? [] : sections.ToArray(); // the caller may pass this mesh's own sections
        Clear();
        _vertices.AddRange(stream);
        for (var i = 0; i < stream.Length; i++) _indices.Add(i);
        _sections.AddRange(kept);
    }

    /// <summary>
    /// Rewrites the triangles one texture section at a time: <paramref name="rewrite"/> gets a section's triangle
    /// stream and appends what replaces it (any whole number of triangles) to its output; each section keeps its texture.
    /// </summary>
    public void RewriteTriangleStream(TriangleStreamRewrite rewrite)
    {
        ArgumentNullException.ThrowIfNull(rewrite);
        var source = new List<Vertex>(_indices.Count);
        GetTriangleStream(source);
        var input = CollectionsMarshal.AsSpan(source);
        var output = new List<Vertex>(source.Count);
        var sections = new List<MeshSection>(_sections.Count);
        var count = Math.Max(_sections.Count, 1);
        for (var s = 0; s < count; s++)
        {
            var start = _sections.Count == 0 ? 0 : _sections[s].IndexStart;
            var end = s + 1 < _sections.Count ? _sections[s + 1].IndexStart : source.Count;
            var before = output.Count;
            rewrite(input[start..end], output);
            if ((output.Count - before) % 3 != 0)
                throw new InvalidOperationException($"A triangle rewrite appended {output.Count - before} vertices, not whole triangles.");
            if (_sections.Count > 0) sections.Add(new MeshSection(before, _sections[s].Texture));
        }
        SetTriangleStream(CollectionsMarshal.AsSpan(output), sections);
    }
}
