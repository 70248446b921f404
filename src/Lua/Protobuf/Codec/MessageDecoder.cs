using Lua.Protobuf.Schema;
using Lua.Protobuf.Wire;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Codec;

/// <summary>Decodes messages into Lua tables. Unknown fields are skipped; malformed data raises a clean error.</summary>
internal sealed class MessageDecoder
{
    public const int MaxDepth = 100;

    private readonly IntPtr _l;
    private readonly TypeDatabase _db;
    private readonly CodecOptions _options;
    private readonly HookCaller _hooks;
    private readonly DefaultValues _defaults;

    public MessageDecoder(IntPtr l, TypeDatabase db, CodecOptions options, HookCaller hooks, DefaultValues defaults)
    {
        _l = l;
        _db = db;
        _options = options;
        _hooks = hooks;
        _defaults = defaults;
    }

    /// <summary>Decodes into the table at <paramref name="table"/> and pushes the result (the table, or a hook's answer).</summary>
    public void DecodeInto(ProtoMessage message, ReadOnlySpan<byte> data, int table)
    {
        table = lua_absindex(_l, table);
        Decode(message, data, table, 0, fresh: false);
        lua_pushvalue(_l, table);
        ApplyHook(message);
    }

    /// <summary>Pushes a new table decoded from <paramref name="data"/>.</summary>
    public void Push(ProtoMessage message, ReadOnlySpan<byte> data) => PushMessage(message, data, 0);

    private void PushMessage(ProtoMessage message, ReadOnlySpan<byte> data, int depth)
    {
        // Sized for every field up front: growing a table rehashes it each time it doubles.
        lua_createtable(_l, 0, message.Fields.Count);
        Decode(message, data, lua_gettop(_l), depth, fresh: true);
        ApplyHook(message);
    }

    private void ApplyHook(ProtoMessage message)
    {
        if (_options.DecodeHooks && _hooks.TryCall(ProtobufRuntime.ExtrasHooks, message, -1))
        {
            lua_rotate(_l, -2, 1);
            Pop(_l, 1);
        }
    }

    private DefaultsMode ModeFor(ProtoMessage message) => _options.Defaults switch
    {
        DefaultsMode.Auto => message.IsProto3 ? DefaultsMode.Copy : DefaultsMode.None,
        var mode => mode,
    };

    private void PrepareTable(ProtoMessage message, int table, bool fresh)
    {
        switch (ModeFor(message))
        {
            case DefaultsMode.Copy:
                _defaults.Push(message);
                int defaults = lua_gettop(_l);
                lua_pushnil(_l);
                while (lua_next(_l, defaults) != 0)
                {
                    if (fresh)
                    {
                        lua_pushvalue(_l, -2);
                        lua_rotate(_l, -2, 1);
                        lua_rawset(_l, table);
                        continue;
                    }
                    lua_pushvalue(_l, -2);
                    if (lua_rawget(_l, table) == TypeNil)
                    {
                        Pop(_l, 1);
                        lua_pushvalue(_l, -2);
                        lua_rotate(_l, -2, 1);
                        lua_rawset(_l, table);
                    }
                    else
                    {
                        Pop(_l, 2);
                    }
                }
                Pop(_l, 1);
                break;
            case DefaultsMode.Metatable:
                _defaults.Push(message);
                // The default table serves as the metatable and as its own __index.
                PushString(_l, "__index");
                if (lua_rawget(_l, -2) == TypeNil)
                {
                    PushString(_l, "__index");
                    lua_pushvalue(_l, -3);
                    lua_rawset(_l, -4);
                }
                Pop(_l, 1);
                lua_setmetatable(_l, table);
                break;
        }
    }

    private void Decode(ProtoMessage message, ReadOnlySpan<byte> data, int table, int depth, bool fresh)
    {
        if (depth > MaxDepth)
            throw new ProtobufException($"message '{message.FullName}' nested too deeply");
        if (lua_checkstack(_l, 12) == 0)
            throw new ProtobufException("Lua stack overflow");
        PrepareTable(message, table, fresh);
        var reader = new WireReader(data);
        while (!reader.AtEnd)
        {
            int at = reader.Position;
            var (number, wire) = reader.ReadTag();
            ProtoField? field = message.FieldByNumber(number);
            if (field is null || field.Type == FieldType.Group)
            {
                reader.Skip(wire, number);
                continue;
            }
            if (field.IsRepeated)
            {
                DecodeRepeated(field, ref reader, wire, table, depth, at);
                continue;
            }
            CheckWire(field, wire, at);
            PushBytes(_l, field.NameBytes);
            if (field.Type == FieldType.Message)
            {
                ReadOnlySpan<byte> sub = reader.ReadLengthDelimited();
                ProtoMessage type = _db.MessageOf(field);
                lua_pushvalue(_l, -1);
                if (lua_rawget(_l, table) == TypeTable)
                {
                    // A repeated occurrence of a message field merges into the first.
                    Decode(type, sub, lua_gettop(_l), depth + 1, fresh: false);
                }
                else
                {
                    Pop(_l, 1);
                    PushMessage(type, sub, depth + 1);
                }
            }
            else
            {
                PushScalar(field, ref reader);
            }
            lua_rawset(_l, table);
            if (field.OneofName is not null && !field.Proto3Optional)
            {
                PushString(_l, field.OneofName);
                PushBytes(_l, field.NameBytes);
                lua_rawset(_l, table);
            }
        }
        FillAbsent(message, table);
    }

    private void FillAbsent(ProtoMessage message, int table)
    {
        if (!_options.DecodeDefaultArray && !_options.DecodeDefaultMessage)
            return;
        foreach (ProtoField field in message.Fields)
        {
            bool array = field.IsRepeated && _options.DecodeDefaultArray;
            bool sub = !field.IsRepeated && field.Type == FieldType.Message && field.OneofIndex < 0 && _options.DecodeDefaultMessage;
            if (!array && !sub)
                continue;
            PushBytes(_l, field.NameBytes);
            if (lua_rawget(_l, table) != TypeNil)
            {
                Pop(_l, 1);
                continue;
            }
            Pop(_l, 1);
            PushBytes(_l, field.NameBytes);
            if (array)
            {
                NewContainer(IsMap(field) ? "*map" : "*array");
            }
            else
            {
                lua_createtable(_l, 0, 0);
                PrepareTable(_db.MessageOf(field), lua_gettop(_l), fresh: true);
            }
            lua_rawset(_l, table);
        }
    }

    private bool IsMap(ProtoField field) => field.Type == FieldType.Message && field.ResolveType(_db) is ProtoMessage { IsMapEntry: true };

    private void NewContainer(string special)
    {
        lua_createtable(_l, 0, 0);
        if (_defaults.PushSpecial(special))
            lua_setmetatable(_l, -2);
    }

    /// <summary>Pushes the container of a repeated or map field, creating it when absent.</summary>
    private int Container(ProtoField field, int table, string special)
    {
        PushBytes(_l, field.NameBytes);
        if (lua_rawget(_l, table) != TypeTable)
        {
            Pop(_l, 1);
            NewContainer(special);
            PushBytes(_l, field.NameBytes);
            lua_pushvalue(_l, -2);
            lua_rawset(_l, table);
        }
        return lua_gettop(_l);
    }

    private void DecodeRepeated(ProtoField field, ref WireReader reader, WireType wire, int table, int depth, int at)
    {
        if (field.Type == FieldType.Message)
        {
            CheckWire(field, wire, at);
            ProtoMessage type = _db.MessageOf(field);
            ReadOnlySpan<byte> sub = reader.ReadLengthDelimited();
            if (type.IsMapEntry)
            {
                int map = Container(field, table, "*map");
                DecodeMapEntry(type, sub, map, depth);
                Pop(_l, 1);
                return;
            }
            int list = Container(field, table, "*array");
            PushMessage(type, sub, depth + 1);
            lua_rawseti(_l, list, (long)lua_rawlen(_l, list) + 1);
            Pop(_l, 1);
            return;
        }
        int array = Container(field, table, "*array");
        if (wire == WireType.LengthDelimited && FieldTypes.IsPackable(field.Type))
        {
            var packed = new WireReader(reader.ReadLengthDelimited());
            long n = (long)lua_rawlen(_l, array);
            while (!packed.AtEnd)
            {
                PushScalarValue(field, ref packed, FieldTypes.WireTypeOf(field.Type));
                lua_rawseti(_l, array, ++n);
            }
        }
        else
        {
            CheckWire(field, wire, at);
            PushScalar(field, ref reader);
            lua_rawseti(_l, array, (long)lua_rawlen(_l, array) + 1);
        }
        Pop(_l, 1);
    }

    private void DecodeMapEntry(ProtoMessage entry, ReadOnlySpan<byte> data, int map, int depth)
    {
        ProtoField key = entry.FieldByNumber(1) ?? throw new ProtobufException($"map entry '{entry.FullName}' has no key field");
        ProtoField value = entry.FieldByNumber(2) ?? throw new ProtobufException($"map entry '{entry.FullName}' has no value field");
        int top = lua_gettop(_l);
        lua_pushnil(_l);
        lua_pushnil(_l);
        int keySlot = top + 1, valueSlot = top + 2;
        var reader = new WireReader(data);
        while (!reader.AtEnd)
        {
            int at = reader.Position;
            var (number, wire) = reader.ReadTag();
            ProtoField? field = number == 1 ? key : number == 2 ? value : null;
            if (field is null)
            {
                reader.Skip(wire, number);
                continue;
            }
            CheckWire(field, wire, at);
            if (field.Type == FieldType.Message)
                PushMessage(_db.MessageOf(field), reader.ReadLengthDelimited(), depth + 1);
            else
                PushScalar(field, ref reader);
            lua_copy(_l, -1, field == key ? keySlot : valueSlot);
            Pop(_l, 1);
        }
        if (lua_type(_l, keySlot) == TypeNil)
        {
            _defaults.PushZero(key, true);
            lua_copy(_l, -1, keySlot);
            Pop(_l, 1);
        }
        if (lua_type(_l, keySlot) == TypeNumber && lua_isinteger(_l, keySlot) == 0 && double.IsNaN(lua_tonumberx(_l, keySlot, out _)))
            throw new ProtobufException($"map entry '{entry.FullName}' has a NaN key");
        if (lua_type(_l, valueSlot) == TypeNil)
        {
            if (value.Type == FieldType.Message)
                PushMessage(_db.MessageOf(value), ReadOnlySpan<byte>.Empty, depth + 1);
            else
                _defaults.PushZero(value, true);
            lua_copy(_l, -1, valueSlot);
            Pop(_l, 1);
        }
        lua_rawset(_l, map);
    }

    private static void CheckWire(ProtoField field, WireType wire, int at)
    {
        WireType expected = FieldTypes.WireTypeOf(field.Type);
        if (wire != expected)
            throw new ProtobufException($"type mismatch for field '{field.Name}' at offset {at + 1}: {WireName(expected)} expected for type {FieldTypes.Name(field.Type)}, got {WireName(wire)}");
    }

    private static string WireName(WireType wire) => wire switch
    {
        WireType.Varint => "varint",
        WireType.Fixed64 => "64bit",
        WireType.LengthDelimited => "bytes",
        WireType.StartGroup => "gstart",
        WireType.EndGroup => "gend",
        _ => "32bit",
    };

    private void PushScalar(ProtoField field, ref WireReader reader) =>
        PushScalarValue(field, ref reader, FieldTypes.WireTypeOf(field.Type));

    private void PushScalarValue(ProtoField field, ref WireReader reader, WireType wire)
    {
        switch (wire)
        {
            case WireType.LengthDelimited:
                PushBytes(_l, reader.ReadLengthDelimited());
                return;
            case WireType.Fixed32:
                uint f32 = reader.ReadFixed32();
                switch (field.Type)
                {
                    case FieldType.Float: lua_pushnumber(_l, BitConverter.UInt32BitsToSingle(f32)); break;
                    case FieldType.SFixed32: lua_pushinteger(_l, unchecked((int)f32)); break;
                    default: lua_pushinteger(_l, f32); break;
                }
                return;
            case WireType.Fixed64:
                ulong f64 = reader.ReadFixed64();
                if (field.Type == FieldType.Double)
                    lua_pushnumber(_l, BitConverter.UInt64BitsToDouble(f64));
                else
                    LuaValues.PushInt64(_l, unchecked((long)f64), field.Type == FieldType.Fixed64, _options.Int64);
                return;
        }
        ulong v = reader.ReadVarint();
        switch (field.Type)
        {
            case FieldType.Int32: lua_pushinteger(_l, unchecked((int)v)); break;
            case FieldType.UInt32: lua_pushinteger(_l, unchecked((uint)v)); break;
            case FieldType.SInt32: lua_pushinteger(_l, (int)LuaValues.ZigZagDecode(v & 0xFFFFFFFF)); break;
            case FieldType.Int64: LuaValues.PushInt64(_l, unchecked((long)v), false, _options.Int64); break;
            case FieldType.UInt64: LuaValues.PushInt64(_l, unchecked((long)v), true, _options.Int64); break;
            case FieldType.SInt64: LuaValues.PushInt64(_l, LuaValues.ZigZagDecode(v), false, _options.Int64); break;
            case FieldType.Bool: PushBoolean(_l, v != 0); break;
            case FieldType.Enum: _defaults.PushEnum(_db.EnumOf(field), unchecked((int)v)); break;
            default: lua_pushinteger(_l, unchecked((long)v)); break;
        }
    }
}
