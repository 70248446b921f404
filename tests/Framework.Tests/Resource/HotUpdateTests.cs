/*
 * Runs the whole update path against a real HTTP server on the local machine: fetch the version
 * list, check it against the local files, then download what is missing. The helpers UpdateList,
 * Check and Update stand for these three steps and are called in that order; each pumps the engine
 * host until its callback has come. Tests vary the state before or between the steps, by damaged
 * files, staged leftovers, broken transfers or a full disk, and then look at the results, the
 * files and the event log in _events. A restart is played by disposing one manager and creating
 * another on the same folders.
 */
using System.Security.Cryptography;
using DevServer.Resources;
using Engine.Hosting;
using Engine.Timing;
using Framework.Resource;
using ResourceBuilder;

namespace Framework.Tests.Resource;

public sealed class HotUpdateTests : IAsyncLifetime
{
    private readonly ContentFixture _content = new();
    private readonly EngineHost _host = new();
    private ResourceServer _server = null!;
    private BuildResult _build = null!;
    private readonly List<string> _events = [];

    /// <summary>
    /// Builds before serving, so the list is there when the first request comes. Port 0 lets the
    /// system pick a free port. Nothing is packaged, so the shipped folder is empty for managers
    /// until a test builds with package set.
    /// </summary>
    public async Task InitializeAsync()
    {
        _build = _content.Build(version: 5);
        _server = new ResourceServer(_content.Server, "127.0.0.1", 0);
        await _server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        // The server stops before the folder it serves is deleted.
        await _server.DisposeAsync();
        _host.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Creates a manager with defaults that make tests fast and repeatable; configure receives
    /// those defaults and returns a changed copy. RetryCount 2 means three attempts, reported as
    /// 1/3 to 3/3. Retries do not wait, and the free-space check passes unless a test replaces it.
    /// </summary>
    private ResourceManager CreateManager(FaultyHandler? handler = null, Func<ResourceManagerOptions, ResourceManagerOptions>? configure = null)
    {
        var options = new ResourceManagerOptions
        {
            ReadOnlyFolder = _content.Shipped,
            ReadWriteFolder = _content.ReadWrite,
            ManifestVerifier = _content.Verifier,
            HttpClient = handler == null ? null : new HttpClient(handler),
            FreeSpace = _ => long.MaxValue,
            RetryCount = 2,
            RetryDelay = TimeSpan.Zero,
        };
        var manager = new ResourceManager(configure?.Invoke(options) ?? options)
        { UpdatePrefixUri = _server.BaseUrl + "/Android/" };
        // The log lines have fixed shapes, "start name length", "success name" and "failure name
        // n/total", which tests match as text. CurrentLength is the number of bytes already on
        // disk when a transfer starts.
        manager.ResourceUpdateStart += (_, e) => _events.Add($"start {e.Name} {e.CurrentLength}");
        manager.ResourceUpdateSuccess += (_, e) => _events.Add($"success {e.Name}");
        manager.ResourceUpdateFailure += (_, e) => _events.Add($"failure {e.Name} {e.RetryCount}/{e.TotalRetryCount}");
        return manager;
    }

    /// <summary>
    /// Fetches the version list described by the record, by default the one of the initial build.
    /// Gives null on success and the error message on refusal, so tests can assert on either.
    /// </summary>
    private string? UpdateList(ResourceManager manager, ServerVersionRecord? record = null)
    {
        record ??= _build.Record;
        string? error = null;
        var done = false;
        manager.UpdateVersionList(record.VersionListLength, record.VersionListHashCode, record.VersionListZipLength, record.VersionListZipHashCode,
            new UpdateVersionListCallbacks((_, _) => done = true, (_, message) => (error, done) = (message, true)));
        Assert.True(_host.RunUntilPosted(() => done), "version list");
        return error;
    }

    /// <summary>
    /// Compares the list in force with the local files. The array holds, in order, resources moved
    /// into place, removed, still to update, and the full and compressed byte lengths of those to
    /// update; many tests slice off the first three.
    /// </summary>
    private int[] Check(ResourceManager manager)
    {
        int[]? counts = null;
        manager.CheckResources((moved, removed, count, length, zip) => counts = [moved, removed, count, (int)length, (int)zip]);
        Assert.True(_host.RunUntilPosted(() => counts != null), "resource check");
        return counts!;
    }

    /// <summary>
    /// Downloads the missing resources of one group; the empty name stands for the group of all
    /// resources.
    /// </summary>
    private (bool Result, string? Error) Update(ResourceManager manager, string group = "")
    {
        (bool, string?)? outcome = null;
        manager.UpdateResources(group, (_, result, error) => outcome = (result, error));
        Assert.True(_host.RunUntilPosted(() => outcome != null), "update");
        return outcome!.Value;
    }

    private static string BigResource => "assets/gamemain/res/sounds";

    [Fact]
    public void Full_update_from_an_empty_folder_installs_everything()
    {
        // The block disposes the first manager before a second one opens the same folders below.
        using (var manager = CreateManager())
        {
            Assert.Equal(CheckVersionListResult.NeedUpdate, manager.CheckVersionList(5));
            Assert.Null(UpdateList(manager));
            var counts = Check(manager);
            // All that comes over the wire is the compressed list plus the compressed resources;
            // the speed figures below rest on this sum.
            var downloadedBytes = _build.Record.VersionListZipLength + counts[4];
            Assert.Equal([0, 0, 4], counts[..3]);
            // Five assets make four resources, because the two Lua scripts share one.
            Assert.Equal(4, manager.UpdateCandidateCount);
            Assert.Equal(5, manager.AssetCount);
            Assert.Null(manager.ReadAssetBytes(ContentFixture.Script)); // known but not downloaded yet

            Assert.Equal((true, null), Update(manager));
            Assert.Equal(5, manager.InternalResourceVersion);
            Assert.Equal(0, manager.UpdateCandidateCount);
            Assert.True(manager.GetResourceGroup("").Ready);
            Assert.Equal("print('hello')"u8.ToArray(), manager.ReadAssetBytes(ContentFixture.Script));
            Assert.Equal(4, _events.Count(e => e.StartsWith("success", StringComparison.Ordinal)));

            // Frames ran without advancing the clock, so every byte arrived at one instant.
            var clock = (ManualClock)_host.Clock;
            clock.Advance(0.5);
            // The time counted runs up to the moment of asking: half a second in, the bytes are
            // divided by 0.5, and after another full second by 1.5.
            Assert.Equal(downloadedBytes / 0.5f, manager.DownloadSpeed);
            clock.Advance(1.0); // the one-second window closes over the bytes it saw
            Assert.Equal(downloadedBytes / 1.5f, manager.DownloadSpeed);
            clock.Advance(2.0); // a window with nothing in it
            Assert.Equal(0f, manager.DownloadSpeed);
        }
        using var restarted = CreateManager();
        Assert.Equal(CheckVersionListResult.Updated, restarted.CheckVersionList(5));
        // A new manager on the same folder finds the installed list and files, so nothing is left
        // to do without asking the server.
        Assert.Equal([0, 0, 0], Check(restarted)[..3]);
        Assert.Equal(5, restarted.AssetCount);
    }

    [Fact]
    public void Damaged_downloaded_file_is_found_by_the_check_and_fetched_again()
    {
        using (var manager = CreateManager())
        {
            UpdateList(manager);
            Check(manager);
            Update(manager);
        }
        var info = ReadServerList().Resources.Single(r => r.Name == BigResource);
        var installed = Path.Combine(_content.ReadWrite, info.FileName);
        var bytes = File.ReadAllBytes(installed);
        // Changes the content but not the length, so a check by file size alone would miss it.
        bytes[100] ^= 0xFF;
        File.WriteAllBytes(installed, bytes);

        using var restarted = CreateManager();
        // Only the damaged resource is to be fetched; the other three pass the check.
        Assert.Equal(1, Check(restarted)[2]);
        Assert.Equal((true, null), Update(restarted));
        Assert.Equal(600_000, restarted.ReadAssetBytes(ContentFixture.Big)!.Length);
    }

    [Fact]
    public void Torn_installed_list_falls_back_and_is_restored_without_downloading_again()
    {
        using (var manager = CreateManager())
        {
            UpdateList(manager);
            Check(manager);
            Update(manager);
        }
        var list = Path.Combine(_content.ReadWrite, VersionListFile.LocalFileName);
        // Cuts the installed list to its first 100 bytes, while the resource files beside it stay
        // whole.
        File.WriteAllBytes(list, File.ReadAllBytes(list)[..100]);
        _events.Clear();

        using var restarted = CreateManager();
        // A list that cannot be read counts as no version at all, so the server's list must be
        // fetched again.
        Assert.Equal(CheckVersionListResult.NeedUpdate, restarted.CheckVersionList(5));
        Assert.Null(UpdateList(restarted));
        Assert.Equal(0, Check(restarted)[2]);
        Assert.Equal(5, restarted.InternalResourceVersion);
        // With the list back, the check recognises the files on disk and installs the list itself:
        // version 5 is in force with no Update call and no transfer.
        Assert.Empty(_events);
    }

    [Fact]
    public void Group_update_fetches_only_that_group()
    {
        using var manager = CreateManager();
        UpdateList(manager);
        Check(manager);
        var before = manager.GetResourceGroup("Base");
        // Base holds two UI resources and the Lua one; the sounds resource is in no named group.
        Assert.Equal((3, 0, false), (before.TotalCount, before.ReadyCount, before.Ready));

        Assert.Equal((true, null), Update(manager, "Base"));
        Assert.True(manager.GetResourceGroup("Base").Ready);
        var all = manager.GetResourceGroup("");
        // The group of all resources counts the sounds resource too, so 3 of 4 are ready and one
        // candidate remains.
        Assert.Equal((4, 3), (all.TotalCount, all.ReadyCount));
        Assert.Equal(1, manager.UpdateCandidateCount);
        Assert.DoesNotContain(_events, e => e.Contains(BigResource, StringComparison.Ordinal));
    }

    [Fact]
    public void Dropped_connection_mid_file_resumes_from_the_partial_file()
    {
        var handler = new FaultyHandler("/sounds.", FaultyHandler.Fault.DropAfterHalf);
        using var manager = CreateManager(handler);
        UpdateList(manager);
        Check(manager);
        Assert.Equal((true, null), Update(manager, ""));

        Assert.Contains($"failure {BigResource} 1/3", _events);
        // The first start of the big resource ends in " 0" and is skipped; the one after the break
        // carries a length above zero. The space in the pattern matters: a length of 1000 ends in
        // "0" but not in " 0".
        var resumed = _events.Single(e => e.StartsWith($"start {BigResource}", StringComparison.Ordinal) && !e.EndsWith(" 0", StringComparison.Ordinal));
        var resumedAt = long.Parse(resumed.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(resumedAt > 0);
        // The server was asked to go on from just that byte, so the half already on disk is not
        // fetched twice.
        Assert.Contains(handler.Requests, r => r.Path.Contains("/sounds.", StringComparison.Ordinal) && r.Range?.From == resumedAt);
        Assert.Equal(600_000, manager.ReadAssetBytes(ContentFixture.Big)!.Length);
    }

    [Fact]
    public void Transfers_stay_within_the_concurrent_download_limit()
    {
        // With no fault set the handler only measures; the empty fragment breaks nothing.
        var handler = new FaultyHandler("", FaultyHandler.Fault.None);
        using var manager = CreateManager(handler, o => o with { ConcurrentDownloads = 1 });
        UpdateList(manager);
        Check(manager);
        Assert.Equal((true, null), Update(manager));
        // Requests and body reads are counted together, so 1 means no transfer began before the
        // one ahead of it had ended.
        Assert.Equal(1, handler.MaxInFlight);
        Assert.Equal(600_000, manager.ReadAssetBytes(ContentFixture.Big)!.Length);
    }

    [Fact]
    public void Corrupted_download_is_refused_and_fetched_again()
    {
        var handler = new FaultyHandler("/sounds.", FaultyHandler.Fault.FlipByte);
        using var manager = CreateManager(handler);
        UpdateList(manager);
        Check(manager);
        Assert.Equal((true, null), Update(manager));
        Assert.Contains($"failure {BigResource} 1/3", _events);
        // Both requests ask for the whole file: after a failed content check the bytes on disk
        // cannot be built upon, unlike after a dropped connection.
        Assert.Equal(2, handler.Requests.Count(r => r.Path.Contains("/sounds.", StringComparison.Ordinal) && r.Range == null));
        Assert.Equal(600_000, manager.ReadAssetBytes(ContentFixture.Big)!.Length);
    }

    [Fact]
    public void Killed_update_resumes_on_the_next_start_with_the_same_list()
    {
        // Installs the Base group and the version list, leaving the big resource as the one piece
        // missing.
        using (var first = CreateManager())
        {
            UpdateList(first);
            Check(first);
            Assert.Equal((true, null), Update(first, "Base"));
        }
        // The process was killed while the big resource of the same list was half written.
        StagePartial(BigResource, 1000);
        // Relies on StagePartial above having created the staging folder.
        File.Copy(Path.Combine(_content.ReadWrite, VersionListFile.LocalFileName), Path.Combine(_content.ReadWrite, ".staging", VersionListFile.LocalFileName));
        // The marker names the list being installed by its hash, as eight lower-case hex digits;
        // staged files are kept only for that same list.
        File.WriteAllText(Path.Combine(_content.ReadWrite, ".update-in-progress"), ((uint)_build.Record.VersionListHashCode).ToString("x8", System.Globalization.CultureInfo.InvariantCulture));

        using var second = CreateManager();
        // The list itself is already installed, so the version is current although one resource is
        // still missing.
        Assert.Equal(CheckVersionListResult.Updated, second.CheckVersionList(5));
        Check(second);
        Assert.Equal(1, second.UpdateCandidateCount);
        Assert.Equal((true, null), Update(second));
        // The download starts at the 1000 staged bytes, not at 0.
        Assert.Contains($"start {BigResource} 1000", _events);
        // A finished update removes its marker.
        Assert.False(File.Exists(Path.Combine(_content.ReadWrite, ".update-in-progress")));
    }

    [Fact]
    public void Complete_staged_files_of_the_same_list_are_moved_into_place()
    {
        // Stages the state of an update killed just before its end: three resources in place, the
        // big one complete but still under its .part name, and no installed list.
        var list = ReadServerList();
        foreach (var resource in list.Resources)
        {
            var target = resource.Name == BigResource
                ? Path.Combine(_content.ReadWrite, ".staging", resource.FileName + ".part")
                : Path.Combine(_content.ReadWrite, resource.FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(_build.PlatformFolder, resource.FileName), target);
        }
        // The server keeps the list compressed, whereas the local copy is plain, so it is
        // decompressed before being staged.
        File.WriteAllBytes(Path.Combine(_content.ReadWrite, ".staging", VersionListFile.LocalFileName),
            ResourceCompression.Decompress(File.ReadAllBytes(Path.Combine(_build.PlatformFolder, VersionListFile.RemoteFileName(_build.Record.VersionListHashCode)))));
        File.WriteAllText(Path.Combine(_content.ReadWrite, ".update-in-progress"), ((uint)_build.Record.VersionListHashCode).ToString("x8", System.Globalization.CultureInfo.InvariantCulture));

        using var manager = CreateManager();
        Assert.Equal(0, manager.InternalResourceVersion); // the local version is raised only with every file in place
        Assert.Null(UpdateList(manager));
        // The one move is the finished .part file. With nothing left to fetch, the check alone
        // installs the list and raises the version to 5.
        Assert.Equal([1, 0, 0], Check(manager)[..3]);
        Assert.Equal(5, manager.InternalResourceVersion);
        Assert.Empty(_events);
    }

    [Fact]
    public void List_of_another_version_discards_staged_downloads()
    {
        var staged = Path.Combine(_content.ReadWrite, ".staging", "assets", "old.0000abcd.dat.part");
        Directory.CreateDirectory(Path.GetDirectoryName(staged)!);
        File.WriteAllBytes(staged, [1, 2, 3]);
        // The marker names a list other than the one the server offers, so the partial file
        // belongs to a different build and must not be resumed.
        File.WriteAllText(Path.Combine(_content.ReadWrite, ".update-in-progress"), "0000abcd");
        using var manager = CreateManager();
        Assert.Null(UpdateList(manager));
        Assert.False(File.Exists(staged));
    }

    /// <summary>
    /// Reads the list of the initial build straight from the server folder, checking its signature,
    /// so tests can learn the file names the build gave to resources.
    /// </summary>
    private VersionListManifest ReadServerList()
    {
        var zip = File.ReadAllBytes(Path.Combine(_build.PlatformFolder, VersionListFile.RemoteFileName(_build.Record.VersionListHashCode)));
        return VersionListFile.Read(ResourceCompression.Decompress(zip), _content.Verifier);
    }

    [Fact]
    public void Version_list_that_fails_its_checks_is_refused()
    {
        using var manager = CreateManager();
        var record = _build.Record;
        // Flipping one bit is sure to give a different hash. Each case breaks a single field, and
        // the message shows which check refused the list.
        Assert.Contains("hash", UpdateList(manager, record with { VersionListZipHashCode = record.VersionListZipHashCode ^ 1 }));
        Assert.Contains("compressed bytes", UpdateList(manager, record with { VersionListZipLength = record.VersionListZipLength + 1 }));

        using var otherKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // This list agrees with its own record in length and hash, so the signature is the one
        // check left to refuse it.
        var forged = _content.Build(version: 6, signer: otherKey);
        Assert.Contains("signature is not valid", UpdateList(manager, forged.Record));
        // None of the refused lists was taken into use, not even in part.
        Assert.Equal(0, manager.AssetCount);
    }

    [Fact]
    public void Resource_that_cannot_be_placed_fails_the_update_after_its_retries()
    {
        var script = ReadServerList().Resources.Single(r => r.Name == "assets/gamemain/res/lua");
        Directory.CreateDirectory(Path.Combine(_content.ReadWrite, script.FileName)); // a folder where the file must go
        using var manager = CreateManager();
        UpdateList(manager);
        Check(manager);
        Assert.Equal((false, ResourceUpdateErrors.DownloadFailed), Update(manager));
        // One first attempt and two retries, each failing when the file is put in place.
        Assert.Equal(["failure assets/gamemain/res/lua 1/3", "failure assets/gamemain/res/lua 2/3", "failure assets/gamemain/res/lua 3/3"],
            _events.Where(e => e.StartsWith("failure", StringComparison.Ordinal)));
        // The failure stops the downloads still going; how many were placed before depends on their pace.
        var all = manager.GetResourceGroup("");
        Assert.True(all.ReadyCount < all.TotalCount);
        Assert.Equal(0, manager.InternalResourceVersion); // the list is not installed with a file missing
    }

    [Fact]
    public void Full_disk_fails_before_any_download_and_frees_the_partial_files()
    {
        string? measured = null;
        // Reports 1000 free bytes, far below the 600,000 the big resource needs, and notes which
        // folder was asked about.
        using var manager = CreateManager(configure: o => o with { FreeSpace = folder => { measured = folder; return 1000; } });
        UpdateList(manager);
        Check(manager);
        // Staged after the check, so it is Update that finds and deletes it.
        var partial = StagePartial(BigResource, 1000); // left by an earlier run of the same list
        Assert.Equal((false, ResourceUpdateErrors.DiskFull), Update(manager));
        Assert.Equal(Path.GetFullPath(_content.ReadWrite), measured);
        // No start event: the space was found wanting before a single transfer began.
        Assert.Empty(_events);
        Assert.False(File.Exists(partial));
        // The failed update leaves the version list uninstalled.
        Assert.Equal(0, manager.InternalResourceVersion);
    }

    [FullDiskFact]
    public void Disk_full_while_downloading_ends_the_update_and_frees_the_partial_files()
    {
        // The free-space check passed, then the disk filled up: the big resource finds no room (a server that
        // ignores ranges makes the downloader write it from the start).
        var handler = new FaultyHandler("/sounds.", FaultyHandler.Fault.IgnoreRange);
        using var manager = CreateManager(handler);
        UpdateList(manager);
        Check(manager);
        var info = ReadServerList().Resources.Single(r => r.Name == BigResource);
        // Puts the full device where the partial file goes, so the write fails for want of space
        // although the free-space check passed.
        FileSystemFaults.FillDisk(Path.Combine(_content.ReadWrite, ".staging", info.FileName + ".part"));

        Assert.Equal((false, ResourceUpdateErrors.DiskFull), Update(manager));
        // 3/3 says that no attempt is left.
        Assert.Contains($"failure {BigResource} 3/3", _events);
        // Deleting the partial files also deletes the link to the full device, which ends the
        // fault and lets the next update succeed.
        Assert.Empty(Directory.EnumerateFiles(Path.Combine(_content.ReadWrite, ".staging"), "*.part", SearchOption.AllDirectories));
        Assert.Equal(0, manager.InternalResourceVersion);

        Assert.Equal((true, null), Update(manager)); // room again
        Assert.Equal(5, manager.InternalResourceVersion);
    }

    [FullDiskFact]
    public void Version_list_that_cannot_be_written_is_reported_and_leaves_no_temporary_file()
    {
        using var manager = CreateManager();
        UpdateList(manager);
        Check(manager);
        // The list is first written under this temporary name, so a fault here hits the list and
        // leaves the resources alone.
        var temp = Path.Combine(_content.ReadWrite, VersionListFile.LocalFileName + ".tmp");
        FileSystemFaults.FillDisk(temp);
        Assert.Equal((false, ResourceUpdateErrors.DiskFull), Update(manager)); // every file in place, the list not written
        Assert.False(File.Exists(temp));
        // The list is not a download and is not retried, hence 1/1 and not a count out of 3.
        Assert.Contains($"failure {VersionListFile.LocalFileName} 1/1", _events);
        Assert.Equal(0, manager.InternalResourceVersion);

        // The failed write removed the link along with the temporary file, so the fault has to be
        // set again for the check.
        FileSystemFaults.FillDisk(temp);
        Assert.Equal([0, 0, 0], Check(manager)[..3]); // the check still calls back, the checked list in force
        Assert.False(File.Exists(temp));
        // One failure from the update and one from the check, which also tries to install the list
        // when no resource is missing.
        Assert.Equal(2, _events.Count(e => e.StartsWith($"failure {VersionListFile.LocalFileName}", StringComparison.Ordinal)));
        Assert.Equal(0, manager.InternalResourceVersion);
        // Resources stay readable through the checked list, though its version has not been
        // raised.
        Assert.Equal("print('hello')"u8.ToArray(), manager.ReadAssetBytes(ContentFixture.Script));

        Check(manager); // room again: the list is installed
        Assert.Equal(5, manager.InternalResourceVersion);
        using var restarted = CreateManager();
        Assert.Equal(5, restarted.InternalResourceVersion);
    }

    [FullDiskFact]
    public void Update_that_cannot_record_its_progress_reports_through_its_callback()
    {
        using var manager = CreateManager();
        UpdateList(manager);
        Check(manager);
        var marker = Path.Combine(_content.ReadWrite, ".update-in-progress");
        // The marker is written before the first download, so when it cannot be written the update
        // ends with no event at all.
        FileSystemFaults.FillDisk(marker);
        Assert.Equal((false, ResourceUpdateErrors.DiskFull), Update(manager));
        Assert.Empty(_events);
        Assert.False(File.Exists(marker));
        // The staged list is cleaned up as well, leaving no trace of an update that never got
        // going.
        Assert.False(File.Exists(Path.Combine(_content.ReadWrite, ".staging", VersionListFile.LocalFileName)));
    }

    [ReadOnlyFolderFact]
    public void Read_only_data_folder_reports_through_the_callbacks()
    {
        using var manager = CreateManager();
        UpdateList(manager);
        // The list is fetched and checked while the folder can still be written; only the update
        // itself meets the read-only folder.
        Assert.Equal(4, Check(manager)[2]);
        FileSystemFaults.MakeReadOnly(_content.ReadWrite);
        try
        {
            // Missing permission is reported as a failed download, not as a full disk, and comes
            // through the callback instead of as an exception.
            Assert.Equal((false, ResourceUpdateErrors.DownloadFailed), Update(manager));
            Assert.Empty(_events);
            Assert.Equal(4, Check(manager)[2]);
        }
        finally
        {
            // Needed even when an assertion fails, because the fixture could not delete files from
            // a read-only folder.
            FileSystemFaults.MakeWritable(_content.ReadWrite);
        }
    }

    [Fact]
    public void Older_version_list_is_refused_unless_downgrades_are_allowed()
    {
        using (var manager = CreateManager())
        {
            UpdateList(manager);
            Check(manager);
            Update(manager);
        }
        // Rebuilds the same content under a lower version number, so the lists differ while the
        // resource files on disk still fit.
        var older = _content.Build(version: 4).Record;
        using (var refusing = CreateManager())
        {
            Assert.Contains("older than the installed version 5; a downgrade is refused", UpdateList(refusing, older));
            // After the refusal the installed list stays in force: its files check out and the
            // version remains 5.
            Assert.Equal([0, 0, 0], Check(refusing)[..3]);
            Assert.Equal(5, refusing.InternalResourceVersion);
        }
        using var allowing = CreateManager(configure: o => o with { AllowResourceDowngrade = true });
        Assert.Null(UpdateList(allowing, older));
        Check(allowing);
        // The files already match, so the check alone puts the older list in place.
        Assert.Equal(4, allowing.InternalResourceVersion);
    }

    /// <summary>A partial download of the first <paramref name="length"/> bytes of a resource, as a killed update leaves it.</summary>
    private string StagePartial(string resourceName, int length)
    {
        // Needs the build's files in the server folder; the length must not exceed the packed size
        // of the resource, or the slice throws.
        var info = ReadServerList().Resources.Single(r => r.Name == resourceName);
        var partial = Path.Combine(_content.ReadWrite, ".staging", info.FileName + ".part");
        Directory.CreateDirectory(Path.GetDirectoryName(partial)!);
        File.WriteAllBytes(partial, File.ReadAllBytes(Path.Combine(_build.PlatformFolder, info.FileName))[..length]);
        return partial;
    }

    [Fact]
    public void Shipped_resources_newer_than_downloads_drop_the_downloads()
    {
        using (var manager = CreateManager())
        {
            UpdateList(manager);
            Check(manager);
            Update(manager);
        }
        // Changes the script so that the shipped copy can be told from the downloaded one.
        _content.Write(ContentFixture.Script, "print('shipped')");
        _content.Build(version: 7, package: true);
        using var upgraded = CreateManager();
        // The choice is made while the manager is created: shipped version 7 beats downloaded
        // version 5 before any check has run.
        Assert.Equal(7, upgraded.InternalResourceVersion);
        Assert.Equal("print('shipped')"u8.ToArray(), upgraded.ReadAssetBytes(ContentFixture.Script));
        // Counts files only; empty folders may remain. The downloaded list must be gone too, or
        // version 5 could come back into force.
        Assert.Empty(Directory.EnumerateFiles(_content.ReadWrite, "*", SearchOption.AllDirectories));
    }
}
