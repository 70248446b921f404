/*
 * Checks that PassGeometry turns a render pass into draws with 16-bit indices without losing or
 * reordering any. A small pass must map one to one onto its commands; a large one must be split,
 * and adding each draw's base vertex back must give the pass's own indices again.
 */
using System.Numerics;
using Engine.Desktop.Rendering;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Desktop.Tests.Graphics;

public class PassGeometryTests
{
    [Fact]
    public void Small_pass_draws_each_command_once_from_vertex_zero()
    {
        var pass = new RenderPass();
        var a = Texture2D.CreateWhite("a");
        var b = Texture2D.CreateWhite("b");
        pass.AddQuads(Quads(3), a, null, null);
        pass.AddQuads(Quads(2), b, null, null);
        pass.AddQuads(Quads(1), b, null, new Rect(0, 0, 10, 10));

        var geometry = new PassGeometry();
        geometry.Build(pass);

        // A quad has 6 indices, so 3, 2 and 1 quads give counts of 18, 12 and 6, starting at 0, 18
        // and 30.
        Assert.Equal([new GpuDraw(0, 0, 0, 18), new GpuDraw(1, 0, 18, 12), new GpuDraw(2, 0, 30, 6)], geometry.Draws);
        Assert.Equal(pass.Indices.ToArray().Select(i => (ushort)i), geometry.Indices.ToArray());
    }

    [Fact]
    public void Pass_beyond_16_bit_indices_is_split_into_rebased_draws_between_triangles()
    {
        var pass = new RenderPass();
        var texture = Texture2D.CreateWhite();
        const int quads = 40_000; // 160,000 vertices
        pass.AddQuads(Quads(quads), texture, null, null);
        var geometry = new PassGeometry();
        geometry.Build(pass);

        // 16 bits reach 65,536 vertices, so 160,000 need at least three draws.
        Assert.True(geometry.Draws.Count >= 3);
        var rebuilt = new List<int>();
        foreach (var draw in geometry.Draws)
        {
            // A count that is a multiple of 3 means no triangle is cut in two.
            Assert.Equal(0, draw.IndexCount % 3);
            var local = geometry.Indices.Slice(draw.IndexStart, draw.IndexCount).ToArray();
            Assert.True(local.Max() - local.Min() < PassGeometry.MaxSpan);
            rebuilt.AddRange(local.Select(i => i + draw.BaseVertex));
        }
        Assert.Equal(pass.Indices.ToArray(), rebuilt);
    }

    private static Vertex[] Quads(int count)
    {
        var v = new Vertex[count * 4];
        for (var i = 0; i < v.Length; i++) v[i] = new Vertex(new Vector3(i, i % 4, 0), Color.White, Vector2.Zero);
        return v;
    }
}
