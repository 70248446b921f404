using System.IO.Compression;

namespace Framework.Resource;

/// <summary>The compression of resource files and version lists (zlib).</summary>
public static class ResourceCompression
{
    /// <summary>
    /// The resource file of <paramref name="pack"/>: compressed when that saves at least a fifth of its length, else
    /// the pack itself. Pictures, fonts and other already-compressed data save little, and a stored pack loads without
    /// inflating it on every start; the download grows by less than it saves in each load.
    /// </summary>
    public static byte[] StorePack(byte[] pack)
    {
        var zip = Compress(pack);
        return zip.Length * 5L <= pack.Length * 4L ? zip : pack;
    }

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

    /// <summary>
    /// Inflates <paramref name="bytes"/> of a known inflated <paramref name="length"/> straight into its array (no
    /// growing buffer, no copy); throws <see cref="ResourceFormatException"/> for data that is not zlib or inflates
    /// to another length.
    /// </summary>
    public static byte[] DecompressExact(byte[] bytes, int length)
    {
        if (length < 0) throw new ResourceFormatException($"An inflated length of {length} bytes is not possible.");
        try
        {
            using var input = new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress);
            var output = new byte[length];
            input.ReadExactly(output);
            Span<byte> probe = stackalloc byte[1];
            if (input.Read(probe) != 0) throw new ResourceFormatException($"Decompressed data exceeds {length} bytes.");
            return output;
        }
        catch (EndOfStreamException)
        {
            throw new ResourceFormatException($"Decompressed data is shorter than {length} bytes.");
        }
        catch (InvalidDataException e)
        {
            throw new ResourceFormatException("Compressed data is corrupt: " + e.Message, e);
        }
    }
}
