namespace Framework.Fsm;

/// <summary>A state machine owned by <typeparamref name="T"/>, as its states see it.</summary>
public interface IFsm<T> where T : class
{
    string Name { get; }

    T Owner { get; }

    int FsmStateCount { get; }

    bool IsRunning { get; }

    bool IsDestroyed { get; }

    FsmState<T>? CurrentState { get; }

    /// <summary>Seconds of (scaled) time spent in the current state.</summary>
    float CurrentStateTime { get; }

    void Start<TState>() where TState : FsmState<T>;

    void Start(Type stateType);

    bool HasState<TState>() where TState : FsmState<T>;

    TState? GetState<TState>() where TState : FsmState<T>;

    FsmState<T>? GetState(Type stateType);

    FsmState<T>[] GetAllStates();

    bool HasData(string name);

    /// <summary>The value stored under <paramref name="name"/>, or default when absent or of another type.</summary>
    TData? GetData<TData>(string name);

    void SetData<TData>(string name, TData data);

    bool RemoveData(string name);
}
