namespace Framework.Fsm;

/// <summary>
/// One state of a state machine. The machine creates each state once and reuses it for every visit; hooks run
/// on the main thread: init once, enter and leave per visit, update every frame while current.
/// </summary>
public abstract class FsmState<T> where T : class
{
    protected internal virtual void OnInit(IFsm<T> fsm)
    {
    }

    protected internal virtual void OnEnter(IFsm<T> fsm)
    {
    }

    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary><paramref name="isShutdown"/> is true when the machine is being destroyed rather than changing state.</summary>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy(IFsm<T> fsm)
    {
    }

    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    protected void ChangeState(IFsm<T> fsm, Type stateType)
    {
        ArgumentNullException.ThrowIfNull(fsm);
        if (fsm is not Fsm<T> machine) throw new FrameworkException($"State machine '{fsm.Name}' was not created by the FSM component.");
        machine.ChangeState(stateType);
    }
}
