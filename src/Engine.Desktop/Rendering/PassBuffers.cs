using Engine.Graphics;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The GPU copy of one render pass, kept while the pass is unchanged: its geometry is uploaded once per pass
/// version, into the other of two meshes each time, so that filling one does not wait for the GPU to finish
/// reading the other. Holds the native draws over that geometry and whether each one's vertices are opaque.
/// </summary>
internal sealed class PassBuffers : IDisposable
{
    private readonly GpuMesh?[] _meshes = new GpuMesh?[2];
    private int _current = -1;
    private int _version;
    private bool _compact;

    public List<GpuDraw> Draws { get; } = new();

    /// <summary>Per draw: every vertex it uses has full alpha.</summary>
    public List<bool> OpaqueVertices { get; } = new();

    /// <summary>The renderer's frame number when the pass was last drawn.</summary>
    public long LastDrawnFrame { get; set; }

    public GpuMesh Mesh => _meshes[_current] ?? throw new InvalidOperationException("The pass has not been uploaded.");

    /// <summary>Brings the GPU copy up to the pass; false when it already was (nothing uploaded).</summary>
    public bool Sync(RenderPass pass, PassGeometry geometry, bool compact)
    {
        if (_current >= 0 && _version == pass.Version && _compact == compact) return false;
        geometry.Build(pass);
        _current = _current < 0 ? 0 : _current ^ 1;
        var mesh = _meshes[_current] ??= new GpuMesh();
        mesh.Upload(pass.Vertices, geometry.Indices, compact);
        Draws.Clear();
        Draws.AddRange(geometry.Draws);
        OpaqueVertices.Clear();
        foreach (var draw in Draws) OpaqueVertices.Add(AllOpaque(pass, draw));
        _version = pass.Version;
        _compact = compact;
        return true;
    }

    private static bool AllOpaque(RenderPass pass, GpuDraw draw)
    {
        var vertices = pass.Vertices;
        var indices = pass.Indices;
        var command = pass.Commands[draw.CommandIndex];
        for (var i = command.IndexStart; i < command.IndexStart + command.IndexCount; i++)
            if (vertices[indices[i]].Color.A < 1f) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) mesh?.Dispose();
        _meshes[0] = _meshes[1] = null;
        _current = -1;
    }
}
