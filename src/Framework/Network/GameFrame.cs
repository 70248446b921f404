using System.Buffers.Binary;

namespace Framework.Network;

/// <summary>
/// The game-server wire frame, the same in both directions: message id (int32 LE), frame length (int32 LE,
/// 8 + body length), body; every byte XORed with one key byte. Message id 1 is the heartbeat.
/// </summary>
public static class GameFrame
{
    public const int HeaderLength = 8;
    public const int HeartBeatId = 1;

    /// <summary>Largest frame either side accepts, header included.</summary>
    public const int MaxLength = 16 * 1024 * 1024;

    /// <summary>Writes the scrambled frame into <paramref name="destination"/>, leaving <paramref name="body"/> as it is; answers the frame length.</summary>
    public static int Write(Span<byte> destination, int messageId, ReadOnlySpan<byte> body, byte key)
    {
        var length = HeaderLength + body.Length;
        var frame = destination[..length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, messageId);
        BinaryPrimitives.WriteInt32LittleEndian(frame[4..], length);
        body.CopyTo(frame[HeaderLength..]);
        Scramble(frame, key);
        return length;
    }

    public static byte[] Encode(int messageId, ReadOnlySpan<byte> body, byte key)
    {
        var frame = new byte[HeaderLength + body.Length];
        Write(frame, messageId, body, key);
        return frame;
    }

    /// <summary>
    /// Unscrambles a received header in place and reads it. False when the frame length is outside
    /// <see cref="HeaderLength"/> to <see cref="MaxLength"/>: the peer is broken or hostile and the connection
    /// should end.
    /// </summary>
    public static bool TryReadHeader(Span<byte> header, byte key, out int messageId, out int frameLength)
    {
        Scramble(header[..HeaderLength], key);
        messageId = BinaryPrimitives.ReadInt32LittleEndian(header);
        frameLength = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        return frameLength is >= HeaderLength and <= MaxLength;
    }

    /// <summary>XORs the bytes in place; applying it twice restores them.</summary>
    public static void Scramble(Span<byte> bytes, byte key)
    {
        if (key == 0) return;
        foreach (ref var b in bytes) b ^= key;
    }
}
