using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Framework.Network;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace DevServer.Accounts;

/// <summary>
/// The account web service: each endpoint takes a form field "key" holding the RSA envelope of a JSON object and
/// answers a JSON object whose member "key" holds the envelope of the inner answer. A request that cannot be read
/// is answered 400 with an inner answer whose msg names the reason; every envelope that does not open to one JSON
/// object (bad Base64, padding, UTF-8 or JSON, duplicate members, a replay) gets the same refusal and log line.
/// </summary>
public sealed class AccountService : IAsyncDisposable
{
    private const long MaxRequestBytes = 64 * 1024;
    private static readonly TimeSpan ReplayWindow = TimeSpan.FromHours(1);
    private const int ReplayCapacity = 200_000;
    private static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false, MaxDepth = 16 };

    private readonly WebApplication _app;
    private readonly AccountStore _store;
    private readonly AccountApi _api;
    private readonly RSA _requestKey;
    private readonly RSA _responseKey;
    private readonly Action<string> _logRefusal;
    private readonly PasswordWork _passwordWork;
    private readonly ReplayGuard _replays;
    private readonly ReservedEndpoint _endpoint;

    public AccountService(DevServerOptions options, string host, int port) : this(options, ReservedEndpoint.Bind(host, port))
    {
    }

    /// <summary>Serves on a socket bound beforehand; the service owns it.</summary>
    public AccountService(DevServerOptions options, ReservedEndpoint endpoint)
    {
        _endpoint = endpoint;
        _logRefusal = line => options.Log(LogText.OneLine(line));
        UserOnlyFile.PrepareFolder(options.DataFolder);
        var deployment = options.Deployment;
        _requestKey = deployment.CreateRsa(deployment.RequestPrivateKey, nameof(deployment.RequestPrivateKey));
        _responseKey = deployment.CreateRsa(deployment.ResponsePublicKey, nameof(deployment.ResponsePublicKey));
        _store = AccountStore.Open(Path.Combine(options.DataFolder, "accounts.db"), options.Time.GetUtcNow(), _logRefusal);
        Outbox = new SecurityCodeOutbox(SecurityCodeOutbox.PathIn(options.DataFolder));
        _passwordWork = new PasswordWork(options.PasswordConcurrency, options.PasswordQueueLength);
        _api = new AccountApi(_store, Outbox, new PasswordHasher(options.PasswordIterations), _passwordWork, options);
        _replays = new ReplayGuard(options.Time, ReplayWindow, ReplayCapacity);
        Time = options.Time;

        var builder = MinimalWebHost.CreateBuilder();
        endpoint.ServeWith(builder.WebHost);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = MaxRequestBytes);
        _app = builder.Build();
        foreach (var path in AccountApi.Paths)
            _app.MapPost("/" + path, (Func<HttpContext, Task<IResult>>)(context => ServeAsync(path, context)));
    }

    public SecurityCodeOutbox Outbox { get; }

    private TimeProvider Time { get; }

    public int Port => _endpoint.Port;

    /// <summary>Base address with a trailing slash, for example "http://127.0.0.1:18080/".</summary>
    public string BaseUrl => _endpoint.BaseUrl + "/";

    public Task StartAsync(CancellationToken cancellation = default) => _app.StartAsync(cancellation);

    /// <summary>True when the token was issued to the user by a login verification and has not expired.</summary>
    public bool ValidateToken(string userId, string token) => _store.ValidateToken(userId, token, Time.GetUtcNow());

    /// <summary>Sets the tutorial flag api/hardware answers for the user; false when there is no such user.</summary>
    public bool SetFinishGuide(string userId, bool finished) => _store.SetFinishGuide(userId, finished);

    internal long DeviceReportCount => _store.DeviceReportCount();

    /// <summary>Password hashes computed or checked so far.</summary>
    internal long PasswordChecks => _passwordWork.Completed;

    private async Task<IResult> ServeAsync(string path, HttpContext context)
    {
        JsonObject answer;
        var status = StatusCodes.Status200OK;
        try
        {
            var request = await ReadRequestAsync(context).ConfigureAwait(false);
            var address = context.Connection.RemoteIpAddress?.ToString() ?? "";
            answer = await _api.HandleAsync(path, request, address, context.RequestAborted).ConfigureAwait(false);
        }
        catch (AccountRequestException e)
        {
            _logRefusal($"Account service refused {path}: {e.Message}");
            status = e.Msg is AccountRefusal.BadRequest or AccountRefusal.BadEnvelope ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK;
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
        var request = Open(envelope) ?? throw new AccountRequestException(AccountRefusal.BadEnvelope, "The envelope does not open to a JSON object.");
        if (!_replays.TryRemember(envelope)) throw new AccountRequestException(AccountRefusal.BadEnvelope, "The envelope was already used (a replay).");
        return request;
    }

    /// <summary>The JSON object inside the envelope, or null whatever the fault, so no refusal tells one fault from another.</summary>
    private JsonObject? Open(string envelope)
    {
        try
        {
            var text = RsaEnvelope.Decrypt(envelope, _requestKey);
            return JsonNode.Parse(text, documentOptions: StrictJson) is JsonObject request && HasOnlyWellFormedStrings(request) ? request : null;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>False when a member name or string holds a lone surrogate.</summary>
    private static bool HasOnlyWellFormedStrings(JsonNode? node) => node switch
    {
        JsonObject members => members.All(m => IsWellFormed(m.Key) && HasOnlyWellFormedStrings(m.Value)),
        JsonArray items => items.All(HasOnlyWellFormedStrings),
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.TryGetValue<string>(out var text) && IsWellFormed(text),
        _ => true,
    };

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.DisposeAsync().ConfigureAwait(false);
        _endpoint.Dispose();
        _store.Dispose();
        _passwordWork.Dispose();
        _requestKey.Dispose();
        _responseKey.Dispose();
    }
}
