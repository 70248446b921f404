/*
 * Turns protobuf wire data into Lua tables, working directly on the Lua stack. DecodeInto fills a
 * table the caller supplies and Push creates one; both end in Decode, which prepares defaults,
 * loops over the tags, and finally fills absent containers if the options ask for it. Nested
 * messages recurse through PushMessage, while repeated fields and map entries have their own
 * paths. Helpers leave their result on top of the stack, and tables that outlive a push are
 * addressed by absolute index, so pushes and pops must stay balanced.
 */
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Schema;
using Lua.Protobuf.Wire;

namespace Lua.Protobuf.Codec;

/// <summary>Decodes messages into Lua tables. Unknown fields are skipped; malformed data raises a clean error.</summary>
internal sealed class MessageDecoder
{
    /// <summary>
    /// The outermost message has depth 0 and depth 100 is still accepted. The limit bounds
    /// recursion driven by the input.
    /// </summary>
    public const int MaxDepth = 100;

    private readonly IntPtr _L;
    private readonly TypeDatabase _db;
    private readonly CodecOptions _options;
    private readonly HookCaller _hooks;
    private readonly DefaultValues _defaults;

    public MessageDecoder(IntPtr L, TypeDatabase db, CodecOptions options, HookCaller hooks, DefaultValues defaults)
    {
        _L = L;
        _db = db;
        _options = options;
        _hooks = hooks;
        _defaults = defaults;
    }

    /// <summary>Decodes into the table at <paramref name="table"/> and pushes the result (the table, or a hook's answer).</summary>
    public void DecodeInto(ProtoMessage message, ReadOnlySpan<byte> data, int table)
    {
        // A relative index would point elsewhere as soon as Decode pushes something.
        table = LuaApi.AbsIndex(_L, table);
        // Not fresh: the table may hold values already, so defaults fill only the gaps, lists are
        // appended to and sub-messages are merged.
        Decode(message, data, table, 0, fresh: false);
        LuaApi.PushValue(_L, table);
        ApplyHook(message);
    }

    /// <summary>Pushes a new table decoded from <paramref name="data"/>.</summary>
    public void Push(ProtoMessage message, ReadOnlySpan<byte> data) => PushMessage(message, data, 0);

    private void PushMessage(ProtoMessage message, ReadOnlySpan<byte> data, int depth)
    {
        // Sized for every field up front: growing a table rehashes it each time it doubles.
        LuaApi.CreateTable(_L, 0, message.Fields.Count);
        // A new table has nothing to preserve, so defaults can be stored without checking for
        // existing values.
        Decode(message, data, LuaApi.GetTop(_L), depth, fresh: true);
        ApplyHook(message);
    }

    private void ApplyHook(ProtoMessage message)
    {
        // A hook that returns a value replaces the table: the answer lies above it, so the two are
        // swapped and the table is popped. When the hook is missing or returns nil, the table
        // stays as the result.
        if (_options.DecodeHooks && _hooks.TryCall(ProtobufRuntime.ExtrasHooks, message, -1))
        {
            LuaApi.Rotate(_L, -2, 1);
            LuaApi.Pop(_L, 1);
        }
    }

    private DefaultsMode ModeFor(ProtoMessage message) => _options.Defaults switch
    {
        DefaultsMode.Auto => message.IsProto3 ? DefaultsMode.Copy : DefaultsMode.None,
        var mode => mode,
    };

    /// <summary>
    /// Has to run before any field is decoded, so that values from the wire overwrite the defaults.
    /// Mode None matches no case and leaves the table untouched.
    /// </summary>
    private void PrepareTable(ProtoMessage message, int table, bool fresh)
    {
        switch (ModeFor(message))
        {
            case DefaultsMode.Copy:
                _defaults.Push(message);
                int defaults = LuaApi.GetTop(_L);
                LuaApi.PushNil(_L);
                while (LuaApi.Next(_L, defaults) != 0)
                {
                    // Each step starts with key and value on the stack. Copying the key and
                    // swapping gives key, key, value; the store takes the upper two and leaves the
                    // key that Next needs to continue.
                    if (fresh)
                    {
                        LuaApi.PushValue(_L, -2);
                        LuaApi.Rotate(_L, -2, 1);
                        LuaApi.RawSet(_L, table);
                        continue;
                    }
                    LuaApi.PushValue(_L, -2);
                    // A value already in the table wins over the default, even when it is false;
                    // only nil counts as missing.
                    if (LuaApi.RawGet(_L, table) == LuaApi.TypeNil)
                    {
                        LuaApi.Pop(_L, 1);
                        LuaApi.PushValue(_L, -2);
                        LuaApi.Rotate(_L, -2, 1);
                        LuaApi.RawSet(_L, table);
                    }
                    else
                    {
                        // Drops the existing value and the unused default, again leaving the key
                        // for Next.
                        LuaApi.Pop(_L, 2);
                    }
                }
                LuaApi.Pop(_L, 1);
                break;
            case DefaultsMode.Metatable:
                _defaults.Push(message);
                // The default table serves as the metatable and as its own __index.
                LuaMarshal.PushString(_L, "__index");
                // The field is set just once per default table, and an __index that is already
                // there, such as one set by the user, is kept.
                if (LuaApi.RawGet(_L, -2) == LuaApi.TypeNil)
                {
                    LuaMarshal.PushString(_L, "__index");
                    LuaApi.PushValue(_L, -3);
                    LuaApi.RawSet(_L, -4);
                }
                LuaApi.Pop(_L, 1);
                // Missing fields are then answered by the shared default table and are not stored
                // in the message's own table.
                LuaApi.SetMetatable(_L, table);
                break;
        }
    }

    private void Decode(ProtoMessage message, ReadOnlySpan<byte> data, int table, int depth, bool fresh)
    {
        if (depth > MaxDepth)
            throw new ProtobufException($"message '{message.FullName}' nested too deeply");
        // Every nesting level keeps values on the stack while deeper ones run, so each level
        // reserves its own room.
        if (LuaApi.CheckStack(_L, 12) == 0)
            throw new ProtobufException("Lua stack overflow");
        PrepareTable(message, table, fresh);
        var reader = new WireReader(data);
        while (!reader.AtEnd)
        {
            // The position before the tag is kept, so that a wire mismatch is reported where the
            // field starts.
            int at = reader.Position;
            var (number, wire) = reader.ReadTag();
            ProtoField? field = message.FieldByNumber(number);
            // Groups are skipped even when the schema declares them, just like unknown fields.
            // Skip gets the number along with the wire type.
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
            // The name stays beneath the value until the store at the end of the iteration takes
            // both, so each branch below must push exactly one value.
            LuaMarshal.PushBytes(_L, field.NameBytes);
            if (field.Type == FieldType.Message)
            {
                ReadOnlySpan<byte> sub = reader.ReadLengthDelimited();
                ProtoMessage type = _db.MessageOf(field);
                LuaApi.PushValue(_L, -1);
                // The lookup consumes the copied name and leaves the current value in its place.
                // If that is a table it is decoded into directly, and the store below merely
                // writes the same table back.
                if (LuaApi.RawGet(_L, table) == LuaApi.TypeTable)
                {
                    // A repeated occurrence of a message field merges into the first.
                    Decode(type, sub, LuaApi.GetTop(_L), depth + 1, fresh: false);
                }
                else
                {
                    LuaApi.Pop(_L, 1);
                    PushMessage(type, sub, depth + 1);
                }
            }
            else
            {
                PushScalar(field, ref reader);
            }
            LuaApi.RawSet(_L, table);
            // Records under the oneof's name which member was read; with several members in the
            // data, the last one is recorded. Proto3 optional fields are left out.
            if (field.OneofName is not null && !field.Proto3Optional)
            {
                LuaMarshal.PushString(_L, field.OneofName);
                LuaMarshal.PushBytes(_L, field.NameBytes);
                LuaApi.RawSet(_L, table);
            }
        }
        FillAbsent(message, table);
    }

    /// <summary>
    /// Runs after all fields are read, so only names that are still nil get an empty container or
    /// sub-message.
    /// </summary>
    private void FillAbsent(ProtoMessage message, int table)
    {
        if (!_options.DecodeDefaultArray && !_options.DecodeDefaultMessage)
            return;
        foreach (ProtoField field in message.Fields)
        {
            // Includes map fields, which are repeated too and are told apart by IsMap below.
            bool array = field.IsRepeated && _options.DecodeDefaultArray;
            bool sub = !field.IsRepeated && field.Type == FieldType.Message && field.OneofIndex < 0 && _options.DecodeDefaultMessage;
            if (!array && !sub)
                continue;
            LuaMarshal.PushBytes(_L, field.NameBytes);
            if (LuaApi.RawGet(_L, table) != LuaApi.TypeNil)
            {
                LuaApi.Pop(_L, 1);
                continue;
            }
            LuaApi.Pop(_L, 1);
            // The lookup used up the first copy of the name, so it is pushed again as the key for
            // the store.
            LuaMarshal.PushBytes(_L, field.NameBytes);
            if (array)
            {
                NewContainer(IsMap(field) ? "*map" : "*array");
            }
            else
            {
                LuaApi.CreateTable(_L, 0, 0);
                // The new sub-message gets its defaults but is not itself passed to FillAbsent.
                // This stops at one level, so a message type that contains itself cannot recurse
                // here.
                PrepareTable(_db.MessageOf(field), LuaApi.GetTop(_L), fresh: true);
            }
            LuaApi.RawSet(_L, table);
        }
    }

    private bool IsMap(ProtoField field) => field.Type == FieldType.Message && field.ResolveType(_db) is ProtoMessage { IsMapEntry: true };

    private void NewContainer(string special)
    {
        LuaApi.CreateTable(_L, 0, 0);
        // PushSpecial pushes nothing when it returns false, so the container is on top in both
        // cases.
        if (_defaults.PushSpecial(special))
            LuaApi.SetMetatable(_L, -2);
    }

    /// <summary>Pushes the container of a repeated or map field, creating it when absent.</summary>
    private int Container(ProtoField field, int table, string special)
    {
        // Returns the absolute index of the container and leaves it on the stack; the caller pops
        // it when done.
        LuaMarshal.PushBytes(_L, field.NameBytes);
        if (LuaApi.RawGet(_L, table) != LuaApi.TypeTable)
        {
            LuaApi.Pop(_L, 1);
            NewContainer(special);
            LuaMarshal.PushBytes(_L, field.NameBytes);
            // Stores a second reference under the field name, so the container itself remains on
            // top.
            LuaApi.PushValue(_L, -2);
            LuaApi.RawSet(_L, table);
        }
        return LuaApi.GetTop(_L);
    }

    private void DecodeRepeated(ProtoField field, ref WireReader reader, WireType wire, int table, int depth, int at)
    {
        if (field.Type == FieldType.Message)
        {
            CheckWire(field, wire, at);
            ProtoMessage type = _db.MessageOf(field);
            ReadOnlySpan<byte> sub = reader.ReadLengthDelimited();
            // Each map entry arrives as a separate small message. Storing it by key means that a
            // later entry with the same key replaces the earlier one.
            if (type.IsMapEntry)
            {
                int map = Container(field, table, "*map");
                DecodeMapEntry(type, sub, map, depth);
                LuaApi.Pop(_L, 1);
                return;
            }
            int list = Container(field, table, "*array");
            PushMessage(type, sub, depth + 1);
            // Appends after the current raw length, so elements scattered over the data, or
            // already present in the target table, keep their order.
            LuaApi.RawSetI(_L, list, (long)LuaApi.RawLen(_L, list) + 1);
            LuaApi.Pop(_L, 1);
            return;
        }
        int array = Container(field, table, "*array");
        // Packed data is accepted whether or not the field is declared packed. The type test is
        // needed because strings and bytes are also length-delimited, yet hold a single element.
        if (wire == WireType.LengthDelimited && FieldTypes.IsPackable(field.Type))
        {
            var packed = new WireReader(reader.ReadLengthDelimited());
            // The length is measured once and then counted on, which avoids a length lookup for
            // every packed element.
            long n = (long)LuaApi.RawLen(_L, array);
            while (!packed.AtEnd)
            {
                // Inside a packed block there are no tags, so the element's own wire type is
                // passed in.
                PushScalarValue(field, ref packed, FieldTypes.WireTypeOf(field.Type));
                LuaApi.RawSetI(_L, array, ++n);
            }
        }
        else
        {
            CheckWire(field, wire, at);
            PushScalar(field, ref reader);
            LuaApi.RawSetI(_L, array, (long)LuaApi.RawLen(_L, array) + 1);
        }
        LuaApi.Pop(_L, 1);
    }

    private void DecodeMapEntry(ProtoMessage entry, ReadOnlySpan<byte> data, int map, int depth)
    {
        ProtoField key = entry.FieldByNumber(1) ?? throw new ProtobufException($"map entry '{entry.FullName}' has no key field");
        ProtoField value = entry.FieldByNumber(2) ?? throw new ProtobufException($"map entry '{entry.FullName}' has no value field");
        int top = LuaApi.GetTop(_L);
        // Reserves fixed slots for key and value, because the two may come in either order, more
        // than once, or not at all. A later occurrence overwrites its slot.
        LuaApi.PushNil(_L);
        LuaApi.PushNil(_L);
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
            LuaApi.Copy(_L, -1, field == key ? keySlot : valueSlot);
            LuaApi.Pop(_L, 1);
        }
        // A key missing from the data takes the zero value of its type: an empty string, false or
        // 0.
        if (LuaApi.Type(_L, keySlot) == LuaApi.TypeNil)
        {
            _defaults.PushZero(key, true);
            LuaApi.Copy(_L, -1, keySlot);
            LuaApi.Pop(_L, 1);
        }
        // Lua raises an error for a NaN table key, so it is caught here and reported as a
        // ProtobufException before the store.
        if (LuaApi.Type(_L, keySlot) == LuaApi.TypeNumber && LuaApi.IsInteger(_L, keySlot) == 0 && double.IsNaN(LuaMarshal.ToDouble(_L, keySlot)))
            throw new ProtobufException($"map entry '{entry.FullName}' has a NaN key");
        if (LuaApi.Type(_L, valueSlot) == LuaApi.TypeNil)
        {
            // A missing message value is decoded from empty data, so it still gets its defaults
            // and its decode hook.
            if (value.Type == FieldType.Message)
                PushMessage(_db.MessageOf(value), ReadOnlySpan<byte>.Empty, depth + 1);
            else
                _defaults.PushZero(value, true);
            LuaApi.Copy(_L, -1, valueSlot);
            LuaApi.Pop(_L, 1);
        }
        // Takes both slots off the stack, which returns it to the height at entry.
        LuaApi.RawSet(_L, map);
    }

    private static void CheckWire(ProtoField field, WireType wire, int at)
    {
        WireType expected = FieldTypes.WireTypeOf(field.Type);
        // The offset is shown counting from 1, so a field at the very start of its message is
        // reported at offset 1.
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

    /// <summary>
    /// Reads exactly one value and pushes exactly one. The wire type decides how many bytes are
    /// read, and the field type how the bits are interpreted.
    /// </summary>
    private void PushScalarValue(ProtoField field, ref WireReader reader, WireType wire)
    {
        switch (wire)
        {
            case WireType.LengthDelimited:
                LuaMarshal.PushBytes(_L, reader.ReadLengthDelimited());
                return;
            case WireType.Fixed32:
                uint f32 = reader.ReadFixed32();
                // The same 32 bits read differently by type: all ones give -1 for SFixed32 and
                // 4294967295 for Fixed32.
                switch (field.Type)
                {
                    case FieldType.Float: LuaApi.PushNumber(_L, BitConverter.UInt32BitsToSingle(f32)); break;
                    case FieldType.SFixed32: LuaApi.PushInteger(_L, unchecked((int)f32)); break;
                    default: LuaApi.PushInteger(_L, f32); break;
                }
                return;
            case WireType.Fixed64:
                ulong f64 = reader.ReadFixed64();
                if (field.Type == FieldType.Double)
                    LuaApi.PushNumber(_L, BitConverter.UInt64BitsToDouble(f64));
                else
                    LuaValues.PushInt64(_L, unchecked((long)f64), field.Type == FieldType.Fixed64, _options.Int64);
                return;
        }
        ulong v = reader.ReadVarint();
        switch (field.Type)
        {
            // Keeps the low 32 bits, because a negative int32 travels as a sign-extended 64-bit
            // varint: sixteen hex f digits give -1.
            case FieldType.Int32: LuaApi.PushInteger(_L, unchecked((int)v)); break;
            case FieldType.UInt32: LuaApi.PushInteger(_L, unchecked((uint)v)); break;
            // The mask drops anything above 32 bits before decoding, so the result fits an int.
            case FieldType.SInt32: LuaApi.PushInteger(_L, (int)LuaValues.ZigZagDecode(v & 0xFFFFFFFF)); break;
            case FieldType.Int64: LuaValues.PushInt64(_L, unchecked((long)v), false, _options.Int64); break;
            case FieldType.UInt64: LuaValues.PushInt64(_L, unchecked((long)v), true, _options.Int64); break;
            case FieldType.SInt64: LuaValues.PushInt64(_L, LuaValues.ZigZagDecode(v), false, _options.Int64); break;
            case FieldType.Bool: LuaMarshal.PushBoolean(_L, v != 0); break;
            // Narrowed to a signed 32-bit number first, so negative enum values are looked up with
            // the right sign.
            case FieldType.Enum: _defaults.PushEnum(_db.EnumOf(field), unchecked((int)v)); break;
            default: LuaApi.PushInteger(_L, unchecked((long)v)); break;
        }
    }
}
