/*
 * Builds the pyramid model entirely in memory, so that its bytes can be compared with a committed
 * copy. Build lists six triangles, writes positions, colours and indices one after another into a
 * single binary block, then describes that block in JSON whose offsets come from the same lengths.
 * Glb wraps both parts in the binary container. The output depends on nothing but the constants
 * here, so equal code gives equal bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Client.Tests.Fixtures;

/// <summary>
/// Writes the showcase's model: a square pyramid as a binary glTF, a colour per face in COLOR_0 (four sides
/// and the base), unshared vertices so faces stay flat, 16-bit indices and one white material.
/// </summary>
public static class PyramidModel
{
    /// <summary>
    /// Indexed by face number: 0 to 3 are the sides in the order of s_base, 4 is the base, whose
    /// two triangles share it.
    /// </summary>
    public static readonly (float R, float G, float B)[] FaceColors =
    [
        (0.9f, 0.2f, 0.2f), (0.2f, 0.8f, 0.3f), (0.25f, 0.4f, 0.95f), (0.95f, 0.85f, 0.2f), (0.9f, 0.3f, 0.85f),
    ];

    private static readonly float[] s_apex = [0, 1, 0];
    /// <summary>
    /// The corners run round the base in order, so neighbours in the array share an edge; the
    /// winding of the triangles depends on it.
    /// </summary>
    private static readonly float[][] s_base = [[-1, -0.8f, 1], [1, -0.8f, 1], [1, -0.8f, -1], [-1, -0.8f, -1]];

    public static byte[] Build()
    {
        // Counter-clockwise seen from outside: each side runs along the base edge to the apex; the base faces down.
        var triangles = new List<(float[] A, float[] B, float[] C, int Face)>();
        // The modulo closes the ring: side 3 runs from corner 3 back to corner 0.
        for (var side = 0; side < 4; side++) triangles.Add((s_base[side], s_base[(side + 1) % 4], s_apex, side));
        triangles.Add((s_base[3], s_base[2], s_base[1], 4));
        triangles.Add((s_base[3], s_base[1], s_base[0], 4));

        var vertexCount = triangles.Count * 3;
        var positionsLength = vertexCount * 12;
        var colorsLength = vertexCount * 16;
        var indicesLength = vertexCount * 2;
        // Six triangles give 18 vertices: 216 bytes of positions, 288 of colours and 36 of
        // indices, 540 in all, already a multiple of four.
        var bin = new byte[Align(positionsLength + colorsLength + indicesLength)];
        var v = 0;
        foreach (var (a, b, c, face) in triangles)
        {
            var (r, g, bl) = FaceColors[face];
            foreach (var corner in new[] { a, b, c })
            {
                WriteFloats(bin, v * 12, corner);
                // Vertex 3, the first of face 1, has its position at byte 36 and its colour at 216
                // + 48 = 264.
                WriteFloats(bin, positionsLength + v * 16, [r, g, bl, 1]);
                v++;
            }
        }
        // No vertex is shared, so the indices simply count up from 0.
        for (var i = 0; i < vertexCount; i++)
            BinaryPrimitives.WriteUInt16LittleEndian(bin.AsSpan(positionsLength + colorsLength + i * 2), (ushort)i);

        // The min and max of the position accessor are literals and must follow s_apex and s_base
        // when the shape changes.
        var json = $$$"""
            {"asset":{"version":"2.0","generator":"showcase fixture"},"scene":0,"scenes":[{"nodes":[0]}],
            "nodes":[{"name":"Pyramid","mesh":0}],
            "meshes":[{"name":"Pyramid","primitives":[{"attributes":{"POSITION":0,"COLOR_0":1},"indices":2,"material":0}]}],
            "materials":[{"name":"Faces","pbrMetallicRoughness":{"baseColorFactor":[1,1,1,1]}}],
            "buffers":[{"byteLength":{{{bin.Length}}}}],
            "bufferViews":[{"buffer":0,"byteOffset":0,"byteLength":{{{positionsLength}}}},
            {"buffer":0,"byteOffset":{{{positionsLength}}},"byteLength":{{{colorsLength}}}},
            {"buffer":0,"byteOffset":{{{positionsLength + colorsLength}}},"byteLength":{{{indicesLength}}}}],
            "accessors":[{"bufferView":0,"componentType":5126,"count":{{{vertexCount}}},"type":"VEC3","min":[-1,-0.8,-1],"max":[1,1,1]},
            {"bufferView":1,"componentType":5126,"count":{{{vertexCount}}},"type":"VEC4"},
            {"bufferView":2,"componentType":5123,"count":{{{vertexCount}}},"type":"SCALAR"}]}
            """;
        // Dropping the line breaks keeps the JSON bytes the same whatever line endings the source
        // was checked out with.
        return Glb(Encoding.UTF8.GetBytes(json.ReplaceLineEndings(string.Empty)), bin);
    }

    private static void WriteFloats(byte[] bin, int offset, float[] values)
    {
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bin.AsSpan(offset + i * 4), values[i]);
    }

    /// <summary>
    /// Rounds up to a multiple of four by integer division: 5 becomes 8, 8 stays 8.
    /// </summary>
    private static int Align(int length) => (length + 3) / 4 * 4;

    private static byte[] Glb(byte[] json, byte[] bin)
    {
        var padded = new byte[Align(json.Length)];
        // JSON chunks are padded with spaces, which a parser ignores; zero bytes would not be
        // valid JSON.
        Array.Fill(padded, (byte)' ');
        json.CopyTo(padded, 0);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(0x46546C67u); // "glTF"
        writer.Write(2u);
        // The total counts the 12-byte file header and an 8-byte header (length and type) before
        // each of the two chunks.
        writer.Write(12 + 8 + padded.Length + 8 + bin.Length);
        writer.Write(padded.Length);
        writer.Write(0x4E4F534Au); // "JSON"
        writer.Write(padded);
        writer.Write(bin.Length);
        writer.Write(0x004E4942u); // "BIN\0"
        writer.Write(bin);
        writer.Flush();
        return stream.ToArray();
    }
}
