using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Logging;
using Engine.Platform;

namespace GameSpace;

/// <summary>
/// The mixed channel's SDK, reached through the platform's channel activity. A login starts the SDK (answer 100),
/// obtains the runtime permissions, logs in (answer 300 with the user); the SDK's other answers log out (200),
/// switch the account (400), report payments (600) and quit (700).
/// </summary>
public class ChannelSDKMix : ChannelSDKBase
{
    public const int InitSuccCode = 100;
    public const int LogoutSuccCode = 200;
    public const int LoginSuccCode = 300;
    public const int SwitchUserCode = 400;
    public const int PayCode = 600;
    public const int QuitCode = 700;
    private const int QuitPlayerInfoType = 4;
    private const int QuitDialogMode = 2;

    /// <summary>The channel activity of the platform; none before <see cref="Init"/> or where the platform has none.</summary>
    public static IChannelActivity? m_Activity;

    /// <summary>The login completion waiting for the answer 300.</summary>
    public static Action? m_LoginSuccCallBack;

    /// <summary>The player information last uploaded, parsed.</summary>
    public JsonObject? m_PlayerInfo;

    public override void Init(string componentName)
    {
        m_Activity = World.Current.App.ChannelActivity;
        if (m_Activity == null)
        {
            Log.Warning("This platform has no channel SDK: channel login, payment and quit do nothing.");
            return;
        }
        m_Activity.SetComponentName(componentName);
        m_Activity.SetCallBackFunc(new CallBackInterface(this));
    }

    public override void Login(Action? callBack)
    {
        m_LoginSuccCallBack = callBack;
        m_Activity?.SDKInit();
    }

    /// <summary>Logs out on the SDK; the answer 200 restarts the game.</summary>
    public override void LogOut(Action? callBack) => m_Activity?.SDKLogout();

    /// <summary>Forgets the stored login (the SDK is not told) and runs <paramref name="callBack"/>.</summary>
    public override void SwitchUser(Action? callBack)
    {
        LoginSettings.Remove(GameMain.Setting);
        callBack?.Invoke();
    }

    /// <summary>Hands the members "roleInfo" and "orderInfo" of <paramref name="jsonStr"/> to the SDK; the result arrives as 600.</summary>
    public override void Pay(string jsonStr, Action? callBack)
    {
        if (ChannelJson.ParseObject(jsonStr, out var problem) is not { } pay)
        {
            Log.Error($"Payment refused: its information is not a JSON object ({problem}).");
            return;
        }
        if (pay["roleInfo"] is not JsonObject role || pay["orderInfo"] is not JsonObject order)
        {
            Log.Error("Payment refused: its information needs the objects \"roleInfo\" and \"orderInfo\".");
            return;
        }
        m_Activity?.SDKPay(ChannelJson.Write(role), ChannelJson.Write(order));
    }

    public override void UploadInfo(string jsonStr)
    {
        if (ChannelJson.ParseObject(jsonStr, out var problem) is not { } info)
        {
            Log.Error($"Player information refused: it is not a JSON object ({problem}).");
            return;
        }
        m_PlayerInfo = info;
        m_Activity?.UploadPlayerInfo(jsonStr);
    }

    /// <summary>Tells the SDK the player leaves (the last player information with "Type" 4); nothing before any upload.</summary>
    public override void QuitGame()
    {
        if (m_PlayerInfo == null) return;
        m_PlayerInfo["Type"] = QuitPlayerInfoType;
        m_Activity?.UploadPlayerInfo(ChannelJson.Write(m_PlayerInfo));
    }

    /// <summary>The answer 400: the account was switched on the SDK's side.</summary>
    protected virtual void OnSwitchedUser()
    {
        LoginSettings.Remove(GameMain.Setting);
        GameMain.RestartGame();
    }

    private void OnSuccess(int code, string msg)
    {
        switch (code)
        {
            case InitSuccCode:
                if (GameMain.SDKCom is { } sdk) sdk.StartCheckPermission(() => m_Activity?.SDKLogin());
                else Log.Error("Channel SDK answer 100: no SDK component to obtain the permissions; the login does not continue.");
                break;
            case LogoutSuccCode:
                GameMain.RestartGame();
                break;
            case LoginSuccCode:
                OnLogin(msg);
                break;
            case SwitchUserCode:
                OnSwitchedUser();
                break;
            case PayCode:
                GameMain.SDKCom?.PayCallBack(1, msg, string.Empty, string.Empty);
                break;
            case QuitCode:
                GameMain.QuitGame();
                break;
            default:
                Log.Warning($"Channel SDK: success {code} is not an answer the game knows; ignored.");
                break;
        }
    }

    private static void OnFailure(int code, string msg)
    {
        switch (code)
        {
            case PayCode:
                GameMain.SDKCom?.PayCallBack(2, msg, string.Empty, string.Empty);
                break;
            case QuitCode:
                AskToQuit();
                break;
            default:
                Log.Info($"Channel SDK: failure {code} ({msg}).");
                break;
        }
    }

    private static void OnLogin(string msg)
    {
        if (ChannelJson.ParseObject(msg, out var problem) is not { } login)
        {
            Log.Error($"Channel SDK login answer refused: it is not a JSON object ({problem}).");
            return;
        }
        if (login["userId"] is not JsonValue value || !value.TryGetValue<string>(out var userId) || string.IsNullOrWhiteSpace(userId))
        {
            Log.Error("Channel SDK login answer refused: it has no \"userId\" text.");
            return;
        }
        SDKComponent.DeviceID = userId;
        var completion = m_LoginSuccCallBack;
        m_LoginSuccCallBack = null;
        completion?.Invoke();
    }

    private static void AskToQuit()
    {
        var localization = GameMain.Localization;
        string Text(string key) => localization?.GetString(key) ?? key;
        UIExtension.OpenDialog(GameMain.UI, new DialogParams
        {
            Mode = QuitDialogMode,
            Title = string.Empty,
            Message = Text("Game.QuitGame"),
            ConfirmText = Text("NativeDialog.ConfirmText"),
            OnClickConfirm = _ => GameMain.QuitGame(),
            CancelText = Text("NativeDialog.CancelText"),
            OnClickCancel = _ => UIExtension.CloseNativeDialog(GameMain.UI),
        });
    }

    /// <summary>The SDK's callback: its answers, which arrive on the main thread, go to the channel.</summary>
    public sealed class CallBackInterface(ChannelSDKMix channel) : IChannelCallBack
    {
        public void Success(int code, string msg) => Guard(() => channel.OnSuccess(code, msg ?? string.Empty), "success", code);

        public void Failure(int code, string msg) => Guard(() => OnFailure(code, msg ?? string.Empty), "failure", code);

        private static void Guard(Action handle, string kind, int code)
        {
            try
            {
                handle();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"the channel SDK's {kind} {code}");
            }
        }
    }
}
