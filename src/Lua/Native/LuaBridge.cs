using System.Runtime.InteropServices;

namespace Lua.Native;

/// <summary>
/// The optional native bridge (<c>luabridge.c</c>, built with the project where a C compiler exists). With it,
/// Lua calls managed callbacks through one C trampoline that raises their errors; without it, each callback
/// gets a Lua-side wrapper that does the same at the cost of an extra Lua call.
/// </summary>
internal static unsafe class LuaBridge
{
    private const string Library = "luabridge";
    private const int ExpectedVersion = 2;

    private static readonly (IntPtr Direct, IntPtr Nested, IntPtr BudgetHook) s_exports = Load();

    public static bool IsAvailable => s_exports.Direct != IntPtr.Zero;

    /// <summary>
    /// The count hook that enforces <see cref="LuaStateOptions.InstructionBudget"/> (it draws on
    /// <see cref="StateHeader.InstructionsLeft"/>); zero without the bridge.
    /// </summary>
    public static IntPtr BudgetHook => s_exports.BudgetHook;

    /// <summary>
    /// The C function that calls the managed callback in its first upvalue. Errors are raised at the Lua caller,
    /// or, when <paramref name="nested"/>, at the caller of the binding layer's Lua code that made the call.
    /// </summary>
    public static delegate* unmanaged[Cdecl]<IntPtr, int> Trampoline(bool nested) =>
        (delegate* unmanaged[Cdecl]<IntPtr, int>)(nested ? s_exports.Nested : s_exports.Direct);

    private static (IntPtr, IntPtr, IntPtr) Load()
    {
        var assembly = typeof(LuaBridge).Assembly;
        if (!NativeLibrary.TryLoad(Library, assembly, DllImportSearchPath.AssemblyDirectory, out var bridge)) return default;
        if (!NativeLibrary.TryGetExport(bridge, "luabridge_version", out var version)
            || ((delegate* unmanaged[Cdecl]<int>)version)() != ExpectedVersion
            || !NativeLibrary.TryGetExport(bridge, "luabridge_init", out var init)
            || !NativeLibrary.TryGetExport(bridge, "luabridge_call", out var direct)
            || !NativeLibrary.TryGetExport(bridge, "luabridge_call_nested", out var nested)
            || !NativeLibrary.TryGetExport(bridge, "luabridge_budget_hook", out var budgetHook))
            return default;
        var lua = NativeLibrary.Load("lua54", assembly, null);
        ReadOnlySpan<string> names = ["lua_touserdata", "lua_error", "luaL_where", "lua_rotate", "lua_concat", "lua_pushstring"];
        var functions = stackalloc IntPtr[names.Length];
        for (var i = 0; i < names.Length; i++) functions[i] = NativeLibrary.GetExport(lua, names[i]);
        ((delegate* unmanaged[Cdecl]<IntPtr*, void>)init)(functions);
        return (direct, nested, budgetHook);
    }
}
