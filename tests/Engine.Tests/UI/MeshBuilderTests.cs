/*
 * Checks how a MeshBuilder turns its indexed mesh into a flat list of triangle corners and back,
 * and how sections keep their textures meanwhile. ThreeQuads gives each test a fresh mesh with two
 * sections, which the tests read, replace or rewrite section by section. The expected numbers
 * follow from each quad having four vertices and six indices.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public class MeshBuilderTests
{
    private static readonly Texture2D s_pageA = new("a", 4, 4);
    private static readonly Texture2D s_pageB = new("b", 4, 4);

    /// <summary>Two quads on page a, one on page b.</summary>
    private static MeshBuilder ThreeQuads()
    {
        var mesh = new MeshBuilder();
        // Rects belong to the section begun last, so the order of calls matters: page a gets
        // indices 0 to 11 and page b starts at 12.
        mesh.BeginSection(s_pageA);
        mesh.AddRect(new Vector2(0, 0), new Vector2(10, 10), Vector2.Zero, Vector2.One, Color.White);
        mesh.AddRect(new Vector2(20, 0), new Vector2(30, 10), Vector2.Zero, Vector2.One, Color.White);
        mesh.BeginSection(s_pageB);
        mesh.AddRect(new Vector2(40, 0), new Vector2(50, 10), Vector2.Zero, Vector2.One, Color.White);
        return mesh;
    }

    [Fact]
    public void The_triangle_stream_has_six_vertices_per_quad_in_index_order()
    {
        var mesh = ThreeQuads();
        var stream = new List<Vertex>();
        mesh.GetTriangleStream(stream);

        Assert.Equal(18, stream.Count);
        // The corners (0, 0) and (10, 10) appear twice because the stream shares no vertices
        // between the quad's two triangles.
        Assert.Equal([new Vector3(0, 0, 0), new Vector3(0, 10, 0), new Vector3(10, 10, 0), new Vector3(10, 10, 0), new Vector3(10, 0, 0), new Vector3(0, 0, 0)],
            stream.Take(6).Select(v => v.Position));
        Assert.Equal([0, 12], mesh.Sections.Select(s => s.IndexStart)); // section starts are stream positions too

        stream[0] = stream[0] with { Color = Color.Red };
        // The span looks straight into the list's storage, so the list must not grow during the
        // call. Each stream entry then becomes a vertex of its own, 18 instead of 12.
        mesh.SetTriangleStream(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(stream), mesh.Sections);
        Assert.Equal(18, mesh.VertexCount);
        Assert.Equal(Color.Red, mesh.GetVertex(mesh.Indices[0]).Color);
        Assert.Equal([s_pageA, s_pageB], mesh.Sections.Select(s => s.Texture));
    }

    [Fact]
    public void Rewriting_section_by_section_keeps_each_sections_texture_when_triangles_are_added()
    {
        var mesh = ThreeQuads();

        // An outline: a shifted dark copy under every triangle.
        mesh.RewriteTriangleStream((triangles, output) =>
        {
            // The dark copies go out first so that the originals are drawn over them. The callback
            // gets one section's triangles at a time, so each copy stays with its section's
            // texture.
            foreach (var v in triangles) output.Add(v with { Position = v.Position + new Vector3(1, -1, 0), Color = Color.Black });
            foreach (var v in triangles) output.Add(v);
        });

        Assert.Equal(36, mesh.IndexCount);
        // The first section doubles from 12 to 24 indices, which moves the start of the second
        // from 12 to 24.
        Assert.Equal([(0, s_pageA), (24, s_pageB)], mesh.Sections.Select(s => (s.IndexStart, (Texture2D)s.Texture!)));
        Assert.Equal(Color.Black, mesh.GetVertex(mesh.Indices[24]).Color);
        // Index 24 is the copy of the corner (40, 0), shifted by (1, -1). The original quad
        // follows its six copies.
        Assert.Equal(new Vector3(41, -1, 0), mesh.GetVertex(mesh.Indices[24]).Position);
        Assert.Equal(Color.White, mesh.GetVertex(mesh.Indices[24 + 6]).Color);
    }

    [Fact]
    public void Bad_streams_and_sections_are_refused()
    {
        var mesh = ThreeQuads();
        var vertex = new Vertex(Vector3.Zero, Color.White, Vector2.Zero);
        // Two vertices make no whole triangle. The next case fails on a section starting at 3,
        // where its stream of three vertices has already ended, and the last on a callback that
        // puts out a single vertex.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangleStream(new[] { vertex, vertex }, []));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangleStream(new[] { vertex, vertex, vertex }, [new MeshSection(3, s_pageA)]));
        Assert.Throws<InvalidOperationException>(() => mesh.RewriteTriangleStream((_, output) => output.Add(vertex)));
        Assert.Equal(12, ThreeQuads().VertexCount);
    }
}
