using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Mathematics;

namespace Engine.Graphics;

/// <summary>
/// One camera's or canvas's drawing: a target, a view-projection, shared vertex and index buffers and the
/// commands over them in draw order. Buffers are reused from frame to frame. <see cref="Version"/> grows with
/// every change of content, so a back end keeps its copy of an unchanged pass; a pass refilled from scratch each
/// frame (<see cref="DrawList.AddPass"/>) keeps its version when it came out the same.
/// </summary>
public sealed class RenderPass
{
    private Vertex[] _vertices = new Vertex[256];
    private int[] _indices = new int[384];
    private List<DrawCommand> _commands = new();
    private State _state;

    // While a rebuild runs: the content before it, to compare against when it ends.
    private bool _rebuilding;
    private Vertex[] _previousVertices = [];
    private int[] _previousIndices = [];
    private List<DrawCommand> _previousCommands = new();
    private int _previousVertexCount;
    private int _previousIndexCount;
    private State _previousState;

    public string Name { get; set; } = string.Empty;

    /// <summary>Grows whenever what the pass draws changes.</summary>
    public int Version { get; private set; }

    /// <summary>Where to draw; null is the screen.</summary>
    public RenderTexture? Target
    {
        get => _state.Target;
        set
        {
            // By reference: a destroyed texture compares equal to null, and replacing it must count as a change.
            if (ReferenceEquals(_state.Target, value)) return;
            _state.Target = value;
            Touch();
        }
    }

    /// <summary>Maps pass coordinates to clip space (row-vector convention).</summary>
    public Matrix4x4 ViewProjection
    {
        get => _state.ViewProjection;
        set => Set(ref _state.ViewProjection, value);
    }

    /// <summary>Viewport in target pixels (origin bottom-left).</summary>
    public Rect Viewport
    {
        get => _state.Viewport;
        set => Set(ref _state.Viewport, value);
    }

    public Color? ClearColor
    {
        get => _state.ClearColor;
        set => Set(ref _state.ClearColor, value);
    }

    public bool ClearDepth
    {
        get => _state.ClearDepth;
        set => Set(ref _state.ClearDepth, value);
    }

    public bool DepthTest
    {
        get => _state.DepthTest;
        set => Set(ref _state.DepthTest, value);
    }

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public void Reset()
    {
        _commands.Clear();
        VertexCount = 0;
        IndexCount = 0;
        _state = State.Initial;
        Touch();
    }

    /// <summary>Counts the content as changed, so that copies of it are made again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Appends vertices; returns the index of the first, for the caller's indices.</summary>
    public int AddVertices(ReadOnlySpan<Vertex> vertices)
    {
        Grow(ref _vertices, VertexCount + vertices.Length);
        var first = VertexCount;
        vertices.CopyTo(_vertices.AsSpan(first));
        VertexCount += vertices.Length;
        Touch();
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

    /// <summary>Empties the pass to be filled again; <see cref="EndRebuild"/> then counts it changed only if it differs.</summary>
    internal void BeginRebuild()
    {
        if (_rebuilding) EndRebuild();
        (_previousVertices, _vertices) = (_vertices, _previousVertices.Length > 0 ? _previousVertices : new Vertex[256]);
        (_previousIndices, _indices) = (_indices, _previousIndices.Length > 0 ? _previousIndices : new int[384]);
        (_previousCommands, _commands) = (_commands, _previousCommands);
        _previousVertexCount = VertexCount;
        _previousIndexCount = IndexCount;
        _previousState = _state;
        _rebuilding = true;
        _commands.Clear();
        VertexCount = 0;
        IndexCount = 0;
        _state = State.Initial;
    }

    internal void EndRebuild()
    {
        if (!_rebuilding) return;
        _rebuilding = false;
        if (!SameAsPrevious()) Version++;
    }

    private bool SameAsPrevious()
    {
        if (VertexCount != _previousVertexCount || IndexCount != _previousIndexCount || _commands.Count != _previousCommands.Count
            || !_state.Equals(_previousState))
            return false;
        if (!MemoryMarshal.AsBytes(Vertices).SequenceEqual(MemoryMarshal.AsBytes(_previousVertices.AsSpan(0, VertexCount)))) return false;
        if (!Indices.SequenceEqual(_previousIndices.AsSpan(0, IndexCount))) return false;
        for (var i = 0; i < _commands.Count; i++)
        {
            var a = _commands[i];
            var b = _previousCommands[i];
            if (a.IndexStart != b.IndexStart || a.IndexCount != b.IndexCount || !ReferenceEquals(a.Texture, b.Texture)
                || !ReferenceEquals(a.Material, b.Material) || a.ClipRect != b.ClipRect)
                return false;
        }
        return true;
    }

    private void Touch()
    {
        if (!_rebuilding) Version++;
    }

    /// <summary>Writes one field of the pass state, counting the pass changed only when the value differs.</summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Touch();
    }

    /// <summary>Merges with the previous command when texture, material and clip are the same (batching).</summary>
    private void AddCommand(int indexStart, int indexCount, Texture? texture, Material? material, Rect? clip)
    {
        if (indexCount == 0) return;
        if (_commands.Count > 0)
        {
            var last = _commands[^1];
            if (ReferenceEquals(last.Texture, texture) && ReferenceEquals(last.Material, material) && last.ClipRect == clip
                && last.IndexStart + last.IndexCount == indexStart)
            {
                _commands[^1] = last with { IndexCount = last.IndexCount + indexCount };
                return;
            }
        }
        _commands.Add(new DrawCommand(indexStart, indexCount, texture, material, clip));
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        var size = Math.Max(array.Length, 16);
        while (size < needed) size *= 2;
        Array.Resize(ref array, size);
    }

    private struct State : IEquatable<State>
    {
        public static readonly State Initial = new() { ViewProjection = Matrix4x4.Identity };

        public RenderTexture? Target;
        public Matrix4x4 ViewProjection;
        public Rect Viewport;
        public Color? ClearColor;
        public bool ClearDepth;
        public bool DepthTest;

        public readonly bool Equals(State other) =>
            ReferenceEquals(Target, other.Target) && ViewProjection == other.ViewProjection && Viewport == other.Viewport
            && ClearColor == other.ClearColor && ClearDepth == other.ClearDepth && DepthTest == other.DepthTest;

        public override readonly bool Equals(object? obj) => obj is State other && Equals(other);

        public override readonly int GetHashCode() => HashCode.Combine(Target, ViewProjection, Viewport, ClearColor, ClearDepth, DepthTest);
    }
}
