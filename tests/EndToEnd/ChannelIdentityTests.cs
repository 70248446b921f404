/*
 * Plays several launches of the desktop channel against one running client chain and compares the
 * user ids that the account service answers. Launch takes the channel's user from ChannelLogin and
 * passes it to the service through Account, which wraps each request and answer in RSA. The chain,
 * and with it the servers, lives for the whole test, while each channel login gets an engine host
 * of its own.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine.Desktop.Device;
using Engine.Hosting;
using Engine.Platform;
using Framework.Deployment;
using Framework.Network;

namespace EndToEnd;

/// <summary>The desktop channel's user and the account service agree: a returning player keeps their user id.</summary>
[Collection(ChainCollection.Name)]
public sealed class ChannelIdentityTests : IDisposable
{
    private const int MixChannel = 7;
    private readonly ClientChain _chain = new();
    private readonly DeploymentSettings _deployment;

    /// <summary>
    /// Field initializers run before this body, so the settings are read only after the chain has
    /// started.
    /// </summary>
    public ChannelIdentityTests() => _deployment = ActiveDeployment.Settings;

    public void Dispose() => _chain.Dispose();

    /// <summary>
    /// Sends the request encrypted as the form field "key". The answer is plain JSON on the
    /// outside, and its own "key" holds the encrypted inner object that is returned.
    /// </summary>
    private JsonObject Account(string path, JsonObject request)
    {
        var deployment = _deployment;
        using var requestKey = deployment.CreateRsa(deployment.RequestPublicKey, nameof(deployment.RequestPublicKey));
        using var responseKey = deployment.CreateRsa(deployment.ResponsePrivateKey, nameof(deployment.ResponsePrivateKey));
        var answer = _chain.WebRequest(_chain.Boot.Servers!.Host.AccountBaseUrl + path,
            [new("key", RsaEnvelope.Encrypt(request.ToJsonString(), requestKey))]);
        var outer = JsonNode.Parse(Encoding.UTF8.GetString(answer))!;
        return JsonNode.Parse(RsaEnvelope.Decrypt(outer["key"]!.GetValue<string>(), responseKey))!.AsObject();
    }

    /// <summary>One launch: the desktop channel logs in, and the account service answers the user id for the channel's user.</summary>
    private (string ChannelUser, string UserId) Launch(string deviceId)
    {
        var channelUser = ChannelLogin(deviceId);
        var hardware = Account("api/hardware", new JsonObject { ["channel"] = MixChannel, ["hardwareInfo"] = channelUser });
        Assert.Equal(200, hardware["code"]!.GetValue<int>());
        return (channelUser, hardware["key"]!.GetValue<string>());
    }

    /// <summary>
    /// The channel gets the host's main thread, and one frame is run before the answer is read.
    /// Without a login answer, Login stays null and the parse throws.
    /// </summary>
    private static string ChannelLogin(string deviceId)
    {
        using var launch = new EngineHost();
        var channel = new DesktopChannelActivity(launch.World.MainThread, deviceId);
        var answers = new LoginAnswer();
        channel.SetCallBackFunc(answers);
        channel.SDKLogin();
        launch.RunFrame();
        return JsonNode.Parse(answers.Login!)!["userId"]!.GetValue<string>();
    }

    [Fact]
    public void A_returning_player_keeps_their_user_id_and_the_login_verifies()
    {
        var first = Launch("00112233445566778899aabbccddeeff");
        var again = Launch("00112233445566778899aabbccddeeff");
        var other = Launch("ffeeddccbbaa99887766554433221100");
        // Tuple equality compares both parts, so the channel user as well as the user id must
        // repeat for the same device id.
        Assert.Equal(first, again);
        Assert.NotEqual(first.UserId, other.UserId);

        var verify = Account("api/login/", new JsonObject
        {
            ["channelUid"] = first.UserId, ["uid"] = first.UserId, ["equipment"] = first.ChannelUser,
            ["machineID"] = 2, ["channel"] = MixChannel, ["screenHeight"] = 1920, ["screenWidth"] = 1080, ["network"] = 2,
        });
        Assert.True(verify["state"]!.GetValue<bool>());
    }

    private sealed class LoginAnswer : IChannelCallBack
    {
        public string? Login { get; private set; }

        public void Success(int code, string msg)
        {
            // Successes with other codes are ignored, so they cannot overwrite the login answer.
            if (code == DesktopChannelActivity.LoginCode) Login = msg;
        }

        public void Failure(int code, string msg)
        {
        }
    }
}
