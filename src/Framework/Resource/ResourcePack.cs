using System.Buffers.Binary;
using System.Text;

namespace Framework.Resource;

/// <summary>
/// The uncompressed content of a resource: magic "GRPK", asset count (int32 LE), then per asset the UTF-8 name
/// length (int32), name, data length (int32) and data. Assets are written in ordinal name order so that equal
/// content gives equal bytes. A resource file holds the pack compressed, or the pack itself when compressing does
/// not pay (see <see cref="ResourceCompression.StorePack"/>); the magic tells them apart, as no zlib stream starts with it.
/// </summary>
public static class ResourcePack
{
    private static ReadOnlySpan<byte> Magic => "GRPK"u8;

    public static byte[] Write(IEnumerable<KeyValuePair<string, byte[]>> assets)
    {
        using var output = new MemoryStream();
        var sorted = assets.OrderBy(a => a.Key, StringComparer.Ordinal).ToList();
        Span<byte> number = stackalloc byte[4];
        output.Write(Magic);
        BinaryPrimitives.WriteInt32LittleEndian(number, sorted.Count);
        output.Write(number);
        foreach (var (name, data) in sorted)
        {
            var nameBytes = Encoding.UTF8.GetBytes(name);
            BinaryPrimitives.WriteInt32LittleEndian(number, nameBytes.Length);
            output.Write(number);
            output.Write(nameBytes);
            BinaryPrimitives.WriteInt32LittleEndian(number, data.Length);
            output.Write(number);
            output.Write(data);
        }
        return output.ToArray();
    }

    /// <summary>Whether <paramref name="bytes"/> start like a pack, that is a resource file stored uncompressed.</summary>
    public static bool StartsLikePack(ReadOnlySpan<byte> bytes) => bytes.Length >= Magic.Length && bytes[..Magic.Length].SequenceEqual(Magic);

    /// <summary>Reads every asset of a pack; throws <see cref="ResourceFormatException"/> for a damaged pack.</summary>
    public static Dictionary<string, byte[]> Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 8 || !bytes[..4].SequenceEqual(Magic)) throw new ResourceFormatException("Not a resource pack.");
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (count < 0) throw new ResourceFormatException("Resource pack has a negative asset count.");
        var assets = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var offset = 8;
        for (var i = 0; i < count; i++)
        {
            var name = Encoding.UTF8.GetString(ReadBlock(bytes, ref offset));
            assets[name] = ReadBlock(bytes, ref offset).ToArray();
        }
        return assets;
    }

    /// <summary>
    /// Reads every asset of the pack that makes up all of <paramref name="input"/> (a stored resource file), each
    /// straight into its own array, adding every byte to <paramref name="hash"/>; throws
    /// <see cref="ResourceFormatException"/> for a damaged pack.
    /// </summary>
    public static Dictionary<string, byte[]> Read(Stream input, System.IO.Hashing.Crc32 hash)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(hash);
        var left = input.Length - input.Position;
        Span<byte> header = stackalloc byte[8];
        ReadExactly(input, header, hash, ref left);
        if (!StartsLikePack(header)) throw new ResourceFormatException("Not a resource pack.");
        var count = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        if (count < 0) throw new ResourceFormatException("Resource pack has a negative asset count.");
        var assets = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var name = Encoding.UTF8.GetString(ReadBlock(input, hash, ref left));
            assets[name] = ReadBlock(input, hash, ref left);
        }
        if (left != 0) throw new ResourceFormatException("Resource pack has data after its last asset.");
        return assets;
    }

    private static byte[] ReadBlock(Stream input, System.IO.Hashing.Crc32 hash, ref long left)
    {
        Span<byte> number = stackalloc byte[4];
        ReadExactly(input, number, hash, ref left);
        var length = BinaryPrimitives.ReadInt32LittleEndian(number);
        if (length < 0 || length > left) throw new ResourceFormatException("Resource pack is truncated.");
        var block = new byte[length];
        ReadExactly(input, block, hash, ref left);
        return block;
    }

    private static void ReadExactly(Stream input, Span<byte> into, System.IO.Hashing.Crc32 hash, ref long left)
    {
        if (into.Length > left) throw new ResourceFormatException("Resource pack is truncated.");
        input.ReadExactly(into);
        hash.Append(into);
        left -= into.Length;
    }

    private static ReadOnlySpan<byte> ReadBlock(ReadOnlySpan<byte> bytes, ref int offset)
    {
        if (offset > bytes.Length - 4) throw new ResourceFormatException("Resource pack is truncated.");
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes[offset..]);
        offset += 4;
        if (length < 0 || length > bytes.Length - offset) throw new ResourceFormatException("Resource pack is truncated.");
        var block = bytes.Slice(offset, length);
        offset += length;
        return block;
    }
}
