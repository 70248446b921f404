using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// A vertex array with one dynamic vertex buffer and one index buffer, reused frame to frame and grown by
/// doubling. The attribute layout is <see cref="Vertex"/>: position, colour, four UV sets (locations 0-5).
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int GlFloat = 0x1406;
    private static readonly int s_stride = Unsafe.SizeOf<Vertex>();

    private uint _vao;
    private uint _vbo;
    private uint _ebo;
    private int _vertexCapacity;
    private int _indexCapacity;
    private int _boundBase = -1;

    /// <summary>Uploads both buffers, recreating them when they are too small.</summary>
    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices)
    {
        if (vertices.Length > _vertexCapacity || indices.Length > _indexCapacity)
            Recreate(Grow(_vertexCapacity, vertices.Length), Grow(_indexCapacity, indices.Length));
        Rlgl.EnableVertexArray(_vao);
        fixed (Vertex* v = vertices) Rlgl.UpdateVertexBuffer(_vbo, v, vertices.Length * s_stride, 0);
        fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(_ebo, i, indices.Length * sizeof(ushort), 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Binds the array with its attributes starting at <paramref name="baseVertex"/>.</summary>
    public void Bind(int baseVertex)
    {
        Rlgl.EnableVertexArray(_vao);
        if (baseVertex == _boundBase) return;
        Rlgl.EnableVertexBuffer(_vbo);
        SetAttributes(baseVertex * s_stride);
        _boundBase = baseVertex;
    }

    public static void Draw(int indexStart, int indexCount) => Rlgl.DrawVertexArrayElements(indexStart, indexCount, null);

    private void Recreate(int vertexCapacity, int indexCapacity)
    {
        Release();
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, vertexCapacity * s_stride, true);
        SetAttributes(0);
        _boundBase = 0;
        _ebo = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
        _vertexCapacity = vertexCapacity;
        _indexCapacity = indexCapacity;
    }

    private static readonly (int Components, int Offset)[] s_attributes =
    [
        (3, Offset(nameof(Vertex.Position))),
        (4, Offset(nameof(Vertex.Color))),
        (2, Offset(nameof(Vertex.Uv0))),
        (2, Offset(nameof(Vertex.Uv1))),
        (2, Offset(nameof(Vertex.Uv2))),
        (2, Offset(nameof(Vertex.Uv3))),
    ];

    private static int Offset(string field) => (int)Marshal.OffsetOf<Vertex>(field);

    private static void SetAttributes(int offset)
    {
        for (var i = 0; i < s_attributes.Length; i++) Attribute((uint)i, s_attributes[i].Components, offset + s_attributes[i].Offset);
    }

    private static void Attribute(uint location, int components, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, GlFloat, false, s_stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private static int Grow(int capacity, int needed)
    {
        var size = Math.Max(capacity, 1024);
        while (size < needed) size *= 2;
        return size;
    }

    private void Release()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
        _vertexCapacity = _indexCapacity = 0;
        _boundBase = -1;
    }

    public void Dispose() => Release();
}
