using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using DevServer.Resources;

namespace Tools.Tests.DevServer;

public sealed class ResourceServerTests : IAsyncLifetime
{
    private readonly string _root = Directory.CreateTempSubdirectory("resource-server-").FullName;
    private readonly HttpClient _http = new();
    private ResourceServer _server = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Android"));
        await File.WriteAllBytesAsync(Path.Combine(_root, "Android", "pack.dat"), Enumerable.Range(0, 100).Select(i => (byte)i).ToArray());
        await File.WriteAllTextAsync(Path.Combine(_root, "Android", "ServerResVersion.txt"), """{ "GameUpdateUrl": "", "GameUpdateUrl_Audit": "http://cdn/audit/", "InternalResourceVersion": 4 }""");
        _server = new ResourceServer(_root, "127.0.0.1", 0);
        await _server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _http.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public async Task Range_request_gets_the_partial_content()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, _server.BaseUrl + "/Android/pack.dat");
        request.Headers.Range = new RangeHeaderValue(90, null);
        using var response = await _http.SendAsync(request);
        Assert.Equal(HttpStatusCode.PartialContent, response.StatusCode);
        Assert.Equal(Enumerable.Range(90, 10).Select(i => (byte)i), await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Version_record_gets_the_servers_own_address_where_it_has_none()
    {
        using var record = JsonDocument.Parse(await _http.GetStringAsync(_server.BaseUrl + "/Android/ServerResVersion.txt"));
        Assert.Equal(_server.BaseUrl + "/", record.RootElement.GetProperty("GameUpdateUrl").GetString());
        Assert.Equal("http://cdn/audit/", record.RootElement.GetProperty("GameUpdateUrl_Audit").GetString());
        Assert.Equal(4, record.RootElement.GetProperty("InternalResourceVersion").GetInt32());
    }

    [Theory]
    [InlineData("/Android/missing.dat")]
    [InlineData("/Android/%2e%2e/%2e%2e/etc/passwd")]
    [InlineData("/Ios/ServerResVersion.txt")]
    public async Task Files_outside_the_folder_or_missing_are_not_found(string path)
    {
        using var response = await _http.GetAsync(_server.BaseUrl + path);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
