/*
 * Owns state machines under a key of owner type and name, so different owner types can share a
 * name. CreateFsm builds and registers a machine, Update steps a copy of the list each frame, and
 * DestroyFsm or the component's own OnDestroy shuts machines down.
 */
namespace Framework.Fsm;

/// <summary>State machines by owner type and name, stepped every frame with scaled and real elapsed time.</summary>
public sealed class FsmComponent : FrameworkComponent
{
    private readonly Dictionary<(Type, string), FsmBase> _fsms = new();
    // The machines of the frame being updated: one may create or destroy machines while it runs.
    private readonly List<FsmBase> _updating = new();

    public int Count => _fsms.Count;

    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class
    {
        var key = (typeof(T), name ?? string.Empty);
        if (_fsms.ContainsKey(key)) throw new FrameworkException($"FSM '{typeof(T).Name}.{name}' already exists.");
        // Registered only once built: if an init hook throws, no entry is left behind, and init
        // hooks cannot yet find the machine through GetFsm.
        var fsm = Fsm<T>.Create(key.Item2, owner, states);
        _fsms.Add(key, fsm);
        return fsm;
    }

    public bool HasFsm<T>(string name = "") where T : class => _fsms.ContainsKey((typeof(T), name));

    public IFsm<T>? GetFsm<T>(string name = "") where T : class =>
        _fsms.TryGetValue((typeof(T), name), out var fsm) ? (IFsm<T>)fsm : null;

    public IReadOnlyCollection<FsmBase> GetAllFsms() => _fsms.Values;

    public bool DestroyFsm<T>(string name = "") where T : class
    {
        // Removed before shutdown, so the name is already free when the leave and destroy hooks
        // run.
        if (!_fsms.Remove((typeof(T), name), out var fsm)) return false;
        fsm.Shutdown();
        return true;
    }

    protected override void Update()
    {
        var time = GameObject.World.Time;
        _updating.AddRange(_fsms.Values);
        try
        {
            // A machine destroyed earlier in this pass has no current state, so its Update does
            // nothing; one created during the pass waits for the next frame.
            foreach (var fsm in _updating) fsm.Update(time.DeltaTime, time.UnscaledDeltaTime);
        }
        finally
        {
            // If a hook's exception left the list filled, the next frame would step those machines
            // twice.
            _updating.Clear();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var fsm in _fsms.Values) fsm.Shutdown();
        _fsms.Clear();
        base.OnDestroy();
    }
}
