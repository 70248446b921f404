/*
 * Checks that packing keeps position and texture coordinates and turns the float colour into four
 * bytes, for repeated, changing and out-of-range colours.
 */
using System.Numerics;
using Engine.Desktop.Rendering;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Desktop.Tests.Graphics;

public sealed class CompactVertexTests
{
    [Fact]
    public void Pack_converts_every_vertex_through_runs_and_changes_of_colour()
    {
        // Holds runs of equal colours, a change in alpha alone and a return to an earlier colour,
        // so a colour carried over wrongly from the previous vertex would show.
        Color[] colours =
        [
            Color.White, Color.White, new(1f, 0f, 0f, 0.5f), new(1f, 0f, 0f, 0.5f),
            new(1f, 0f, 0f, 0.25f), Color.White, new(2f, -1f, 0.5f, 1f), new(0f, 0f, 0f, 0f),
        ];
        var vertices = colours.Select((c, i) => new Vertex(new Vector3(i, -i, 0.5f), c, new Vector2(i * 0.1f, 1 - i * 0.1f))).ToArray();
        // Two spare slots follow the vertices; the marker in the last one reveals a write past the
        // end.
        var packed = new CompactVertex[vertices.Length + 2];
        packed[^1].Color = 0xDEADBEEF;

        CompactVertex.Pack(vertices, packed);

        for (var i = 0; i < vertices.Length; i++)
        {
            Assert.Equal(vertices[i].Position, packed[i].Position);
            Assert.Equal(vertices[i].Uv0, packed[i].Uv0);
            Assert.Equal(CompactVertex.PackColor(colours[i]), packed[i].Color);
        }
        // Alpha 0.5 is 127.5 of 255 and rounds up to 0x80.
        Assert.Equal(0x800000FFu, packed[2].Color); // red in the low byte, alpha in the high one
        Assert.Equal(0x400000FFu, packed[4].Color);
        Assert.Equal(0xFF8000FFu, packed[6].Color); // out-of-range channels clamp
        Assert.Equal(0u, packed[7].Color);
        Assert.Equal(0xDEADBEEFu, packed[^1].Color); // nothing written past the vertices
    }
}
