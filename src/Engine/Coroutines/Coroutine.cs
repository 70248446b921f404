using System.Collections;
using Engine.Core;

namespace Engine.Coroutines;

/// <summary>A running routine owned by a behaviour. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; internal set; }

    internal WaitKind Wait { get; set; }
    internal double WaitUntilTime { get; set; }
    internal int WaitUntilFrame { get; set; }
    internal Func<bool>? WaitCondition { get; set; }
    internal Coroutine? WaitFor { get; set; }

    internal enum WaitKind
    {
        GameTime,
        RealTime,
        Frame,
        Condition,
        EndOfFrame,
        Other,
    }
}
