/*
 * Runs one state at a time out of a set fixed at creation, keyed by each state's runtime type.
 * Create registers and initialises the states, Start enters the first, and Update then drives the
 * current one, whose hooks can switch states through FsmState.ChangeState. CurrentState is null
 * before Start and after Shutdown, and IsRunning follows from that. States share values through a
 * name-keyed store that Shutdown empties.
 */
namespace Framework.Fsm;

/// <summary>A state machine over a fixed set of state objects, one per state type.</summary>
public sealed class Fsm<T> : FsmBase, IFsm<T> where T : class
{
    private readonly Dictionary<Type, FsmState<T>> _states = new();
    private readonly Dictionary<string, object?> _data = new(StringComparer.Ordinal);
    private readonly string _name;

    private Fsm(string name, T owner)
    {
        _name = name;
        Owner = owner;
    }

    /// <summary>Creates the machine and runs every state's init hook, in the given order.</summary>
    public static Fsm<T> Create(string name, T owner, IEnumerable<FsmState<T>> states)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(states);
        var fsm = new Fsm<T>(name ?? string.Empty, owner);
        foreach (var state in states)
        {
            ArgumentNullException.ThrowIfNull(state);
            // Two instances of one class clash even when set up differently, because states are
            // looked up by type alone.
            if (!fsm._states.TryAdd(state.GetType(), state))
                throw new FrameworkException($"FSM '{fsm.Name}' state '{state.GetType().FullName}' already exists.");
        }
        if (fsm._states.Count == 0) throw new FrameworkException($"FSM '{fsm.Name}' has no states.");
        // Runs after all states are registered, so an init hook can find any other state with
        // GetState.
        foreach (var state in fsm._states.Values) state.OnInit(fsm);
        return fsm;
    }

    public override string Name => _name;

    public T Owner { get; }

    public override Type OwnerType => typeof(T);

    public int FsmStateCount => _states.Count;

    public override bool IsRunning => CurrentState != null;

    public bool IsDestroyed { get; private set; }

    public FsmState<T>? CurrentState { get; private set; }

    public override string? CurrentStateName => CurrentState?.GetType().FullName;

    public float CurrentStateTime { get; private set; }

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsRunning) throw new FrameworkException($"FSM '{Name}' is already running.");
        CurrentState = StateOf(stateType, "start");
        CurrentStateTime = 0f;
        // CurrentState is already set, so the enter hook may itself change state.
        CurrentState.OnEnter(this);
    }

    public bool HasState<TState>() where TState : FsmState<T> => _states.ContainsKey(typeof(TState));

    public TState? GetState<TState>() where TState : FsmState<T> => GetState(typeof(TState)) as TState;

    /// <summary>
    /// Only the exact type matches: asking for a base class of a registered state gives null.
    /// </summary>
    public FsmState<T>? GetState(Type stateType) => stateType != null && _states.TryGetValue(stateType, out var s) ? s : null;

    public FsmState<T>[] GetAllStates() => _states.Values.ToArray();

    public bool HasData(string name) => _data.ContainsKey(name);

    /// <summary>
    /// Nothing is converted: an int 5 read as a long gives 0. HasData tells a missing name from a
    /// stored default.
    /// </summary>
    public TData? GetData<TData>(string name) => _data.TryGetValue(name, out var value) && value is TData typed ? typed : default;

    public void SetData<TData>(string name, TData data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _data[name] = data;
    }

    public bool RemoveData(string name) => _data.Remove(name);

    internal void ChangeState(Type stateType)
    {
        if (CurrentState == null) throw new FrameworkException($"FSM '{Name}' has not been started, so its state cannot change.");
        // Resolved before the current state is left, so an unknown type throws with the old state
        // still in place.
        var next = StateOf(stateType, "change to");
        CurrentState.OnLeave(this, false);
        // Reset after the leave hook, which can still read how long the state lasted.
        CurrentStateTime = 0f;
        CurrentState = next;
        CurrentState.OnEnter(this);
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState == null) return;
        // Added before the hook runs: a state at 0.48 s with a 0.02 s step sees 0.5. If the hook
        // changes state, the new one starts from 0 and is first updated in the next call.
        CurrentStateTime += elapseSeconds;
        CurrentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown()
    {
        if (IsDestroyed) return;
        CurrentState?.OnLeave(this, true);
        // Includes states that were never entered; CurrentState and the stored data are still
        // readable in these hooks.
        foreach (var state in _states.Values) state.OnDestroy(this);
        CurrentState = null;
        CurrentStateTime = 0f;
        _data.Clear();
        IsDestroyed = true;
    }

    private FsmState<T> StateOf(Type stateType, string action)
    {
        ArgumentNullException.ThrowIfNull(stateType);
        return _states.TryGetValue(stateType, out var state)
            ? state
            : throw new FrameworkException($"FSM '{Name}' has no state '{stateType.FullName}' to {action}.");
    }
}
