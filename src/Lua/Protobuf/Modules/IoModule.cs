using KeraLua;
using Lua.Protobuf.Native;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Modules;

using LuaFunction = KeraLua.LuaFunction;

/// <summary>
/// "pb.io": binary file and standard stream access; failures return nil and a message. In a state of the binding
/// layer (game code) files and standard input are refused (files go through the host's file tool); writing to
/// standard output stays.
/// </summary>
internal static class IoModule
{
    private static readonly (string, LuaFunction)[] Functions =
    [
        ("read", l => NativeCall.Run(l, static (l, _) => Read(l))),
        ("write", l => NativeCall.Run(l, static (l, _) => Write(l, null, 1))),
        ("dump", l => NativeCall.Run(l, static (l, _) => Write(l, Args.String(l, 1), 2))),
    ];

    public static ModuleDefinition Definition { get; } = new("pb.io", Functions);

    /// <summary>Reads a whole file, or standard input when no name is given.</summary>
    public static byte[] ReadAll(IntPtr l, string? path)
    {
        ThrowIfRestricted(l);
        if (path is not null)
            return File.ReadAllBytes(path);
        using Stream input = Console.OpenStandardInput();
        using var memory = new MemoryStream();
        input.CopyTo(memory);
        return memory.ToArray();
    }

    private static int Read(IntPtr l)
    {
        string? path = lua_type(l, 1) is TypeNil or TypeNone ? null : Args.String(l, 1);
        try
        {
            PushBytes(l, ReadAll(l, path));
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(l, path, e);
        }
    }

    private static int Write(IntPtr l, string? path, int first)
    {
        var chunks = new List<byte[]>();
        for (int i = first; i <= lua_gettop(l); i++)
            chunks.Add(Args.Data(l, i).ToArray());
        try
        {
            if (path is not null) ThrowIfRestricted(l);
            using Stream output = path is null ? Console.OpenStandardOutput() : File.Create(path);
            foreach (byte[] chunk in chunks)
                output.Write(chunk);
            lua_pushboolean(l, 1);
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(l, path, e);
        }
    }

    private static void ThrowIfRestricted(IntPtr l)
    {
        LuaObjects.PushRegistryValue(l, LuaState.NoDiskAccessKey);
        var restricted = lua_toboolean(l, -1) != 0;
        Pop(l, 1);
        if (restricted) throw new UnauthorizedAccessException("file access is not available to game code");
    }

    private static int Failure(IntPtr l, string? path, Exception e)
    {
        lua_pushnil(l);
        PushString(l, path is null ? e.Message : $"{path}: {e.Message}");
        return 2;
    }
}
