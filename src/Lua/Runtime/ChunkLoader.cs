using Lua.Binding;
using Lua.Native;

namespace Lua.Runtime;

/// <summary>
/// Compiles chunks for the host and for the reader-backed loaders. Chunks load as text; a precompiled (binary)
/// chunk loads only when it came from the reader, the state allows binary chunks and its header matches the
/// native library's. Lua does not verify bytecode, so a damaged binary chunk could crash the process.
/// </summary>
internal static unsafe class ChunkLoader
{
    /// <summary>Bytes of a binary chunk's header: signature, version, format, check data, sizes and check numbers.</summary>
    public const int HeaderSize = 31;

    private const byte BinarySignature = 0x1B;

    private static ReadOnlySpan<byte> TextMode => "t\0"u8;
    private static ReadOnlySpan<byte> BinaryMode => "b\0"u8;

    /// <summary>
    /// Leaves the compiled function on the stack and returns <see cref="LuaApi.StatusOk"/>, or leaves an error
    /// message and returns the failure status. <paramref name="fromReader"/> marks scripts the reader served.
    /// </summary>
    public static int Load(IntPtr L, LuaState state, ReadOnlySpan<byte> bytes, string chunkName, bool fromReader)
    {
        var refusal = Refusal(state, bytes, chunkName, fromReader);
        if (refusal == null) return Compile(L, bytes, chunkName);
        LuaMarshal.PushString(L, refusal);
        return LuaApi.StatusErrorSyntax;
    }

    /// <summary>Why the chunk may not be loaded, or null when it may.</summary>
    public static string? Refusal(LuaState state, ReadOnlySpan<byte> bytes, string chunkName, bool fromReader)
    {
        if (!IsBinary(bytes)) return null;
        if (!fromReader || !state.AllowsBinaryChunks)
            return $"attempt to load a binary chunk '{DisplayName(chunkName)}' (only text chunks are allowed)";
        return bytes.StartsWith(state.BinaryChunkHeader)
            ? null
            : $"binary chunk '{DisplayName(chunkName)}' was not built for this Lua (its signature, version, format or sizes differ)";
    }

    /// <summary>lua_load in the mode the chunk's first byte calls for, so Lua checks that too.</summary>
    public static int Compile(IntPtr L, ReadOnlySpan<byte> bytes, string chunkName)
    {
        var name = LuaState.NullTerminated(chunkName);
        fixed (byte* b = bytes)
        fixed (byte* n = name)
        fixed (byte* mode = IsBinary(bytes) ? BinaryMode : TextMode)
            return LuaApi.LoadBufferX(L, b, (nuint)bytes.Length, n, mode);
    }

    private static bool IsBinary(ReadOnlySpan<byte> bytes) => bytes.Length > 0 && bytes[0] == BinarySignature;

    private static string DisplayName(string chunkName) =>
        chunkName.Length > 0 && chunkName[0] is '@' or '=' ? chunkName[1..] : chunkName;
}
