using Engine.Logging;
using Framework.Fsm;
using Framework.Procedure;

namespace GameSpace;

/// <summary>Base of the shell's start-up procedures: each logs its entry and its steps as "Procedure: {name}: ...".</summary>
public abstract class ProcedureBase : Framework.Procedure.ProcedureBase
{
    /// <summary>Failures in this procedure are shown in the built-in dialogs.</summary>
    public abstract bool UseNativeDialog { get; }

    private bool m_ChainStopLogged;

    protected string Name => GetType().Name;

    protected override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_ChainStopLogged = false;
        Log.Info($"Procedure: {Name}");
    }

    /// <summary>Logs one step of this procedure.</summary>
    protected void LogStep(string step) => Log.Info($"Procedure: {Name}: {step}");

    /// <summary>The text of a dictionary key in the current language; the key itself before any dictionary is read.</summary>
    protected static string Localize(string key) => GameMain.Localization?.GetString(key) ?? key;

    /// <summary>
    /// Logs <paramref name="cause"/> as this procedure's error and opens the built-in two-button dialog with the
    /// localized <paramref name="messageKey"/>: confirm calls <paramref name="onRetry"/>, cancel quits the game.
    /// </summary>
    protected void OpenFailureDialog(string cause, string messageKey, Action onRetry)
    {
        Log.Error($"Procedure: {Name}: {cause}");
        UIExtension.OpenDialog(GameMain.UI, new DialogParams
        {
            Mode = 2,
            Title = string.Empty,
            Message = Localize(messageKey),
            ConfirmText = Localize("NativeDialog.ConfirmText"),
            OnClickConfirm = _ =>
            {
                UIExtension.CloseNativeDialog(GameMain.UI);
                onRetry();
            },
            CancelText = Localize("NativeDialog.CancelText"),
            OnClickCancel = _ => GameMain.QuitGame(),
        });
    }

    /// <summary>
    /// Changes to the procedure of that full type name. When this program has no such procedure the chain stops in
    /// this one, with a warning logged once per visit; false then.
    /// </summary>
    protected bool ChangeProcedure(IFsm<ProcedureComponent> procedureOwner, string procedureTypeName)
    {
        if (procedureOwner.Owner.GetProcedure(procedureTypeName) is { } next)
        {
            ChangeState(procedureOwner, next.GetType());
            return true;
        }
        if (!m_ChainStopLogged) Log.Warning($"Procedure: {Name}: the next procedure, {procedureTypeName}, is not in this program; the start-up chain stops here.");
        m_ChainStopLogged = true;
        return false;
    }
}
