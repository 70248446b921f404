/*
 * Holds one vertex array and its two buffers on the GPU. Upload fills both buffers from the start,
 * after Recreate has replaced them if either is too small. Bind then selects the array and points
 * its attributes at a draw's base vertex, and Draw issues the indices, so the calls must come in
 * that order. The array remembers its attribute setup, and _boundBase records which base it was
 * made for, letting repeated binds skip that work.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Graphics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// A vertex array with one dynamic vertex buffer and one index buffer, reused frame to frame and grown by
/// doubling. Vertices are either full <see cref="Vertex"/> values (position, colour, four UV sets at
/// locations 0-5) or <see cref="CompactVertex"/> values (locations 0-2; the extra UV sets then read as zero).
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    private static readonly int s_fullStride = Unsafe.SizeOf<Vertex>();
    private static readonly int s_compactStride = Unsafe.SizeOf<CompactVertex>();

    /// <summary>
    /// Position in each array is the attribute location, so the order of entries must match the
    /// locations the shaders read.
    /// </summary>
    private static readonly (int Components, int Type, bool Normalized, int Offset)[] s_full =
    [
        (3, GlFloat, false, Offset<Vertex>(nameof(Vertex.Position))),
        (4, GlFloat, false, Offset<Vertex>(nameof(Vertex.Color))),
        (2, GlFloat, false, Offset<Vertex>(nameof(Vertex.Uv0))),
        (2, GlFloat, false, Offset<Vertex>(nameof(Vertex.Uv1))),
        (2, GlFloat, false, Offset<Vertex>(nameof(Vertex.Uv2))),
        (2, GlFloat, false, Offset<Vertex>(nameof(Vertex.Uv3))),
    ];

    /// <summary>
    /// Colour is four bytes here; the normalized flag makes the GPU read 0 to 255 as 0 to 1,
    /// matching the float layout.
    /// </summary>
    private static readonly (int Components, int Type, bool Normalized, int Offset)[] s_compact =
    [
        (3, GlFloat, false, Offset<CompactVertex>(nameof(CompactVertex.Position))),
        (4, GlUnsignedByte, true, Offset<CompactVertex>(nameof(CompactVertex.Color))),
        (2, GlFloat, false, Offset<CompactVertex>(nameof(CompactVertex.Uv0))),
    ];

    private uint _vao;
    private uint _vbo;
    private uint _ebo;
    /// <summary>
    /// Capacities in bytes, not the amount in use; a smaller upload leaves old data beyond its end.
    /// </summary>
    private int _vertexBytes;
    private int _indexBytes;
    /// <summary>
    /// Base vertex the attributes currently point at; -1 matches no real base and forces the next
    /// Bind to set them.
    /// </summary>
    private int _boundBase = -1;
    private bool _compact;
    private CompactVertex[] _packed = Array.Empty<CompactVertex>();

    /// <summary>Uploads both buffers, recreating them when they are too small.</summary>
    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, bool compact)
    {
        var stride = compact ? s_compactStride : s_fullStride;
        var vertexBytes = vertices.Length * stride;
        var indexBytes = indices.Length * sizeof(ushort);
        if (vertexBytes > _vertexBytes || indexBytes > _indexBytes)
            Recreate(Grow(_vertexBytes, vertexBytes), Grow(_indexBytes, indexBytes));
        // The index buffer binding belongs to the bound vertex array, so this array is bound
        // before the index buffer is touched.
        Rlgl.EnableVertexArray(_vao);
        if (compact)
        {
            // The packing array is only a staging copy: old contents need not survive growth, and
            // just vertexBytes of it are sent.
            if (_packed.Length < vertices.Length) _packed = new CompactVertex[Math.Max(vertices.Length, _packed.Length * 2)];
            CompactVertex.Pack(vertices, _packed);
            fixed (CompactVertex* v = _packed) Rlgl.UpdateVertexBuffer(_vbo, v, vertexBytes, 0);
        }
        else
        {
            fixed (Vertex* v = vertices) Rlgl.UpdateVertexBuffer(_vbo, v, vertexBytes, 0);
        }
        fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(_ebo, i, indexBytes, 0);
        if (compact != _compact)
        {
            // The attribute offsets and stride depend on the layout, so a switch makes the earlier
            // setup stale even for the same base.
            _compact = compact;
            _boundBase = -1;
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>Binds the array with its attributes starting at <paramref name="baseVertex"/>.</summary>
    public void Bind(int baseVertex)
    {
        Rlgl.EnableVertexArray(_vao);
        if (baseVertex == _boundBase) return;
        // Attribute pointers capture the vertex buffer bound when they are set, so this must
        // precede SetAttributes.
        Rlgl.EnableVertexBuffer(_vbo);
        SetAttributes(baseVertex);
        _boundBase = baseVertex;
    }

    /// <summary>
    /// Needs a preceding Bind, whose array stays bound. The start counts indices, not bytes, and
    /// the null pointer selects the array's own index buffer.
    /// </summary>
    public static void Draw(int indexStart, int indexCount) => Rlgl.DrawVertexArrayElements(indexStart, indexCount, null);

    /// <summary>
    /// Replaces both buffers even if one was large enough. Their contents are lost, which is
    /// harmless because Upload rewrites both straight after.
    /// </summary>
    private void Recreate(int vertexBytes, int indexBytes)
    {
        Release();
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, vertexBytes, true);
        _ebo = Rlgl.LoadVertexBufferElement(null, indexBytes, true);
        Rlgl.DisableVertexArray();
        _vertexBytes = vertexBytes;
        _indexBytes = indexBytes;
    }

    /// <summary>
    /// Adds the base to the byte offsets instead of the indices: with base 70,000, index 5 fetches
    /// vertex 70,005. Locations the compact layout lacks are disabled, since the array may still
    /// have them enabled from a full upload.
    /// </summary>
    private void SetAttributes(int baseVertex)
    {
        var layout = _compact ? s_compact : s_full;
        var stride = _compact ? s_compactStride : s_fullStride;
        for (var i = 0; i < s_full.Length; i++)
        {
            if (i >= layout.Length)
            {
                Rlgl.DisableVertexAttribute((uint)i);
                continue;
            }
            var (components, type, normalized, offset) = layout[i];
            Rlgl.SetVertexAttribute((uint)i, components, type, normalized, stride, baseVertex * stride + offset);
            Rlgl.EnableVertexAttribute((uint)i);
        }
    }

    private static int Offset<T>(string field) => (int)Marshal.OffsetOf<T>(field);

    /// <summary>
    /// Doubles from the current capacity, at least 4,096 bytes: needing 10,000 from nothing gives
    /// 16,384. A sufficient capacity is returned unchanged.
    /// </summary>
    private static int Grow(int capacity, int needed)
    {
        var size = Math.Max(capacity, 4 * 1024);
        while (size < needed) size *= 2;
        return size;
    }

    /// <summary>
    /// Resets the capacities and base too, so a later Upload with data creates everything anew; a
    /// second call does nothing.
    /// </summary>
    private void Release()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
        _vertexBytes = _indexBytes = 0;
        _boundBase = -1;
    }

    public void Dispose() => Release();
}
