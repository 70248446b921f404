using Framework.Fsm;

namespace Framework.Procedure;

/// <summary>Base of the application's procedures: the states of the procedure machine.</summary>
public abstract class ProcedureBase : FsmState<ProcedureComponent>
{
}
