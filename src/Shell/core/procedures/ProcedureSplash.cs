/*
 * Runs two splash animations in sequence and holds the state machine until they end. OnEnter
 * raises m_isPlay and starts the first; its end callback starts the second, whose callback,
 * PlaySplashEnd, lowers the flag and destroys the splash. OnUpdate polls that flag and makes the
 * change to ProcedureLogin.
 */
using Engine.Logging;
using Framework.Fsm;
using Framework.Procedure;

namespace GameSpace;

/// <summary>Plays the splash form's "ShowLogo" then "ShowTips" states, destroys the splash and goes on to the login gate.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    private bool m_isPlay;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // Set before PlaySplashStart, which calls PlaySplashEnd at once when there is no template;
        // set afterwards, it would stay true and OnUpdate would never leave.
        m_isPlay = true;
        PlaySplashStart();
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (!m_isPlay) ChangeState<ProcedureLogin>(procedureOwner);
    }

    private void PlaySplashStart()
    {
        var builtin = GameMain.BuiltinData;
        if (builtin?.m_SplashUITemplate == null)
        {
            Log.Warning($"Procedure: {Name}: the built-in data has no splash template; the splash is skipped.");
            PlaySplashEnd();
            return;
        }
        var splash = builtin.SplashUI;
        splash.GameObject.SetActive(true);
        LogStep("ShowLogo");
        splash.m_UIBase.OpenUIAnimtion("ShowLogo", 1f, false, null, () =>
        {
            LogStep("ShowTips");
            splash.m_UIBase.OpenUIAnimtion("ShowTips", 1f, false, null, PlaySplashEnd);
        });
    }

    private void PlaySplashEnd()
    {
        m_isPlay = false;
        GameMain.BuiltinData?.DestroySplashUI();
        LogStep("splash finished");
    }
}
