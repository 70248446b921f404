using Lua.Protobuf.Schema;
using Lua.Protobuf.Wire;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Codec;

/// <summary>
/// Encodes Lua tables as messages, in field-number order. Tables are read with raw access only, so no
/// metamethod runs inside the callback; fields absent from the table are not written.
/// </summary>
internal sealed class MessageEncoder
{
    public const int MaxDepth = 100;

    private readonly IntPtr _l;
    private readonly TypeDatabase _db;
    private readonly CodecOptions _options;
    private readonly HookCaller _hooks;

    public MessageEncoder(IntPtr l, TypeDatabase db, CodecOptions options, HookCaller hooks)
    {
        _l = l;
        _db = db;
        _options = options;
        _hooks = hooks;
    }

    /// <summary>Encodes the table at <paramref name="index"/> as a message of type <paramref name="message"/>.</summary>
    public void Encode(ProtoMessage message, int index, ByteBuffer buffer)
    {
        index = lua_absindex(_l, index);
        bool hooked = _options.EncodeHooks && _hooks.TryCall(ProtobufRuntime.ExtrasEncodeHooks, message, index);
        int value = hooked ? lua_gettop(_l) : index;
        if (lua_type(_l, value) != TypeTable)
            throw new ProtobufException($"table expected for message '{message.FullName}', got {TypeName(lua_type(_l, value))}");
        EncodeFields(message, value, buffer, 0);
        if (hooked)
            Pop(_l, 1);
    }

    /// <summary>Encodes values given positionally (from stack index <paramref name="first"/>) in field-number order.</summary>
    public void EncodePositional(ProtoMessage message, int first, int count, ByteBuffer buffer)
    {
        for (int i = 0; i < message.Fields.Count && i < count; i++)
        {
            if (lua_type(_l, first + i) == TypeNil)
                continue;
            EncodeField(message, message.Fields[i], first + i, buffer, 0);
        }
    }

    private void EncodeFields(ProtoMessage message, int table, ByteBuffer buffer, int depth)
    {
        if (depth > MaxDepth)
            throw new ProtobufException($"message '{message.FullName}' nested too deeply (cyclic table?)");
        if (lua_checkstack(_l, 8) == 0)
            throw new ProtobufException("Lua stack overflow");
        foreach (ProtoField field in message.Fields)
        {
            PushBytes(_l, field.NameBytes);
            if (lua_rawget(_l, table) != TypeNil)
                EncodeField(message, field, lua_gettop(_l), buffer, depth);
            Pop(_l, 1);
        }
    }

    private void EncodeField(ProtoMessage message, ProtoField field, int value, ByteBuffer buffer, int depth)
    {
        if (!field.IsRepeated)
        {
            bool skipDefault = !_options.EncodeDefaultValues && !field.HasPresence(message.IsProto3);
            EncodeSingle(field, value, buffer, depth, withTag: true, skipDefault);
            return;
        }
        if (lua_type(_l, value) != TypeTable)
            throw new ProtobufException($"table expected for field '{field.Name}', got {TypeName(lua_type(_l, value))}");
        if (field.Type == FieldType.Message && _db.MessageOf(field) is { IsMapEntry: true } entry)
        {
            EncodeMap(field, entry, value, buffer, depth);
            return;
        }
        long count = (long)lua_rawlen(_l, value);
        if (count == 0)
            return;
        if (field.Packed)
        {
            buffer.WriteTag(field.Number, WireType.LengthDelimited);
            int start = buffer.Length;
            for (long i = 1; i <= count; i++)
            {
                lua_rawgeti(_l, value, i);
                EncodeSingle(field, lua_gettop(_l), buffer, depth, withTag: false, skipDefault: false);
                Pop(_l, 1);
            }
            buffer.PrefixLength(start);
            return;
        }
        for (long i = 1; i <= count; i++)
        {
            lua_rawgeti(_l, value, i);
            EncodeSingle(field, lua_gettop(_l), buffer, depth, withTag: true, skipDefault: false);
            Pop(_l, 1);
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
        lua_pushnil(_l);
        while (lua_next(_l, table) != 0)
        {
            // Copies, so that converting a number key to text cannot disturb the traversal.
            lua_pushvalue(_l, -2);
            lua_pushvalue(_l, -2);
            int top = lua_gettop(_l);
            buffer.WriteTag(field.Number, WireType.LengthDelimited);
            int start = buffer.Length;
            EncodeSingle(key, top - 1, buffer, depth, withTag: true, skipDefault: false);
            EncodeSingle(val, top, buffer, depth, withTag: true, skipDefault: false);
            buffer.PrefixLength(start);
            Pop(_l, 3);
        }
        if (_options.EncodeHooks)
            Pop(_l, 1);
    }

    private int CopyTable(int table)
    {
        lua_createtable(_l, 0, 0);
        int copy = lua_gettop(_l);
        lua_pushnil(_l);
        while (lua_next(_l, table) != 0)
        {
            lua_pushvalue(_l, -2);
            lua_rotate(_l, -2, 1);
            lua_rawset(_l, copy);
        }
        return copy;
    }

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
        if (skipDefault && bits == 0)
            return;
        WriteScalar(field, bits, buffer, withTag);
    }

    private void EncodeMessageField(ProtoField field, int value, ByteBuffer buffer, int depth, bool withTag)
    {
        ProtoMessage sub = _db.MessageOf(field);
        bool hooked = _options.EncodeHooks && _hooks.TryCall(ProtobufRuntime.ExtrasEncodeHooks, sub, value);
        int table = hooked ? lua_gettop(_l) : value;
        if (lua_type(_l, table) != TypeTable)
            throw new ProtobufException($"table expected for field '{field.Name}', got {TypeName(lua_type(_l, table))}");
        if (withTag)
            buffer.WriteTag(field.Number, WireType.LengthDelimited);
        int start = buffer.Length;
        EncodeFields(sub, table, buffer, depth + 1);
        buffer.PrefixLength(start);
        if (hooked)
            Pop(_l, 1);
    }

    private void EncodeBytes(ProtoField field, int value, ByteBuffer buffer, bool withTag, bool skipDefault)
    {
        int type = lua_type(_l, value);
        if (type is not (TypeString or TypeNumber))
            throw new ProtobufException($"string expected for field '{field.Name}', got {TypeName(type)}");
        IntPtr p = lua_tolstring(_l, value, out UIntPtr length);
        if (skipDefault && length == UIntPtr.Zero)
            return;
        if (withTag)
            buffer.WriteTag(field.Number, WireType.LengthDelimited);
        if ((ulong)length > ByteBuffer.MaxLength)
            throw new ProtobufException($"field '{field.Name}' too long");
        buffer.WriteVarint((ulong)length);
        buffer.WriteNative(p, (int)length);
    }

    private void EncodeEnum(ProtoField field, int value, ByteBuffer buffer, bool withTag, bool skipDefault)
    {
        ProtoEnum? type = _db.EnumOf(field);
        bool hooked = _options.EncodeHooks && type is not null && _hooks.TryCall(ProtobufRuntime.ExtrasEncodeHooks, type, value);
        int index = hooked ? lua_gettop(_l) : value;
        long number;
        if (lua_type(_l, index) == TypeString && !IsNumeric(index))
        {
            string name = ToText(_l, index) ?? "";
            if (type is null || !type.TryGetValue(name, out int found))
                throw new ProtobufException($"invalid enum value '{LuaValues.Shorten(name)}' for field '{field.Name}' ({field.TypeName})");
            number = found;
        }
        else
        {
            number = LuaValues.ToInteger(_l, index, field.Subject);
        }
        if (hooked)
            Pop(_l, 1);
        ulong bits = unchecked((ulong)(long)(int)number);
        if (skipDefault && bits == 0)
            return;
        WriteScalar(field, bits, buffer, withTag);
    }

    private bool IsNumeric(int index)
    {
        lua_tonumberx(_l, index, out int ok);
        return ok != 0;
    }

    /// <summary>The wire bits of a numeric scalar (varint payload, or the fixed-width value).</summary>
    /// <param name="what">Names the value in error messages ("field 'x'").</param>
    public static ulong ScalarBits(IntPtr l, FieldType type, int value, string what)
    {
        return type switch
        {
            FieldType.Int32 => unchecked((ulong)(long)(int)LuaValues.ToInteger(l, value, what)),
            FieldType.Int64 or FieldType.UInt64 or FieldType.Fixed64 or FieldType.SFixed64 => unchecked((ulong)LuaValues.ToInteger(l, value, what)),
            FieldType.UInt32 or FieldType.Fixed32 or FieldType.SFixed32 => unchecked((uint)LuaValues.ToInteger(l, value, what)),
            FieldType.SInt32 => LuaValues.ZigZagEncode(unchecked((int)LuaValues.ToInteger(l, value, what))) & 0xFFFFFFFF,
            FieldType.SInt64 => LuaValues.ZigZagEncode(LuaValues.ToInteger(l, value, what)),
            FieldType.Bool => LuaValues.ToBoolean(l, value, what) ? 1UL : 0UL,
            FieldType.Float => BitConverter.SingleToUInt32Bits((float)LuaValues.ToNumber(l, value, what)),
            FieldType.Double => BitConverter.DoubleToUInt64Bits(LuaValues.ToNumber(l, value, what)),
            _ => throw new ProtobufException($"{what}: unsupported type {FieldTypes.Name(type)}"),
        };
    }

    private ulong ScalarBits(FieldType type, int value, string what) => ScalarBits(_l, type, value, what);

    private static void WriteScalar(ProtoField field, ulong bits, ByteBuffer buffer, bool withTag)
    {
        WireType wire = FieldTypes.WireTypeOf(field.Type);
        if (withTag)
            buffer.WriteTag(field.Number, wire);
        switch (wire)
        {
            case WireType.Fixed32: buffer.WriteFixed32((uint)bits); break;
            case WireType.Fixed64: buffer.WriteFixed64(bits); break;
            default: buffer.WriteVarint(bits); break;
        }
    }
}
