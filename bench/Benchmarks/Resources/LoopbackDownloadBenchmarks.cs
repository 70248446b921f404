/*
 * Setup writes random files, builds them into signed resources and starts a server over the
 * output. Both benchmarks then fetch from that server through one shared HttpClient, each run into
 * its own numbered folder. The plain download streams the files directly, while the update takes a
 * ResourceManager through version list, check and update, with Pump running frames until each
 * callback has arrived. Cleanup must come last, because it deletes the root folder that holds the
 * content, the server output and the downloads.
 */
using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using DevServer.Resources;
using Engine.Hosting;
using Framework.Resource;
using ResourceBuilder;

namespace Benchmarks.Resources;

/// <summary>
/// A full hot update of 200 resources (50 MB) from the loopback resource server, against plain HttpClient downloads
/// of the same files (the peer), both four at a time. Each run writes to a new folder; the folders are deleted after
/// each iteration, outside the timed methods.
/// </summary>
[MemoryDiagnoser]
public class LoopbackDownloadBenchmarks
{
    private const int FileCount = 200;
    /// <summary>
    /// 52,428,800 / 200 = 262,144 bytes, so the division leaves no remainder and the files add up
    /// to exactly 50 MB.
    /// </summary>
    private const int FileLength = 50 * 1024 * 1024 / FileCount;
    private const int Concurrency = 4;

    private string _root = "";
    private ResourceServer _server = null!;
    private BuildResult _build = null!;
    private ECDsa _key = null!;
    private ECDsa _verifier = null!;
    private List<string> _files = [];
    private HttpClient _http = null!;
    private EngineHost _host = null!;
    /// <summary>
    /// Only ever counts up, even after DeleteTargets, so a folder name is not reused within one
    /// instance.
    /// </summary>
    private int _run;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("download-bench-").FullName;
        var content = Path.Combine(_root, "content");
        // The fixed seed gives the same contents on each setup, and random bytes barely compress,
        // so the amount transferred stays close to the nominal size.
        var random = new Random(1);
        for (var i = 0; i < FileCount; i++)
        {
            var bytes = new byte[FileLength];
            random.NextBytes(bytes);
            var path = Path.Combine(content, "Assets", "GameMain", "Res", "Data", $"File{i:D3}.bin");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        File.WriteAllText(Path.Combine(content, ContentBuilder.RulesFileName), """{ "rules": [ { "path": "Assets", "pack": "file" } ] }""");
        _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // Receives only the public half of the signing key, so it can check signatures but not
        // create them.
        _verifier = ECDsa.Create();
        _verifier.ImportFromPem(_key.ExportSubjectPublicKeyInfoPem());
        _build = ContentBuilder.Build(new BuildOptions { ContentFolder = content, OutputFolder = Path.Combine(_root, "server"), SigningKeyPem = _key.ExportPkcs8PrivateKeyPem() });
        // Port 0 leaves the choice of a free port to the system, which is why the downloads take
        // the address from BaseUrl.
        _server = new ResourceServer(Path.Combine(_root, "server"), "127.0.0.1", 0);
        _server.StartAsync().GetAwaiter().GetResult();
        // Paths are relative to the server's root and use forward slashes, because each entry
        // serves both as the URL suffix and as the path below the target folder. Files named
        // GameResourceVersion* are left out of the plain download.
        _files = Directory.EnumerateFiles(_build.PlatformFolder, "*.dat", SearchOption.AllDirectories)
            .Where(f => !Path.GetFileName(f).StartsWith("GameResourceVersion", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(Path.Combine(_root, "server"), f).Replace('\\', '/')).ToList();
        _http = new HttpClient();
        _host = new EngineHost();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The client closes before the server it is connected to, and the folder goes only after
        // the server has stopped serving from it.
        _host.Dispose();
        _http.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _key.Dispose();
        _verifier.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [IterationCleanup]
    public void DeleteTargets()
    {
        var client = Path.Combine(_root, "client");
        // Directory.Delete throws on a missing folder, which is the case when nothing was
        // downloaded since the last call.
        if (Directory.Exists(client)) Directory.Delete(client, recursive: true);
    }

    /// <summary>
    /// Gives client/0, then client/1 and so on; it only forms the path, and the caller creates the
    /// folders.
    /// </summary>
    private string NewTarget() => Path.Combine(_root, "client", (_run++).ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Benchmark(Baseline = true)]
    public async Task PlainHttpClient()
    {
        var target = NewTarget();
        using var slots = new SemaphoreSlim(Concurrency);
        // Starts a task for every file at once, but each must take a slot first, so at most four
        // bodies are in transfer. Awaiting them all here also keeps the semaphore alive until the
        // last release.
        await Task.WhenAll(_files.Select(async file =>
        {
            await slots.WaitAsync();
            try
            {
                var path = Path.Combine(target, file);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                await using var body = await _http.GetStreamAsync(_server.BaseUrl + "/" + file);
                await using var output = File.Create(path);
                await body.CopyToAsync(output);
            }
            finally
            {
                // Released on failure too: otherwise four failed downloads would use up the slots
                // and the remaining tasks would wait forever.
                slots.Release();
            }
        }));
    }

    [Benchmark]
    public void ResourceManagerUpdate()
    {
        var target = NewTarget();
        using (var manager = new ResourceManager(new ResourceManagerOptions
        {
            ReadOnlyFolder = Path.Combine(target, "ro"),
            ReadWriteFolder = Path.Combine(target, "rw"),
            ManifestVerifier = _verifier,
            HttpClient = _http,
            ConcurrentDownloads = Concurrency,
            MainThread = _host.World.MainThread,
        }) { UpdatePrefixUri = _server.BaseUrl + "/Android" })
        {
            // Records the last finished step: 1 version list, 2 check, 3 update. Each step starts
            // only after the callback before it has set its number, and a failure throws instead
            // of advancing.
            var stage = 0;
            var record = _build.Record;
            manager.UpdateVersionList(record.VersionListLength, record.VersionListHashCode, record.VersionListZipLength, record.VersionListZipHashCode,
                new UpdateVersionListCallbacks((_, _) => stage = 1, (_, e) => throw new InvalidOperationException(e)));
            Pump(() => stage == 1);
            manager.CheckResources((_, _, _, _, _) => stage = 2);
            Pump(() => stage == 2);
            manager.UpdateResources((_, ok, error) => stage = ok ? 3 : throw new InvalidOperationException(error));
            Pump(() => stage == 3);
        }
    }

    private void Pump(Func<bool> done)
    {
        while (!done())
        {
            // Wakes as soon as work is posted to the main thread, or after 100 ms without any; a
            // frame runs in both cases before done is asked again.
            SpinWait.SpinUntil(() => _host.World.MainThread.PendingCount > 0, 100);
            _host.RunFrame();
        }
    }
}
