namespace Engine.Platform;

/// <summary>
/// The distribution channel's SDK as the platform hosts it (on Android its Java activity). Calls return at once;
/// the SDK answers through the registered <see cref="IChannelCallBack"/>, always on the main thread.
/// </summary>
public interface IChannelActivity
{
    /// <summary>Name of the scene node the SDK addresses its messages to.</summary>
    void SetComponentName(string componentName);

    void SetCallBackFunc(IChannelCallBack callBack);

    void SDKInit();

    void SDKLogin();

    void SDKLogout();

    /// <summary>Starts a payment; both arguments are compact JSON objects.</summary>
    void SDKPay(string roleInfo, string orderInfo);

    void UploadPlayerInfo(string playerInfo);
}
