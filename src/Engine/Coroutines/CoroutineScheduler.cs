/*
 * Drives each coroutine as a stack of enumerators: Start runs it once through Step, Step ends by
 * recording a wait in SetWait, and RunFrameStep or RunEndOfFrame calls Step again when that wait
 * is over. Delayed calls share the frame step and run before the routines. Stopping or cancelling
 * only sets a flag; the passes remove flagged entries from the two lists after their loops, so
 * indices hold while user code starts, stops or schedules from inside a pass.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;

namespace Engine.Coroutines;

/// <summary>
/// Resumes coroutines and fires delayed calls for one world. A routine runs to its first yield when started;
/// later resumptions happen in the frame's coroutine step (or after presenting, for end-of-frame waits).
/// A routine that throws is ended and the exception logged. Routines stop when their owner's node leaves
/// the active hierarchy or the owner is destroyed.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly World _world;
    private readonly List<Coroutine> _running = new();
    private readonly List<ScheduledCall> _calls = new();

    internal CoroutineScheduler(World world) => _world = world;

    public int RunningCount => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine not started: node '{owner.Name}' is inactive.");
            co.IsDone = true;
            return co;
        }
        // Listed before its first step, so that a StopAll made from inside the routine's first
        // stretch finds it.
        _running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine co) => co.IsDone = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner, owner)) co.IsDone = true;
    }

    internal ScheduledCall Schedule(Behaviour owner, Action action, float delaySeconds, bool realTime)
    {
        var now = realTime ? _world.Time.RealTime : _world.Time.GameTime;
        var call = new ScheduledCall(owner, action, now + Math.Max(0f, delaySeconds), realTime);
        _calls.Add(call);
        return call;
    }

    internal void CancelCalls(Behaviour owner)
    {
        foreach (var call in _calls)
            if (ReferenceEquals(call.Owner, owner)) call.IsPending = false;
    }

    /// <summary>The frame's coroutine step: resumes every routine whose wait is over.</summary>
    internal void RunFrameStep()
    {
        RunCalls();
        // The count is taken once: a routine started during this loop lands past it and has
        // already had its first step. A waiter listed before the routine it waits for resumes one
        // frame after that one ends here; a waiter listed after it resumes in the same frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (!co.IsDone && co.Wait != Coroutine.WaitKind.EndOfFrame && IsReady(co)) Step(co);
        }
        _running.RemoveAll(static c => c.IsDone);
    }

    /// <summary>After presenting: resumes routines that waited for the end of the frame.</summary>
    internal void RunEndOfFrame()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (!co.IsDone && co.Wait == Coroutine.WaitKind.EndOfFrame) Step(co);
        }
        _running.RemoveAll(static c => c.IsDone);
    }

    private void RunCalls()
    {
        // Calls scheduled by an action land past this count, so even a zero delay waits for the
        // next frame step instead of looping here.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (!call.IsPending) continue;
            var now = call.RealTime ? _world.Time.RealTime : _world.Time.GameTime;
            // The tolerance absorbs rounding in summed times: ten steps of 0.1 add up to
            // 0.9999999999999999, which must still reach a due time of 1.
            if (now + 1e-9 < call.DueTime) continue;
            // Cleared before the action runs, so a throwing action is not repeated and a dead
            // owner's call is dropped.
            call.IsPending = false;
            if (!call.Owner.IsAlive) continue;
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e, call.Owner);
            }
        }
        _calls.RemoveAll(static c => !c.IsPending);
    }

    /// <summary>
    /// EndOfFrame falls to the last arm, as only RunEndOfFrame resumes it. Other also becomes ready
    /// when the awaited routine was stopped or threw, since both set IsDone.
    /// </summary>
    private bool IsReady(Coroutine co) => co.Wait switch
    {
        Coroutine.WaitKind.GameTime => _world.Time.GameTime + 1e-9 >= co.WaitUntilTime,
        Coroutine.WaitKind.RealTime => _world.Time.RealTime + 1e-9 >= co.WaitUntilTime,
        Coroutine.WaitKind.Frame => _world.Time.FrameCount >= co.WaitUntilFrame,
        Coroutine.WaitKind.Condition => Evaluate(co),
        Coroutine.WaitKind.Other => co.WaitFor!.IsDone,
        _ => false,
    };

    private static bool Evaluate(Coroutine co)
    {
        try
        {
            return co.WaitCondition!();
        }
        catch (Exception e)
        {
            Log.Exception(e, co.Owner);
            // Without this, a throwing condition would be evaluated and logged again each frame.
            co.IsDone = true;
            return false;
        }
    }

    private void Step(Coroutine co)
    {
        // Loops so that no frame is lost between enumerators: a nested one starts at once, and
        // when it ends its parent goes on in the same step. An exception from a nested one ends
        // the whole routine, and its parent is not resumed.
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, co.Owner);
                co.IsDone = true;
                return;
            }
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) co.IsDone = true;
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            SetWait(co, top.Current);
            return;
        }
    }

    private void SetWait(Coroutine co, object? yielded)
    {
        var time = _world.Time;
        co.WaitCondition = null;
        co.WaitFor = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.Wait = Coroutine.WaitKind.GameTime;
                co.WaitUntilTime = time.GameTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                co.Wait = Coroutine.WaitKind.RealTime;
                co.WaitUntilTime = time.RealTime + w.Seconds;
                break;
            case WaitForFrames w:
                co.Wait = Coroutine.WaitKind.Frame;
                // At frame 10, a count of 3 resumes at frame 13, and 0 or less at frame 11.
                co.WaitUntilFrame = time.FrameCount + Math.Max(1, w.Frames);
                break;
            case WaitUntil w:
                co.Wait = Coroutine.WaitKind.Condition;
                co.WaitCondition = w.Condition;
                break;
            case WaitForEndOfFrame:
                co.Wait = Coroutine.WaitKind.EndOfFrame;
                break;
            case Coroutine other:
                co.Wait = Coroutine.WaitKind.Other;
                co.WaitFor = other;
                break;
            default:
                // Null and objects of other types wait one frame.
                co.Wait = Coroutine.WaitKind.Frame;
                co.WaitUntilFrame = time.FrameCount + 1;
                break;
        }
    }
}
