/*
 * Walks a span of protobuf data with a single cursor, which each read moves forward. A caller
 * loops until AtEnd, takes a tag with ReadTag, then either reads the value with the method that
 * fits its wire type or passes the tag to Skip. Skip and SkipGroup call each other to step over
 * nested groups. Offsets in error messages count from one, while Position counts from zero.
 */
using System.Buffers.Binary;

namespace Lua.Protobuf.Wire;

/// <summary>Bounds-checked reader of protobuf wire data; every malformed input raises <see cref="ProtobufException"/>.</summary>
internal ref struct WireReader
{
    /// <summary>
    /// Bounds the recursion between Skip and SkipGroup, whose depth is set by the input.
    /// </summary>
    public const int MaxGroupDepth = 64;

    private readonly ReadOnlySpan<byte> _data;
    private int _position;

    public WireReader(ReadOnlySpan<byte> data, int position = 0)
    {
        _data = data;
        _position = position;
    }

    public int Position
    {
        readonly get => _position;
        set => _position = value;
    }

    public readonly bool AtEnd => _position >= _data.Length;

    /// <summary>
    /// Goes negative if Position is set past the end; the fixed-width reads and ReadRaw then report
    /// truncation.
    /// </summary>
    public readonly int Remaining => _data.Length - _position;

    /// <summary>
    /// Rebuilds the value from seven-bit groups, lowest first: AC 02 gives 0x2C plus 2 shifted left
    /// by 7, or 300. On failure the cursor stays after the bytes already consumed.
    /// </summary>
    public ulong ReadVarint()
    {
        ulong result = 0;
        int start = _position;
        // Shifts of 0 to 63 allow ten bytes. Only the lowest bit of the tenth fits in the result;
        // a tenth byte that still has its continuation bit set ends in the error below.
        for (int shift = 0; shift < 64; shift += 7)
        {
            if (_position >= _data.Length)
                throw new ProtobufException($"truncated varint at offset {start + 1}");
            byte b = _data[_position++];
            result |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
                return result;
        }
        throw new ProtobufException($"invalid varint at offset {start + 1}");
    }

    public uint ReadFixed32()
    {
        if (Remaining < 4)
            throw new ProtobufException($"truncated fixed32 at offset {_position + 1}");
        uint value = BinaryPrimitives.ReadUInt32LittleEndian(_data.Slice(_position, 4));
        _position += 4;
        return value;
    }

    public ulong ReadFixed64()
    {
        if (Remaining < 8)
            throw new ProtobufException($"truncated fixed64 at offset {_position + 1}");
        ulong value = BinaryPrimitives.ReadUInt64LittleEndian(_data.Slice(_position, 8));
        _position += 8;
        return value;
    }

    /// <summary>
    /// Returns a view into the input rather than a copy, so it lives only as long as the underlying
    /// data.
    /// </summary>
    public ReadOnlySpan<byte> ReadRaw(int count)
    {
        if (count < 0 || count > Remaining)
            throw new ProtobufException($"truncated data at offset {_position + 1}: {count} bytes wanted, {Remaining} left");
        ReadOnlySpan<byte> slice = _data.Slice(_position, count);
        _position += count;
        return slice;
    }

    /// <summary>Reads a length prefix and the bytes it announces; the length is checked before anything is taken.</summary>
    public ReadOnlySpan<byte> ReadLengthDelimited()
    {
        int start = _position;
        ulong length = ReadVarint();
        // Compared as ulong before the cast, because a huge length cut down to int could look
        // small or negative.
        if (length > (ulong)Remaining)
            throw new ProtobufException($"length {length} at offset {start + 1} exceeds the {Remaining} bytes left");
        return ReadRaw((int)length);
    }

    public (int Number, WireType Type) ReadTag()
    {
        int start = _position;
        ulong tag = ReadVarint();
        int number = (int)(tag >> 3);
        var type = (WireType)(tag & 7);
        // The cast above drops high bits, so the shifted tag is tested as well: a field number of
        // 2^32 + 1 would otherwise pass as 1. Wire types 6 and 7 do not exist.
        if (number <= 0 || tag >> 3 > int.MaxValue || (int)type > 5)
            throw new ProtobufException($"invalid tag {tag} at offset {start + 1}");
        return (number, type);
    }

    /// <summary>
    /// Expects the cursor just after the tag that supplied type and number. The number matters only
    /// for a group, whose end tag must repeat it.
    /// </summary>
    public void Skip(WireType type, int number, int depth = 0)
    {
        switch (type)
        {
            case WireType.Varint: ReadVarint(); break;
            case WireType.Fixed64: ReadRaw(8); break;
            case WireType.Fixed32: ReadRaw(4); break;
            case WireType.LengthDelimited: ReadLengthDelimited(); break;
            case WireType.StartGroup: SkipGroup(number, depth); break;
            // SkipGroup consumes end tags itself, so one that arrives here closes no open group.
            default: throw new ProtobufException($"unexpected end group at offset {_position}");
        }
    }

    private void SkipGroup(int number, int depth)
    {
        // The outermost group has depth 0, so 64 nested levels pass and the 65th is refused.
        if (depth >= MaxGroupDepth)
            throw new ProtobufException("groups nested too deeply");
        while (true)
        {
            if (AtEnd)
                throw new ProtobufException($"unterminated group {number}");
            var (n, t) = ReadTag();
            if (t == WireType.EndGroup)
            {
                // Inner groups are consumed whole by the recursion, so the first end tag seen at
                // this level must belong to this group.
                if (n != number)
                    throw new ProtobufException($"group {number} closed by end group {n}");
                return;
            }
            Skip(t, n, depth + 1);
        }
    }
}
