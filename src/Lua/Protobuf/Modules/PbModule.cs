using KeraLua;
using Lua.Protobuf.Codec;
using Lua.Protobuf.Native;
using Lua.Protobuf.Schema;
using Lua.Protobuf.Wire;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Modules;

using LuaFunction = KeraLua.LuaFunction;

/// <summary>"pb": schema loading, message encoding and decoding, type information, options and states.</summary>
internal static class PbModule
{
    private static readonly (string, LuaFunction)[] Functions =
    [
        ("load", l => NativeCall.Run(l, static (l, rt) => Load(l, rt, Args.Data(l, 1)))),
        ("loadfile", l => NativeCall.Run(l, LoadFile)),
        ("clear", l => NativeCall.Run(l, Clear)),
        ("encode", l => NativeCall.Run(l, Encode)),
        ("decode", l => NativeCall.Run(l, Decode)),
        ("pack", l => NativeCall.Run(l, Pack)),
        ("unpack", l => NativeCall.Run(l, Unpack)),
        ("type", l => NativeCall.Run(l, TypeInfo)),
        ("types", l => NativeCall.Run(l, Types)),
        ("field", l => NativeCall.Run(l, Field)),
        ("fields", l => NativeCall.Run(l, Fields)),
        ("typefmt", l => NativeCall.Run(l, static (l, _) => TypeFormat(l))),
        ("enum", l => NativeCall.Run(l, EnumValue)),
        ("defaults", l => NativeCall.Run(l, Defaults)),
        ("hook", l => NativeCall.Run(l, static (l, rt) => Hook(l, rt, ProtobufRuntime.ExtrasHooks))),
        ("encode_hook", l => NativeCall.Run(l, static (l, rt) => Hook(l, rt, ProtobufRuntime.ExtrasEncodeHooks))),
        ("option", l => NativeCall.Run(l, Option)),
        ("state", l => NativeCall.Run(l, State)),
        ("tohex", l => NativeCall.Run(l, static (l, _) => Slice(l, hex: true))),
        ("fromhex", l => NativeCall.Run(l, static (l, _) => FromHex(l))),
        ("result", l => NativeCall.Run(l, static (l, _) => Slice(l, hex: false))),
    ];

    public static ModuleDefinition Definition { get; } = new("pb", Functions, Script: "pb.lua");

    private static int Load(IntPtr l, ProtobufRuntime runtime, ReadOnlySpan<byte> data)
    {
        TypeDatabase db = runtime.Database(l);
        bool ok = DescriptorSetReader.TryRead(data, out DescriptorContent content, out int offset);
        if (ok)
            db.Load(content);
        PushBoolean(l, ok);
        lua_pushinteger(l, offset);
        return 2;
    }

    private static int LoadFile(IntPtr l, ProtobufRuntime runtime)
    {
        string path = Args.String(l, 1);
        byte[] data;
        try
        {
            data = IoModule.ReadAll(l, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            lua_pushnil(l);
            PushString(l, $"{path}: {e.Message}");
            return 2;
        }
        return Load(l, runtime, data);
    }

    private static int Clear(IntPtr l, ProtobufRuntime runtime)
    {
        TypeDatabase db = runtime.Database(l);
        if (lua_type(l, 1) is TypeNil or TypeNone)
            db.Clear();
        else
            db.Remove(Args.String(l, 1));
        return 0;
    }

    private sealed record Codecs(MessageEncoder Encoder, MessageDecoder Decoder);

    private static Codecs Prepare(IntPtr l, ProtobufRuntime runtime, TypeDatabase db)
    {
        runtime.PushExtras(l);
        int extras = lua_gettop(l);
        var hooks = new HookCaller(l, extras);
        var defaults = new DefaultValues(l, db, runtime.Options, extras);
        return new Codecs(new MessageEncoder(l, db, runtime.Options, hooks), new MessageDecoder(l, db, runtime.Options, hooks, defaults));
    }

    private static int Encode(IntPtr l, ProtobufRuntime runtime)
    {
        TypeDatabase db = runtime.Database(l);
        ProtoMessage message = db.RequireMessage(Args.String(l, 1));
        if (lua_type(l, 2) != TypeTable)
            throw Args.Bad(2, "table", l);
        ByteBuffer? target = lua_type(l, 3) == TypeUserData ? BufferModule.Get(l, 3) : null;
        if (lua_type(l, 3) is not (TypeNil or TypeNone) && target is null)
            throw Args.Bad(3, BufferModule.Metatable, l);
        lua_settop(l, 3);
        Codecs codecs = Prepare(l, runtime, db);
        if (target is not null)
        {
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
            lua_pushvalue(l, 3);
            return 1;
        }
        ByteBuffer buffer = runtime.RentBuffer();
        try
        {
            codecs.Encoder.Encode(message, 2, buffer);
            PushBytes(l, buffer.Span);
        }
        finally
        {
            runtime.ReturnBuffer(buffer);
        }
        return 1;
    }

    private static int Decode(IntPtr l, ProtobufRuntime runtime)
    {
        TypeDatabase db = runtime.Database(l);
        ProtoMessage message = db.RequireMessage(Args.String(l, 1));
        ReadOnlySpan<byte> data = lua_type(l, 2) is TypeNil or TypeNone ? ReadOnlySpan<byte>.Empty : Args.Data(l, 2);
        bool into = lua_type(l, 3) == TypeTable;
        if (!into && lua_type(l, 3) is not (TypeNil or TypeNone))
            throw Args.Bad(3, "table", l);
        lua_settop(l, 3);
        Codecs codecs = Prepare(l, runtime, db);
        if (into)
            codecs.Decoder.DecodeInto(message, data, 3);
        else
            codecs.Decoder.Push(message, data);
        return 1;
    }

    private static int Pack(IntPtr l, ProtobufRuntime runtime)
    {
        TypeDatabase db = runtime.Database(l);
        ProtoMessage message = db.RequireMessage(Args.String(l, 1));
        int count = lua_gettop(l) - 1;
        Codecs codecs = Prepare(l, runtime, db);
        ByteBuffer buffer = runtime.RentBuffer();
        try
        {
            codecs.Encoder.EncodePositional(message, 2, count, buffer);
            PushBytes(l, buffer.Span);
        }
        finally
        {
            runtime.ReturnBuffer(buffer);
        }
        return 1;
    }

    private static int Unpack(IntPtr l, ProtobufRuntime runtime)
    {
        TypeDatabase db = runtime.Database(l);
        ReadOnlySpan<byte> data = Args.Data(l, 1);
        ProtoMessage message = db.RequireMessage(Args.String(l, 2));
        lua_settop(l, 2);
        Codecs codecs = Prepare(l, runtime, db);
        codecs.Decoder.Push(message, data);
        int table = lua_gettop(l);
        if (lua_checkstack(l, message.Fields.Count + 2) == 0)
            throw new ProtobufException("too many fields to unpack");
        foreach (ProtoField field in message.Fields)
        {
            PushBytes(l, field.NameBytes);
            lua_rawget(l, table);
        }
        return message.Fields.Count;
    }

    private static int TypeInfo(IntPtr l, ProtobufRuntime runtime)
    {
        ProtoType? type = runtime.Database(l).Find(Args.String(l, 1));
        if (type is null)
            return 0;
        PushType(l, type);
        return 3;
    }

    private static void PushType(IntPtr l, ProtoType type)
    {
        PushString(l, type.FullName);
        PushString(l, type.BaseName);
        PushString(l, type.KindName);
    }

    private static int Types(IntPtr l, ProtobufRuntime runtime)
    {
        lua_createtable(l, 0, 0);
        long i = 0;
        foreach (ProtoType type in runtime.Database(l).Types)
        {
            lua_createtable(l, 3, 0);
            PushType(l, type);
            lua_rawseti(l, -4, 3);
            lua_rawseti(l, -3, 2);
            lua_rawseti(l, -2, 1);
            lua_rawseti(l, -2, ++i);
        }
        return 1;
    }

    private static int Field(IntPtr l, ProtobufRuntime runtime)
    {
        TypeDatabase db = runtime.Database(l);
        if (db.FindMessage(Args.String(l, 1)) is not { } message)
            return 0;
        ProtoField? field = lua_type(l, 2) == TypeNumber
            ? message.FieldByNumber((int)Math.Clamp(Args.Integer(l, 2), int.MinValue, int.MaxValue))
            : message.FieldByName(Args.String(l, 2));
        if (field is null)
            return 0;
        return PushField(l, runtime, db, field);
    }

    private static int Fields(IntPtr l, ProtobufRuntime runtime)
    {
        TypeDatabase db = runtime.Database(l);
        ProtoMessage message = db.RequireMessage(Args.String(l, 1));
        lua_settop(l, 1);
        lua_createtable(l, message.Fields.Count, 0);
        long i = 0;
        foreach (ProtoField field in message.Fields)
        {
            lua_createtable(l, 7, 0);
            int entry = lua_gettop(l);
            int count = PushField(l, runtime, db, field);
            for (int n = count; n >= 1; n--)
                lua_rawseti(l, entry, n);
            lua_rawseti(l, -2, ++i);
        }
        return 1;
    }

    private static int PushField(IntPtr l, ProtobufRuntime runtime, TypeDatabase db, ProtoField field)
    {
        PushString(l, field.Name);
        lua_pushinteger(l, field.Number);
        PushString(l, field.TypeName ?? FieldTypes.Name(field.Type));
        if (field.DefaultValue is null)
        {
            lua_pushnil(l);
        }
        else
        {
            runtime.PushExtras(l);
            new DefaultValues(l, db, runtime.Options, lua_gettop(l)).PushDeclared(field);
            lua_rotate(l, -2, 1);
            Pop(l, 1);
        }
        PushString(l, field.Packed ? "packed" : field.IsRepeated ? "repeated" : "optional");
        if (field.OneofName is null)
            return 5;
        PushString(l, field.OneofName);
        lua_pushinteger(l, field.OneofIndex);
        return 7;
    }

    private static int TypeFormat(IntPtr l)
    {
        string name = Args.String(l, 1);
        if (FieldTypes.FromName(name) is { } type && FieldTypes.Format(type) is { } format)
        {
            PushString(l, format.ToString());
            return 1;
        }
        if (name.Length == 1)
        {
            foreach (FieldType candidate in Enum.GetValues<FieldType>())
            {
                if (FieldTypes.Format(candidate) == name[0] && candidate is not (FieldType.Bytes or FieldType.Message))
                {
                    PushString(l, FieldTypes.Name(candidate));
                    return 1;
                }
            }
        }
        throw new ProtobufException($"unknown type or format '{LuaValues.Shorten(name)}'");
    }

    private static int EnumValue(IntPtr l, ProtobufRuntime runtime)
    {
        ProtoEnum type = runtime.Database(l).FindEnum(Args.String(l, 1))
            ?? throw new ProtobufException($"enum type '{TypeDatabase.Normalize(Args.String(l, 1))}' does not exist");
        if (lua_type(l, 2) == TypeNumber)
        {
            string? name = type.NameOf(Args.Integer(l, 2));
            if (name is null)
                return 0;
            PushString(l, name);
            return 1;
        }
        if (!type.TryGetValue(Args.String(l, 2), out int value))
            return 0;
        lua_pushinteger(l, value);
        return 1;
    }

    private static int Defaults(IntPtr l, ProtobufRuntime runtime)
    {
        TypeDatabase db = runtime.Database(l);
        string name = Args.String(l, 1);
        bool set = lua_gettop(l) >= 2;
        if (set && lua_type(l, 2) is not (TypeTable or TypeNil))
            throw Args.Bad(2, "table or nil", l);
        bool special = name is "*map" or "*array";
        ProtoMessage? message = special ? null : db.RequireMessage(name);
        lua_settop(l, 2);
        runtime.PushExtras(l);
        int extras = lua_gettop(l);
        if (!set && message is not null)
        {
            new DefaultValues(l, db, runtime.Options, extras).Push(message);
            return 1;
        }
        lua_rawgeti(l, extras, ProtobufRuntime.ExtrasDefaults);
        int table = lua_gettop(l);
        string key = message?.FullName ?? name;
        PushString(l, key);
        lua_rawget(l, table);
        if (set)
        {
            PushString(l, key);
            lua_pushvalue(l, 2);
            lua_rawset(l, table);
        }
        return 1;
    }

    private static int Hook(IntPtr l, ProtobufRuntime runtime, int slot)
    {
        ProtoType type = runtime.Database(l).Find(Args.String(l, 1))
            ?? throw new ProtobufException($"type '{TypeDatabase.Normalize(Args.String(l, 1))}' does not exist");
        bool set = lua_gettop(l) >= 2;
        if (set && lua_type(l, 2) is not (TypeFunction or TypeNil))
            throw Args.Bad(2, "function or nil", l);
        lua_settop(l, 2);
        runtime.PushExtras(l);
        lua_rawgeti(l, -1, slot);
        int table = lua_gettop(l);
        PushString(l, type.FullName);
        lua_rawget(l, table);
        if (set)
        {
            PushString(l, type.FullName);
            lua_pushvalue(l, 2);
            lua_rawset(l, table);
        }
        return 1;
    }

    private static int Option(IntPtr l, ProtobufRuntime runtime)
    {
        string name = Args.String(l, 1);
        if (!runtime.Options.Set(name))
            throw new ProtobufException($"invalid option '{LuaValues.Shorten(name)}'");
        return 0;
    }

    private static int State(IntPtr l, ProtobufRuntime runtime)
    {
        if (lua_gettop(l) == 0)
        {
            runtime.Database(l);
            runtime.PushCurrentState(l);
            return 1;
        }
        lua_settop(l, 1);
        runtime.PushCurrentState(l);
        runtime.SetCurrentState(l, 1);
        return 1;
    }

    private static int Slice(IntPtr l, bool hex)
    {
        ReadOnlySpan<byte> data = Args.Data(l, 1);
        var (start, length) = Args.Range(Args.OptInteger(l, 2, 1), Args.OptInteger(l, 3, -1), data.Length);
        ReadOnlySpan<byte> bytes = data.Slice(start, length);
        if (hex)
            PushString(l, Hex.Format(bytes));
        else
            PushBytes(l, bytes);
        return 1;
    }

    private static int FromHex(IntPtr l)
    {
        PushBytes(l, Hex.Parse(Args.String(l, 1)));
        return 1;
    }
}
