using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Logging;

namespace DevServer.Resources;

/// <summary>
/// Static files of the built resources with range requests. A version record whose update addresses are empty
/// is answered with this server's own address filled in.
/// </summary>
public sealed class ResourceServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    public ResourceServer(string folder, string host, int port)
    {
        Directory.CreateDirectory(folder);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://{host}:{port}");
        _app = builder.Build();
        var files = new PhysicalFileProvider(Path.GetFullPath(folder));
        _app.MapGet("/{platform}/ServerResVersion.txt", (string platform, HttpContext context) => VersionRecord(files, platform, context));
        _app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = files,
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
    }

    public int Port { get; private set; }

    public string BaseUrl { get; private set; } = "";

    public async Task StartAsync()
    {
        await _app.StartAsync().ConfigureAwait(false);
        BaseUrl = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        Port = new Uri(BaseUrl).Port;
    }

    private IResult VersionRecord(IFileProvider files, string platform, HttpContext context)
    {
        var file = files.GetFileInfo($"{platform}/ServerResVersion.txt");
        if (!file.Exists || file.PhysicalPath == null) return Results.NotFound();
        JsonNode? record;
        try
        {
            record = JsonNode.Parse(File.ReadAllText(file.PhysicalPath));
        }
        catch (System.Text.Json.JsonException)
        {
            return Results.Problem("The version record on the server is not valid JSON.");
        }
        if (record is not JsonObject members) return Results.Problem("The version record on the server is not a JSON object.");
        var own = $"{context.Request.Scheme}://{context.Request.Host}/";
        foreach (var key in (string[])["GameUpdateUrl", "GameUpdateUrl_Audit"])
            if (string.IsNullOrEmpty(members[key]?.GetValue<string>())) members[key] = own;
        return Results.Text(members.ToJsonString(), "text/plain");
    }

    public async ValueTask DisposeAsync() => await _app.DisposeAsync().ConfigureAwait(false);
}
