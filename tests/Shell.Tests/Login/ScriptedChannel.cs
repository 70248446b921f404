using Engine.Platform;

namespace Shell.Tests.Login;

/// <summary>A channel SDK the test answers itself; it keeps what the shell called, one line per call.</summary>
internal sealed class ScriptedChannel : IChannelActivity
{
    public List<string> Calls { get; } = new();

    public IChannelCallBack? CallBack { get; private set; }

    public void SetComponentName(string componentName) => Calls.Add("name " + componentName);

    public void SetCallBackFunc(IChannelCallBack callBack) => CallBack = callBack;

    public void SDKInit() => Calls.Add("init");

    public void SDKLogin() => Calls.Add("login");

    public void SDKLogout() => Calls.Add("logout");

    public void SDKPay(string roleInfo, string orderInfo) => Calls.Add($"pay {roleInfo} {orderInfo}");

    public void UploadPlayerInfo(string playerInfo) => Calls.Add("upload " + playerInfo);

    /// <summary>The calls so far, then forgets them.</summary>
    public string Take()
    {
        var text = string.Join(";", Calls);
        Calls.Clear();
        return text;
    }
}
