/*
 * Follows one build from its content folder to a client over plain HTTP. ContentBuilder writes a
 * signed build into the folder PlainStaticServer serves, and the test reads the version record
 * from there. A ResourceManager then goes through its steps in order: check the version list,
 * update it, check the resources, update them. Each step after the first reports through a
 * callback that sets a local, and Pump runs host frames until it has.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Engine.Hosting;
using Framework.Resource;
using ResourceBuilder;

namespace Tools.Tests.ResourceBuilder;

/// <summary>A build updates a client from a plain static server that knows nothing of the version record.</summary>
public sealed class StaticHostingTests : IDisposable
{
    private const string Platform = "Windows";
    private const string Script = "Assets/GameMain/Res/Lua/Main.lua.bytes";
    private readonly string _root = Directory.CreateTempSubdirectory("static-hosting-").FullName;
    private readonly ECDsa _signer = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private readonly EngineHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _signer.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public async Task Build_served_by_a_plain_static_server_updates_the_client()
    {
        var content = Path.Combine(_root, "content");
        var output = Path.Combine(_root, "out");
        Directory.CreateDirectory(Path.Combine(content, Path.GetDirectoryName(Script)!));
        await File.WriteAllTextAsync(Path.Combine(content, Script), "print('from the cdn')");
        Directory.CreateDirectory(output);
        // Started before the build, because its port is chosen here and the build writes the
        // address into the record.
        using var cdn = new PlainStaticServer(output);
        var build = ContentBuilder.Build(new BuildOptions
        {
            ContentFolder = content,
            OutputFolder = output,
            Platform = Platform,
            UpdateUrl = cdn.BaseUrl.TrimEnd('/'), // written with its trailing slash
            SigningKeyPem = _signer.ExportPkcs8PrivateKeyPem(),
        });

        using var http = new HttpClient();
        using var record = JsonDocument.Parse(await http.GetStringAsync($"{cdn.BaseUrl}{Platform}/{ServerVersionRecord.FileName}"));
        int Number(string name) => record.RootElement.GetProperty(name).GetInt32();
        // The server sends files unchanged, so the address must already be in the record as built.
        Assert.Equal(cdn.BaseUrl, record.RootElement.GetProperty("GameUpdateUrl").GetString());

        using var verifier = ECDsa.Create();
        // The client side gets only the public half of the key, enough to verify the list but not
        // to sign one.
        verifier.ImportFromPem(_signer.ExportSubjectPublicKeyInfoPem());
        // The test creates neither the shipped nor the rw folder, so the client starts with no
        // resources. The free space is a fixed answer, which keeps the real disk out of the
        // result.
        using var resources = new ResourceManager(new ResourceManagerOptions
        {
            ReadOnlyFolder = Path.Combine(_root, "shipped"),
            ReadWriteFolder = Path.Combine(_root, "rw"),
            ManifestVerifier = verifier,
            MainThread = _host.World.MainThread,
            Clock = _host.Clock,
            FreeSpace = _ => long.MaxValue,
        })
        { UpdatePrefixUri = record.RootElement.GetProperty("GameUpdateUrl").GetString() + Platform };

        Assert.Equal(CheckVersionListResult.NeedUpdate, resources.CheckVersionList(Number("InternalResourceVersion")));
        // Three states in one variable: "pending" while waiting, null after success, and otherwise
        // the error text. Starting at null would make waiting look like success.
        string? listError = "pending";
        resources.UpdateVersionList(Number("VersionListLength"), Number("VersionListHashCode"), Number("VersionListZipLength"), Number("VersionListZipHashCode"),
            new UpdateVersionListCallbacks((_, _) => listError = null, (_, error) => listError = error));
        Pump(() => listError != "pending");
        Assert.Null(listError);
        int? count = null;
        // The count only shows that the callback has run; zero would end the wait as well.
        resources.CheckResources((_, _, n, _, _) => count = n);
        Pump(() => count != null);
        (bool Result, string? Error)? outcome = null;
        resources.UpdateResources((_, result, error) => outcome = (result, error));
        Pump(() => outcome != null);

        Assert.Equal((true, null), outcome);
        Assert.Equal(build.Record.InternalResourceVersion, resources.InternalResourceVersion);
        // Reading by asset path shows that the script arrived unpacked and byte for byte as
        // written.
        Assert.Equal("print('from the cdn')"u8.ToArray(), resources.ReadAssetBytes(Script));
    }

    /// <summary>
    /// Runs host frames on the test's own thread until the condition holds. Simply blocking would
    /// not do, as no one else runs the frames. After 20 seconds a stuck update becomes a failure.
    /// </summary>
    private void Pump(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The update did not finish.");
            // Waits for queued work instead of spinning through empty frames, but for 200 ms at
            // most, so frames go on even when nothing is queued.
            SpinWait.SpinUntil(() => _host.World.MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(200));
            _host.RunFrame();
        }
    }
}
