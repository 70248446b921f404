/*
 * Poses a mesh on the CPU and hands the world-space result to MeshDrawing. Render and Skin both
 * call UpdateSkin to rebuild the matrices in _skin, and only then SkinVertex, which reads them. A
 * mesh that is not skinned is moved by the node's own matrix instead. Bounds is measured from the
 * posed vertices, so it follows the animation.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Graphics;

namespace Engine.Models;

/// <summary>
/// Draws a skinned mesh: every vertex is moved by up to four bones (bind pose, then the bone's current world
/// matrix), blended by its weights, on the CPU each frame it is drawn.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>
    /// One matrix per bind pose, from mesh space straight to world space; valid only for the mesh
    /// and pose of the last UpdateSkin call.
    /// </summary>
    private Matrix4x4[] _skin = [];

    public Mesh? SharedMesh { get; set; }

    /// <summary>The bones in the order of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    public Transform? RootBone { get; set; }

    public List<Material?> SharedMaterials { get; } = new();

    internal override bool IsOpaque3D => true;

    public override Bounds Bounds
    {
        get
        {
            if (SharedMesh is not { VertexCount: > 0 } mesh) return new Bounds(Transform.Position, Vector3.Zero);
            var b = new Bounds(Skin(mesh, 0), Vector3.Zero);
            for (var i = 1; i < mesh.VertexCount; i++) b = b.Encapsulate(Skin(mesh, i));
            return b;
        }
    }

    private void UpdateSkin(Mesh mesh)
    {
        if (_skin.Length != mesh.BindPoses.Length) _skin = new Matrix4x4[mesh.BindPoses.Length];
        // Replaces a missing or null bone, so vertices bound to it go through the bind pose and
        // then this node's matrix.
        var fallback = Transform.WorldMatrix;
        for (var b = 0; b < _skin.Length; b++)
            _skin[b] = mesh.BindPoses[b] * (b < Bones.Length && Bones[b] != null ? Bones[b].WorldMatrix : fallback);
    }

    /// <summary>World position of a vertex in the current pose.</summary>
    public Vector3 Skin(Mesh mesh, int i)
    {
        if (!mesh.IsSkinned) return Vector3.Transform(mesh.Vertices[i], Transform.WorldMatrix);
        UpdateSkin(mesh);
        return SkinVertex(mesh, i);
    }

    /// <summary>
    /// Needs UpdateSkin to have run for the same mesh and pose.
    /// </summary>
    private Vector3 SkinVertex(Mesh mesh, int i)
    {
        var v = mesh.Vertices[i];
        var w = mesh.BoneWeights[i];
        var j = mesh.BoneIndices[i];
        var total = w.X + w.Y + w.Z + w.W;
        // A vertex without weights moves rigidly with the node, which also avoids dividing by zero
        // below.
        if (total <= 0) return Vector3.Transform(v, Transform.WorldMatrix);
        var p = Vector3.Zero;
        for (var k = 0; k < 4; k++)
        {
            var weight = w[k];
            // The cast to uint turns a negative joint into a huge number, so one comparison
            // rejects both -1 and indices past the end.
            if (weight <= 0 || (uint)j[k] >= (uint)_skin.Length) continue;
            p += Vector3.Transform(v, _skin[j[k]]) * weight;
        }
        // Dividing by the sum means weights need not add up to 1: weights 2 and 2 give 2a + 2b,
        // and over 4 that is the midpoint of a and b.
        return p / total;
    }

    protected internal override void Render(RenderContext context)
    {
        if (SharedMesh is not { VertexCount: > 0 } mesh) return;
        var buffer = MeshDrawing.Buffer(mesh.VertexCount);
        if (mesh.IsSkinned)
        {
            UpdateSkin(mesh);
            for (var i = 0; i < mesh.VertexCount; i++) buffer[i] = MeshDrawing.MakeVertex(mesh, i, SkinVertex(mesh, i));
        }
        else
        {
            var world = Transform.WorldMatrix;
            for (var i = 0; i < mesh.VertexCount; i++) buffer[i] = MeshDrawing.MakeVertex(mesh, i, Vector3.Transform(mesh.Vertices[i], world));
        }
        MeshDrawing.Emit(context, mesh, buffer, SharedMaterials.Count > 0 ? SharedMaterials : [SharedMaterial]);
    }
}
