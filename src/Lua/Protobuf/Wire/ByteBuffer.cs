/*
 * Builds protobuf output by appending to one array that grows on demand. Every append goes through
 * Grow, which reserves the bytes and advances Length before they are filled. A nested value needs
 * no size in advance: the caller notes Length, writes the content, then calls PrefixLength with
 * the noted offset to slide the content along and put its size in front. Clear and Truncate only
 * move Length, so the array is kept for reuse.
 */
using System.Buffers.Binary;

namespace Lua.Protobuf.Wire;

/// <summary>A growable byte buffer with the protobuf wire encodings.</summary>
internal sealed class ByteBuffer
{
    /// <summary>Largest buffer we grow to; beyond it encoding fails instead of exhausting memory.</summary>
    public const int MaxLength = 1 << 30;

    private byte[] _bytes;

    public ByteBuffer(int capacity = 64)
    {
        _bytes = new byte[Math.Max(capacity, 16)];
    }

    public int Length { get; private set; }

    /// <summary>
    /// A view of the current array; a later write may move the contents to another array, so take
    /// it after writing is done.
    /// </summary>
    public ReadOnlySpan<byte> Span => _bytes.AsSpan(0, Length);

    public void Clear() => Length = 0;

    /// <summary>
    /// Clamping means this can only shorten the buffer, never expose bytes beyond Length.
    /// </summary>
    public void Truncate(int length) => Length = Math.Clamp(length, 0, Length);

    /// <summary>
    /// Reserves count bytes at the end and returns them to be filled. They may hold old data after
    /// Clear or Truncate, so the caller must overwrite them all.
    /// </summary>
    private Span<byte> Grow(int count)
    {
        int needed = Length + count;
        // A negative sum means the int addition overflowed.
        if (needed > MaxLength || needed < 0)
            throw new ProtobufException("encoded data too large");
        // Doubles the capacity for cheap repeated appends. The arithmetic is in long because
        // doubling 2^30 would overflow an int.
        if (needed > _bytes.Length)
            Array.Resize(ref _bytes, (int)Math.Min(MaxLength, Math.Max((long)needed, _bytes.Length * 2L)));
        Span<byte> span = _bytes.AsSpan(Length, count);
        Length = needed;
        return span;
    }

    public void WriteByte(byte b) => Grow(1)[0] = b;

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Grow(bytes.Length));

    /// <summary>
    /// Emits seven bits at a time, lowest first, with the high bit set on all but the last byte:
    /// 300 becomes AC 02.
    /// </summary>
    public void WriteVarint(ulong value)
    {
        while (value >= 0x80)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        WriteByte((byte)value);
    }

    public void WriteFixed32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Grow(4), value);

    public void WriteFixed64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Grow(8), value);

    /// <summary>
    /// The wire type fills the low three bits and the field number the rest. Casting through uint
    /// stops a negative number from being sign-extended to 64 bits.
    /// </summary>
    public void WriteTag(int number, WireType type) => WriteVarint(((ulong)(uint)number << 3) | (uint)type);

    /// <summary>Turns everything written since <paramref name="start"/> into a length-prefixed value.</summary>
    public void PrefixLength(int start)
    {
        if (start < 0 || start > Length)
            throw new ProtobufException($"length prefix offset {start + 1} out of range");
        int length = Length - start;
        int size = VarintSize((ulong)length);
        // Grow may replace the array, so the code below works with offsets into _bytes rather than
        // a span taken earlier.
        Grow(size);
        // Source and target overlap; Array.Copy handles that as if through a temporary copy.
        Array.Copy(_bytes, start, _bytes, start + size, length);
        int p = start;
        ulong v = (ulong)length;
        while (v >= 0x80)
        {
            _bytes[p++] = (byte)(v | 0x80);
            v >>= 7;
        }
        _bytes[p] = (byte)v;
    }

    /// <summary>
    /// Must agree with the writing loops, since PrefixLength opens a gap of exactly this size: 127
    /// needs one byte, 128 needs two.
    /// </summary>
    public static int VarintSize(ulong value)
    {
        int size = 1;
        while (value >= 0x80)
        {
            value >>= 7;
            size++;
        }
        return size;
    }
}
