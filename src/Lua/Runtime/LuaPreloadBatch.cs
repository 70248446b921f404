using Lua.Binding;
using Lua.Native;

namespace Lua.Runtime;

/// <summary>
/// A batch of native module openers placed in <c>package.preload</c>. An opener follows the callback rules of
/// the binding layer: it never raises a Lua error and reports failure with the error marker.
/// </summary>
public readonly unsafe struct LuaPreloadBatch : IDisposable
{
    private readonly LuaState _state;

    internal LuaPreloadBatch(LuaState state)
    {
        _state = state;
    }

    public LuaPreloadBatch Add(string moduleName, delegate* unmanaged[Cdecl]<IntPtr, int> opener)
    {
        ArgumentException.ThrowIfNullOrEmpty(moduleName);
        if (opener == null) throw new ArgumentNullException(nameof(opener));
        _state.ThrowIfDisposed();
        var L = _state.Handle;
        var top = LuaApi.GetTop(L);
        try
        {
            _state.PushKernelFunction("preload\0"u8);
            LuaMarshal.PushString(L, moduleName);
            LuaCallback.PushFunction(L, opener);
            _state.Call(2, 0);
        }
        finally
        {
            LuaApi.SetTop(L, top);
        }
        return this;
    }

    /// <summary>Adds an opener given as a native function pointer (for example a marshalled delegate kept alive by its owner).</summary>
    public LuaPreloadBatch Add(string moduleName, IntPtr opener) =>
        opener == IntPtr.Zero ? throw new ArgumentNullException(nameof(opener)) : Add(moduleName, (delegate* unmanaged[Cdecl]<IntPtr, int>)opener);

    public void Dispose() { }
}
