/*
 * Exercises AccountEnvelope end to end against an in-process DevServerHost, and then layer by
 * layer with hand-made answers. InitializeAsync creates a deployment in a temporary folder, loads
 * the client's keys into the shared RSA.Instance and starts the server with the same deployment.
 * Because those keys are process-wide, the class joins the ShellStatics collection, whose test
 * classes do not run in parallel with one another.
 */
using System.Net;
using System.Text.Json.Nodes;
using DevServer;
using EncryptTool;
using Framework.Deployment;
using GameSpace;

namespace Shell.Tests.Codec;

[Collection(ShellStatics.Name)]
public sealed class AccountEnvelopeTests : IAsyncLifetime
{
    private readonly string _root = Directory.CreateTempSubdirectory("envelope-").FullName;
    private DevServerHost _server = null!;

    public async Task InitializeAsync()
    {
        var deployment = DevelopmentDeployment.EnsureCreated(Path.Combine(_root, "deployment"));
        // The client gets the public half of the request pair, to seal, and the private half of
        // the response pair, to open. Init comes second because it works on the keys that SetKeys
        // stored.
        RSA.Instance.SetKeys(
            deployment.ReadPem(deployment.RequestPublicKey, nameof(DeploymentSettings.RequestPublicKey)),
            deployment.ReadPem(deployment.ResponsePrivateKey, nameof(DeploymentSettings.ResponsePrivateKey)));
        RSA.Instance.Init(RSAKeyFormat.ASN);
        _server = new DevServerHost(new DevServerOptions
        {
            Deployment = deployment,
            ResourceFolder = Path.Combine(_root, "resources"),
            DataFolder = Path.Combine(_root, "data"),
            PortOverride = 0,
            PasswordIterations = 1000,
            PushInterval = TimeSpan.Zero,
            Log = _ => { },
        });
        await _server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        // The server stops first because its resource and data folders lie under the root that is
        // deleted next.
        await _server.DisposeAsync();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public async Task A_sealed_request_reaches_the_account_service_and_its_answer_opens()
    {
        using var http = new HttpClient();
        var request = new CompactJson().Add("type", 1).ToString();
        using var form = new FormUrlEncodedContent(AccountEnvelope.Seal(request));
        using var response = await http.PostAsync(_server.AccountBaseUrl + "api/registered", form);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The HTTP status covers only the transport; the decrypted text carries a code of its own,
        // checked separately.
        var inner = JsonNode.Parse(AccountEnvelope.Open(await response.Content.ReadAsStringAsync()))!;
        Assert.Equal(200, inner["code"]!.GetValue<int>());
        Assert.False(string.IsNullOrEmpty(inner["key"]!.GetValue<string>())); // the new visitor's id
    }

    /// <summary>
    /// The rows fail one layer deeper each time: JSON, the string member, Base64, decryption.
    /// "AAAA" is valid Base64 but gives only three bytes, too few for an RSA block.
    /// </summary>
    [Theory]
    [InlineData("<html>502 Bad Gateway</html>", "The answer is not JSON")]
    [InlineData("""{"code":200}""", "no string member \"key\"")]
    [InlineData("""{"key":7}""", "no string member \"key\"")]
    [InlineData("""{"key":"not base64!"}""", "not Base64")]
    [InlineData("""{"key":"AAAA"}""", "blocks do not decrypt")]
    public void Bad_answers_fail_with_the_layer_that_is_wrong(string answer, string expected)
    {
        var error = Assert.Throws<AccountEnvelopeException>(() => AccountEnvelope.Open(answer));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void An_envelope_whose_inner_text_is_not_an_object_is_refused()
    {
        // The answer key pair is the response pair; seal with its public half as the service does.
        var deployment = DevelopmentDeployment.EnsureCreated(Path.Combine(_root, "deployment"));
        // EnsureCreated must return the pair that InitializeAsync loaded; with a new pair, Open
        // would fail at decryption. "[1,2]" is valid JSON, so only the check for an object can
        // refuse it.
        using var responseKey = deployment.CreateRsa(deployment.ResponsePublicKey, "response");
        var answer = new CompactJson().Add("key", Framework.Network.RsaEnvelope.Encrypt("[1,2]", responseKey)).ToString();
        Assert.Contains("not a JSON object", Assert.Throws<AccountEnvelopeException>(() => AccountEnvelope.Open(answer)).Message);
    }
}
