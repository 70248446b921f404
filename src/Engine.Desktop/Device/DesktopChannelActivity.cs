using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Platform;
using Engine.Threading;

namespace Engine.Desktop.Device;

/// <summary>
/// The channel SDK of the desktop: it answers like a channel's SDK, on the main thread (through the world's queue,
/// never inside the call). Initialising answers 100, a login 300 with this installation's user id, a logout 200
/// and a payment 600. A returning player keeps their user across launches: the channel logs in the player the account
/// service already knows on this installation (<paramref name="returningPlayer"/>), else a user derived from the device id.
/// </summary>
/// <param name="returningPlayer">
/// What identifies to the account service the player this installation plays as (the player key its last login through
/// the account panel stored, visitor or account), empty when none yet; asked at each login.
/// </param>
public sealed class DesktopChannelActivity(MainThreadQueue mainThread, string deviceId, Func<string>? returningPlayer = null) : IChannelActivity
{
    public const int InitCode = 100;
    public const int LogoutCode = 200;
    public const int LoginCode = 300;
    public const int AccountSwitchedCode = 400;
    public const int PayCode = 600;
    public const int QuitCode = 700;

    private IChannelCallBack? _callBack;

    /// <summary>The channel's own user of this installation: 32 hex digits, derived from the device id but not the device id itself.</summary>
    public string DeviceUserId { get; } = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("desktop-channel-user:" + deviceId)).AsSpan(0, 16));

    /// <summary>The user a login answers: the returning player when there is one, else <see cref="DeviceUserId"/>.</summary>
    public string UserId => returningPlayer?.Invoke() is { Length: > 0 } player ? player : DeviceUserId;

    /// <summary>Payments fail (a failure 600 with a message) instead of succeeding.</summary>
    public bool FailPayments { get; set; }

    public string ComponentName { get; private set; } = string.Empty;

    /// <summary>The player information last handed over, or null.</summary>
    public string? PlayerInfo { get; private set; }

    public void SetComponentName(string componentName) => ComponentName = componentName;

    public void SetCallBackFunc(IChannelCallBack callBack) => _callBack = callBack;

    public void SDKInit() => Answer(true, InitCode, string.Empty);

    public void SDKLogin()
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // The name comes from the channel's own user: a returning player's key is a secret and is not shown.
        var login = new JsonObject { ["userId"] = UserId, ["userName"] = "Player " + DeviceUserId[..6], ["userToken"] = token };
        Answer(true, LoginCode, login.ToJsonString());
    }

    public void SDKLogout() => Answer(true, LogoutCode, string.Empty);

    public void SDKPay(string roleInfo, string orderInfo)
    {
        if (FailPayments) Answer(false, PayCode, "The payment was declined.");
        else if (!IsJsonObject(roleInfo) || !IsJsonObject(orderInfo)) Answer(false, PayCode, "The payment's role or order information is not a JSON object.");
        else Answer(true, PayCode, orderInfo);
    }

    public void UploadPlayerInfo(string playerInfo) => PlayerInfo = playerInfo;

    /// <summary>
    /// What the player does on a channel's own screens: 400 switches the account (an answer 400), 700 asks to quit
    /// (a failure 700, which the game confirms with the player).
    /// </summary>
    public void Raise(int code)
    {
        switch (code)
        {
            case AccountSwitchedCode: Answer(true, code, string.Empty); break;
            case QuitCode: Answer(false, code, string.Empty); break;
            default: throw new ArgumentOutOfRangeException(nameof(code), code, "The desktop channel raises only 400 (account switched) and 700 (quit requested).");
        }
    }

    private void Answer(bool success, int code, string msg)
    {
        if (_callBack is not { } callBack)
        {
            Log.Warning($"The desktop channel has no callback registered; its answer {code} is dropped.");
            return;
        }
        mainThread.Post(() =>
        {
            if (success) callBack.Success(code, msg);
            else callBack.Failure(code, msg);
        });
    }

    private static bool IsJsonObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
