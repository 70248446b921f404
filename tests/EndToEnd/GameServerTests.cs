/*
 * Logs a visitor in over the account web API, then uses the resulting uid and token to log in to
 * the embedded game server through the client's own network component. Message handlers only
 * append to a list or count, and the test runs the host's frames until the expected number has
 * arrived before it decodes anything. Message ids and bodies come from the protocol text in the
 * content folder.
 */
using System.Text;
using System.Text.Json.Nodes;
using Framework.Deployment;
using Framework.Network;
using GameSpace;

namespace EndToEnd;

[Collection(ChainCollection.Name)]
public sealed class GameServerTests : IDisposable
{
    private readonly ClientChain _chain = new();
    private readonly DemoProtocol _protocol;

    /// <summary>
    /// Field initializers run before this constructor, so the chain and its content folder already
    /// exist when the protocol text is read.
    /// </summary>
    public GameServerTests() =>
        _protocol = new DemoProtocol(File.ReadAllText(Path.Combine(_chain.ContentFolder, "Assets/GameMain/Res/ProtoBuffer/Demo.txt")));

    public void Dispose() => _chain.Dispose();

    /// <summary>One call of the account web API through the web-request component, in its RSA envelope.</summary>
    private JsonObject Account(string path, JsonObject request)
    {
        var deployment = ActiveDeployment.Settings;
        // The two directions use different key pairs: the request is encrypted with the request
        // public key, and the answer is decrypted with the response private key.
        using var requestKey = deployment.CreateRsa(deployment.RequestPublicKey, nameof(deployment.RequestPublicKey));
        using var responseKey = deployment.CreateRsa(deployment.ResponsePrivateKey, nameof(deployment.ResponsePrivateKey));
        var answer = _chain.WebRequest(_chain.Boot.Servers!.Host.AccountBaseUrl + path,
            [new("key", RsaEnvelope.Encrypt(request.ToJsonString(), requestKey))]);
        // The answer is JSON twice over: the outer object carries the encrypted text under "key",
        // and the decrypted text is parsed again as the real reply.
        var outer = JsonNode.Parse(Encoding.UTF8.GetString(answer))!;
        return JsonNode.Parse(RsaEnvelope.Decrypt(outer["key"]!.GetValue<string>(), responseKey))!.AsObject();
    }

    private (string Uid, string Token) VisitorLogin()
    {
        const string hardware = "end-to-end-device";
        // The first call turns the hardware string into a uid, returned under "key"; the second
        // trades that uid and the same string for a token.
        var uid = Account("api/hardware", new JsonObject { ["hardwareInfo"] = hardware })["key"]!.GetValue<string>();
        var token = Account("api/login/", new JsonObject { ["uid"] = uid, ["equipment"] = hardware })["token"]!.GetValue<string>();
        Assert.NotEmpty(token);
        return (uid, token);
    }

    [Fact]
    public void The_game_network_logs_in_chats_and_gets_heartbeat_answers_from_the_embedded_game_server()
    {
        var (uid, token) = VisitorLogin();
        var net = GameMain.GameNetwork!;
        var game = ActiveDeployment.Settings.GameServer;
        string? connected = null;
        // Set before Connect so that the callback is in place whenever the connection completes.
        net.SetConnectCallBack(name => connected = name);
        net.Connect("Game", game.Host, GameMain.Port);
        Assert.True(_chain.Host.RunUntilPosted(() => connected != null), "connected to the game server");
        Assert.Equal("Game", connected);

        var answers = new List<(string Message, byte[] Body)>();
        var heartbeats = 0;
        net.RegistProtocal(_protocol.Id("LOGIN_RESPONSE"), body => answers.Add(("LoginResponse", body)));
        net.RegistProtocal(_protocol.Id("CHAT_MESSAGE"), body => answers.Add(("ChatMessage", body)));
        // An error notice lands in the same list as the expected answers, so a refusal ends the
        // wait at once and fails on the message name instead of timing out.
        net.RegistProtocal(_protocol.Id("ERROR_NOTICE"), body => answers.Add(("ErrorNotice", body)));
        net.RegistProtocal(_protocol.Id("HEART_BEAT"), _ => heartbeats++);

        net.Send(_protocol.Id("LOGIN_REQUEST"), _protocol.Encode("LoginRequest", ("uid", uid), ("token", token)));
        Assert.True(_chain.Host.RunUntilPosted(() => answers.Count == 1), "login response");
        var login = _protocol.Decode(answers[0].Message, answers[0].Body);
        // The code is compared as a long because a boxed long never equals a boxed int.
        Assert.Equal(("LoginResponse", 200L, uid), (answers[0].Message, login["code"], login["uid"]));

        net.Send(_protocol.Id("CHAT_REQUEST"), _protocol.Encode("ChatRequest", ("text", "hello from the client")));
        Assert.True(_chain.Host.RunUntilPosted(() => answers.Count == 2), "chat message");
        var chat = _protocol.Decode(answers[1].Message, answers[1].Body);
        Assert.Equal(("ChatMessage", uid, "hello from the client"), (answers[1].Message, chat["from_uid"], chat["text"]));

        // The channel sends a heartbeat each interval of game time; the server answers each one.
        for (var interval = 1; interval <= 2; interval++)
        {
            // One frame of 5 seconds of game time makes a heartbeat due. The count must then reach
            // 1 in the first round and 2 in the second.
            _chain.Host.RunFrames(1, 5.0);
            Assert.True(_chain.Host.RunUntilPosted(() => heartbeats >= interval), "heartbeat answer " + interval);
        }
        Assert.True(net.IsConnected());
        // Heartbeats have their own counter, so a count still at 2 shows that no error notice or
        // further chat message arrived meanwhile.
        Assert.Equal(2, answers.Count);
    }
}
