using Engine.Core;

namespace Engine.Coroutines;

/// <summary>A delayed call made with <see cref="Behaviour.ScheduleCall"/>; cancel it to skip it.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Behaviour owner, Action action, double dueTime, bool realTime)
    {
        Owner = owner;
        Action = action;
        DueTime = dueTime;
        RealTime = realTime;
    }

    public Behaviour Owner { get; }
    internal Action Action { get; }
    internal double DueTime { get; }
    internal bool RealTime { get; }

    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}
