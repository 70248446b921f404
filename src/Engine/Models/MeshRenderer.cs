using System.Numerics;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Graphics;

namespace Engine.Models;

/// <summary>Draws the node's <see cref="MeshFilter"/> mesh, depth tested, with one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Materials by sub-mesh; when empty the renderer's <see cref="Renderer.SharedMaterial"/> is used.</summary>
    public List<Material?> SharedMaterials { get; } = new();

    internal override bool IsOpaque3D => true;

    private Mesh? Mesh => GetComponent<MeshFilter>()?.SharedMesh;

    public override Bounds Bounds => Mesh is { } m ? m.Bounds.Transform(Transform.WorldMatrix) : new Bounds(Transform.Position, Vector3.Zero);

    protected internal override void Render(RenderContext context)
    {
        if (Mesh is not { VertexCount: > 0 } mesh) return;
        var world = Transform.WorldMatrix;
        var buffer = MeshDrawing.Buffer(mesh.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i++) buffer[i] = MeshDrawing.MakeVertex(mesh, i, Vector3.Transform(mesh.Vertices[i], world));
        MeshDrawing.Emit(context, mesh, buffer, SharedMaterials.Count > 0 ? SharedMaterials : [SharedMaterial]);
    }
}
