using KeraLua;
using Lua.Protobuf.Codec;
using Lua.Protobuf.Compiler;
using Lua.Protobuf.Native;
using Lua.Protobuf.Schema;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Modules;

using LuaFunction = KeraLua.LuaFunction;

/// <summary>
/// The native half of "protoc": compiling schema text. protoc.lua holds the compiler objects, the loaded
/// sources and the import policy (search paths, unknown imports).
/// </summary>
internal static class ProtocModule
{
    private static readonly Lazy<(byte[] Set, TypeDatabase Types)> DescriptorSchema = new(BuildDescriptorSchema);

    private static readonly (string, LuaFunction)[] Functions =
    [
        ("compile", l => NativeCall.Run(l, Compile)),
        ("descriptor", l => NativeCall.Run(l, static (l, _) => PushDescriptorSet(l))),
    ];

    public static ModuleDefinition Definition { get; } = new("protoc", Functions, Script: "protoc.lua");

    private static (byte[], TypeDatabase) BuildDescriptorSchema()
    {
        string text;
        using (Stream stream = typeof(ProtoBuf.Reflection.Error).Assembly.GetManifestResourceStream("ProtoBuf.google.protobuf.descriptor.proto")
            ?? throw new InvalidOperationException("descriptor schema resource missing"))
        using (var reader = new StreamReader(stream))
        {
            text = reader.ReadToEnd();
        }
        byte[] set = SchemaCompiler.Compile(text, "google/protobuf/descriptor.proto", _ => null, _ => true, true).Set;
        if (!DescriptorSetReader.TryRead(set, out DescriptorContent content, out _))
            throw new InvalidOperationException("descriptor schema did not load");
        var db = new TypeDatabase();
        db.Load(content);
        return (set, db);
    }

    private static int PushDescriptorSet(IntPtr l)
    {
        PushBytes(l, DescriptorSchema.Value.Set);
        return 1;
    }

    /// <summary>
    /// compile(source, name, resolver, include, proto3_optional) -> set bytes, { [file name] = descriptor table }.
    /// include: true for every file, false for the main file only, or a table naming files to leave out.
    /// </summary>
    private static int Compile(IntPtr l, ProtobufRuntime runtime)
    {
        string source = Args.String(l, 1);
        string name = Args.String(l, 2);
        if (lua_type(l, 3) != TypeFunction)
            throw Args.Bad(3, "function", l);
        int includeType = lua_type(l, 4);
        bool proto3Optional = lua_toboolean(l, 5) != 0;
        lua_settop(l, 5);

        SchemaCompiler.Result result = SchemaCompiler.Compile(source, name, path => Resolve(l, path), file => Include(l, includeType, file), proto3Optional);

        PushBytes(l, result.Set);
        lua_createtable(l, 0, result.Files.Count);
        int files = lua_gettop(l);
        runtime.PushExtras(l);
        int extras = lua_gettop(l);
        TypeDatabase schema = DescriptorSchema.Value.Types;
        var hooks = new HookCaller(l, extras);
        var decoder = new MessageDecoder(l, schema, runtime.Options, hooks, new DefaultValues(l, schema, runtime.Options, extras));
        ProtoMessage fileType = schema.RequireMessage(".google.protobuf.FileDescriptorProto");
        foreach (var (fileName, descriptor) in result.Files)
        {
            PushString(l, fileName);
            decoder.Push(fileType, descriptor);
            lua_rawset(l, files);
        }
        Pop(l, 1);
        return 2;
    }

    private static string? Resolve(IntPtr l, string path)
    {
        if (lua_checkstack(l, 3) == 0)
            throw new ProtobufException("Lua stack overflow");
        lua_pushvalue(l, 3);
        PushString(l, path);
        if (PCall(l, 1, 1) != 0)
        {
            string message = ToText(l, -1) ?? "error in import resolver";
            Pop(l, 1);
            throw new ProtobufException(message) { CarriesPosition = true };
        }
        string? text = lua_type(l, -1) == TypeString ? ToText(l, -1) : null;
        Pop(l, 1);
        return text;
    }

    private static bool Include(IntPtr l, int includeType, string file)
    {
        if (includeType != TypeTable)
            return includeType == TypeBoolean && lua_toboolean(l, 4) != 0;
        PushString(l, file);
        bool excluded = lua_rawget(l, 4) is not (TypeNil or TypeNone) && lua_toboolean(l, -1) != 0;
        Pop(l, 1);
        return !excluded;
    }
}
