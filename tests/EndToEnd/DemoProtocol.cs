/*
 * Encodes and decodes protobuf messages without generated classes, by looking up field numbers in
 * a schema parsed at run time. The constructor parses the .proto text once, and the other methods
 * only read the resulting descriptor. Encode and Decode share the key layout of field number times
 * eight plus wire type, and rely on Varint and ReadVarint for the integers.
 */
using System.Text;
using Google.Protobuf.Reflection;

namespace EndToEnd;

/// <summary>
/// The demo game protocol read from its .proto text: message ids from the MessageId enum, and messages of scalar
/// and string fields encoded and decoded by field name.
/// </summary>
public sealed class DemoProtocol
{
    private readonly FileDescriptorProto _file;

    public DemoProtocol(string protoText)
    {
        var set = new FileDescriptorSet();
        set.Add("Demo.proto", true, new StringReader(protoText));
        set.Process();
        // Only errors fail the parse; warnings are let through.
        var errors = set.GetErrors().Where(e => e.IsError).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        _file = set.Files.Single(f => f.Name == "Demo.proto");
    }

    public int Id(string name) => _file.EnumTypes.Single(e => e.Name == "MessageId").Values.Single(v => v.Name == name).Number;

    /// <summary>
    /// Writes the fields in the order given. The value's runtime type picks the wire type, not the
    /// field's declared type: "ab" in field 1 becomes 0A 02 61 62, while any non-string goes out as
    /// a varint, true as 1.
    /// </summary>
    public byte[] Encode(string message, params (string Field, object Value)[] values)
    {
        var type = Message(message);
        var bytes = new List<byte>();
        foreach (var (name, value) in values)
        {
            var field = type.Fields.Single(f => f.Name == name);
            if (value is string text)
            {
                var utf8 = Encoding.UTF8.GetBytes(text);
                Varint(bytes, ((ulong)field.Number << 3) | 2);
                Varint(bytes, (ulong)utf8.Length);
                bytes.AddRange(utf8);
            }
            else
            {
                Varint(bytes, (ulong)field.Number << 3);
                Varint(bytes, (ulong)Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Field values by name: strings for string fields, longs for varint fields.</summary>
    public Dictionary<string, object> Decode(string message, byte[] body)
    {
        // Fields absent from the body are absent from the result, and a repeated field keeps only
        // its last value. An unknown field number makes Single throw.
        var type = Message(message);
        var values = new Dictionary<string, object>();
        var offset = 0;
        while (offset < body.Length)
        {
            var key = ReadVarint(body, ref offset);
            var field = type.Fields.Single(f => f.Number == (int)(key >> 3));
            switch (key & 7)
            {
                case 0:
                    values[field.Name] = (long)ReadVarint(body, ref offset);
                    break;
                case 2:
                    var length = (int)ReadVarint(body, ref offset);
                    values[field.Name] = Encoding.UTF8.GetString(body, offset, length);
                    offset += length;
                    break;
                default:
                    throw new InvalidDataException($"{message}.{field.Name}: wire type {key & 7} is not used by the demo protocol.");
            }
        }
        return values;
    }

    private DescriptorProto Message(string name) => _file.MessageTypes.Single(m => m.Name == name);

    private static void Varint(List<byte> bytes, ulong value)
    {
        // Emits seven bits at a time, lowest first, with the high bit set while more follow: 300
        // becomes AC 02.
        for (; value >= 0x80; value >>= 7) bytes.Add((byte)(value | 0x80));
        bytes.Add((byte)value);
    }

    private static ulong ReadVarint(byte[] bytes, ref int offset)
    {
        ulong value = 0;
        // Reverses Varint: AC gives 44, then 02 shifted by 7 adds 256, making 300. The offset ends
        // just past the last byte read, and a body cut off inside a varint throws on the array
        // index.
        for (var shift = 0; ; shift += 7)
        {
            var b = bytes[offset++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
    }
}
