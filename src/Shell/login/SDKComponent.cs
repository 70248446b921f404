using Engine.Logging;
using Engine.Platform;
using Framework;
using Framework.Deployment;
using Lua;

namespace GameSpace;

/// <summary>
/// The single entry to the distribution channel: crash reporter, channel login, payment, logout, account switch
/// and quit, payment results for Lua, runtime permissions before the login, and the player's <see cref="DeviceID"/>.
/// Every channel operation does nothing until <see cref="InitSDK"/> has chosen the channel.
/// </summary>
public sealed class SDKComponent : FrameworkComponent
{
    private const int PlatformType = 2;
    private const float PermissionRecheckSeconds = 0.02f;

    /// <summary>The player towards the account service: the channel's user id, or the account service's key.</summary>
    public static string DeviceID = string.Empty;

    public LuaFunction? GamePayCallBack;

    private ChannelSDKBase? m_ChannelSDKBase;

    /// <summary>Runtime permissions (as the platform names them) to obtain before the channel login.</summary>
    public List<string> m_PermissionList = new();

    private int m_PermissionIndex;
    private Action? ApplyPermissionSuccCall;
    private ApplicationMonitoringComponent? _monitor;

    /// <summary>Starts the crash reporter and the mixed channel, addressed by this component's node name.</summary>
    public void InitSDK()
    {
        StartCrashReporter();
        m_ChannelSDKBase = new ChannelSDKMix();
        m_ChannelSDKBase.Init(GameObject.Name);
    }

    public void Login(Action? callback) => m_ChannelSDKBase?.Login(callback);

    public void LogOut() => m_ChannelSDKBase?.LogOut(() => { });

    public void SwitchUser(Action? callback) => m_ChannelSDKBase?.SwitchUser(callback);

    public void SDKPay(string jsonStr) => m_ChannelSDKBase?.Pay(jsonStr, () => { });

    public void UploadPlayerInfo(string jsonStr) => m_ChannelSDKBase?.UploadInfo(jsonStr);

    public void QuitGame() => m_ChannelSDKBase?.QuitGame();

    public void SetGamePayCallBack(LuaFunction? luaFunction) => GamePayCallBack = luaFunction;

    /// <summary>Hands a payment result (1 paid, 2 failed) to the Lua payment function.</summary>
    public void PayCallBack(int resultCode, string json, string productid, string transactionid)
    {
        if (GamePayCallBack is { IsAlive: true } callBack) callBack.Call(resultCode, json, productid, transactionid);
    }

    public int GetPlatformType() => PlatformType;

    /// <summary>The channel of the build's channel configuration.</summary>
    public ChannelId GetChannelName() =>
        GameMain.BuiltinData?.GetChannelConfig()?.ChannelId
        ?? throw new FrameworkException("The channel is not known: the built-in data component has no channel configuration.");

    /// <summary>
    /// Obtains the permissions of <see cref="m_PermissionList"/> one after the other (on Android), then runs
    /// <paramref name="callback"/>. A permission refused for good is not asked for again: the player chooses to
    /// continue without it or to quit.
    /// </summary>
    public void StartCheckPermission(Action? callback)
    {
        ApplyPermissionSuccCall = callback;
        if (GameObject.World.App.Platform == RuntimePlatform.Android && m_PermissionList.Count > 0) CheckPermission();
        else callback?.Invoke();
    }

    /// <summary>Gives the crash reporter the user id followed by "_" and the channel's name.</summary>
    public void SetCrashReporterUserId(string id) => GameObject.World.App.CrashReporter?.SetUserId($"{id}_{GetChannelName()}");

    public void SetDeviceId(string id) => DeviceID = id;

    /// <summary>Whether the device model names an iPad.</summary>
    public bool isIpad()
    {
        var model = GameObject.World.App.Device.DeviceModel.Trim().ToLowerInvariant();
        return model.Length >= 3 && model.StartsWith("ipa", StringComparison.Ordinal);
    }

    /// <summary>The device tool's text; empty where the platform has no device tool.</summary>
    public string GetDeviceInfo() => GameObject.World.App.DeviceTool?.GetDeviceInfo() ?? string.Empty;

    protected override void Start()
    {
        _monitor = FrameworkEntry.GetComponent<ApplicationMonitoringComponent>();
        if (_monitor != null) _monitor.ChannelSdkQuit += QuitGame;
    }

    protected override void OnDestroy()
    {
        if (_monitor != null) _monitor.ChannelSdkQuit -= QuitGame;
        _monitor = null;
        base.OnDestroy();
    }

    private void StartCrashReporter()
    {
        if (GameObject.World.App.CrashReporter is not { } reporter) return;
        var appId = ActiveDeployment.IsSet ? ActiveDeployment.Settings.CrashReporterAppId : null;
        if (appId is not { Length: 10 } || !appId.All(char.IsAsciiHexDigitLower))
        {
            Log.Warning("The deployment has no CrashReporterAppId of 10 lowercase hexadecimal characters: crash reports are not kept.");
            return;
        }
        reporter.Start(appId);
    }

    private void CheckPermission()
    {
        var permissions = GameObject.World.App.Permissions;
        while (m_PermissionIndex < m_PermissionList.Count)
        {
            var permission = m_PermissionList[m_PermissionIndex];
            switch (permissions.Check(permission))
            {
                case PermissionStatus.Granted:
                    if (!NextPermission()) return;
                    break;
                case PermissionStatus.DeniedForGood:
                    AskToContinueWithout(permission);
                    return;
                default:
                    permissions.Request(permission);
                    ScheduleCall(CheckPermission, PermissionRecheckSeconds, realTime: true);
                    return;
            }
        }
    }

    /// <summary>Moves past the current permission; false (after running the completion) when it was the last.</summary>
    private bool NextPermission()
    {
        if (m_PermissionIndex >= m_PermissionList.Count - 1)
        {
            var completion = ApplyPermissionSuccCall;
            ApplyPermissionSuccCall = null;
            completion?.Invoke();
            return false;
        }
        m_PermissionIndex++;
        return true;
    }

    private void AskToContinueWithout(string permission)
    {
        Log.Warning($"The permission {permission} was refused for good; the player chooses to continue without it or to quit.");
        var localization = GameMain.Localization;
        string Text(string key) => localization?.GetString(key) ?? key;
        UIExtension.OpenDialog(GameMain.UI, new DialogParams
        {
            Mode = 2,
            Title = string.Empty,
            Message = Text("Permission.DeniedForGood"),
            ConfirmText = Text("Permission.Continue"),
            OnClickConfirm = _ =>
            {
                UIExtension.CloseNativeDialog(GameMain.UI);
                if (NextPermission()) CheckPermission();
            },
            CancelText = Text("Game.Quit"),
            OnClickCancel = _ => GameMain.QuitGame(),
        });
    }
}
