using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Modules;

namespace Lua.Protobuf;

/// <summary>
/// The native protobuf modules "pb", "pb.io", "pb.conv", "pb.buffer", "pb.slice" and the schema compiler
/// "protoc", as openers for a preload batch (<see cref="LuaState.BeginPreload"/>).
/// </summary>
public static unsafe class ProtobufModules
{
    private static readonly (string Name, IntPtr Opener)[] OpenerList =
    [
        ("pb", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OpenPb),
        ("pb.io", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OpenIo),
        ("pb.conv", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OpenConv),
        ("pb.buffer", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OpenBuffer),
        ("pb.slice", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OpenSlice),
    ];

    /// <summary>The openers of "pb", "pb.io", "pb.conv", "pb.buffer" and "pb.slice", in that order.</summary>
    public static IReadOnlyList<(string Name, IntPtr Opener)> Openers => OpenerList;

    /// <summary>The opener of "protoc", the schema compiler (it requires "pb").</summary>
    public static (string Name, IntPtr Opener) SchemaCompilerOpener { get; } =
        ("protoc", (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OpenProtoc);

    /// <summary>Preloads every module (the pb modules, then "protoc") in one batch.</summary>
    public static void Register(LuaState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        using var batch = state.BeginPreload();
        foreach (var (name, opener) in OpenerList)
            batch.Add(name, opener);
        batch.Add(SchemaCompilerOpener.Name, SchemaCompilerOpener.Opener);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenPb(IntPtr L) => LuaNativeModule.Run(L, &PbModule.Open);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenIo(IntPtr L) => LuaNativeModule.Run(L, &IoModule.Open);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenConv(IntPtr L) => LuaNativeModule.Run(L, &ConvModule.Open);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenBuffer(IntPtr L) => LuaNativeModule.Run(L, &BufferModule.Open);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenSlice(IntPtr L) => LuaNativeModule.Run(L, &SliceModule.Open);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenProtoc(IntPtr L) => LuaNativeModule.Run(L, &ProtocModule.Open);

    /// <summary>
    /// Gives <paramref name="type"/> objects a metatable named <paramref name="name"/> whose methods are the module
    /// table on top of the stack, with <c>#</c> and <c>tostring</c>.
    /// </summary>
    internal static void SetObjectMetatable(IntPtr L, Type type, string name, delegate*<IntPtr, int> length, delegate*<IntPtr, int> describe)
    {
        LuaApi.CreateTable(L, 0, 5);
        LuaNativeModule.SetFunction(L, -1, "__len", length);
        LuaNativeModule.SetFunction(L, -1, "__tostring", describe);
        LuaMarshal.PushAscii(L, "__index\0"u8);
        LuaApi.PushValue(L, -3);
        LuaApi.RawSet(L, -3);
        LuaNativeModule.SetObjectMetatable(L, -1, type, name);
        LuaApi.Pop(L, 1);
    }

    /// <summary>Runs the embedded script <paramref name="fileName"/> with the value on top of the stack, which its result replaces.</summary>
    internal static void Complete(IntPtr L, string fileName)
    {
        byte[] chunk = Script(fileName);
        byte[] name = LuaState.NullTerminated("=" + fileName);
        int status;
        fixed (byte* b = chunk)
        fixed (byte* n = name)
            status = LuaApi.LoadBufferX(L, b, (nuint)chunk.Length, n, null);
        if (status != LuaApi.StatusOk)
            throw new InvalidOperationException($"{fileName}: {LuaMarshal.ToStringValue(L, -1)}");
        LuaApi.Insert(L, -2);
        LuaCallback.CallLua(L, 1, 1);
    }

    private static byte[] Script(string fileName)
    {
        using Stream stream = typeof(ProtobufModules).Assembly.GetManifestResourceStream("Lua.Protobuf.Scripts." + fileName)
            ?? throw new InvalidOperationException($"missing script resource {fileName}");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }
}
