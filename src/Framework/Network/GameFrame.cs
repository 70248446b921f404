using System.Buffers.Binary;

namespace Framework.Network;

/// <summary>
/// The game-server wire frame: message id (int32 LE), frame length (int32 LE, 8 + body length), body; every byte
/// XORed with one key byte. Message id 1 is the heartbeat.
/// </summary>
public static class GameFrame
{
    public const int HeaderLength = 8;
    public const int HeartBeatId = 1;

    public static byte[] Encode(int messageId, ReadOnlySpan<byte> body, byte key)
    {
        var frame = new byte[HeaderLength + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, messageId);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), frame.Length);
        body.CopyTo(frame.AsSpan(HeaderLength));
        Scramble(frame, key);
        return frame;
    }

    /// <summary>Reads a scrambled header in place: the message id and the body length (which may be negative for a bad frame).</summary>
    public static (int MessageId, int BodyLength) DecodeHeader(Span<byte> header, byte key)
    {
        Scramble(header[..HeaderLength], key);
        return (BinaryPrimitives.ReadInt32LittleEndian(header), BinaryPrimitives.ReadInt32LittleEndian(header[4..]) - HeaderLength);
    }

    /// <summary>XORs the bytes in place; applying it twice restores them.</summary>
    public static void Scramble(Span<byte> bytes, byte key)
    {
        if (key == 0) return;
        foreach (ref var b in bytes) b ^= key;
    }
}
