/*
 * Exposes schema loading, message encoding and decoding, type queries, defaults, hooks, options
 * and states to Lua as a table of functions. Each function reads its arguments from the Lua stack,
 * pushes its results and returns how many it pushed; those that need schema or settings first
 * fetch the ProtobufRuntime for L and its current TypeDatabase. Encoding and decoding go through
 * Prepare, which leaves the runtime's extras table on the stack for hooks and defaults to use by
 * index. For that reason the functions fix the stack height first and refer to arguments by
 * absolute index. A schema must be loaded before a message type can be named.
 */
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Codec;
using Lua.Protobuf.Schema;
using Lua.Protobuf.Wire;

namespace Lua.Protobuf.Modules;

/// <summary>"pb": schema loading, message encoding and decoding, type information, options and states.</summary>
internal static unsafe class PbModule
{
    /// <summary>
    /// Builds the module table and leaves it on top for the caller. Each SetFunction call addresses
    /// the table as index -1, so nothing may stay pushed between them. The size hint of 21 matches
    /// the number of functions registered here; keep the two in step when adding one.
    /// </summary>
    public static int Open(IntPtr L)
    {
        ProtobufRuntime.Of(L);
        LuaApi.CreateTable(L, 0, 21);
        LuaNativeModule.SetFunction(L, -1, "load", &Load);
        LuaNativeModule.SetFunction(L, -1, "loadfile", &LoadFile);
        LuaNativeModule.SetFunction(L, -1, "clear", &Clear);
        LuaNativeModule.SetFunction(L, -1, "encode", &Encode);
        LuaNativeModule.SetFunction(L, -1, "decode", &Decode);
        LuaNativeModule.SetFunction(L, -1, "pack", &Pack);
        LuaNativeModule.SetFunction(L, -1, "unpack", &Unpack);
        LuaNativeModule.SetFunction(L, -1, "type", &TypeInfo);
        LuaNativeModule.SetFunction(L, -1, "types", &Types);
        LuaNativeModule.SetFunction(L, -1, "field", &Field);
        LuaNativeModule.SetFunction(L, -1, "fields", &Fields);
        LuaNativeModule.SetFunction(L, -1, "typefmt", &TypeFormat);
        LuaNativeModule.SetFunction(L, -1, "enum", &EnumValue);
        LuaNativeModule.SetFunction(L, -1, "defaults", &Defaults);
        LuaNativeModule.SetFunction(L, -1, "hook", &DecodeHook);
        LuaNativeModule.SetFunction(L, -1, "encode_hook", &EncodeHook);
        LuaNativeModule.SetFunction(L, -1, "option", &Option);
        LuaNativeModule.SetFunction(L, -1, "state", &State);
        LuaNativeModule.SetFunction(L, -1, "tohex", &ToHex);
        LuaNativeModule.SetFunction(L, -1, "fromhex", &FromHex);
        LuaNativeModule.SetFunction(L, -1, "result", &Result);
        ProtobufModules.Complete(L, "pb.lua");
        return 1;
    }

    private static int Load(IntPtr L) => Load(L, ProtobufRuntime.Of(L), ByteArguments.Data(L, 1));

    /// <summary>
    /// Shared by load and loadfile. Returns two values: whether the descriptor set was read, and
    /// the offset the reader reports. A set that TryRead rejects gives false rather than an error.
    /// </summary>
    private static int Load(IntPtr L, ProtobufRuntime runtime, ReadOnlySpan<byte> data)
    {
        TypeDatabase db = runtime.Database(L);
        bool ok = DescriptorSetReader.TryRead(data, out DescriptorContent content, out int offset);
        // The database changes only after the whole set has been read, so rejected data leaves the
        // loaded types as they were.
        if (ok)
            db.Load(content);
        LuaMarshal.PushBoolean(L, ok);
        LuaApi.PushInteger(L, offset);
        return 2;
    }

    private static int LoadFile(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        string path = LuaMarshal.ToRequiredString(L, 1);
        byte[] data;
        // Expected file failures, such as a missing file or a malformed path, follow the Lua
        // convention of nil plus a message. Other exceptions pass through to the caller.
        try
        {
            data = IoModule.ReadAll(L, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LuaApi.PushNil(L);
            LuaMarshal.PushString(L, $"{path}: {e.Message}");
            return 2;
        }
        return Load(L, runtime, data);
    }

    private static int Clear(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        TypeDatabase db = runtime.Database(L);
        // An absent or nil name empties the whole database, while a name removes just that entry.
        // A script that passes a nil variable by mistake therefore clears everything.
        if (LuaApi.Type(L, 1) is LuaApi.TypeNil or LuaApi.TypeNone)
            db.Clear();
        else
            db.Remove(LuaMarshal.ToRequiredString(L, 1));
        return 0;
    }

    private sealed record Codecs(MessageEncoder Encoder, MessageDecoder Decoder);

    /// <summary>
    /// Pushes the extras table and leaves it there, because the hook caller and the defaults are
    /// given its absolute index. Callers must settle their arguments beforehand and keep that slot
    /// in place until the codecs are finished. The codecs are bound to L, so they are built anew
    /// for each call.
    /// </summary>
    private static Codecs Prepare(IntPtr L, ProtobufRuntime runtime, TypeDatabase db)
    {
        runtime.PushExtras(L);
        int extras = LuaApi.GetTop(L);
        var hooks = new HookCaller(L, extras);
        var defaults = new DefaultValues(L, db, runtime.Options, extras);
        return new Codecs(new MessageEncoder(L, db, runtime.Options, hooks), new MessageDecoder(L, db, runtime.Options, hooks, defaults));
    }

    private static int Encode(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        TypeDatabase db = runtime.Database(L);
        ProtoMessage message = db.RequireMessage(LuaMarshal.ToRequiredString(L, 1));
        if (LuaApi.Type(L, 2) != LuaApi.TypeTable)
            throw LuaMarshal.Expected(L, 2, "table");
        // The target is null both when argument 3 is missing and when it is a userdata of another
        // kind. The next check tells the two apart and rejects anything present that is not a
        // buffer.
        ByteBuffer? target = LuaApi.Type(L, 3) == LuaApi.TypeUserdata ? LuaMarshal.AsObject<ByteBuffer>(L, 3) : null;
        if (LuaApi.Type(L, 3) is not (LuaApi.TypeNil or LuaApi.TypeNone) && target is null)
            throw LuaMarshal.Expected(L, 3, BufferModule.Metatable);
        // Pads missing arguments with nil or drops surplus ones, so the extras table pushed by
        // Prepare lands at index 4 and index 3 stays valid.
        LuaApi.SetTop(L, 3);
        Codecs codecs = Prepare(L, runtime, db);
        if (target is not null)
        {
            // Encoding appends to a buffer the script owns, which may already hold data. If a
            // buffer of 10 bytes has grown to 16 when a ProtobufException occurs, it is cut back
            // to 10 before the exception goes on.
            int before = target.Length;
            try
            {
                codecs.Encoder.Encode(message, 2, target);
            }
            catch (ProtobufException)
            {
                target.Truncate(before);
                throw;
            }
            // With a target, the result is the same buffer object rather than a string, so calls
            // can be chained.
            LuaApi.PushValue(L, 3);
            return 1;
        }
        // Without a target, a rented buffer collects the bytes. They must become a Lua string
        // before the buffer goes back, and the finally block returns it even when encoding throws.
        ByteBuffer buffer = runtime.RentBuffer();
        try
        {
            codecs.Encoder.Encode(message, 2, buffer);
            LuaMarshal.PushBytes(L, buffer.Span);
        }
        finally
        {
            runtime.ReturnBuffer(buffer);
        }
        return 1;
    }

    private static int Decode(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        TypeDatabase db = runtime.Database(L);
        ProtoMessage message = db.RequireMessage(LuaMarshal.ToRequiredString(L, 1));
        // Missing or nil data counts as zero bytes, which is a valid encoding of a message with no
        // fields set.
        ReadOnlySpan<byte> data = LuaApi.Type(L, 2) is LuaApi.TypeNil or LuaApi.TypeNone ? ReadOnlySpan<byte>.Empty : ByteArguments.Data(L, 2);
        bool into = LuaApi.Type(L, 3) == LuaApi.TypeTable;
        if (!into && LuaApi.Type(L, 3) is not (LuaApi.TypeNil or LuaApi.TypeNone))
            throw LuaMarshal.Expected(L, 3, "table");
        // Keeps the data argument at index 2 while its bytes are being read, and the optional
        // destination table at index 3.
        LuaApi.SetTop(L, 3);
        Codecs codecs = Prepare(L, runtime, db);
        if (into)
            codecs.Decoder.DecodeInto(message, data, 3);
        else
            codecs.Decoder.Push(message, data);
        return 1;
    }

    private static int Pack(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        TypeDatabase db = runtime.Database(L);
        ProtoMessage message = db.RequireMessage(LuaMarshal.ToRequiredString(L, 1));
        // Everything after the type name is a field value. For pack(name, a, b) the top is 3, so
        // count is 2 and the values sit at indices 2 and 3. The stack is not trimmed here, and the
        // extras table goes above the values without moving them.
        int count = LuaApi.GetTop(L) - 1;
        Codecs codecs = Prepare(L, runtime, db);
        ByteBuffer buffer = runtime.RentBuffer();
        try
        {
            codecs.Encoder.EncodePositional(message, 2, count, buffer);
            LuaMarshal.PushBytes(L, buffer.Span);
        }
        finally
        {
            runtime.ReturnBuffer(buffer);
        }
        return 1;
    }

    /// <summary>
    /// Takes the data first and the type name second, the reverse of decode. It decodes into a
    /// temporary table and then spreads that table into separate results, in the order of
    /// message.Fields.
    /// </summary>
    private static int Unpack(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        TypeDatabase db = runtime.Database(L);
        ReadOnlySpan<byte> data = ByteArguments.Data(L, 1);
        ProtoMessage message = db.RequireMessage(LuaMarshal.ToRequiredString(L, 2));
        LuaApi.SetTop(L, 2);
        Codecs codecs = Prepare(L, runtime, db);
        codecs.Decoder.Push(message, data);
        int table = LuaApi.GetTop(L);
        // One result is pushed per field, which can exceed the 20 free slots Lua guarantees a C
        // function, so room is reserved before the loop.
        if (LuaApi.CheckStack(L, message.Fields.Count + 2) == 0)
            throw new ProtobufException("too many fields to unpack");
        foreach (ProtoField field in message.Fields)
        {
            // RawGet replaces the pushed name with the value, so each pass adds exactly one
            // result. A field missing from the table gives nil and still holds its position.
            LuaMarshal.PushBytes(L, field.NameBytes);
            LuaApi.RawGet(L, table);
        }
        return message.Fields.Count;
    }

    private static int TypeInfo(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        ProtoType? type = runtime.Database(L).Find(LuaMarshal.ToRequiredString(L, 1));
        if (type is null)
            return 0;
        PushType(L, type);
        return 3;
    }

    /// <summary>
    /// Pushes exactly three values: full name, base name and kind. TypeInfo returns them directly,
    /// and Types relies on both the count and the order.
    /// </summary>
    private static void PushType(IntPtr L, ProtoType type)
    {
        LuaMarshal.PushString(L, type.FullName);
        LuaMarshal.PushString(L, type.BaseName);
        LuaMarshal.PushString(L, type.KindName);
    }

    private static int Types(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        LuaApi.CreateTable(L, 0, 0);
        long i = 0;
        foreach (ProtoType type in runtime.Database(L).Types)
        {
            LuaApi.CreateTable(L, 3, 0);
            PushType(L, type);
            // Values are stored from the top down. With the kind on top, the entry table is at -4;
            // each store pops one value, so it is next at -3 and then at -2. The last store
            // appends the finished entry to the outer list.
            LuaApi.RawSetI(L, -4, 3);
            LuaApi.RawSetI(L, -3, 2);
            LuaApi.RawSetI(L, -2, 1);
            LuaApi.RawSetI(L, -2, ++i);
        }
        return 1;
    }

    private static int Field(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        TypeDatabase db = runtime.Database(L);
        if (db.FindMessage(LuaMarshal.ToRequiredString(L, 1)) is not { } message)
            return 0;
        // A number looks the field up by number, anything else by name. Clamping keeps a large
        // number from wrapping onto a real field: 4294967297 cast straight to int would become 1,
        // but here it becomes int.MaxValue.
        ProtoField? field = LuaApi.Type(L, 2) == LuaApi.TypeNumber
            ? message.FieldByNumber((int)Math.Clamp(LuaMarshal.ToInt64(L, 2), int.MinValue, int.MaxValue))
            : message.FieldByName(LuaMarshal.ToRequiredString(L, 2));
        if (field is null)
            return 0;
        return PushField(L, runtime, db, field);
    }

    private static int Fields(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        TypeDatabase db = runtime.Database(L);
        ProtoMessage message = db.RequireMessage(LuaMarshal.ToRequiredString(L, 1));
        LuaApi.SetTop(L, 1);
        LuaApi.CreateTable(L, message.Fields.Count, 0);
        long i = 0;
        foreach (ProtoField field in message.Fields)
        {
            LuaApi.CreateTable(L, 7, 0);
            int entry = LuaApi.GetTop(L);
            int count = PushField(L, runtime, db, field);
            // PushField leaves 5 or 7 values with the last on top, so they are stored from the
            // highest index down. A field without a default leaves slot 4 nil, so scripts should
            // index entries rather than rely on their length.
            for (int n = count; n >= 1; n--)
                LuaApi.RawSetI(L, entry, n);
            LuaApi.RawSetI(L, -2, ++i);
        }
        return 1;
    }

    /// <summary>
    /// Pushes name, number, type, default and label, then the oneof name and index if the field
    /// belongs to a oneof. Returns the number pushed, 5 or 7, which callers use as their result
    /// count or loop bound.
    /// </summary>
    private static int PushField(IntPtr L, ProtobufRuntime runtime, TypeDatabase db, ProtoField field)
    {
        LuaMarshal.PushString(L, field.Name);
        LuaApi.PushInteger(L, field.Number);
        LuaMarshal.PushString(L, field.TypeName ?? FieldTypes.Name(field.Type));
        if (field.DefaultValue is null)
        {
            LuaApi.PushNil(L);
        }
        else
        {
            runtime.PushExtras(L);
            new DefaultValues(L, db, runtime.Options, LuaApi.GetTop(L)).PushDeclared(field);
            // The extras table lies just under the default value. Rotating swaps the two so the
            // table can be popped, leaving only the value in fourth position.
            LuaApi.Rotate(L, -2, 1);
            LuaApi.Pop(L, 1);
        }
        // Packed is tested first, so a packed field is reported as "packed" and not as "repeated".
        LuaMarshal.PushString(L, field.Packed ? "packed" : field.IsRepeated ? "repeated" : "optional");
        if (field.OneofName is null)
            return 5;
        LuaMarshal.PushString(L, field.OneofName);
        LuaApi.PushInteger(L, field.OneofIndex);
        return 7;
    }

    /// <summary>
    /// Converts both ways: a type name gives its format character, and a single character gives a
    /// type name. The name lookup is tried first, and input that matches neither way raises an
    /// error.
    /// </summary>
    private static int TypeFormat(IntPtr L)
    {
        string name = LuaMarshal.ToRequiredString(L, 1);
        if (FieldTypes.FromName(name) is { } type && FieldTypes.Format(type) is { } format)
        {
            LuaMarshal.PushString(L, format.ToString());
            return 1;
        }
        if (name.Length == 1)
        {
            foreach (FieldType candidate in Enum.GetValues<FieldType>())
            {
                // The first match in enum value order wins. Bytes and Message are passed over, so
                // a character that only they use ends in the error below.
                if (FieldTypes.Format(candidate) == name[0] && candidate is not (FieldType.Bytes or FieldType.Message))
                {
                    LuaMarshal.PushString(L, FieldTypes.Name(candidate));
                    return 1;
                }
            }
        }
        throw new ProtobufException($"unknown type or format '{LuaValues.Shorten(name)}'");
    }

    /// <summary>
    /// A number is turned into its name and a string into its number. An unknown enum type is an
    /// error, but an unknown member just returns no values.
    /// </summary>
    private static int EnumValue(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        ProtoEnum type = runtime.Database(L).FindEnum(LuaMarshal.ToRequiredString(L, 1))
            ?? throw new ProtobufException($"enum type '{TypeDatabase.Normalize(LuaMarshal.ToRequiredString(L, 1))}' does not exist");
        if (LuaApi.Type(L, 2) == LuaApi.TypeNumber)
        {
            string? name = type.NameOf(LuaMarshal.ToInt64(L, 2));
            if (name is null)
                return 0;
            LuaMarshal.PushString(L, name);
            return 1;
        }
        if (!type.TryGetValue(LuaMarshal.ToRequiredString(L, 2), out int value))
            return 0;
        LuaApi.PushInteger(L, value);
        return 1;
    }

    /// <summary>
    /// Reads or replaces the stored defaults for a message, or for the special names "*map" and
    /// "*array". With one argument, a message name returns the table built by DefaultValues, while
    /// a special name returns its stored entry.
    /// </summary>
    private static int Defaults(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        TypeDatabase db = runtime.Database(L);
        string name = LuaMarshal.ToRequiredString(L, 1);
        // Counts arguments rather than testing for nil, so an explicit nil means "remove the
        // entry". It must run before SetTop, which would make both cases look alike.
        bool set = LuaApi.GetTop(L) >= 2;
        if (set && LuaApi.Type(L, 2) is not (LuaApi.TypeTable or LuaApi.TypeNil))
            throw LuaMarshal.Expected(L, 2, "table or nil");
        bool special = name is "*map" or "*array";
        ProtoMessage? message = special ? null : db.RequireMessage(name);
        LuaApi.SetTop(L, 2);
        runtime.PushExtras(L);
        int extras = LuaApi.GetTop(L);
        if (!set && message is not null)
        {
            new DefaultValues(L, db, runtime.Options, extras).Push(message);
            return 1;
        }
        LuaApi.RawGetI(L, extras, ProtobufRuntime.ExtrasDefaults);
        int table = LuaApi.GetTop(L);
        string key = message?.FullName ?? name;
        LuaMarshal.PushString(L, key);
        LuaApi.RawGet(L, table);
        // The old value is already on the stack. RawSet pops only the key and value pushed here,
        // so the old value is left on top as the result.
        if (set)
        {
            LuaMarshal.PushString(L, key);
            LuaApi.PushValue(L, 2);
            LuaApi.RawSet(L, table);
        }
        return 1;
    }

    private static int DecodeHook(IntPtr L) => Hook(L, ProtobufRuntime.ExtrasHooks);

    private static int EncodeHook(IntPtr L) => Hook(L, ProtobufRuntime.ExtrasEncodeHooks);

    /// <summary>
    /// Gets or replaces the hook of a type in the extras table selected by slot, and returns the
    /// previous hook or nil. The key is the type's full name, however the script wrote it. An
    /// explicit nil as the second argument removes the hook.
    /// </summary>
    private static int Hook(IntPtr L, int slot)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        ProtoType type = runtime.Database(L).Find(LuaMarshal.ToRequiredString(L, 1))
            ?? throw new ProtobufException($"type '{TypeDatabase.Normalize(LuaMarshal.ToRequiredString(L, 1))}' does not exist");
        bool set = LuaApi.GetTop(L) >= 2;
        if (set && LuaApi.Type(L, 2) is not (LuaApi.TypeFunction or LuaApi.TypeNil))
            throw LuaMarshal.Expected(L, 2, "function or nil");
        LuaApi.SetTop(L, 2);
        runtime.PushExtras(L);
        LuaApi.RawGetI(L, -1, slot);
        int table = LuaApi.GetTop(L);
        LuaMarshal.PushString(L, type.FullName);
        LuaApi.RawGet(L, table);
        if (set)
        {
            LuaMarshal.PushString(L, type.FullName);
            LuaApi.PushValue(L, 2);
            LuaApi.RawSet(L, table);
        }
        return 1;
    }

    private static int Option(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        string name = LuaMarshal.ToRequiredString(L, 1);
        if (!runtime.Options.Set(name))
            throw new ProtobufException($"invalid option '{LuaValues.Shorten(name)}'");
        return 0;
    }

    /// <summary>
    /// Without arguments, returns the current state. With one, makes that value the current state
    /// and returns the one it replaces, so a script can restore it later.
    /// </summary>
    private static int State(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        if (LuaApi.GetTop(L) == 0)
        {
            runtime.Database(L);
            runtime.PushCurrentState(L);
            return 1;
        }
        LuaApi.SetTop(L, 1);
        // The old state is pushed before the switch; in the other order the new state would be
        // returned.
        runtime.PushCurrentState(L);
        runtime.SetCurrentState(L, 1);
        return 1;
    }

    private static int ToHex(IntPtr L) => Slice(L, hex: true);

    private static int Result(IntPtr L) => Slice(L, hex: false);

    /// <summary>
    /// Applies the optional range in arguments 2 and 3 to the data, then pushes the selected bytes
    /// either as they are or as hex text.
    /// </summary>
    private static int Slice(IntPtr L, bool hex)
    {
        ReadOnlySpan<byte> data = ByteArguments.Data(L, 1);
        var (start, length) = ByteArguments.Range(L, 2, data.Length);
        ReadOnlySpan<byte> bytes = data.Slice(start, length);
        if (hex)
            LuaMarshal.PushString(L, Hex.Format(bytes));
        else
            LuaMarshal.PushBytes(L, bytes);
        return 1;
    }

    private static int FromHex(IntPtr L)
    {
        LuaMarshal.PushBytes(L, Hex.Parse(LuaMarshal.ToRequiredString(L, 1)));
        return 1;
    }
}
