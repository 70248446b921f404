using System.Collections;
using Engine.Coroutines;
using Engine.Logging;
using Engine.Serialization;
using Framework.Fsm;

namespace Framework.Procedure;

/// <summary>
/// The procedure machine. Procedure types are named by their full type names; the component creates one
/// object per type when it starts and enters the entrance procedure at the end of that frame, after every
/// component of the root node has started. It steps the current procedure every frame. A configured type that is
/// not in this program is left out with a warning (a procedure can look the others up by name and stop where one
/// is missing); a configured type that is not a procedure, or a missing entrance, leaves the machine idle.
/// </summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    private Fsm<ProcedureComponent>? _fsm;

    /// <summary>Full names of the procedure types (types deriving from <see cref="ProcedureBase"/>).</summary>
    [Serialized]
    public string[] AvailableProcedureTypeNames { get; set; } = [];

    [Serialized]
    public string EntranceProcedureTypeName { get; set; } = string.Empty;

    public ProcedureBase? CurrentProcedure => _fsm?.CurrentState as ProcedureBase;

    public float CurrentProcedureTime => _fsm?.CurrentStateTime ?? 0f;

    /// <summary>The machine whose data the procedures share; null before the component has started or while idle.</summary>
    public IFsm<ProcedureComponent>? ProcedureFsm => _fsm;

    public bool HasProcedure<T>() where T : ProcedureBase => _fsm?.HasState<T>() ?? false;

    public T? GetProcedure<T>() where T : ProcedureBase => _fsm?.GetState<T>();

    /// <summary>The procedure of that full type name; null when the machine has none (or has not started).</summary>
    public ProcedureBase? GetProcedure(string procedureTypeName) =>
        _fsm?.GetAllStates().OfType<ProcedureBase>().FirstOrDefault(p => p.GetType().FullName == procedureTypeName);

    protected override void Start()
    {
        if (AvailableProcedureTypeNames.Length == 0 && string.IsNullOrEmpty(EntranceProcedureTypeName))
        {
            Log.Warning("No procedures are configured; the procedure machine stays idle.");
            return;
        }
        Log.Info($"Procedures: {string.Join(", ", AvailableProcedureTypeNames)} (entrance {EntranceProcedureTypeName}).");
        if (!Array.Exists(AvailableProcedureTypeNames, n => n == EntranceProcedureTypeName))
            throw new FrameworkException($"Entrance procedure '{EntranceProcedureTypeName}' is not one of the available procedures.");
        var types = new List<Type>();
        Type? entrance = null;
        var absent = new List<string>();
        var wrong = new List<string>();
        foreach (var name in AvailableProcedureTypeNames)
        {
            if (TypeLookup.FindConcrete<ProcedureBase>(name, out var error) is { } type)
            {
                types.Add(type);
                if (name == EntranceProcedureTypeName) entrance = type;
            }
            else if (TypeLookup.Find(name) == null) absent.Add(name);
            else wrong.Add(error);
        }
        if (wrong.Count > 0)
        {
            Log.Warning($"The procedure machine stays idle: {string.Join(" ", wrong)}");
            return;
        }
        if (entrance == null)
        {
            Log.Warning($"The procedure machine stays idle: Cannot find type '{EntranceProcedureTypeName}' (the entrance procedure).");
            return;
        }
        if (absent.Count > 0)
            Log.Warning($"Procedures not in this program: {string.Join(", ", absent)}; the machine runs without them.");
        var procedures = types.Select(t => (ProcedureBase)Activator.CreateInstance(t)!).ToList();
        _fsm = Fsm<ProcedureComponent>.Create("Procedure", this, procedures);
        StartCoroutine(EnterEntrance(entrance));
    }

    protected override void Update()
    {
        var time = GameObject.World.Time;
        _fsm?.Update(time.DeltaTime, time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        _fsm?.Shutdown();
        _fsm = null;
        base.OnDestroy();
    }

    private IEnumerator EnterEntrance(Type entrance)
    {
        yield return WaitForEndOfFrame.Instance;
        _fsm?.Start(entrance);
    }
}
