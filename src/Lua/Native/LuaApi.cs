/*
 * Binds the C functions of the native Lua library through source-generated interop and adds small
 * stack helpers built from them. Data passes through the Lua stack: a caller pushes operands,
 * calls an operation that consumes or replaces them, reads the result by index and pops what is
 * left, as the LuaTable indexer does. No import checks its arguments, so valid indexes, the
 * expected operands and free stack slots are the caller's duty. Negative indexes count from the
 * top and shift with every push.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lua.Native;

/// <summary>
/// The native Lua 5.4 C API used by the binding layer and by generated wrappers. Only functions that cannot
/// raise a Lua error (or raise only on memory exhaustion) are called from inside managed callbacks. The small
/// stack accessors skip the GC transition; such a function must never reach the allocator (managed for limited
/// states) nor a metamethod, or the runtime fails fast.
/// </summary>
public static unsafe partial class LuaApi
{
    /// <summary>
    /// LuaBridge loads the library by this same name to fetch the functions it gives the bridge, so
    /// the two names must change together.
    /// </summary>
    private const string Library = "lua54";

    /// <summary>
    /// A pseudo-index, -1001000, that names the registry table instead of a stack slot. It must
    /// equal the value the native library was built with.
    /// </summary>
    public const int RegistryIndex = -1000000 - 1000;
    /// <summary>
    /// As the result count of PCallK it keeps everything the function returned, so the caller has
    /// to compare GetTop values to learn how many there are.
    /// </summary>
    public const int MultipleResults = -1;
    /// <summary>
    /// Integer keys into the registry: RawGetI(L, RegistryIndex, RidxMainThread) pushes the main
    /// thread, even when L is a coroutine.
    /// </summary>
    public const int RidxMainThread = 1;
    public const int RidxGlobals = 2;

    /// <summary>
    /// Reported for an index past the top, so an absent argument differs from an explicit nil: with
    /// two arguments, index 3 gives -1, not 0.
    /// </summary>
    public const int TypeNone = -1;
    public const int TypeNil = 0;
    public const int TypeBoolean = 1;
    public const int TypeLightUserdata = 2;
    public const int TypeNumber = 3;
    public const int TypeString = 4;
    public const int TypeTable = 5;
    public const int TypeFunction = 6;
    public const int TypeUserdata = 7;
    public const int TypeThread = 8;

    /// <summary>
    /// PCallK and LoadBufferX return these; on an error status they leave one error value on the
    /// stack in place of results.
    /// </summary>
    public const int StatusOk = 0;
    public const int StatusYield = 1;
    public const int StatusErrorRun = 2;
    public const int StatusErrorSyntax = 3;
    public const int StatusErrorMemory = 4;
    public const int StatusErrorHandler = 5;
    public const int StatusErrorFile = 6;

    /// <summary>
    /// Both commands ignore the data argument of Gc. GcCount answers in kilobytes, so 2048 means 2
    /// MB.
    /// </summary>
    public const int GcCollect = 2;
    public const int GcCount = 3;

    // State.
    [LibraryImport(Library, EntryPoint = "luaL_newstate")]
    public static partial IntPtr NewState();

    /// <summary>
    /// Lua hands userData back on every allocation, and LimitedAllocator casts it to a StateHeader,
    /// so that block must be filled in before this call and stay alive until Close returns. The
    /// result is null when the state cannot be created.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_newstate")]
    public static partial IntPtr NewState(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, nuint, nuint, IntPtr> allocator, IntPtr userData);

    /// <summary>
    /// Runs outstanding finalizers and frees every block through the allocator, so the state's
    /// pointers and references are dead afterwards.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_close")]
    public static partial void Close(IntPtr L);

    [LibraryImport(Library, EntryPoint = "luaL_openlibs")]
    public static partial void OpenLibs(IntPtr L);

    [LibraryImport(Library, EntryPoint = "lua_gc")]
    public static partial int Gc(IntPtr L, int what, int data);

    /// <summary>
    /// Null when the value is not a thread.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_tothread")]
    [SuppressGCTransition]
    public static partial IntPtr ToThread(IntPtr L, int index);

    // Stack.
    [LibraryImport(Library, EntryPoint = "lua_gettop")]
    [SuppressGCTransition]
    public static partial int GetTop(IntPtr L);

    /// <summary>
    /// Growing the stack fills the new slots with nil; a negative index shrinks it relative to the
    /// top.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_settop")]
    [SuppressGCTransition]
    public static partial void SetTop(IntPtr L, int index);

    /// <summary>
    /// Pop(L, 2) becomes SetTop(L, -3): the third value from the top becomes the new top. Popping 0
    /// gives -1, which changes nothing.
    /// </summary>
    public static void Pop(IntPtr L, int n) => SetTop(L, -n - 1);

    /// <summary>
    /// Fixes a relative index before later pushes shift it: with five values, -2 becomes 4.
    /// Pseudo-indexes come back unchanged.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_absindex")]
    [SuppressGCTransition]
    public static partial int AbsIndex(IntPtr L, int index);

    [LibraryImport(Library, EntryPoint = "lua_pushvalue")]
    [SuppressGCTransition]
    public static partial void PushValue(IntPtr L, int index);

    [LibraryImport(Library, EntryPoint = "lua_rotate")]
    [SuppressGCTransition]
    public static partial void Rotate(IntPtr L, int index, int n);

    /// <summary>
    /// Moves the top value down to index and shifts the others up: a b c with index 1 becomes c a
    /// b.
    /// </summary>
    public static void Insert(IntPtr L, int index) => Rotate(L, index, 1);

    [LibraryImport(Library, EntryPoint = "lua_copy")]
    [SuppressGCTransition]
    public static partial void Copy(IntPtr L, int fromIndex, int toIndex);

    public static void Remove(IntPtr L, int index)
    {
        // Brings the doomed value to the top so that Pop can drop it: removing index 1 from a b c
        // gives b c a, then b c.
        Rotate(L, index, -1);
        Pop(L, 1);
    }

    /// <summary>
    /// Returns 0 if the stack cannot grow. Growing reallocates the stack, so this import keeps the
    /// GC transition.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_checkstack")]
    public static partial int CheckStack(IntPtr L, int n);

    // Access.
    [LibraryImport(Library, EntryPoint = "lua_type")]
    [SuppressGCTransition]
    public static partial int Type(IntPtr L, int index);

    /// <summary>
    /// Tests the number's subtype, not its value: 3 passes, 3.0 and the string "3" do not.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_isinteger")]
    [SuppressGCTransition]
    public static partial int IsInteger(IntPtr L, int index);

    /// <summary>
    /// Numeric strings convert too. Failure also returns 0, so only isNumber tells it from a real
    /// zero.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_tonumberx")]
    [SuppressGCTransition]
    public static partial double ToNumberX(IntPtr L, int index, int* isNumber);

    /// <summary>
    /// A float converts only when its value is integral: 3.0 gives 3, 3.5 fails.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_tointegerx")]
    [SuppressGCTransition]
    public static partial long ToIntegerX(IntPtr L, int index, int* isNumber);

    /// <summary>
    /// Only nil, false and an absent value give 0; the number 0 and the empty string count as true.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_toboolean")]
    [SuppressGCTransition]
    public static partial int ToBoolean(IntPtr L, int index);

    /// <summary>
    /// Turns a number into a string in its stack slot, which allocates and would confuse Next if
    /// that slot held its key. The pointer lasts only while Lua still holds the string.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_tolstring")]
    public static partial byte* ToLString(IntPtr L, int index, nuint* length);

    /// <summary>lua_tolstring for a value known to be a string (no conversion, so no allocation).</summary>
    [LibraryImport(Library, EntryPoint = "lua_tolstring")]
    [SuppressGCTransition]
    public static partial byte* ToLStringOfString(IntPtr L, int index, nuint* length);

    [LibraryImport(Library, EntryPoint = "lua_touserdata")]
    [SuppressGCTransition]
    public static partial void* ToUserdata(IntPtr L, int index);

    [LibraryImport(Library, EntryPoint = "lua_topointer")]
    [SuppressGCTransition]
    public static partial IntPtr ToPointer(IntPtr L, int index);

    /// <summary>
    /// Bytes for a string or full userdata, a border for a table, 0 for other types.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_rawlen")]
    [SuppressGCTransition]
    public static partial ulong RawLen(IntPtr L, int index);

    // Push.
    [LibraryImport(Library, EntryPoint = "lua_pushnil")]
    [SuppressGCTransition]
    public static partial void PushNil(IntPtr L);

    [LibraryImport(Library, EntryPoint = "lua_pushnumber")]
    [SuppressGCTransition]
    public static partial void PushNumber(IntPtr L, double n);

    [LibraryImport(Library, EntryPoint = "lua_pushinteger")]
    [SuppressGCTransition]
    public static partial void PushInteger(IntPtr L, long n);

    [LibraryImport(Library, EntryPoint = "lua_pushboolean")]
    [SuppressGCTransition]
    public static partial void PushBoolean(IntPtr L, int b);

    /// <summary>
    /// Lua keeps its own copy, so the buffer is free afterwards; the length lets the text contain
    /// zero bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_pushlstring")]
    public static partial IntPtr PushLString(IntPtr L, byte* s, nuint length);

    [LibraryImport(Library, EntryPoint = "lua_pushstring")]
    public static partial IntPtr PushString(IntPtr L, byte* s);

    /// <summary>
    /// Pops the given number of upvalues into the closure, so they must be pushed first, the first
    /// upvalue deepest.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_pushcclosure")]
    public static partial void PushCClosure(IntPtr L, delegate* unmanaged[Cdecl]<IntPtr, int> fn, int upvalues);

    [LibraryImport(Library, EntryPoint = "lua_pushlightuserdata")]
    [SuppressGCTransition]
    public static partial void PushLightUserdata(IntPtr L, void* p);

    // Tables.
    [LibraryImport(Library, EntryPoint = "lua_createtable")]
    public static partial void CreateTable(IntPtr L, int arraySize, int recordSize);

    /// <summary>
    /// Replaces the key on top with its value. A relative index is resolved with the key in place,
    /// hence -2 in LuaTable.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_rawget")]
    [SuppressGCTransition]
    public static partial int RawGet(IntPtr L, int index);

    [LibraryImport(Library, EntryPoint = "lua_rawgeti")]
    [SuppressGCTransition]
    public static partial int RawGetI(IntPtr L, int index, long n);

    /// <summary>
    /// Pops key and value, so a table directly below them is at -3. A nil or NaN key raises a Lua
    /// error.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_rawset")]
    public static partial void RawSet(IntPtr L, int index);

    /// <summary>lua_rawset into a table pre-sized for the key (so nothing is allocated).</summary>
    [LibraryImport(Library, EntryPoint = "lua_rawset")]
    [SuppressGCTransition]
    public static partial void RawSetPresized(IntPtr L, int index);

    [LibraryImport(Library, EntryPoint = "lua_rawseti")]
    public static partial void RawSetI(IntPtr L, int index, long n);

    /// <summary>
    /// Returns 0 and pushes nothing when there is no metatable, so pop only after a nonzero result.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_getmetatable")]
    [SuppressGCTransition]
    public static partial int GetMetatable(IntPtr L, int index);

    [LibraryImport(Library, EntryPoint = "lua_rawequal")]
    [SuppressGCTransition]
    public static partial int RawEqual(IntPtr L, int index1, int index2);

    /// <summary>
    /// lua_setmetatable. Not without the GC transition: a metatable with <c>__gc</c> set during the collector's
    /// sweep makes Lua sweep on (and free through the allocator) before it returns.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_setmetatable")]
    public static partial int SetMetatable(IntPtr L, int index);

    /// <summary>
    /// Pops a key and pushes the following key and value, or pushes nothing and returns 0 at the
    /// end. Start with nil, and pop just the value between steps.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_next")]
    public static partial int Next(IntPtr L, int index);

    [LibraryImport(Library, EntryPoint = "lua_setglobal")]
    public static partial void SetGlobal(IntPtr L, byte* name);

    // Userdata.
    [LibraryImport(Library, EntryPoint = "lua_newuserdatauv")]
    public static partial void* NewUserdataUv(IntPtr L, nuint size, int userValues);

    [LibraryImport(Library, EntryPoint = "lua_getiuservalue")]
    [SuppressGCTransition]
    public static partial int GetIUserValue(IntPtr L, int index, int n);

    /// <summary>
    /// Pops the value even when slot n, counted from 1, does not exist and the result is 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_setiuservalue")]
    public static partial int SetIUserValue(IntPtr L, int index, int n);

    // Calls and chunks.
    [LibraryImport(Library, EntryPoint = "lua_pcallk")]
    public static partial int PCallK(IntPtr L, int nargs, int nresults, int errfunc, IntPtr ctx, IntPtr k);

    [LibraryImport(Library, EntryPoint = "luaL_loadbufferx")]
    public static partial int LoadBufferX(IntPtr L, byte* buffer, nuint size, byte* name, byte* mode);

    public const int HookMaskCount = 1 << 3;

    /// <summary>
    /// A hook belongs to one thread; coroutines created later inherit their creator's. A zero hook
    /// or mask turns it off.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_sethook")]
    public static partial void SetHook(IntPtr L, IntPtr hook, int mask, int count);

    // References.
    [LibraryImport(Library, EntryPoint = "luaL_ref")]
    public static partial int Ref(IntPtr L, int table);

    /// <summary>
    /// Frees the number for reuse by a later Ref, so release a reference only once. Negative
    /// references are ignored.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "luaL_unref")]
    public static partial void Unref(IntPtr L, int table, int reference);

    /// <summary>The pointer-sized slot in front of every thread that Lua reserves for the host.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref IntPtr ExtraSpace(IntPtr L) => ref *(IntPtr*)(L - IntPtr.Size);
}
