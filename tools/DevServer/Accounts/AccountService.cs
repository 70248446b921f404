using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Framework.Network;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace DevServer.Accounts;

/// <summary>
/// The account web service: each endpoint takes a form field "key" holding the RSA envelope of a JSON object and
/// answers a JSON object whose member "key" holds the envelope of the inner answer. A request that cannot be read
/// is answered 400 with an inner answer whose msg names the reason.
/// </summary>
public sealed class AccountService : IAsyncDisposable
{
    private const long MaxRequestBytes = 64 * 1024;

    private readonly WebApplication _app;
    private readonly AccountStore _store;
    private readonly AccountApi _api;
    private readonly RSA _requestKey;
    private readonly RSA _responseKey;
    private readonly Action<string> _logRefusal;

    public AccountService(DevServerOptions options, string host, int port)
    {
        Directory.CreateDirectory(options.DataFolder);
        var deployment = options.Deployment;
        _requestKey = deployment.CreateRsa(deployment.RequestPrivateKey, nameof(deployment.RequestPrivateKey));
        _responseKey = deployment.CreateRsa(deployment.ResponsePublicKey, nameof(deployment.ResponsePublicKey));
        _store = new AccountStore(Path.Combine(options.DataFolder, "accounts.db"));
        Outbox = new SecurityCodeOutbox(Path.Combine(options.DataFolder, "outbox.txt"));
        _api = new AccountApi(_store, Outbox, new PasswordHasher(options.PasswordIterations), options);
        Time = options.Time;
        _logRefusal = options.Log;

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://{host}:{port}").ConfigureKestrel(k => k.Limits.MaxRequestBodySize = MaxRequestBytes);
        _app = builder.Build();
        foreach (var path in AccountApi.Paths)
            _app.MapPost("/" + path, (Func<HttpContext, Task<IResult>>)(context => ServeAsync(path, context)));
    }

    public SecurityCodeOutbox Outbox { get; }

    private TimeProvider Time { get; }

    public int Port { get; private set; }

    /// <summary>Base address with a trailing slash, for example "http://127.0.0.1:18080/".</summary>
    public string BaseUrl { get; private set; } = "";

    public async Task StartAsync()
    {
        await _app.StartAsync().ConfigureAwait(false);
        BaseUrl = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/') + "/";
        Port = new Uri(BaseUrl).Port;
    }

    /// <summary>True when the token was issued to the user by a login verification and has not expired.</summary>
    public bool ValidateToken(string userId, string token) => _store.ValidateToken(userId, token, Time.GetUtcNow());

    internal long DeviceReportCount => _store.DeviceReportCount();

    private async Task<IResult> ServeAsync(string path, HttpContext context)
    {
        JsonObject answer;
        var status = StatusCodes.Status200OK;
        try
        {
            answer = _api.Handle(path, await ReadRequestAsync(context).ConfigureAwait(false));
        }
        catch (AccountRequestException e)
        {
            _logRefusal($"Account service refused {path}: {e.Message}");
            status = e.Msg is AccountRefusal.BadRequest or AccountRefusal.BadEnvelope or AccountRefusal.BadJson ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK;
            answer = new JsonObject { ["code"] = 400, ["msg"] = e.Msg };
        }
        var envelope = RsaEnvelope.Encrypt(answer.ToJsonString(), _responseKey);
        return Results.Json(new JsonObject { ["key"] = envelope }, statusCode: status);
    }

    private async Task<JsonObject> ReadRequestAsync(HttpContext context)
    {
        if (!context.Request.HasFormContentType) throw new AccountRequestException(AccountRefusal.BadRequest, "The request is not a form.");
        IFormCollection form;
        try
        {
            form = await context.Request.ReadFormAsync(context.RequestAborted).ConfigureAwait(false);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException)
        {
            throw new AccountRequestException(AccountRefusal.BadRequest, "The form cannot be read: " + e.Message);
        }
        var envelope = form["key"].ToString();
        if (envelope.Length == 0) throw new AccountRequestException(AccountRefusal.BadRequest, "The form has no field 'key'.");
        string text;
        try
        {
            text = RsaEnvelope.Decrypt(envelope, _requestKey);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            throw new AccountRequestException(AccountRefusal.BadEnvelope, "The envelope does not open: " + e.Message);
        }
        try
        {
            return JsonNode.Parse(text) as JsonObject ?? throw new AccountRequestException(AccountRefusal.BadJson, "The request is not a JSON object.");
        }
        catch (JsonException e)
        {
            throw new AccountRequestException(AccountRefusal.BadJson, "The request is not valid JSON: " + e.Message);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _app.DisposeAsync().ConfigureAwait(false);
        _store.Dispose();
        _requestKey.Dispose();
        _responseKey.Dispose();
    }
}
