using Engine.Logging;
using Framework.Fsm;
using Framework.Procedure;

namespace GameSpace;

/// <summary>
/// The login gate: shows the launch screen and waits until the login is verified there, and at least 1 s of real
/// time has passed in this visit; then goes on to the version check, or to the preload in editor-resource mode.
/// Each visit clears the verification, so the player logs in again after coming back from a later procedure.
/// </summary>
public sealed class ProcedureLogin : ProcedureBase
{
    private const float MinimumSeconds = 1f;
    private const string CheckVersionProcedure = "GameSpace.ProcedureCheckVersion";
    private const string PreloadProcedure = "GameSpace.ProcedurePreload";

    private float m_DelayedTime;
    private GameLaunch? m_GameLaunch;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_DelayedTime = 0f;
        m_GameLaunch = null;
        var builtin = GameMain.BuiltinData;
        if (builtin?.m_LaunchUITemplate == null)
        {
            Log.Warning($"Procedure: {Name}: the built-in data has no launch screen template; the login gate waits.");
            return;
        }
        m_GameLaunch = builtin.GameLaunch;
        m_GameLaunch.VerifySucc = false;
        m_GameLaunch.InitUI();
        m_GameLaunch.ShowLogin();
        LogStep("launch screen shown; waiting for the login verification");
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        m_DelayedTime += realElapseSeconds;
        if (m_DelayedTime <= MinimumSeconds || m_GameLaunch is not { IsAlive: true, VerifySucc: true }) return;
        var editorResources = GameMain.Base?.EditorResourceMode == true;
        ChangeProcedure(procedureOwner, editorResources ? PreloadProcedure : CheckVersionProcedure);
    }

    protected override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        m_GameLaunch = null;
    }
}
