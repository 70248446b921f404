using Engine.Logging;

namespace GameSpace;

/// <summary>
/// The test channel: no channel SDK. A login uses the user id stored by an earlier account login; logging out,
/// switching the account and paying complete at once.
/// </summary>
public sealed class ChannelSDKTestAndroid : ChannelSDKBase
{
    public override void Init(string componentName)
    {
    }

    public override void Login(Action? callBack)
    {
        var setting = GameMain.Setting;
        var userId = setting == null ? string.Empty : LoginSettings.GetUserId(setting);
        if (userId.Length == 0)
        {
            // Without a stored user id the player logs in on the account panel, which the launch screen offers.
            Log.Error("The test channel has no stored user id: log in through the account panel first.");
            return;
        }
        SDKComponent.DeviceID = userId;
        callBack?.Invoke();
    }

    public override void LogOut(Action? callBack) => callBack?.Invoke();

    public override void SwitchUser(Action? callBack) => callBack?.Invoke();

    public override void QuitGame()
    {
    }

    public override void Pay(string jsonStr, Action? callBack) => callBack?.Invoke();

    public override void UploadInfo(string jsonStr)
    {
    }

    /// <summary>Identifies the player by the device tool's text.</summary>
    public void InitDeviceID() => SDKComponent.DeviceID = GameMain.SDKCom?.GetDeviceInfo() ?? string.Empty;
}
