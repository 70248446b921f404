using System.Text;

namespace DevServer.Game;

/// <summary>Writes protobuf wire format: varint and length-delimited fields, enough for the demo messages.</summary>
internal sealed class ProtoWriter
{
    private readonly MemoryStream _bytes = new();

    public ProtoWriter Int(int field, long value)
    {
        if (value == 0) return this;
        Varint((ulong)field << 3);
        Varint((ulong)value);
        return this;
    }

    public ProtoWriter Bool(int field, bool value) => Int(field, value ? 1 : 0);

    public ProtoWriter String(int field, string value)
    {
        if (value.Length == 0) return this;
        var bytes = Encoding.UTF8.GetBytes(value);
        Varint(((ulong)field << 3) | 2);
        Varint((ulong)bytes.Length);
        _bytes.Write(bytes);
        return this;
    }

    /// <summary>An embedded message (one element of a repeated field when written again), written even when empty.</summary>
    public ProtoWriter Message(int field, byte[] message)
    {
        Varint(((ulong)field << 3) | 2);
        Varint((ulong)message.Length);
        _bytes.Write(message);
        return this;
    }

    public byte[] ToArray() => _bytes.ToArray();

    private void Varint(ulong value)
    {
        while (value >= 0x80)
        {
            _bytes.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        _bytes.WriteByte((byte)value);
    }
}
