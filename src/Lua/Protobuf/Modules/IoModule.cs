/*
 * Gives Lua whole-file reads and writes, with the standard streams used when there is no path.
 * Read goes through ReadAll, while write and dump share one overload that differs in path and
 * first data argument. File and stream errors become nil plus a message, but errors from checking
 * arguments are raised, as that happens outside the try blocks.
 */
using Lua.Binding;
using Lua.Native;

namespace Lua.Protobuf.Modules;

/// <summary>
/// "pb.io": binary file and standard stream access; failures return nil and a message. In a state of the binding
/// layer (game code) files and standard input are refused (files go through the host's file tool); writing to
/// standard output stays.
/// </summary>
internal static unsafe class IoModule
{
    public static int Open(IntPtr L)
    {
        LuaApi.CreateTable(L, 0, 3);
        LuaNativeModule.SetFunction(L, -1, "read", &Read);
        LuaNativeModule.SetFunction(L, -1, "write", &Write);
        LuaNativeModule.SetFunction(L, -1, "dump", &Dump);
        return 1;
    }

    private static int Write(IntPtr L) => Write(L, null, 1);

    private static int Dump(IntPtr L) => Write(L, LuaMarshal.ToRequiredString(L, 1), 2);

    /// <summary>Reads a whole file, or standard input when no name is given.</summary>
    public static byte[] ReadAll(IntPtr L, string? path)
    {
        // Runs before any access, for files and standard input alike. A direct caller of ReadAll
        // gets the exception itself; Read turns it into nil and a message.
        ThrowIfRestricted(L);
        if (path is not null)
            return File.ReadAllBytes(path);
        using Stream input = Console.OpenStandardInput();
        using var memory = new MemoryStream();
        input.CopyTo(memory);
        return memory.ToArray();
    }

    private static int Read(IntPtr L)
    {
        string? path = LuaApi.Type(L, 1) is LuaApi.TypeNil or LuaApi.TypeNone ? null : LuaMarshal.ToRequiredString(L, 1);
        try
        {
            LuaMarshal.PushBytes(L, ReadAll(L, path));
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(L, path, e);
        }
    }

    private static int Write(IntPtr L, string? path, int first)
    {
        // Arguments are checked and copied before the output is opened, because File.Create
        // empties an existing file and a bad argument must not cost its content. The copy is also
        // needed since a span cannot be stored in a list.
        var chunks = new List<byte[]>();
        for (int i = first; i <= LuaApi.GetTop(L); i++)
            chunks.Add(ByteArguments.Data(L, i).ToArray());
        try
        {
            // Must precede File.Create. Without a path the target is standard output, which stays
            // allowed.
            if (path is not null) ThrowIfRestricted(L);
            using Stream output = path is null ? Console.OpenStandardOutput() : File.Create(path);
            foreach (byte[] chunk in chunks)
                output.Write(chunk);
            LuaApi.PushBoolean(L, 1);
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(L, path, e);
        }
    }

    /// <summary>
    /// Reads a flag from the Lua registry. RawGet replaces the pushed key with its value, and the
    /// pop restores the stack before any throw. An absent key reads as nil, thus false, and leaves
    /// access open.
    /// </summary>
    private static void ThrowIfRestricted(IntPtr L)
    {
        LuaMarshal.PushString(L, LuaState.NoDiskAccessKey);
        LuaApi.RawGet(L, LuaApi.RegistryIndex);
        var restricted = LuaApi.ToBoolean(L, -1) != 0;
        LuaApi.Pop(L, 1);
        if (restricted) throw new UnauthorizedAccessException("file access is not available to game code");
    }

    /// <summary>
    /// Follows Lua's convention of nil and a message, with the path in front when there is one.
    /// </summary>
    private static int Failure(IntPtr L, string? path, Exception e)
    {
        LuaApi.PushNil(L);
        LuaMarshal.PushString(L, path is null ? e.Message : $"{path}: {e.Message}");
        return 2;
    }
}
