/*
 * Encodes a Raster as a complete PNG in memory. Encode writes the signature, then the header,
 * pixel and end chunks in the order the format requires, and WriteChunk frames each with its
 * length and checksum. Pixels go through one zlib stream, row by row.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace BuiltinArt;

/// <summary>Writes 8-bit RGBA PNG files (rows top-down, no filtering).</summary>
internal static class PngFile
{
    private static readonly byte[] s_signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Raster image)
    {
        using var output = new MemoryStream();
        output.Write(s_signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        // The three header bytes after the colour type stay zero: standard compression, standard
        // filtering, no interlace.
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            using (var zlib = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                // The buffer is reused between rows, and its first byte stays 0, the filter type
                // for an unfiltered row.
                var row = new byte[1 + image.Width * 4];
                for (var y = 0; y < image.Height; y++)
                {
                    image.ReadRow(y, row.AsSpan(1));
                    zlib.Write(row);
                }
            }
            // The inner using has closed the zlib stream by now, which flushes its last block and
            // checksum; reading raw any earlier would truncate the image.
            WriteChunk(output, "IDAT", raw.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and the data but not the length.
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        output.Write(word);
    }
}
