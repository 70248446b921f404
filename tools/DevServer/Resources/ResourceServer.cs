using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace DevServer.Resources;

/// <summary>
/// Static files of the built resources (regular files below the folder only) with range and HEAD requests. A
/// version record whose update addresses are empty is answered with the public address filled in: the one
/// configured, or this server's own.
/// </summary>
public sealed class ResourceServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly RegularFileProvider _files;
    private readonly string? _publicUrl;

    /// <param name="publicUrl">Address clients reach the folder at, with a trailing slash; null for this server's own.</param>
    public ResourceServer(string folder, string host, int port, string? publicUrl = null)
    {
        Directory.CreateDirectory(folder);
        _publicUrl = publicUrl;
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://{host}:{port}");
        _app = builder.Build();
        _files = new RegularFileProvider(Path.GetFullPath(folder));
        _app.MapMethods("/{platform}/" + VersionRecordName, [HttpMethods.Get, HttpMethods.Head], (string platform) => VersionRecord(platform));
        _app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = _files,
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
    }

    private const string VersionRecordName = "ServerResVersion.txt";

    public int Port { get; private set; }

    public string BaseUrl { get; private set; } = "";

    /// <summary>The address written into version records that have none.</summary>
    public string PublicUrl => _publicUrl ?? BaseUrl + "/";

    public async Task StartAsync()
    {
        await _app.StartAsync().ConfigureAwait(false);
        BaseUrl = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        Port = new Uri(BaseUrl).Port;
    }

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
        return Results.Bytes(Encoding.UTF8.GetBytes(members.ToJsonString()), "text/plain; charset=utf-8");
    }

    public async ValueTask DisposeAsync()
    {
        await _app.DisposeAsync().ConfigureAwait(false);
        _files.Dispose();
    }
}
