using System.Numerics;
using Engine.Mathematics;

namespace Engine.Graphics;

/// <summary>
/// One camera's or canvas's drawing: a target, a view-projection, shared vertex and index buffers and the
/// commands over them in draw order. Buffers are reused from frame to frame.
/// </summary>
public sealed class RenderPass
{
    private Vertex[] _vertices = new Vertex[256];
    private int[] _indices = new int[384];

    public string Name { get; set; } = string.Empty;

    /// <summary>Where to draw; null is the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Maps pass coordinates to clip space (row-vector convention).</summary>
    public Matrix4x4 ViewProjection { get; set; } = Matrix4x4.Identity;

    /// <summary>Viewport in target pixels (origin bottom-left).</summary>
    public Rect Viewport { get; set; }

    public Color? ClearColor { get; set; }

    public bool ClearDepth { get; set; }

    public bool DepthTest { get; set; }

    public List<DrawCommand> Commands { get; } = new();

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public void Reset()
    {
        Commands.Clear();
        VertexCount = 0;
        IndexCount = 0;
        Target = null;
        ClearColor = null;
        ClearDepth = false;
        DepthTest = false;
    }

    /// <summary>Appends vertices; returns the index of the first, for the caller's indices.</summary>
    public int AddVertices(ReadOnlySpan<Vertex> vertices)
    {
        Grow(ref _vertices, VertexCount + vertices.Length);
        var first = VertexCount;
        vertices.CopyTo(_vertices.AsSpan(first));
        VertexCount += vertices.Length;
        return first;
    }

    /// <summary>Adds quads (four vertices each: bottom-left, top-left, top-right, bottom-right) as two triangles each.</summary>
    public void AddQuads(ReadOnlySpan<Vertex> quadVertices, Texture? texture, Material? material, Rect? clip)
    {
        if (quadVertices.Length % 4 != 0) throw new ArgumentException("Quads need four vertices each.", nameof(quadVertices));
        var first = AddVertices(quadVertices);
        var quads = quadVertices.Length / 4;
        var indexStart = IndexCount;
        Grow(ref _indices, IndexCount + quads * 6);
        for (var q = 0; q < quads; q++)
        {
            var v = first + q * 4;
            var i = IndexCount;
            _indices[i] = v; _indices[i + 1] = v + 1; _indices[i + 2] = v + 2;
            _indices[i + 3] = v + 2; _indices[i + 4] = v + 3; _indices[i + 5] = v;
            IndexCount += 6;
        }
        AddCommand(indexStart, quads * 6, texture, material, clip);
    }

    /// <summary>Adds triangles whose indices are relative to <paramref name="vertices"/>.</summary>
    public void AddTriangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material, Rect? clip)
    {
        var first = AddVertices(vertices);
        var indexStart = IndexCount;
        Grow(ref _indices, IndexCount + indices.Length);
        for (var i = 0; i < indices.Length; i++) _indices[IndexCount + i] = first + indices[i];
        IndexCount += indices.Length;
        AddCommand(indexStart, indices.Length, texture, material, clip);
    }

    /// <summary>Merges with the previous command when texture, material and clip are the same (batching).</summary>
    private void AddCommand(int indexStart, int indexCount, Texture? texture, Material? material, Rect? clip)
    {
        if (indexCount == 0) return;
        if (Commands.Count > 0)
        {
            var last = Commands[^1];
            if (ReferenceEquals(last.Texture, texture) && ReferenceEquals(last.Material, material) && last.ClipRect == clip
                && last.IndexStart + last.IndexCount == indexStart)
            {
                Commands[^1] = last with { IndexCount = last.IndexCount + indexCount };
                return;
            }
        }
        Commands.Add(new DrawCommand(indexStart, indexCount, texture, material, clip));
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        var size = array.Length;
        while (size < needed) size *= 2;
        Array.Resize(ref array, size);
    }
}
