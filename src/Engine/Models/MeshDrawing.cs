/*
 * Turns a mesh and its world-space vertices into AddTriangles calls on the render context. A
 * renderer takes the scratch array from Buffer, fills one slot per vertex through MakeVertex, then
 * passes it to Emit, which picks a material for each index run and leaves tinting to Draw. Both
 * scratch arrays belong to the thread and are reused, so their contents last only until the next
 * mesh is prepared there.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Graphics;

namespace Engine.Models;

/// <summary>Emits a mesh whose vertices are already in world space, one command run per sub-mesh.</summary>
internal static class MeshDrawing
{
    [ThreadStatic] private static Vertex[]? t_vertices;
    [ThreadStatic] private static Vertex[]? t_tinted;

    public static Vertex[] Buffer(int size)
    {
        // Grows but does not shrink: a request for 100 allocates 256, and a later one for 200
        // reuses it. The array can be longer than asked, so go by the vertex count, not its
        // length.
        if (t_vertices == null || t_vertices.Length < size) t_vertices = new Vertex[Math.Max(size, 256)];
        return t_vertices;
    }

    public static void Emit(RenderContext context, Mesh mesh, Vertex[] worldVertices, IReadOnlyList<Material?> materials)
    {
        var count = mesh.VertexCount;
        if (mesh.SubMeshes.Count == 0)
        {
            Draw(context, worldVertices, count, mesh.Triangles, materials.Count > 0 ? materials[0] : null);
            return;
        }
        foreach (var sub in mesh.SubMeshes)
        {
            // An index past the list takes the last material: with two materials, index 5 uses
            // materials[1].
            var material = sub.MaterialIndex < materials.Count ? materials[sub.MaterialIndex] : materials.Count > 0 ? materials[^1] : null;
            Draw(context, worldVertices, count, mesh.Triangles.AsSpan(sub.IndexStart, sub.IndexCount), material);
        }
    }

    private static void Draw(RenderContext context, Vertex[] vertices, int count, ReadOnlySpan<int> indices, Material? material)
    {
        if (indices.IsEmpty) return;
        var tint = material?.HasProperty("_Color") == true ? material.GetColor("_Color") : Color.White;
        if (tint != Color.White)
        {
            // Tint a copy so sub-meshes with other materials keep their own colour.
            if (t_tinted == null || t_tinted.Length < count) t_tinted = new Vertex[Math.Max(count, 256)];
            var tinted = t_tinted;
            for (var i = 0; i < count; i++)
            {
                tinted[i] = vertices[i];
                tinted[i].Color = vertices[i].Color * tint;
            }
            context.AddTriangles(tinted.AsSpan(0, count), indices, material?.GetTexture("_MainTex"), material);
            return;
        }
        context.AddTriangles(vertices.AsSpan(0, count), indices, material?.GetTexture("_MainTex"), material);
    }

    /// <summary>
    /// Colours and UVs are used only when their array matches the vertex count; otherwise white and
    /// zero stand in.
    /// </summary>
    public static Vertex MakeVertex(Mesh mesh, int i, Vector3 world) =>
        new(world, mesh.Colors.Length == mesh.VertexCount ? mesh.Colors[i] : Color.White, mesh.Uv.Length == mesh.VertexCount ? mesh.Uv[i] : default);
}
