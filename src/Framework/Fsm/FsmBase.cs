namespace Framework.Fsm;

/// <summary>The owner-independent part of a state machine, as <see cref="FsmComponent"/> drives it.</summary>
public abstract class FsmBase
{
    public abstract string Name { get; }

    public abstract Type OwnerType { get; }

    public abstract bool IsRunning { get; }

    public abstract string? CurrentStateName { get; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
