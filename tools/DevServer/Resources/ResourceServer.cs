using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace DevServer.Resources;

/// <summary>
/// Static files of the built resources (regular files below the folder only) with range and HEAD requests. A
/// version record whose update addresses are empty is answered with the public address filled in: the one
/// configured, or this server's own; members of a <see cref="VersionRecordOverride"/> replace the built ones.
/// Given a rate, every answer's body is sent no faster than that (a slow network, to watch an update go by).
/// </summary>
public sealed class ResourceServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly RegularFileProvider _files;
    private readonly string? _publicUrl;
    private readonly VersionRecordOverride? _versionOverride;
    private readonly ReservedEndpoint _endpoint;

    /// <param name="publicUrl">Address clients reach the folder at, with a trailing slash; null for this server's own.</param>
    public ResourceServer(string folder, string host, int port, string? publicUrl = null, VersionRecordOverride? versionOverride = null)
        : this(folder, ReservedEndpoint.Bind(host, port), publicUrl, versionOverride)
    {
    }

    /// <summary>Serves on a socket bound beforehand; the server owns it.</summary>
    /// <param name="bytesPerSecond">Most bytes a second sent in each answer; null for as fast as the connection goes.</param>
    public ResourceServer(string folder, ReservedEndpoint endpoint, string? publicUrl = null, VersionRecordOverride? versionOverride = null,
        long? bytesPerSecond = null, TimeProvider? time = null)
    {
        if (bytesPerSecond is <= 0) throw new ArgumentOutOfRangeException(nameof(bytesPerSecond), bytesPerSecond, "A rate is a positive number of bytes a second.");
        _endpoint = endpoint;
        Directory.CreateDirectory(folder);
        _publicUrl = publicUrl;
        _versionOverride = versionOverride;
        var builder = MinimalWebHost.CreateBuilder();
        endpoint.ServeWith(builder.WebHost);
        _app = builder.Build();
        _files = new RegularFileProvider(Path.GetFullPath(folder));
        if (bytesPerSecond is { } rate)
        {
            var clock = time ?? TimeProvider.System;
            _app.Use((context, next) =>
            {
                context.Response.Body = new ThrottledStream(context.Response.Body, rate, clock);
                return next(context);
            });
        }
        _app.MapMethods("/{platform}/" + VersionRecordName, [HttpMethods.Get, HttpMethods.Head], (string platform) => VersionRecord(platform));
        _app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = _files,
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
    }

    private const string VersionRecordName = "ServerResVersion.txt";

    public int Port => _endpoint.Port;

    public string BaseUrl => _endpoint.BaseUrl;

    /// <summary>The address written into version records that have none.</summary>
    public string PublicUrl => _publicUrl ?? BaseUrl + "/";

    public Task StartAsync(CancellationToken cancellation = default) => _app.StartAsync(cancellation);

    private IResult VersionRecord(string platform)
    {
        var file = _files.GetFileInfo($"{platform}/{VersionRecordName}");
        if (!file.Exists) return Results.NotFound();
        JsonNode? record;
        try
        {
            using var stream = file.CreateReadStream();
            record = JsonNode.Parse(stream);
        }
        catch (System.Text.Json.JsonException)
        {
            return Results.Problem("The version record on the server is not valid JSON.");
        }
        if (record is not JsonObject members) return Results.Problem("The version record on the server is not a JSON object.");
        foreach (var key in (string[])["GameUpdateUrl", "GameUpdateUrl_Audit"])
            if (members[key] is not JsonValue value || !value.TryGetValue<string>(out var url) || url.Length == 0) members[key] = PublicUrl;
        if (_versionOverride?.InternalGameVersion is { } gameVersion) members[nameof(VersionRecordOverride.InternalGameVersion)] = gameVersion;
        if (_versionOverride?.IsAudit is { } audit) members[nameof(VersionRecordOverride.IsAudit)] = audit;
        return Results.Bytes(Encoding.UTF8.GetBytes(members.ToJsonString()), "text/plain; charset=utf-8");
    }

    public async ValueTask DisposeAsync()
    {
        await _app.DisposeAsync().ConfigureAwait(false);
        _endpoint.Dispose();
        _files.Dispose();
    }
}
