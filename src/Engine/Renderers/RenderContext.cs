using System.Numerics;
using Engine.Cameras;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Renderers;

/// <summary>What a renderer draws into: the camera's pass, with helpers that turn world geometry into batched triangles.</summary>
public sealed class RenderContext
{
    private static Texture2D? s_white;
    private readonly Vertex[] _quad = new Vertex[4];

    internal RenderContext()
    {
    }

    internal RenderContext Begin(Camera camera, RenderPass pass, IReadOnlyList<SpriteMask> masks)
    {
        Camera = camera;
        Pass = pass;
        Masks = masks;
        return this;
    }

    public Camera Camera { get; private set; } = null!;

    public RenderPass Pass { get; private set; } = null!;

    /// <summary>Enabled sprite masks the camera sees.</summary>
    public IReadOnlyList<SpriteMask> Masks { get; private set; } = [];

    /// <summary>The texture of untextured geometry.</summary>
    public static Texture2D WhiteTexture => s_white ??= Texture2D.CreateWhite("WorldWhite");

    /// <summary>A quad from world corners (bottom-left, top-left, top-right, bottom-right) with a UV rect.</summary>
    public void AddQuad(Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Color color, Rect uv, Texture? texture, Material? material)
    {
        _quad[0] = new Vertex(bl, color, new Vector2(uv.XMin, uv.YMin));
        _quad[1] = new Vertex(tl, color, new Vector2(uv.XMin, uv.YMax));
        _quad[2] = new Vertex(tr, color, new Vector2(uv.XMax, uv.YMax));
        _quad[3] = new Vertex(br, color, new Vector2(uv.XMax, uv.YMin));
        Pass.AddQuads(_quad, texture ?? WhiteTexture, material, null);
    }

    public void AddTriangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material) =>
        Pass.AddTriangles(vertices, indices, texture ?? WhiteTexture, material, null);
}
