using System.IO.Compression;

namespace Framework.Resource;

/// <summary>The compression of resource files and version lists (zlib).</summary>
public static class ResourceCompression
{
    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(bytes);
        return output.ToArray();
    }

    /// <summary>Inflates <paramref name="bytes"/>; throws <see cref="ResourceFormatException"/> for data that is not zlib or inflates past <paramref name="maxLength"/>.</summary>
    public static byte[] Decompress(byte[] bytes, long maxLength = int.MaxValue)
    {
        try
        {
            using var input = new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = input.Read(buffer)) > 0)
            {
                if (output.Length + read > maxLength) throw new ResourceFormatException($"Decompressed data exceeds {maxLength} bytes.");
                output.Write(buffer, 0, read);
            }
            return output.ToArray();
        }
        catch (InvalidDataException e)
        {
            throw new ResourceFormatException("Compressed data is corrupt: " + e.Message, e);
        }
    }
}
