/*
 * Calls a Lua function held in the registry, with typed or boxed arguments. The typed overloads
 * push the error handler, then the function, then their arguments in order, and leave the
 * protected call and the stack cleanup to two shared helpers. They pass each argument under its
 * static type, while the array form converts boxed values and returns a result array. Each path
 * ends by restoring the stack height it started from, so calls can nest inside callbacks.
 */
using Lua.Binding;
using Lua.Native;

namespace Lua;

/// <summary>
/// A Lua function held by managed code. <see cref="Name"/> is the same for every reference to the same function.
/// Calls are protected; a Lua error becomes a <see cref="LuaException"/> at the caller.
/// </summary>
public sealed class LuaFunction : LuaReference
{
    /// <summary>
    /// The base pushes a copy of the value at the index and stores that in the registry, so the
    /// caller's stack slot stays as it was.
    /// </summary>
    internal LuaFunction(LuaState state, IntPtr L, int index) : base(state, L, index)
    {
    }

    /// <summary>Binding-layer name of the function, stable for its life ("function: 0x...").</summary>
    public string Name => $"function: 0x{Pointer:x}";

    public override string ToString() => Name;

    public void Call()
    {
        var L = PushForCall(out var handler);
        Finish(L, handler, 0);
    }

    public void Call<T1>(T1 a1)
    {
        var L = PushForCall(out var handler);
        LuaMarshal.Push(L, a1);
        Finish(L, handler, 1);
    }

    public void Call<T1, T2>(T1 a1, T2 a2)
    {
        var L = PushForCall(out var handler);
        LuaMarshal.Push(L, a1);
        LuaMarshal.Push(L, a2);
        Finish(L, handler, 2);
    }

    public void Call<T1, T2, T3>(T1 a1, T2 a2, T3 a3)
    {
        var L = PushForCall(out var handler);
        LuaMarshal.Push(L, a1);
        LuaMarshal.Push(L, a2);
        LuaMarshal.Push(L, a3);
        Finish(L, handler, 3);
    }

    public void Call<T1, T2, T3, T4>(T1 a1, T2 a2, T3 a3, T4 a4)
    {
        var L = PushForCall(out var handler);
        LuaMarshal.Push(L, a1);
        LuaMarshal.Push(L, a2);
        LuaMarshal.Push(L, a3);
        LuaMarshal.Push(L, a4);
        Finish(L, handler, 4);
    }

    public TResult Invoke<TResult>()
    {
        var L = PushForCall(out var handler);
        // The count must equal the number of values pushed above the function, here none, because
        // Lua locates the function by counting down from the top.
        return Result<TResult>(L, handler, 0);
    }

    public TResult Invoke<T1, TResult>(T1 a1)
    {
        var L = PushForCall(out var handler);
        LuaMarshal.Push(L, a1);
        return Result<TResult>(L, handler, 1);
    }

    public TResult Invoke<T1, T2, TResult>(T1 a1, T2 a2)
    {
        var L = PushForCall(out var handler);
        LuaMarshal.Push(L, a1);
        LuaMarshal.Push(L, a2);
        return Result<TResult>(L, handler, 2);
    }

    public TResult Invoke<T1, T2, T3, TResult>(T1 a1, T2 a2, T3 a3)
    {
        var L = PushForCall(out var handler);
        LuaMarshal.Push(L, a1);
        LuaMarshal.Push(L, a2);
        LuaMarshal.Push(L, a3);
        return Result<TResult>(L, handler, 3);
    }

    public TResult Invoke<T1, T2, T3, T4, TResult>(T1 a1, T2 a2, T3 a3, T4 a4)
    {
        var L = PushForCall(out var handler);
        LuaMarshal.Push(L, a1);
        LuaMarshal.Push(L, a2);
        LuaMarshal.Push(L, a3);
        LuaMarshal.Push(L, a4);
        return Result<TResult>(L, handler, 4);
    }

    /// <summary>Calls with any number of converted arguments and returns every result converted.</summary>
    public object?[] CallArgs(params object?[]? args)
    {
        var L = PushForCall();
        // Height below the function just pushed. With top 3, the function sits at 4 and two
        // arguments at 5 and 6; three results would then fill 4 to 6.
        var top = LuaApi.GetTop(L) - 1;
        try
        {
            // A null array means no arguments, not one nil.
            var count = args?.Length ?? 0;
            // The extra slots leave room for the error handler that State.Call inserts beneath the
            // function.
            if (count > 0 && LuaApi.CheckStack(L, count + 2) == 0) throw new InvalidOperationException("Lua stack overflow");
            for (var i = 0; i < count; i++) LuaMarshal.PushAny(L, args![i]);
            State.Call(count, LuaApi.MultipleResults);
            var results = new object?[LuaApi.GetTop(L) - top];
            for (var i = 0; i < results.Length; i++) results[i] = LuaMarshal.ToAny(L, top + 1 + i);
            return results;
        }
        finally
        {
            LuaApi.SetTop(L, top);
        }
    }

    private void Finish(IntPtr L, int handler, int nargs)
    {
        // On a Lua error this throws with the stack already cut to below the handler, so only
        // success needs the reset that follows.
        State.CallWithHandler(handler, nargs, 0);
        LuaApi.SetTop(L, handler - 1);
    }

    private TResult Result<TResult>(IntPtr L, int handler, int nargs)
    {
        // Asking for exactly one result makes Lua drop extras and supply nil when the function
        // returns nothing, so index -1 is valid.
        State.CallWithHandler(handler, nargs, 1);
        try
        {
            // Converted while still on the stack, which keeps the value from being collected; the
            // finally block also covers a failed conversion.
            return LuaMarshal.To<TResult>(L, -1);
        }
        finally
        {
            LuaApi.SetTop(L, handler - 1);
        }
    }
}
