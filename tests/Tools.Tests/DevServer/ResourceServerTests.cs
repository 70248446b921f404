/*
 * Starts a ResourceServer on a temporary folder and checks its answers over real HTTP. Before each
 * test InitializeAsync lays out an Android folder with a 100-byte pack and a version record, then
 * starts the server. xUnit makes a new instance per test, so one test can add links to its folder
 * without disturbing another. Tests that need other settings start a further server on the same
 * folder.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using DevServer.Resources;

namespace Tools.Tests.DevServer;

public sealed class ResourceServerTests : IAsyncLifetime
{
    private readonly string _root = Directory.CreateTempSubdirectory("resource-server-").FullName;
    private readonly HttpClient _http = new();
    /// <summary>
    /// Set in InitializeAsync, because starting the server is asynchronous and a constructor cannot
    /// await it.
    /// </summary>
    private ResourceServer _server = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Android"));
        // Each byte holds its own offset, so the content of a partial answer shows where it was
        // cut.
        await File.WriteAllBytesAsync(Path.Combine(_root, "Android", "pack.dat"), Enumerable.Range(0, 100).Select(i => (byte)i).ToArray());
        // One address is empty and one is set, and InternalGameVersion and IsAudit are absent, so
        // the tests can tell a value that was filled in from one that was kept or added.
        await File.WriteAllTextAsync(Path.Combine(_root, "Android", "ServerResVersion.txt"), """{ "GameUpdateUrl": "", "GameUpdateUrl_Audit": "http://cdn/audit/", "InternalResourceVersion": 4 }""");
        // Port 0 lets the system pick a free port, so BaseUrl is read only after StartAsync.
        _server = new ResourceServer(_root, "127.0.0.1", 0);
        await _server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        // The server stops before the folder it serves is deleted.
        await _server.DisposeAsync();
        _http.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public async Task Range_request_gets_the_partial_content()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, _server.BaseUrl + "/Android/pack.dat");
        // An open end means up to the last byte: from 90 of 100 bytes, that is the ten bytes 90 to
        // 99.
        request.Headers.Range = new RangeHeaderValue(90, null);
        using var response = await _http.SendAsync(request);
        Assert.Equal(HttpStatusCode.PartialContent, response.StatusCode);
        Assert.Equal(Enumerable.Range(90, 10).Select(i => (byte)i), await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Version_record_gets_the_servers_own_address_where_it_has_none()
    {
        // Only the empty GameUpdateUrl is filled in, with a trailing slash added to BaseUrl; the
        // audit address and the number must come through as they are in the file.
        using var record = JsonDocument.Parse(await _http.GetStringAsync(_server.BaseUrl + "/Android/ServerResVersion.txt"));
        Assert.Equal(_server.BaseUrl + "/", record.RootElement.GetProperty("GameUpdateUrl").GetString());
        Assert.Equal("http://cdn/audit/", record.RootElement.GetProperty("GameUpdateUrl_Audit").GetString());
        Assert.Equal(4, record.RootElement.GetProperty("InternalResourceVersion").GetInt32());
    }

    [Fact]
    public async Task Version_record_takes_the_configured_address_and_never_the_host_header()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, _server.BaseUrl + "/Android/ServerResVersion.txt");
        // The connection still goes to the address in the request URI; only the header names
        // another host, and that name must not reach the record.
        request.Headers.Host = "evil.example";
        using (var record = JsonDocument.Parse(await (await _http.SendAsync(request)).Content.ReadAsStringAsync()))
            Assert.Equal(_server.BaseUrl + "/", record.RootElement.GetProperty("GameUpdateUrl").GetString());

        // With an address configured, the record must carry it even though the server itself
        // listens on 127.0.0.1.
        await using var cdn = new ResourceServer(_root, "127.0.0.1", 0, "https://cdn.example/game/");
        await cdn.StartAsync();
        using var served = JsonDocument.Parse(await _http.GetStringAsync(cdn.BaseUrl + "/Android/ServerResVersion.txt"));
        Assert.Equal("https://cdn.example/game/", served.RootElement.GetProperty("GameUpdateUrl").GetString());
    }

    [Fact]
    public async Task Version_record_takes_the_overridden_game_version_and_audit_flag_and_keeps_the_rest()
    {
        // Neither overridden property is in the file, so both have to be added, while the 4 from
        // the file stays.
        await using var server = new ResourceServer(_root, "127.0.0.1", 0, versionOverride: new VersionRecordOverride { InternalGameVersion = "2.0.1", IsAudit = true });
        await server.StartAsync();
        using var record = JsonDocument.Parse(await _http.GetStringAsync(server.BaseUrl + "/Android/ServerResVersion.txt"));
        Assert.Equal(("2.0.1", true, 4), (record.RootElement.GetProperty("InternalGameVersion").GetString(),
            record.RootElement.GetProperty("IsAudit").GetBoolean(), record.RootElement.GetProperty("InternalResourceVersion").GetInt32()));

        // Only the flag is overridden here. False must still be written, since it differs from not
        // set, and the unset version must not appear at all, not even as null.
        await using var auditOnly = new ResourceServer(_root, "127.0.0.1", 0, versionOverride: new VersionRecordOverride { IsAudit = false });
        await auditOnly.StartAsync();
        using var kept = JsonDocument.Parse(await _http.GetStringAsync(auditOnly.BaseUrl + "/Android/ServerResVersion.txt"));
        Assert.False(kept.RootElement.TryGetProperty("InternalGameVersion", out _));
        Assert.False(kept.RootElement.GetProperty("IsAudit").GetBoolean());
    }

    /// <summary>
    /// In order: no text, an empty middle part, a letter, a minus sign, and a part above the
    /// largest int, 2147483647. The exception comes while the override is being created, before any
    /// server sees it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1..2")]
    [InlineData("1.0.x")]
    [InlineData("-1.0")]
    [InlineData("1.0.9999999999")]
    public void A_version_override_needs_dot_separated_whole_numbers(string version) =>
        Assert.Throws<ArgumentException>(() => new VersionRecordOverride { InternalGameVersion = version });

    [Theory]
    [InlineData("/Android/ServerResVersion.txt")]
    [InlineData("/Android/pack.dat")]
    public async Task Head_answers_the_length_without_the_body(string path)
    {
        using var get = await _http.GetAsync(_server.BaseUrl + path);
        using var head = await _http.SendAsync(new HttpRequestMessage(HttpMethod.Head, _server.BaseUrl + path));
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // The length is compared with a GET and not with the file on disk, because the version
        // record is rewritten when served and its length changes with the address filled in.
        Assert.Equal((await get.Content.ReadAsByteArrayAsync()).Length, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Symbolic_links_in_the_folder_are_not_followed()
    {
        var outside = Directory.CreateTempSubdirectory("outside-").FullName;
        try
        {
            await File.WriteAllTextAsync(Path.Combine(outside, "secret.txt"), "private");
            // Three kinds of link: a folder outside the root, a file outside it, and a file whose
            // target lies inside the root. The last is refused too, so the rule goes by the link
            // and not by where it leads.
            Directory.CreateSymbolicLink(Path.Combine(_root, "Android", "linked"), outside);
            File.CreateSymbolicLink(Path.Combine(_root, "Android", "secret.dat"), Path.Combine(outside, "secret.txt"));
            File.CreateSymbolicLink(Path.Combine(_root, "Android", "inner.dat"), Path.Combine(_root, "Android", "pack.dat"));
            // The last two paths are folders, one linked and one real; both are not found, so no
            // listing is given either.
            foreach (var path in (string[])["/Android/linked/secret.txt", "/Android/secret.dat", "/Android/inner.dat", "/Android/linked/", "/Android/"])
            {
                using var response = await _http.GetAsync(_server.BaseUrl + path);
                // The path is in both tuples only so that a failure shows which one was answered
                // wrongly.
                Assert.Equal((path, HttpStatusCode.NotFound), (path, response.StatusCode));
            }
            // The real pack beside the links is still served whole.
            Assert.Equal(100, (await _http.GetByteArrayAsync(_server.BaseUrl + "/Android/pack.dat")).Length);
        }
        finally
        {
            // This folder lies outside _root, so DisposeAsync would leave it behind.
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// The Ios case asks for a version record in a platform folder that does not exist: the record
    /// is not made up when its file is missing.
    /// </summary>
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
