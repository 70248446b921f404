/*
 * Turns a serialised protobuf descriptor set into ProtoMessage, ProtoEnum and extension entries
 * collected in one DescriptorContent. TryRead walks the outer set and passes each file block to
 * ReadFile, which descends through ReadMessage into nested types, fields and enums. Each level
 * scans its whole block first and interprets the collected pieces afterwards, because protobuf
 * allows fields in any order and names, packing and oneofs depend on values that may come late.
 * Type names are built on the way down and start with a dot. Bad content is signalled by
 * ProtobufException, which TryRead turns into false.
 */
using System.Text;
using Lua.Protobuf.Wire;

namespace Lua.Protobuf.Schema;

/// <summary>Reads the types out of a serialised FileDescriptorSet.</summary>
internal static class DescriptorSetReader
{
    /// <summary>
    /// Parses every type of the set. False when the data is malformed; <paramref name="offset"/> is then how far
    /// reading got, and otherwise the length read.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out DescriptorContent content, out int offset)
    {
        // Filled as reading proceeds, so after a failure it can still hold types from the part
        // that parsed.
        content = new DescriptorContent();
        var reader = new WireReader(data);
        try
        {
            while (!reader.AtEnd)
            {
                var (number, wire) = reader.ReadTag();
                if (number == 1 && wire == WireType.LengthDelimited)
                    ReadFile(reader.ReadLengthDelimited(), content);
                else
                    reader.Skip(wire, number);
            }
        }
        catch (ProtobufException)
        {
            // This is the outer reader's position. Nested blocks have readers of their own, so an
            // error inside a file is not located to its exact byte.
            offset = reader.Position;
            return false;
        }
        offset = reader.Position;
        return true;
    }

    /// <summary>
    /// Invalid UTF-8 does not fail here: the decoder substitutes replacement characters.
    /// </summary>
    private static string Text(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// Runs in two passes, since the package and syntax may follow the messages that need them. The
    /// byte arrays are copies because a span cannot be stored in a list.
    /// </summary>
    private static void ReadFile(ReadOnlySpan<byte> data, DescriptorContent content)
    {
        string package = "";
        string syntax = "proto2";
        var messages = new List<byte[]>();
        var enums = new List<byte[]>();
        var extensions = new List<byte[]>();
        var reader = new WireReader(data);
        while (!reader.AtEnd)
        {
            var (number, wire) = reader.ReadTag();
            // A known number with an unexpected wire type fails its guard and is skipped like an
            // unknown field. For single values such as the package, the last occurrence wins.
            switch (number)
            {
                case 2 when wire == WireType.LengthDelimited: package = Text(reader.ReadLengthDelimited()); break;
                case 4 when wire == WireType.LengthDelimited: messages.Add(reader.ReadLengthDelimited().ToArray()); break;
                case 5 when wire == WireType.LengthDelimited: enums.Add(reader.ReadLengthDelimited().ToArray()); break;
                case 7 when wire == WireType.LengthDelimited: extensions.Add(reader.ReadLengthDelimited().ToArray()); break;
                case 12 when wire == WireType.LengthDelimited: syntax = Text(reader.ReadLengthDelimited()); break;
                default: reader.Skip(wire, number); break;
            }
        }
        // Package "a.b" gives ".a.b", so message M becomes ".a.b.M"; without a package it is ".M".
        string prefix = package.Length == 0 ? "" : "." + package;
        // Any other syntax string, or none, gets the proto2 rules.
        bool proto3 = syntax == "proto3";
        foreach (byte[] message in messages)
            ReadMessage(message, prefix, proto3, content, 0);
        foreach (byte[] e in enums)
            content.Types.Add(ReadEnum(e, prefix));
        ReadExtensions(extensions, proto3, content);
    }

    /// <summary>
    /// Extensions are read as ordinary fields with an empty oneof list, so their OneofName is null.
    /// The extendee is required, and "a.M" is stored as ".a.M".
    /// </summary>
    private static void ReadExtensions(List<byte[]> extensions, bool proto3, DescriptorContent content)
    {
        foreach (byte[] extension in extensions)
        {
            ProtoField field = ReadField(extension, proto3, [], out string? extendee);
            if (extendee is null)
                throw new ProtobufException($"extension '{field.Name}' names no extended type");
            content.Extensions.Add((extendee.StartsWith('.') ? extendee : "." + extendee, field));
        }
    }

    private static void ReadMessage(ReadOnlySpan<byte> data, string scope, bool proto3, DescriptorContent content, int depth)
    {
        // Depth starts at 0 for top-level messages, so 65 levels pass and the next one throws. The
        // limit matters because a stack overflow cannot be caught in .NET.
        if (depth > 64)
            throw new ProtobufException("message types nested too deeply");
        string name = "";
        bool mapEntry = false;
        // Fields wait here until all oneof names are known, and nested types until the message's
        // own name is.
        var fields = new List<byte[]>();
        var nested = new List<byte[]>();
        var enums = new List<byte[]>();
        var oneofs = new List<string>();
        var extensions = new List<byte[]>();
        var reader = new WireReader(data);
        while (!reader.AtEnd)
        {
            var (number, wire) = reader.ReadTag();
            switch (number)
            {
                case 1 when wire == WireType.LengthDelimited: name = Text(reader.ReadLengthDelimited()); break;
                case 2 when wire == WireType.LengthDelimited: fields.Add(reader.ReadLengthDelimited().ToArray()); break;
                case 3 when wire == WireType.LengthDelimited: nested.Add(reader.ReadLengthDelimited().ToArray()); break;
                case 4 when wire == WireType.LengthDelimited: enums.Add(reader.ReadLengthDelimited().ToArray()); break;
                case 6 when wire == WireType.LengthDelimited: extensions.Add(reader.ReadLengthDelimited().ToArray()); break;
                case 7 when wire == WireType.LengthDelimited: mapEntry = ReadBoolOption(reader.ReadLengthDelimited(), 7) ?? false; break;
                case 8 when wire == WireType.LengthDelimited: oneofs.Add(ReadName(reader.ReadLengthDelimited())); break;
                default: reader.Skip(wire, number); break;
            }
        }
        if (name.Length == 0)
            throw new ProtobufException("message type without a name");
        string fullName = scope + "." + name;
        // ToList parses the fields now rather than lazily, so a bad field throws inside TryRead's
        // try block and before the message is added.
        var parsed = fields.Select(f => ReadField(f, proto3, oneofs, out _)).ToList();
        content.Types.Add(new ProtoMessage(fullName, mapEntry, proto3, parsed));
        // The parent is already in the list, so types appear as message, then nested messages,
        // then enums. With scope ".a" and name "M", a nested N becomes ".a.M.N".
        foreach (byte[] n in nested)
            ReadMessage(n, fullName, proto3, content, depth + 1);
        foreach (byte[] e in enums)
            content.Types.Add(ReadEnum(e, fullName));
        ReadExtensions(extensions, proto3, content);
    }

    /// <summary>
    /// Parses one field or extension declaration. The oneofs list must already be complete, because
    /// the field refers to it by index.
    /// </summary>
    private static ProtoField ReadField(ReadOnlySpan<byte> data, bool proto3, List<string> oneofs, out string? extendee)
    {
        extendee = null;
        string name = "";
        int number = 0;
        var label = FieldLabel.Optional;
        FieldType? type = null;
        string? typeName = null;
        string? defaultValue = null;
        // Null means the option was not stated, which differs from an explicit false when the
        // default is chosen below.
        bool? packed = null;
        // Index 0 is a valid oneof, so -1 stands for none.
        int oneof = -1;
        bool proto3Optional = false;
        var reader = new WireReader(data);
        while (!reader.AtEnd)
        {
            var (n, wire) = reader.ReadTag();
            switch (n)
            {
                case 1 when wire == WireType.LengthDelimited: name = Text(reader.ReadLengthDelimited()); break;
                case 2 when wire == WireType.LengthDelimited: extendee = Text(reader.ReadLengthDelimited()); break;
                case 3 when wire == WireType.Varint: number = (int)reader.ReadVarint(); break;
                case 4 when wire == WireType.Varint: label = (FieldLabel)(int)reader.ReadVarint(); break;
                case 5 when wire == WireType.Varint: type = (FieldType)(int)reader.ReadVarint(); break;
                case 6 when wire == WireType.LengthDelimited: typeName = Text(reader.ReadLengthDelimited()); break;
                case 7 when wire == WireType.LengthDelimited: defaultValue = Text(reader.ReadLengthDelimited()); break;
                case 8 when wire == WireType.LengthDelimited: packed = ReadBoolOption(reader.ReadLengthDelimited(), 2); break;
                case 9 when wire == WireType.Varint: oneof = (int)reader.ReadVarint(); break;
                case 17 when wire == WireType.Varint: proto3Optional = reader.ReadVarint() != 0; break;
                default: reader.Skip(wire, n); break;
            }
        }
        if (name.Length == 0 || number <= 0)
            throw new ProtobufException($"field '{name}' without a name or number");
        // Label and type are cast straight from wire numbers, and a C# enum cast accepts
        // undeclared values, hence this check and the IsDefined one.
        if (label is < FieldLabel.Optional or > FieldLabel.Repeated)
            throw new ProtobufException($"field '{name}' has an invalid label");
        // A resolved descriptor always carries the type; an unresolved one names it and leaves it out.
        FieldType resolved = type ?? FieldType.Message;
        if (!Enum.IsDefined(resolved))
            throw new ProtobufException($"field '{name}' has an invalid type");
        if (typeName is not null && !typeName.StartsWith('.'))
            typeName = "." + typeName;
        // An unstated option follows the syntax: a repeated packable field is packed in proto3 and
        // not in proto2. An explicit option overrides that, but a singular field is never packed.
        bool packable = label == FieldLabel.Repeated && FieldTypes.IsPackable(resolved);
        // An out-of-range oneof index is kept while its name becomes null: with one oneof
        // declared, index 1 yields OneofIndex 1 and a null OneofName.
        return new ProtoField
        {
            Name = name,
            Number = number,
            Type = resolved,
            Label = label,
            TypeName = typeName,
            DefaultValue = defaultValue,
            Packed = packable && (packed ?? proto3),
            OneofIndex = oneof,
            OneofName = oneof >= 0 && oneof < oneofs.Count ? oneofs[oneof] : null,
            Proto3Optional = proto3Optional,
        };
    }

    /// <summary>
    /// The scope is the file prefix or the enclosing message's full name. Values keep their wire
    /// order, and duplicate numbers are all retained.
    /// </summary>
    private static ProtoEnum ReadEnum(ReadOnlySpan<byte> data, string scope)
    {
        string name = "";
        var values = new List<(string, int)>();
        var reader = new WireReader(data);
        while (!reader.AtEnd)
        {
            var (n, wire) = reader.ReadTag();
            if (n == 1 && wire == WireType.LengthDelimited)
                name = Text(reader.ReadLengthDelimited());
            else if (n == 2 && wire == WireType.LengthDelimited)
                values.Add(ReadEnumValue(reader.ReadLengthDelimited()));
            else
                reader.Skip(wire, n);
        }
        if (name.Length == 0)
            throw new ProtobufException("enum type without a name");
        return new ProtoEnum(scope + "." + name, values);
    }

    /// <summary>
    /// An absent number yields 0 and an absent name an empty string; neither is rejected.
    /// </summary>
    private static (string, int) ReadEnumValue(ReadOnlySpan<byte> data)
    {
        string name = "";
        int value = 0;
        var reader = new WireReader(data);
        while (!reader.AtEnd)
        {
            var (n, wire) = reader.ReadTag();
            if (n == 1 && wire == WireType.LengthDelimited)
                name = Text(reader.ReadLengthDelimited());
            else if (n == 2 && wire == WireType.Varint)
                value = (int)reader.ReadVarint();
            else
                reader.Skip(wire, n);
        }
        return (name, value);
    }

    /// <summary>
    /// Reads a oneof's name. A missing one gives an empty string that still takes a place in the
    /// list, so later oneof indices stay aligned.
    /// </summary>
    private static string ReadName(ReadOnlySpan<byte> data)
    {
        var reader = new WireReader(data);
        string name = "";
        while (!reader.AtEnd)
        {
            var (n, wire) = reader.ReadTag();
            if (n == 1 && wire == WireType.LengthDelimited)
                name = Text(reader.ReadLengthDelimited());
            else
                reader.Skip(wire, n);
        }
        return name;
    }

    /// <summary>
    /// Looks up one boolean in an options block: null if the number is absent, otherwise the last
    /// value given. A varint 0 gives false, not null.
    /// </summary>
    private static bool? ReadBoolOption(ReadOnlySpan<byte> options, int number)
    {
        var reader = new WireReader(options);
        bool? value = null;
        while (!reader.AtEnd)
        {
            var (n, wire) = reader.ReadTag();
            if (n == number && wire == WireType.Varint)
                value = reader.ReadVarint() != 0;
            else
                reader.Skip(wire, n);
        }
        return value;
    }
}
