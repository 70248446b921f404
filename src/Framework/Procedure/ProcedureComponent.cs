using System.Collections;
using Engine.Coroutines;
using Engine.Logging;
using Framework.Fsm;

namespace Framework.Procedure;

/// <summary>
/// The procedure machine. Procedure types are named by their full type names; the component creates one
/// object per type when it starts and enters the entrance procedure at the end of that frame, after every
/// component of the root node has started. It steps the current procedure every frame.
/// </summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    private Fsm<ProcedureComponent>? _fsm;

    /// <summary>Full names of the procedure types (types deriving from <see cref="ProcedureBase"/>).</summary>
    public string[] AvailableProcedureTypeNames { get; set; } = [];

    public string EntranceProcedureTypeName { get; set; } = string.Empty;

    public ProcedureBase? CurrentProcedure => _fsm?.CurrentState as ProcedureBase;

    public float CurrentProcedureTime => _fsm?.CurrentStateTime ?? 0f;

    /// <summary>The machine whose data the procedures share; null before the component has started.</summary>
    public IFsm<ProcedureComponent>? ProcedureFsm => _fsm;

    public bool HasProcedure<T>() where T : ProcedureBase => _fsm?.HasState<T>() ?? false;

    public T? GetProcedure<T>() where T : ProcedureBase => _fsm?.GetState<T>();

    protected override void Start()
    {
        if (AvailableProcedureTypeNames.Length == 0 && string.IsNullOrEmpty(EntranceProcedureTypeName))
        {
            Log.Warning("No procedures are configured; the procedure machine stays idle.");
            return;
        }
        var types = AvailableProcedureTypeNames.Select(ResolveProcedureType).ToList();
        var entrance = ResolveProcedureType(EntranceProcedureTypeName);
        if (!types.Contains(entrance))
            throw new FrameworkException($"Entrance procedure '{EntranceProcedureTypeName}' is not one of the available procedures.");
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

    private static Type ResolveProcedureType(string typeName)
    {
        if (string.IsNullOrEmpty(typeName)) throw new FrameworkException("Procedure type name is empty.");
        var type = Type.GetType(typeName) ?? AppDomain.CurrentDomain.GetAssemblies()
            .Select(a => a.GetType(typeName))
            .FirstOrDefault(t => t != null);
        if (type == null) throw new FrameworkException($"Cannot find procedure type '{typeName}'.");
        if (!typeof(ProcedureBase).IsAssignableFrom(type) || type.IsAbstract)
            throw new FrameworkException($"Type '{typeName}' is not a concrete procedure type.");
        return type;
    }
}
