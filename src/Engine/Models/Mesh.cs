using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Models;

/// <summary>
/// Triangles over shared vertex arrays (positions, normals, UVs, colours and, for skinned meshes, four joint
/// indices and weights per vertex with the bind poses), split into sub-meshes by material.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = [];

    public Mesh(string name = "Mesh") : base(name)
    {
    }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            RecalculateBounds();
        }
    }

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uv { get; set; } = [];

    public Color[] Colors { get; set; } = [];

    /// <summary>Triangle indices, three per triangle, clockwise seen from the front.</summary>
    public int[] Triangles { get; set; } = [];

    public List<SubMesh> SubMeshes { get; } = new();

    /// <summary>Joint indices per vertex (into the skin's bones).</summary>
    public Int4[] BoneIndices { get; set; } = [];

    public Vector4[] BoneWeights { get; set; } = [];

    /// <summary>Per bone: mesh space to the bone's space at bind time (row-vector convention).</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public Bounds Bounds { get; private set; }

    public int VertexCount => _vertices.Length;

    public bool IsSkinned => BoneWeights.Length == _vertices.Length && _vertices.Length > 0 && BindPoses.Length > 0;

    public void RecalculateBounds() => Bounds = Bounds.FromPoints(_vertices);

    protected internal override void DestroyNow() => MarkDestroyed();
}
