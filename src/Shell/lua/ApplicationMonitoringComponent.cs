using Engine.Core;
using Engine.Logging;
using Engine.Platform;
using Framework;
using Lua;

namespace GameSpace;

/// <summary>
/// Forwards the application's pause, focus and quit notifications and, after <see cref="Init"/>, its error
/// log entries to Lua functions. On the desktop, pause is the window being minimised, focus the window's focus,
/// and quit the window being closed or Ctrl+C.
/// </summary>
public sealed class ApplicationMonitoringComponent : FrameworkComponent
{
    private LuaFunction? m_OnApplicationPauseCallBack;
    private LuaFunction? m_OnApplicationFocusCallBack;
    private LuaFunction? m_OnApplicationQuit;
    private LuaFunction? m_ApplicationExceptionHandler;
    private ApplicationState? _app;
    private bool _listening;
    private bool _handlingLog;

    /// <summary>Whether <see cref="Init"/> listens to the engine's log.</summary>
    public bool IsHandler = true;

    /// <summary>
    /// Raised on quit after the Lua quit function: the channel SDK bridge subscribes to tell its SDK that the
    /// game quits.
    /// </summary>
    public event Action? ChannelSdkQuit;

    /// <summary>Starts forwarding error, assertion and exception log entries to the exception handler.</summary>
    public void Init()
    {
        if (!IsHandler || _listening) return;
        Log.MessageReceived += OnLogMessage;
        _listening = true;
    }

    public void SetOnApplicationPauseCallBack(LuaFunction? luaFunction) => m_OnApplicationPauseCallBack = luaFunction;

    public void SetOnApplicationFocusCallBack(LuaFunction? luaFunction) => m_OnApplicationFocusCallBack = luaFunction;

    public void SetOnApplicationQuitCallBack(LuaFunction? luaFunction) => m_OnApplicationQuit = luaFunction;

    public void SetExceptionHandler(LuaFunction? luaFunction) => m_ApplicationExceptionHandler = luaFunction;

    protected override void Awake()
    {
        base.Awake();
        _app = GameObject.World.App;
        _app.PauseChanged += OnApplicationPause;
        _app.FocusChanged += OnApplicationFocus;
        _app.Quitting += OnApplicationQuit;
    }

    protected override void OnDestroy()
    {
        if (_app != null)
        {
            _app.PauseChanged -= OnApplicationPause;
            _app.FocusChanged -= OnApplicationFocus;
            _app.Quitting -= OnApplicationQuit;
            _app = null;
        }
        if (_listening) Log.MessageReceived -= OnLogMessage;
        _listening = false;
        base.OnDestroy();
    }

    /// <summary>Pausing (true) or resuming (false); resuming also resets the local notifications.</summary>
    private void OnApplicationPause(bool pause)
    {
        if (m_OnApplicationPauseCallBack is { IsAlive: true }) m_OnApplicationPauseCallBack.Call(pause);
        if (!pause) NotificationManager.RestNotNotificationChannel();
    }

    private void OnApplicationFocus(bool focus)
    {
        if (m_OnApplicationFocusCallBack is { IsAlive: true }) m_OnApplicationFocusCallBack.Call(focus);
    }

    private void OnApplicationQuit()
    {
        try
        {
            if (m_OnApplicationQuit is { IsAlive: true }) m_OnApplicationQuit.Call();
        }
        finally
        {
            ChannelSdkQuit?.Invoke();
        }
    }

    /// <summary>
    /// Entries of this component's world only (several worlds may run in one process); an entry logged while the
    /// handler itself runs is not forwarded again.
    /// </summary>
    private void OnLogMessage(LogMessage message)
    {
        if (message.Type is not (LogType.Error or LogType.Assert or LogType.Exception)) return;
        if (_handlingLog || !World.HasCurrent || World.Current != GameObject.World) return;
        if (m_ApplicationExceptionHandler is not { IsAlive: true } handler) return;
        _handlingLog = true;
        try
        {
            handler.Call(0);
        }
        finally
        {
            _handlingLog = false;
        }
    }
}
