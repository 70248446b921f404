/*
 * Suspends Lua coroutines on engine yield instructions and resumes them when those finish. A
 * script's call enters one of the static callbacks, which finds this object through the state;
 * Schedule then starts ResumeAfter on the host and records the wait in _waiting. The wait ends
 * either in ResumeAfter, which resumes the thread, or in Stop, which cancels it. Whichever removes
 * the entry from _waiting also releases the registry reference, so each reference is freed once.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Coroutines;
using Lua.Binding;
using Lua.Native;

namespace Lua.Runtime;

/// <summary>
/// Lets Lua coroutines wait on the engine's clock: <c>Binding.wait(co, seconds)</c>,
/// <c>Binding.waitframes(co, n)</c>, <c>Binding.waitendofframe(co)</c> and <c>Binding.stopwaiting(co)</c>, used by
/// the coroutine support script. Each wait is an engine coroutine on the host component that resumes the Lua
/// coroutine from a protected call; the Lua thread is held by a registry reference until then.
/// </summary>
public sealed unsafe class LuaCoroutines
{
    private readonly LuaState _state;
    private readonly Behaviour _host;
    /// <summary>
    /// Keyed by the Lua thread's pointer, so a thread has at most one wait. The reference keeps
    /// that thread from being collected while it is listed.
    /// </summary>
    private readonly Dictionary<IntPtr, (Coroutine Routine, int Reference)> _waiting = [];

    private LuaCoroutines(LuaState state, Behaviour host)
    {
        _state = state;
        _host = host;
    }

    /// <summary>Number of Lua coroutines currently waiting.</summary>
    public int WaitingCount => _waiting.Count;

    public static LuaCoroutines Register(LuaState state, Behaviour host)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(host);
        var helpers = new LuaCoroutines(state, host);
        // The static callbacks reach their instance through this property, so it is set before any
        // of them is registered.
        state.Coroutines = helpers;
        Add(state, "Binding.wait", &Wait, 2);
        Add(state, "Binding.waitframes", &WaitFrames, 2);
        Add(state, "Binding.waitendofframe", &WaitEndOfFrame, 1);
        Add(state, "Binding.stopwaiting", &StopWaiting, 1);
        return helpers;
    }

    /// <summary>
    /// Calls the kernel's globalfunction(path, f, nargs, nres), which creates the parent table if
    /// needed and wraps the callback. The result count is 0, as these callbacks return nothing to
    /// Lua.
    /// </summary>
    private static void Add(LuaState state, string path, delegate* unmanaged[Cdecl]<IntPtr, int> f, int nargs)
    {
        var L = state.Handle;
        var top = LuaApi.GetTop(L);
        try
        {
            state.PushKernelFunction("globalfunction\0"u8);
            LuaMarshal.PushString(L, path);
            LuaCallback.PushFunction(L, f);
            LuaApi.PushInteger(L, nargs);
            LuaApi.PushInteger(L, 0);
            state.Call(4, 0);
        }
        finally
        {
            // Restores the stack height even when the call throws partway.
            LuaApi.SetTop(L, top);
        }
    }

    /// <summary>
    /// The instruction is built by a delegate that Schedule runs inside its try block, so a bad
    /// argument surfaces as a Lua error.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Wait(IntPtr L) => Schedule(L, "Binding.wait", L2 => new WaitForSeconds(LuaMarshal.ToSingle(L2, 2)));

    /// <summary>
    /// Leaving out the count waits one frame.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int WaitFrames(IntPtr L) =>
        Schedule(L, "Binding.waitframes", L2 => new WaitForFrames(LuaMarshal.IsNone(L2, 2) ? 1 : LuaMarshal.ToInt32(L2, 2)));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int WaitEndOfFrame(IntPtr L) => Schedule(L, "Binding.waitendofframe", _ => new WaitForEndOfFrame());

    /// <summary>
    /// Stopping a coroutine that is not waiting does nothing. The thread to stop is argument 1,
    /// which need not be the calling one.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int StopWaiting(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            Helpers(L).Stop(Thread(L));
            return 0;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "Binding.stopwaiting");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }

    /// <summary>
    /// Shared body of the three wait functions: checks the arguments, replaces any earlier wait of
    /// the thread and starts the new one. It returns without yielding; suspending the coroutine is
    /// left to the calling script.
    /// </summary>
    private static int Schedule(IntPtr L, string where, Func<IntPtr, YieldInstruction> instruction)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var helpers = Helpers(L);
            var thread = Thread(L);
            // Built before the old wait is stopped, so an argument error leaves that wait in
            // force.
            var wait = instruction(L);
            helpers.Stop(thread);
            // Ref pops the value it stores, so a copy of the thread is pushed for it.
            LuaApi.PushValue(L, 1);
            var reference = LuaApi.Ref(L, LuaApi.RegistryIndex);
            var routine = helpers._host.StartCoroutine(helpers.ResumeAfter(wait, thread, reference));
            // A routine that is already done will not resume the thread later. With no entry
            // recorded, ResumeAfter leaves the reference alone, so it is released here.
            if (!routine.IsDone) helpers._waiting[thread] = (routine, reference);
            else LuaApi.Unref(L, LuaApi.RegistryIndex, reference);
            return 0;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, where);
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }

    private IEnumerator ResumeAfter(YieldInstruction wait, IntPtr thread, int reference)
    {
        yield return wait;
        // Removed before the resume, because the resumed coroutine may wait again at once and add
        // a new entry under the same key. After disposal there is no state left to resume in or to
        // release the reference from.
        if (!_waiting.Remove(thread) || _state.IsDisposed) yield break;
        // Runs on the state's own handle, not on the thread that asked for the wait, which may be
        // the suspended coroutine itself.
        var L = _state.Handle;
        try
        {
            // The kernel's resume raises an error with the coroutine's traceback if it fails, so
            // the failure leaves through Call.
            _state.PushKernelFunction("resume\0"u8);
            LuaApi.RawGetI(L, LuaApi.RegistryIndex, reference);
            _state.Call(1, 0);
        }
        finally
        {
            // Checked again because the resumed script may have led to the state being disposed.
            if (!_state.IsDisposed) LuaApi.Unref(L, LuaApi.RegistryIndex, reference);
        }
    }

    /// <summary>
    /// Cancels a wait without resuming the thread. Removing the entry first makes a second call
    /// harmless.
    /// </summary>
    private void Stop(IntPtr thread)
    {
        if (!_waiting.Remove(thread, out var entry)) return;
        _host.StopCoroutine(entry.Routine);
        LuaApi.Unref(_state.Handle, LuaApi.RegistryIndex, entry.Reference);
    }

    private static LuaCoroutines Helpers(IntPtr L) =>
        LuaMarshal.State(L).Coroutines ?? throw new InvalidOperationException("coroutine helpers are not registered");

    /// <summary>
    /// Gives the pointer of the coroutine passed as argument 1, which serves as the key in
    /// _waiting; L itself is whichever thread made the call.
    /// </summary>
    private static IntPtr Thread(IntPtr L) =>
        LuaApi.Type(L, 1) == LuaApi.TypeThread ? LuaApi.ToThread(L, 1) : throw new ArgumentException("coroutine expected");
}
