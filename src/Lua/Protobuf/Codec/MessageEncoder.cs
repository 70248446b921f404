/*
 * Writes Lua tables as protobuf wire data into a ByteBuffer. Encode and EncodePositional are the
 * entry points; both go through EncodeField, which splits fields into single, packed, repeated and
 * map forms, and EncodeSingle then dispatches on the type. Nested messages come back to
 * EncodeFields with a greater depth. When encode hooks are enabled, a hook's answer on top of the
 * stack stands in for the original value and is popped after use. Length-delimited content is
 * written first and gets its length from PrefixLength afterwards.
 */
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Schema;
using Lua.Protobuf.Wire;

namespace Lua.Protobuf.Codec;

/// <summary>
/// Encodes Lua tables as messages, in field-number order. Tables are read with raw access only, so no
/// metamethod runs inside the callback; fields absent from the table are not written.
/// </summary>
internal sealed class MessageEncoder
{
    /// <summary>
    /// The outermost table has depth 0 and depth 100 is still accepted. A table that contains
    /// itself would otherwise recurse without end.
    /// </summary>
    public const int MaxDepth = 100;

    private readonly IntPtr _L;
    private readonly TypeDatabase _db;
    private readonly CodecOptions _options;
    private readonly HookCaller _hooks;

    public MessageEncoder(IntPtr L, TypeDatabase db, CodecOptions options, HookCaller hooks)
    {
        _L = L;
        _db = db;
        _options = options;
        _hooks = hooks;
    }

    /// <summary>Encodes the table at <paramref name="index"/> as a message of type <paramref name="message"/>.</summary>
    public void Encode(ProtoMessage message, int index, ByteBuffer buffer)
    {
        // A hook's answer may be pushed next, which would shift a relative index.
        index = LuaApi.AbsIndex(_L, index);
        bool hooked = _options.EncodeHooks && _hooks.TryCall(ProtobufRuntime.ExtrasEncodeHooks, message, index);
        int value = hooked ? LuaApi.GetTop(_L) : index;
        // Checked after the hook, so a hook may turn any value into the table to encode.
        if (LuaApi.Type(_L, value) != LuaApi.TypeTable)
            throw new ProtobufException($"table expected for message '{message.FullName}', got {LuaMarshal.TypeName(_L, value)}");
        EncodeFields(message, value, buffer, 0);
        if (hooked)
            LuaApi.Pop(_L, 1);
    }

    /// <summary>Encodes values given positionally (from stack index <paramref name="first"/>) in field-number order.</summary>
    public void EncodePositional(ProtoMessage message, int first, int count, ByteBuffer buffer)
    {
        // The n-th value belongs to the n-th entry of Fields, not to field number n. A nil omits
        // its field, values beyond the last field are ignored, and fields without a value are not
        // written.
        for (int i = 0; i < message.Fields.Count && i < count; i++)
        {
            if (LuaApi.Type(_L, first + i) == LuaApi.TypeNil)
                continue;
            EncodeField(message, message.Fields[i], first + i, buffer, 0);
        }
    }

    private void EncodeFields(ProtoMessage message, int table, ByteBuffer buffer, int depth)
    {
        if (depth > MaxDepth)
            throw new ProtobufException($"message '{message.FullName}' nested too deeply (cyclic table?)");
        // Each nesting level holds its field value, and possibly a hook's answer, while deeper
        // levels run, so each reserves its own room.
        if (LuaApi.CheckStack(_L, 8) == 0)
            throw new ProtobufException("Lua stack overflow");
        foreach (ProtoField field in message.Fields)
        {
            LuaMarshal.PushBytes(_L, field.NameBytes);
            if (LuaApi.RawGet(_L, table) != LuaApi.TypeNil)
                EncodeField(message, field, LuaApi.GetTop(_L), buffer, depth);
            // The lookup pushes a value even for an absent field, so this pop is needed in both
            // cases.
            LuaApi.Pop(_L, 1);
        }
    }

    private void EncodeField(ProtoMessage message, ProtoField field, int value, ByteBuffer buffer, int depth)
    {
        if (!field.IsRepeated)
        {
            // Zero values are dropped only for fields without presence and only if the options do
            // not ask for them. With presence, an explicit 0 has to be written to differ from an
            // unset field.
            bool skipDefault = !_options.EncodeDefaultValues && !field.HasPresence(message.IsProto3);
            EncodeSingle(field, value, buffer, depth, withTag: true, skipDefault);
            return;
        }
        if (LuaApi.Type(_L, value) != LuaApi.TypeTable)
            throw new ProtobufException($"table expected for field '{field.Name}', got {LuaMarshal.TypeName(_L, value)}");
        if (field.Type == FieldType.Message && _db.MessageOf(field) is { IsMapEntry: true } entry)
        {
            EncodeMap(field, entry, value, buffer, depth);
            return;
        }
        // Elements 1 up to the raw length are encoded; an empty list writes nothing, not even a
        // tag.
        long count = (long)LuaApi.RawLen(_L, value);
        if (count == 0)
            return;
        if (field.Packed)
        {
            buffer.WriteTag(field.Number, WireType.LengthDelimited);
            // Marks where the payload starts. Its size is known only after the loop, when
            // PrefixLength supplies the length.
            int start = buffer.Length;
            for (long i = 1; i <= count; i++)
            {
                LuaApi.RawGetI(_L, value, i);
                // One tag covers the whole block, so elements carry none. Zeros must be written,
                // since dropping one would shift the following elements.
                EncodeSingle(field, LuaApi.GetTop(_L), buffer, depth, withTag: false, skipDefault: false);
                LuaApi.Pop(_L, 1);
            }
            buffer.PrefixLength(start);
            return;
        }
        for (long i = 1; i <= count; i++)
        {
            LuaApi.RawGetI(_L, value, i);
            // Each element has its own tag, and zeros are kept so that the list retains its
            // length.
            EncodeSingle(field, LuaApi.GetTop(_L), buffer, depth, withTag: true, skipDefault: false);
            LuaApi.Pop(_L, 1);
        }
    }

    private void EncodeMap(ProtoField field, ProtoMessage entry, int table, ByteBuffer buffer, int depth)
    {
        ProtoField key = entry.FieldByNumber(1) ?? throw new ProtobufException($"map entry '{entry.FullName}' has no key field");
        ProtoField val = entry.FieldByNumber(2) ?? throw new ProtobufException($"map entry '{entry.FullName}' has no value field");
        if (_options.EncodeHooks)
        {
            // Hooks may change the map while it is encoded; traverse a copy so the traversal stays valid.
            table = CopyTable(table);
        }
        LuaApi.PushNil(_L);
        while (LuaApi.Next(_L, table) != 0)
        {
            // Copies, so that converting a number key to text cannot disturb the traversal.
            LuaApi.PushValue(_L, -2);
            // With the key copied, -2 is the value, so the stack now reads key, value, key, value.
            // The upper pair is encoded, at top - 1 and top.
            LuaApi.PushValue(_L, -2);
            int top = LuaApi.GetTop(_L);
            buffer.WriteTag(field.Number, WireType.LengthDelimited);
            int start = buffer.Length;
            // An entry is a message with the key as field 1 and the value as field 2. Both are
            // written even when zero.
            EncodeSingle(key, top - 1, buffer, depth, withTag: true, skipDefault: false);
            EncodeSingle(val, top, buffer, depth, withTag: true, skipDefault: false);
            buffer.PrefixLength(start);
            // Leaves the original key, from which Next continues.
            LuaApi.Pop(_L, 3);
        }
        // Removes the copy made above; without hooks no copy was pushed.
        if (_options.EncodeHooks)
            LuaApi.Pop(_L, 1);
    }

    /// <summary>
    /// Shallow copy: nested tables are shared with the source. It is left on the stack and the
    /// caller pops it.
    /// </summary>
    private int CopyTable(int table)
    {
        LuaApi.CreateTable(_L, 0, 0);
        int copy = LuaApi.GetTop(_L);
        LuaApi.PushNil(_L);
        while (LuaApi.Next(_L, table) != 0)
        {
            LuaApi.PushValue(_L, -2);
            // Brings the copied key beneath the value for the store, while the original key stays
            // for Next.
            LuaApi.Rotate(_L, -2, 1);
            LuaApi.RawSet(_L, copy);
        }
        return copy;
    }

    /// <summary>
    /// Encodes one value of any type. The tag is left out for elements of a packed block, and
    /// skipDefault drops empty or zero values but does not apply to messages.
    /// </summary>
    private void EncodeSingle(ProtoField field, int value, ByteBuffer buffer, int depth, bool withTag, bool skipDefault)
    {
        switch (field.Type)
        {
            case FieldType.Message:
                EncodeMessageField(field, value, buffer, depth, withTag);
                return;
            case FieldType.Group:
                throw new ProtobufException($"field '{field.Name}': group fields are not supported");
            case FieldType.String:
            case FieldType.Bytes:
                EncodeBytes(field, value, buffer, withTag, skipDefault);
                return;
            case FieldType.Enum:
                EncodeEnum(field, value, buffer, withTag, skipDefault);
                return;
        }
        ulong bits = ScalarBits(field.Type, value, field.Subject);
        // Compares bits, not numbers, so a floating-point -0.0 has its sign bit set and is still
        // written.
        if (skipDefault && bits == 0)
            return;
        WriteScalar(field, bits, buffer, withTag);
    }

    private void EncodeMessageField(ProtoField field, int value, ByteBuffer buffer, int depth, bool withTag)
    {
        ProtoMessage sub = _db.MessageOf(field);
        bool hooked = _options.EncodeHooks && _hooks.TryCall(ProtobufRuntime.ExtrasEncodeHooks, sub, value);
        int table = hooked ? LuaApi.GetTop(_L) : value;
        if (LuaApi.Type(_L, table) != LuaApi.TypeTable)
            throw new ProtobufException($"table expected for field '{field.Name}', got {LuaMarshal.TypeName(_L, table)}");
        if (withTag)
            buffer.WriteTag(field.Number, WireType.LengthDelimited);
        int start = buffer.Length;
        // An empty sub-message still gets its tag and a zero length, so its presence is preserved.
        EncodeFields(sub, table, buffer, depth + 1);
        buffer.PrefixLength(start);
        if (hooked)
            LuaApi.Pop(_L, 1);
    }

    private void EncodeBytes(ProtoField field, int value, ByteBuffer buffer, bool withTag, bool skipDefault)
    {
        int type = LuaApi.Type(_L, value);
        // Numbers are accepted along with strings and are written as text.
        if (type is not (LuaApi.TypeString or LuaApi.TypeNumber))
            throw new ProtobufException($"string expected for field '{field.Name}', got {LuaMarshal.TypeName(_L, value)}");
        ReadOnlySpan<byte> bytes = LuaMarshal.ToByteView(_L, value);
        if (skipDefault && bytes.IsEmpty)
            return;
        if (withTag)
            buffer.WriteTag(field.Number, WireType.LengthDelimited);
        if (bytes.Length > ByteBuffer.MaxLength)
            throw new ProtobufException($"field '{field.Name}' too long");
        buffer.WriteVarint((ulong)bytes.Length);
        buffer.WriteBytes(bytes);
    }

    private void EncodeEnum(ProtoField field, int value, ByteBuffer buffer, bool withTag, bool skipDefault)
    {
        ProtoEnum? type = _db.EnumOf(field);
        bool hooked = _options.EncodeHooks && type is not null && _hooks.TryCall(ProtobufRuntime.ExtrasEncodeHooks, type, value);
        int index = hooked ? LuaApi.GetTop(_L) : value;
        long number;
        // Only strings that Lua cannot read as a number are looked up as names; "3" is treated as
        // the number 3.
        if (LuaApi.Type(_L, index) == LuaApi.TypeString && !IsNumeric(index))
        {
            string name = LuaMarshal.ToStringValue(_L, index) ?? "";
            if (type is null || !type.TryGetValue(name, out int found))
                throw new ProtobufException($"invalid enum value '{LuaValues.Shorten(name)}' for field '{field.Name}' ({field.TypeName})");
            number = found;
        }
        else
        {
            number = LuaValues.ToInteger(_L, index, field.Subject);
        }
        // The number has been extracted, so the hook's answer can be dropped before anything is
        // written.
        if (hooked)
            LuaApi.Pop(_L, 1);
        // Cuts to 32 bits and sign-extends again, so -1 is written as a varint with all 64 bits
        // set.
        ulong bits = unchecked((ulong)(long)(int)number);
        if (skipDefault && bits == 0)
            return;
        WriteScalar(field, bits, buffer, withTag);
    }

    /// <summary>
    /// Tests convertibility without altering the stack; the converted number itself is not needed.
    /// </summary>
    private unsafe bool IsNumeric(int index)
    {
        int ok;
        LuaApi.ToNumberX(_L, index, &ok);
        return ok != 0;
    }

    /// <summary>The wire bits of a numeric scalar (varint payload, or the fixed-width value).</summary>
    /// <param name="what">Names the value in error messages ("field 'x'").</param>
    public static ulong ScalarBits(IntPtr L, FieldType type, int value, string what)
    {
        // Int32 is sign-extended to 64 bits as its varint form requires, while the unsigned and
        // fixed 32-bit types are zero-extended, so -1 becomes 4294967295 there. SInt32 is
        // zigzagged first, which keeps small negatives short: -1 becomes 1.
        return type switch
        {
            FieldType.Int32 => unchecked((ulong)(long)(int)LuaValues.ToInteger(L, value, what)),
            FieldType.Int64 or FieldType.UInt64 or FieldType.Fixed64 or FieldType.SFixed64 => unchecked((ulong)LuaValues.ToInteger(L, value, what)),
            FieldType.UInt32 or FieldType.Fixed32 or FieldType.SFixed32 => unchecked((uint)LuaValues.ToInteger(L, value, what)),
            FieldType.SInt32 => LuaValues.ZigZagEncode(unchecked((int)LuaValues.ToInteger(L, value, what))) & 0xFFFFFFFF,
            FieldType.SInt64 => LuaValues.ZigZagEncode(LuaValues.ToInteger(L, value, what)),
            FieldType.Bool => LuaValues.ToBoolean(L, value, what) ? 1UL : 0UL,
            FieldType.Float => BitConverter.SingleToUInt32Bits((float)LuaValues.ToNumber(L, value, what)),
            FieldType.Double => BitConverter.DoubleToUInt64Bits(LuaValues.ToNumber(L, value, what)),
            _ => throw new ProtobufException($"{what}: unsupported type {FieldTypes.Name(type)}"),
        };
    }

    private ulong ScalarBits(FieldType type, int value, string what) => ScalarBits(_L, type, value, what);

    private static void WriteScalar(ProtoField field, ulong bits, ByteBuffer buffer, bool withTag)
    {
        WireType wire = FieldTypes.WireTypeOf(field.Type);
        if (withTag)
            buffer.WriteTag(field.Number, wire);
        // Only numeric types and enums reach this point, so whatever is not fixed-width is a
        // varint. For Fixed32 the upper half of the bits is already zero and the cast loses
        // nothing.
        switch (wire)
        {
            case WireType.Fixed32: buffer.WriteFixed32((uint)bits); break;
            case WireType.Fixed64: buffer.WriteFixed64(bits); break;
            default: buffer.WriteVarint(bits); break;
        }
    }
}
