using Lua.Native;

namespace Lua;

/// <summary>
/// A Lua value held by managed code through the registry. Alive until disposed or the state is disposed; a
/// reference dropped without disposal is released on the state's thread at its next call.
/// </summary>
public abstract class LuaReference : IDisposable
{
    private int _reference;

    private protected unsafe LuaReference(LuaState state, IntPtr L, int index)
    {
        State = state;
        Pointer = LuaApi.ToPointer(L, index);
        LuaApi.PushValue(L, index);
        _reference = LuaApi.Ref(L, LuaApi.RegistryIndex);
    }

    ~LuaReference()
    {
        if (_reference != 0 && !State.IsDisposed) State.ReleaseLater(_reference);
    }

    public LuaState State { get; }

    /// <summary>Address of the Lua object; equal for references to the same object.</summary>
    public IntPtr Pointer { get; }

    public bool IsAlive => _reference != 0 && !State.IsDisposed;

    /// <summary>Pushes the referenced value (nil when released).</summary>
    public void Push(IntPtr L)
    {
        if (IsAlive) LuaApi.RawGetI(L, LuaApi.RegistryIndex, _reference);
        else LuaApi.PushNil(L);
    }

    public override bool Equals(object? obj) =>
        obj is LuaReference other && other.GetType() == GetType() && ReferenceEquals(other.State, State) && other.Pointer == Pointer;

    public override int GetHashCode() => Pointer.GetHashCode();

    public void Dispose()
    {
        if (_reference != 0 && !State.IsDisposed) LuaApi.Unref(State.Handle, LuaApi.RegistryIndex, _reference);
        _reference = 0;
        GC.SuppressFinalize(this);
    }

    /// <summary>Pushes the value for a call; throws when released.</summary>
    private protected IntPtr PushForCall()
    {
        State.ThrowIfDisposed();
        ObjectDisposedException.ThrowIf(_reference == 0, this);
        var L = State.Handle;
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, _reference);
        return L;
    }

    /// <summary>Pushes the error handler and the value for a protected call; throws when released.</summary>
    private protected IntPtr PushForCall(out int handlerIndex)
    {
        State.ThrowIfDisposed();
        ObjectDisposedException.ThrowIf(_reference == 0, this);
        var L = State.Handle;
        handlerIndex = State.PushErrorHandler();
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, _reference);
        return L;
    }
}
