/*
 * Binds the Lua 5.4 C functions used by the protobuf code and wraps the awkward ones in span and
 * string helpers. The imports follow the C signatures, so stack effects and return codes are those
 * of Lua itself. PushString encodes to UTF-8 and goes through PushBytes, while ViewBytes and
 * ToText read strings back, one as a view and the other as a copy. Callers keep the stack balanced
 * and reserve room with lua_checkstack before pushing many values.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Lua.Protobuf.Native;

/// <summary>
/// The few Lua C API entries the protobuf modules use. Entries that never allocate (and so never run a
/// collection step, which could call a managed finaliser) skip the GC transition. None of them raises a Lua error except on
/// memory exhaustion; the checking helpers of the auxiliary library are deliberately absent.
/// </summary>
internal static class LuaApi
{
    private const string Library = "lua54";

    /// <summary>
    /// Pseudo-index of the registry, fixed by Lua 5.4's default stack limit of 1000000 as -1000000
    /// - 1000. A Lua library built with another limit would need another value.
    /// </summary>
    public const int RegistryIndex = -1001000;

    /// <summary>
    /// These values must equal the LUA_T constants in lua.h, since they are compared with what
    /// lua_type returns. None means the index is beyond the top of the stack, which differs from a
    /// nil that was actually passed.
    /// </summary>
    public const int TypeNone = -1;
    public const int TypeNil = 0;
    public const int TypeBoolean = 1;
    public const int TypeLightUserData = 2;
    public const int TypeNumber = 3;
    public const int TypeString = 4;
    public const int TypeTable = 5;
    public const int TypeFunction = 6;
    public const int TypeUserData = 7;
    public const int TypeThread = 8;

    /// <summary>
    /// Upvalues are addressed below the registry index, counting from 1, so the first is -1001001.
    /// </summary>
    public static int UpvalueIndex(int i) => RegistryIndex - i;

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_gettop(IntPtr l);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern void lua_settop(IntPtr l, int index);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern void lua_pushvalue(IntPtr l, int index);
    /// <summary>
    /// Turns the values from index to the top by n places towards the top. With index -2 and n 1 it
    /// swaps the top two.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern void lua_rotate(IntPtr l, int index, int n);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern void lua_copy(IntPtr l, int from, int to);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_absindex(IntPtr l, int index);
    /// <summary>
    /// Makes sure n more values fit on the stack. It returns 0 instead of raising when they cannot,
    /// so the result has to be checked.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern int lua_checkstack(IntPtr l, int n);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_type(IntPtr l, int index);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_isinteger(IntPtr l, int index);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern double lua_tonumberx(IntPtr l, int index, out int isNumber);
    /// <summary>
    /// Also accepts floats with an exact integer value and strings that convert to one. A failed
    /// conversion returns 0, so only isNumber tells it from a real zero.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern long lua_tointegerx(IntPtr l, int index, out int isNumber);
    /// <summary>
    /// Only nil, false and an absent value give 0; the number 0 and the empty string count as true.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_toboolean(IntPtr l, int index);
    /// <summary>
    /// Converts a number to a string in place on the stack, which can allocate, so this import
    /// keeps the normal GC transition. Do not use it on a key during lua_next, because the changed
    /// key would confuse the traversal.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern IntPtr lua_tolstring(IntPtr l, int index, out UIntPtr length);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern UIntPtr lua_rawlen(IntPtr l, int index);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern IntPtr lua_touserdata(IntPtr l, int index);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_rawequal(IntPtr l, int index1, int index2);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern void lua_pushnil(IntPtr l);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern void lua_pushnumber(IntPtr l, double n);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern void lua_pushinteger(IntPtr l, long n);
    /// <summary>
    /// Lua makes its own copy of the bytes, so the source only has to live for the call. Kept
    /// private so that callers go through PushBytes, which handles empty spans.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] private static extern IntPtr lua_pushlstring(IntPtr l, ref byte s, UIntPtr length);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern void lua_pushboolean(IntPtr l, int b);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern void lua_pushlightuserdata(IntPtr l, IntPtr p);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern void lua_pushcclosure(IntPtr l, IntPtr fn, int n);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern void lua_createtable(IntPtr l, int narr, int nrec);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern IntPtr lua_newuserdatauv(IntPtr l, UIntPtr size, int nuvalue);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_getmetatable(IntPtr l, int index);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern int lua_setmetatable(IntPtr l, int index);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_getiuservalue(IntPtr l, int index, int n);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern int lua_setiuservalue(IntPtr l, int index, int n);
    /// <summary>
    /// Replaces the key on top with the value found, without metamethods, and returns the value's
    /// type. A missing key still leaves a nil to be popped.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_rawget(IntPtr l, int index);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_rawgeti(IntPtr l, int index, long n);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern void lua_rawset(IntPtr l, int index);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern void lua_rawseti(IntPtr l, int index, long n);
    /// <summary>
    /// Pops a key and pushes the next key and value. At the end it returns 0 and pushes nothing; to
    /// go on, pop the value and keep the key.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl), SuppressGCTransition] public static extern int lua_next(IntPtr l, int index);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern int lua_pcallk(IntPtr l, int nargs, int nresults, int msgh, IntPtr ctx, IntPtr k);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] private static extern int luaL_loadbufferx(IntPtr l, ref byte buffer, UIntPtr size, string name, string? mode);
    /// <summary>
    /// Pops the top value, stores it in table t and returns an integer key for it. The value stays
    /// alive until luaL_unref is called with that key.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern int luaL_ref(IntPtr l, int t);
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)] public static extern void luaL_unref(IntPtr l, int t, int reference);

    /// <summary>
    /// A negative index sets the new top relative to the old one: removing 1 value means
    /// settop(-2), and removing 0 means settop(-1), which changes nothing.
    /// </summary>
    public static void Pop(IntPtr l, int n) => lua_settop(l, -n - 1);

    public static void PushBytes(IntPtr l, ReadOnlySpan<byte> bytes)
    {
        // An empty span may have a null reference, so the address of this local is passed instead,
        // with length zero.
        byte empty = 0;
        if (bytes.IsEmpty)
            lua_pushlstring(l, ref empty, UIntPtr.Zero);
        else
            lua_pushlstring(l, ref MemoryMarshal.GetReference(bytes), (UIntPtr)bytes.Length);
    }

    public static void PushString(IntPtr l, string s)
    {
        int count = Encoding.UTF8.GetByteCount(s);
        // The limit is in UTF-8 bytes, not characters: 200 letters of two bytes each need 400 and
        // take the heap path. Short strings avoid an allocation, and the limit bounds stack use.
        if (count <= 256)
        {
            Span<byte> buffer = stackalloc byte[count];
            Encoding.UTF8.GetBytes(s, buffer);
            PushBytes(l, buffer);
        }
        else
        {
            PushBytes(l, Encoding.UTF8.GetBytes(s));
        }
    }

    public static void PushBoolean(IntPtr l, bool b) => lua_pushboolean(l, b ? 1 : 0);

    /// <summary>
    /// The bytes of the string at <paramref name="index"/> without copying; valid while the string stays on
    /// the stack (Lua never moves strings).
    /// </summary>
    public static ReadOnlySpan<byte> ViewBytes(IntPtr l, int index)
    {
        IntPtr p = lua_tolstring(l, index, out UIntPtr length);
        // Lua returns a null pointer for values that are neither strings nor numbers, so those
        // look the same as an empty string here. Callers that care must check the type first.
        if (p == IntPtr.Zero || length == UIntPtr.Zero)
            return ReadOnlySpan<byte>.Empty;
        // Builds the span straight from the native address. The garbage collector knows nothing of
        // this memory, so the span does not keep the string alive. A length above int.MaxValue
        // throws instead of being cut short.
        return MemoryMarshal.CreateReadOnlySpan(ref Unsafe.AddByteOffset(ref Unsafe.NullRef<byte>(), p), checked((int)length));
    }

    /// <summary>
    /// Copies the value into a managed string, so the result may outlive the stack slot. Returns
    /// null for anything but a string or number, and the explicit length keeps embedded zero bytes.
    /// </summary>
    public static string? ToText(IntPtr l, int index)
    {
        IntPtr p = lua_tolstring(l, index, out UIntPtr length);
        return p == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(p, (int)length);
    }

    /// <summary>
    /// Compiles a chunk without running it. Returns 0 with the function pushed, or an error code
    /// with the message pushed. Mode "t" accepts source text only, so precompiled chunks are
    /// refused.
    /// </summary>
    public static int LoadBuffer(IntPtr l, ReadOnlySpan<byte> chunk, string name) =>
        luaL_loadbufferx(l, ref MemoryMarshal.GetReference(chunk), (UIntPtr)chunk.Length, name, "t");

    /// <summary>
    /// Expects the function and then its arguments on top, and pops them all. On 0 the results are
    /// pushed; otherwise a single error value is. There is no message handler, so that value
    /// arrives unchanged, and no continuation, so the called code cannot yield across this call.
    /// </summary>
    public static int PCall(IntPtr l, int nargs, int nresults) => lua_pcallk(l, nargs, nresults, 0, IntPtr.Zero, IntPtr.Zero);

    /// <summary>
    /// Gives the names used in error messages. Both userdata kinds share one name, and TypeNone
    /// falls to the last arm as "no value".
    /// </summary>
    public static string TypeName(int type) => type switch
    {
        TypeNil => "nil",
        TypeBoolean => "boolean",
        TypeLightUserData or TypeUserData => "userdata",
        TypeNumber => "number",
        TypeString => "string",
        TypeTable => "table",
        TypeFunction => "function",
        TypeThread => "thread",
        _ => "no value",
    };
}
