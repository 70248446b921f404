/*
 * Parses the whole message in the constructor into two tables by field number, one for varints and
 * one for length-delimited blocks, which the accessors then look up. A field that is missing, or
 * was sent with another wire type, reads as 0, false, an empty string or no elements. Embedded
 * messages are parsed only while Messages is enumerated, so bad bytes inside them throw there and
 * not in the constructor.
 */
using System.Text;

namespace DevServer.Game;

/// <summary>Reads the varint and length-delimited fields of a protobuf message; other wire types are skipped.</summary>
internal sealed class ProtoReader
{
    private readonly Dictionary<int, ulong> _numbers = new();
    private readonly Dictionary<int, List<byte[]>> _blocks = new();

    /// <summary>Throws <see cref="InvalidDataException"/> for bytes that are not a protobuf message.</summary>
    public ProtoReader(ReadOnlySpan<byte> bytes)
    {
        var offset = 0;
        while (offset < bytes.Length)
        {
            // The low three bits are the wire type and the rest the field number: 0x12 is 18, so
            // field 2 with wire type 2.
            var key = Varint(bytes, ref offset);
            var field = (int)(key >> 3);
            if (field <= 0) throw new InvalidDataException("Field number 0 is not valid.");
            switch (key & 7)
            {
                case 0:
                    _numbers[field] = Varint(bytes, ref offset);
                    break;
                case 1:
                    Skip(bytes, ref offset, 8);
                    break;
                case 2:
                    var length = Varint(bytes, ref offset);
                    // Compared as unsigned before the casts to int, so a huge length cannot wrap
                    // round and pass.
                    if (length > (ulong)(bytes.Length - offset)) throw new InvalidDataException("Length-delimited field runs past the end.");
                    if (!_blocks.TryGetValue(field, out var list)) _blocks[field] = list = new List<byte[]>();
                    list.Add(bytes.Slice(offset, (int)length).ToArray());
                    offset += (int)length;
                    break;
                case 5:
                    Skip(bytes, ref offset, 4);
                    break;
                default:
                    throw new InvalidDataException($"Wire type {key & 7} is not supported.");
            }
        }
    }

    /// <summary>
    /// A negative number arrives as a large unsigned varint, and the cast turns it back.
    /// </summary>
    public long Int(int field) => _numbers.TryGetValue(field, out var v) ? (long)v : 0;

    public bool Bool(int field) => Int(field) != 0;

    /// <summary>The last value of a string field, as protobuf reads a repeated scalar field into a single one.</summary>
    public string String(int field) => _blocks.TryGetValue(field, out var v) ? Encoding.UTF8.GetString(v[^1]) : "";

    /// <summary>Every element of a repeated embedded-message field, in order.</summary>
    public IEnumerable<ProtoReader> Messages(int field) => _blocks.TryGetValue(field, out var v) ? v.Select(b => new ProtoReader(b)) : [];

    /// <summary>
    /// Seven bits per byte, lowest first, with the high bit set while more follow: 0xAC 0x02 gives
    /// 44 + (2 &lt;&lt; 7) = 300. The offset is left just after the last byte read.
    /// </summary>
    private static ulong Varint(ReadOnlySpan<byte> bytes, ref int offset)
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (offset >= bytes.Length) throw new InvalidDataException("Varint runs past the end.");
            var b = bytes[offset++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw new InvalidDataException("Varint is longer than 10 bytes.");
    }

    private static void Skip(ReadOnlySpan<byte> bytes, ref int offset, int count)
    {
        if (offset + count > bytes.Length) throw new InvalidDataException("Fixed field runs past the end.");
        offset += count;
    }
}
