/*
 * Compiles protobuf schema text for Lua and returns both the binary descriptor set and each file's
 * descriptor as a table. Compile hands the text to SchemaCompiler, which calls back through
 * Resolve for import text and through Include to decide which files go into the set. Those
 * callbacks read the Lua arguments by fixed stack index while the compiler runs. The tables come
 * from decoding each descriptor against a private schema of descriptor.proto, which is built once
 * on first use and shared.
 */
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Codec;
using Lua.Protobuf.Compiler;
using Lua.Protobuf.Schema;

namespace Lua.Protobuf.Modules;

/// <summary>
/// The native half of "protoc": compiling schema text. protoc.lua holds the compiler objects, the loaded
/// sources and the import policy (search paths, unknown imports).
/// </summary>
internal static unsafe class ProtocModule
{
    /// <summary>
    /// Built on first access and then reused by every Lua state in the process. Lazy lets one
    /// thread run the factory while others wait, and it keeps a factory exception and rethrows it.
    /// Its database is separate from the scripts' own, so clearing those does not affect compile.
    /// </summary>
    private static readonly Lazy<(byte[] Set, TypeDatabase Types)> DescriptorSchema = new(BuildDescriptorSchema);

    public static int Open(IntPtr L)
    {
        LuaApi.CreateTable(L, 0, 2);
        LuaNativeModule.SetFunction(L, -1, "compile", &Compile);
        LuaNativeModule.SetFunction(L, -1, "descriptor", &PushDescriptorSet);
        ProtobufModules.Complete(L, "protoc.lua");
        return 1;
    }

    /// <summary>
    /// Bootstraps the schema: reads the descriptor.proto text embedded in the protobuf-net
    /// reflection assembly, compiles it, and loads the resulting set into a new database. The
    /// resolver always answers null, so the text has to compile without imports.
    /// </summary>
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

    private static int PushDescriptorSet(IntPtr L)
    {
        LuaMarshal.PushBytes(L, DescriptorSchema.Value.Set);
        return 1;
    }

    /// <summary>
    /// compile(source, name, resolver, include, proto3_optional) -> set bytes, { [file name] = descriptor table }.
    /// include: true for every file, false for the main file only, or a table naming files to leave out.
    /// </summary>
    private static int Compile(IntPtr L)
    {
        ProtobufRuntime runtime = ProtobufRuntime.Of(L);
        string source = LuaMarshal.ToRequiredString(L, 1);
        string name = LuaMarshal.ToRequiredString(L, 2);
        if (LuaApi.Type(L, 3) != LuaApi.TypeFunction)
            throw LuaMarshal.Expected(L, 3, "function");
        int includeType = LuaApi.Type(L, 4);
        bool proto3Optional = LuaApi.ToBoolean(L, 5) != 0;
        // Pins the arguments at indices 1 to 5. Resolve reads the function at 3 and Include reads
        // the value at 4, so these slots must not move during compilation.
        LuaApi.SetTop(L, 5);

        SchemaCompiler.Result result = SchemaCompiler.Compile(source, name, path => Resolve(L, path), file => Include(L, includeType, file), proto3Optional);

        LuaMarshal.PushBytes(L, result.Set);
        LuaApi.CreateTable(L, 0, result.Files.Count);
        int files = LuaApi.GetTop(L);
        // The extras table sits above the two results while the decoder needs it, and the Pop
        // after the loop removes it so that exactly the set and the file table are returned.
        runtime.PushExtras(L);
        int extras = LuaApi.GetTop(L);
        TypeDatabase schema = DescriptorSchema.Value.Types;
        var hooks = new HookCaller(L, extras);
        var decoder = new MessageDecoder(L, schema, runtime.Options, hooks, new DefaultValues(L, schema, runtime.Options, extras));
        ProtoMessage fileType = schema.RequireMessage(".google.protobuf.FileDescriptorProto");
        foreach (var (fileName, descriptor) in result.Files)
        {
            LuaMarshal.PushString(L, fileName);
            decoder.Push(fileType, descriptor);
            LuaApi.RawSet(L, files);
        }
        LuaApi.Pop(L, 1);
        return 2;
    }

    /// <summary>
    /// Asks the script's resolver for the text of an import. Only a string counts as text; any
    /// other result, numbers included, becomes null. The result is popped, so the stack is level
    /// again when the compiler continues.
    /// </summary>
    private static string? Resolve(IntPtr L, string path)
    {
        if (LuaApi.CheckStack(L, 3) == 0)
            throw new ProtobufException("Lua stack overflow");
        LuaApi.PushValue(L, 3);
        LuaMarshal.PushString(L, path);
        LuaCallback.CallLua(L, 1, 1);
        string? text = LuaApi.Type(L, -1) == LuaApi.TypeString ? LuaMarshal.ToStringValue(L, -1) : null;
        LuaApi.Pop(L, 1);
        return text;
    }

    /// <summary>
    /// For a non-table argument only true includes a file; nil or a missing argument acts like
    /// false. With { ["a.proto"] = true }, a.proto is left out and other files are kept, and an
    /// entry set to false does not exclude its file.
    /// </summary>
    private static bool Include(IntPtr L, int includeType, string file)
    {
        if (includeType != LuaApi.TypeTable)
            return includeType == LuaApi.TypeBoolean && LuaApi.ToBoolean(L, 4) != 0;
        LuaMarshal.PushString(L, file);
        bool excluded = LuaApi.RawGet(L, 4) is not (LuaApi.TypeNil or LuaApi.TypeNone) && LuaApi.ToBoolean(L, -1) != 0;
        LuaApi.Pop(L, 1);
        return !excluded;
    }
}
