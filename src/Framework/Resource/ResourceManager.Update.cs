using System.Globalization;
using Engine.Logging;
using Framework.Download;

namespace Framework.Resource;

public sealed partial class ResourceManager
{
    private const long DiskSpaceMargin = 1 << 20;
    private const int MaxVersionListLength = 64 << 20;

    private readonly HttpClient _http;
    private readonly bool _ownsHttpClient;
    private readonly Downloader _downloader;
    private CancellationTokenSource? _updateCancellation = new();
    private InstalledResources? _target;
    private byte[]? _targetListBytes;
    private byte[]? _installedListBytes;
    private HashSet<string>? _ready;
    private bool _updating;

    public event EventHandler<ResourceUpdateStartEventArgs>? ResourceUpdateStart;
    public event EventHandler<ResourceUpdateChangedEventArgs>? ResourceUpdateChanged;
    public event EventHandler<ResourceUpdateSuccessEventArgs>? ResourceUpdateSuccess;
    public event EventHandler<ResourceUpdateFailureEventArgs>? ResourceUpdateFailure;

    /// <summary>Address of the platform's update folder on the resource server, for example "http://host:port/Android".</summary>
    public string UpdatePrefixUri { get; set; } = "";

    /// <summary>Bytes per second of the running downloads.</summary>
    public float DownloadSpeed => _downloader.CurrentSpeed;

    /// <summary>Resources of the checked version list that are not on disk; 0 before a resource check.</summary>
    public int UpdateCandidateCount => _ready == null ? 0 : ListToCheck.Manifest?.Resources.Count(r => !_ready.Contains(r.Name)) ?? 0;

    private InstalledResources ListToCheck => _target ?? _installed;

    public CheckVersionListResult CheckVersionList(int latestInternalResourceVersion) =>
        _installed.Manifest != null && _installed.Manifest.InternalResourceVersion == latestInternalResourceVersion
            ? CheckVersionListResult.Updated
            : CheckVersionListResult.NeedUpdate;

    /// <summary>Downloads the version list of the record's four numbers, checks them and its signature; the callbacks come on the main thread.</summary>
    public void UpdateVersionList(int versionListLength, int versionListHashCode, int versionListZipLength, int versionListZipHashCode, UpdateVersionListCallbacks callbacks)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        if (_updating) throw new InvalidOperationException("A resource update is running.");
        var uri = CombineUri(VersionListFile.RemoteFileName(versionListHashCode));
        var cancellation = _updateCancellation!.Token;
        _ = Task.Run(async () =>
        {
            try
            {
                if (versionListZipLength <= 0 || versionListZipLength > MaxVersionListLength || versionListLength <= 0 || versionListLength > MaxVersionListLength)
                    throw new ResourceFormatException($"Version list lengths {versionListLength}/{versionListZipLength} are out of range.");
                var zip = await _downloader.GetBytesAsync(new Uri(uri), versionListZipLength, cancellation).ConfigureAwait(false);
                if (zip.Length != versionListZipLength) throw new ResourceFormatException($"Version list has {zip.Length} compressed bytes, the record says {versionListZipLength}.");
                if (ResourceHash.Crc32(zip) != versionListZipHashCode) throw new ResourceFormatException("Compressed version list hash does not match the record.");
                var list = ResourceCompression.Decompress(zip, versionListLength);
                if (list.Length != versionListLength) throw new ResourceFormatException($"Version list has {list.Length} bytes, the record says {versionListLength}.");
                if (ResourceHash.Crc32(list) != versionListHashCode) throw new ResourceFormatException("Version list hash does not match the record.");
                var manifest = VersionListFile.Read(list, _options.ManifestVerifier);
                _mainThread.Post(() =>
                {
                    AcceptTargetList(manifest, list, versionListHashCode);
                    callbacks.Success(_folders.ReadWriteList, uri);
                });
            }
            catch (Exception e)
            {
                Log.Error($"Version list update from {uri} failed: {e.Message}");
                if (callbacks.Failure is { } failure) _mainThread.Post(() => failure(uri, e.Message));
            }
        }, cancellation);
    }

    /// <summary>Compares the version list with the disk; completes on the main thread.</summary>
    public void CheckResources(CheckResourcesCompleteCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_updating) throw new InvalidOperationException("A resource update is running.");
        var target = ListToCheck;
        var installed = _installed;
        _ = Task.Run(() =>
        {
            var (moved, removed, ready) = ReconcileDisk(target, installed);
            _mainThread.Post(() =>
            {
                _ready = ready;
                _checked = target;
                var missing = target.Manifest?.Resources.Where(r => !ready.Contains(r.Name)).ToList() ?? [];
                if (missing.Count == 0 && _target != null) InstallTarget();
                callback(moved, removed, missing.Count, missing.Sum(r => (long)r.Length), missing.Sum(r => (long)r.ZipLength));
            });
        });
    }

    /// <summary>Names of the groups of the checked version list.</summary>
    public IReadOnlyList<string> GetResourceGroupNames() =>
        ListToCheck.Manifest?.Resources.SelectMany(r => r.Groups).Distinct().Order(StringComparer.Ordinal).ToList() ?? [];

    /// <summary>A group of the checked version list as it stands; the empty name means all resources.</summary>
    public ResourceGroupStatus GetResourceGroup(string groupName)
    {
        var members = GroupMembers(groupName);
        var ready = members.Where(r => _ready?.Contains(r.Name) ?? _folders.Locate(r) != null).ToList();
        return new ResourceGroupStatus(groupName, members.Count, ready.Count,
            members.Sum(r => (long)r.Length), ready.Sum(r => (long)r.Length),
            members.Sum(r => (long)r.ZipLength), ready.Sum(r => (long)r.ZipLength));
    }

    public void UpdateResources(UpdateResourcesCompleteCallback callback) => UpdateResources("", callback);

    /// <summary>Downloads the missing resources of a group ("" for all); the callback comes on the main thread.</summary>
    public void UpdateResources(string groupName, UpdateResourcesCompleteCallback callback)
    {
        ArgumentNullException.ThrowIfNull(groupName);
        ArgumentNullException.ThrowIfNull(callback);
        if (_ready == null) throw new InvalidOperationException("Check resources before updating them.");
        if (_updating) throw new InvalidOperationException("A resource update is already running.");
        var candidates = GroupMembers(groupName).Where(r => !_ready.Contains(r.Name)).ToList();
        var needed = candidates.Sum(r => r.ZipLength - PartialLength(r));
        if (needed > 0 && _options.FreeSpace(_folders.ReadWrite) < needed + DiskSpaceMargin)
        {
            Log.Error($"Resource update needs {needed} bytes; the disk of {_folders.ReadWrite} has not enough free space.");
            _mainThread.Post(() => callback(groupName, false, ResourceUpdateErrors.DiskFull));
            return;
        }
        _updating = true;
        WriteMarker();
        var cancellation = _updateCancellation!.Token;
        _ = Task.Run(async () =>
        {
            using var slots = new SemaphoreSlim(Math.Max(1, _options.ConcurrentDownloads));
            var results = await Task.WhenAll(candidates.Select(async resource =>
            {
                await slots.WaitAsync(cancellation).ConfigureAwait(false);
                try
                {
                    return await DownloadResourceAsync(resource, cancellation).ConfigureAwait(false);
                }
                finally
                {
                    slots.Release();
                }
            })).ConfigureAwait(false);
            // Cancellation (disposal) ends here without a callback; every other outcome reaches the caller.
            _mainThread.Post(() =>
            {
                _updating = false;
                foreach (var resource in candidates.Where((_, i) => results[i] == null)) _ready.Add(resource.Name);
                var error = results.FirstOrDefault(r => r != null);
                if (error == null && _target != null) InstallTarget();
                else if (error == null && UpdateCandidateCount == 0) ClearStaging();
                callback(groupName, error == null, error);
            });
        }, cancellation);
    }

    /// <summary>Downloads, verifies and places one resource with retries; answers null or the failure's localization key.</summary>
    private async Task<string?> DownloadResourceAsync(ResourceInfo resource, CancellationToken cancellation)
    {
        var uri = CombineUri(resource.FileName);
        var partial = PartialPath(resource);
        var target = Path.Combine(_folders.ReadWrite, resource.FileName);
        var attempts = Math.Max(1, _options.RetryCount + 1);
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            var existing = File.Exists(partial) ? new FileInfo(partial).Length : 0;
            _mainThread.Post(() => ResourceUpdateStart?.Invoke(this, new ResourceUpdateStartEventArgs(resource.Name, target, uri, existing, resource.ZipLength, attempt - 1)));
            try
            {
                var downloaded = await _downloader.DownloadToFileAsync(new Uri(uri), partial, resource.ZipLength,
                    length => _mainThread.Post(() => ResourceUpdateChanged?.Invoke(this, new ResourceUpdateChangedEventArgs(resource.Name, length, resource.ZipLength))),
                    cancellation).ConfigureAwait(false);
                Verify(downloaded, resource);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Move(partial, target, overwrite: true);
                _mainThread.Post(() => ResourceUpdateSuccess?.Invoke(this, new ResourceUpdateSuccessEventArgs(resource.Name, target, resource.ZipLength, resource.ZipLength)));
                return null;
            }
            catch (DownloadException e) when (e.DiskFull)
            {
                ReportFailure(resource, attempts, attempts, e.Message);
                return ResourceUpdateErrors.DiskFull;
            }
            catch (Exception e) when (e is not OperationCanceledException || !cancellation.IsCancellationRequested)
            {
                if (e is ResourceFormatException) File.Delete(partial);
                ReportFailure(resource, attempt, attempts, e.Message);
                if (attempt < attempts && _options.RetryDelay > TimeSpan.Zero)
                    await Task.Delay(_options.RetryDelay * (1 << Math.Min(attempt - 1, 5)), cancellation).ConfigureAwait(false);
            }
        }
        return ResourceUpdateErrors.DownloadFailed;
    }

    private void ReportFailure(ResourceInfo resource, int retryCount, int totalRetryCount, string message)
    {
        Log.Warning($"Download of resource '{resource.Name}' failed ({retryCount}/{totalRetryCount}): {message}");
        _mainThread.Post(() => ResourceUpdateFailure?.Invoke(this, new ResourceUpdateFailureEventArgs(resource.Name, retryCount, totalRetryCount, message)));
    }

    private static void Verify(string path, ResourceInfo resource) => Verify(ResourceHash.OfFile(path), resource);

    private static void Verify(DownloadedFile file, ResourceInfo resource)
    {
        if (file.Length != resource.ZipLength || file.Crc32 != resource.ZipHashCode || file.Sha256 != resource.Sha256)
            throw new ResourceFormatException($"Downloaded resource '{resource.Name}' does not match the version list (length {file.Length}/{resource.ZipLength}).");
    }

    private void AcceptTargetList(VersionListManifest manifest, byte[] listBytes, int listHash)
    {
        var staged = StagedMarkerHash();
        if (staged != listHash && Directory.Exists(_folders.Staging))
        {
            Log.Info("Discarding staged downloads of another version list.");
            Directory.Delete(_folders.Staging, recursive: true);
        }
        _target = new InstalledResources(manifest);
        _targetListBytes = listBytes;
        _ready = null;
        _checked = null;
    }

    /// <summary>
    /// Replaces the installed list with the target list by a rename; every file of it that was updated is in place.
    /// Nothing is forced to disk: after a power loss a torn list fails its signature and the shipped list takes
    /// over, and a damaged resource file fails the next check's verification; both are fetched again.
    /// </summary>
    private void InstallTarget()
    {
        var temp = _folders.ReadWriteList + ".tmp";
        File.WriteAllBytes(temp, _targetListBytes!);
        File.Move(temp, _folders.ReadWriteList, overwrite: true);
        _installed = _target!;
        _checked = _installed;
        _installedListBytes = _targetListBytes;
        _target = null;
        _targetListBytes = null;
        ClearStaging();
    }

    private void ClearStaging()
    {
        if (Directory.Exists(_folders.Staging)) Directory.Delete(_folders.Staging, recursive: true);
        File.Delete(_folders.UpdateMarker);
    }

    private (int Moved, int Removed, HashSet<string> Ready) ReconcileDisk(InstalledResources target, InstalledResources installed)
    {
        var moved = 0;
        var removed = 0;
        var ready = new HashSet<string>(StringComparer.Ordinal);
        foreach (var resource in target.Manifest?.Resources ?? [])
        {
            var partial = PartialPath(resource);
            if (_folders.Locate(resource) == null && File.Exists(partial) && new FileInfo(partial).Length == resource.ZipLength)
            {
                try
                {
                    Verify(partial, resource);
                    var destination = Path.Combine(_folders.ReadWrite, resource.FileName);
                    Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
                    File.Move(partial, destination, overwrite: true);
                    moved++;
                }
                catch (ResourceFormatException)
                {
                    TryDelete(partial);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Staged resource '{resource.Name}' could not be moved into place: {e.Message}");
                }
            }
            if (_folders.Locate(resource) is { } path && IsIntact(path, resource)) ready.Add(resource.Name);
        }
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var list in (InstalledResources[])[target, installed])
            foreach (var resource in list.Manifest?.Resources ?? [])
                keep.Add(Path.GetFullPath(Path.Combine(_folders.ReadWrite, resource.FileName)));
        foreach (var file in Directory.EnumerateFiles(_folders.ReadWrite, "*.dat", SearchOption.AllDirectories))
        {
            var full = Path.GetFullPath(file);
            if (full == _folders.ReadWriteList || full.StartsWith(_folders.Staging + Path.DirectorySeparatorChar, StringComparison.Ordinal) || keep.Contains(full)) continue;
            TryDelete(full);
            if (!File.Exists(full)) removed++;
        }
        return (moved, removed, ready);
    }

    /// <summary>Shipped files are trusted; a downloaded one is checked and deleted when damaged, so that it is fetched again.</summary>
    private bool IsIntact(string path, ResourceInfo resource)
    {
        if (!path.StartsWith(_folders.ReadWrite + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return true;
        try
        {
            Verify(path, resource);
            return true;
        }
        catch (ResourceFormatException e)
        {
            Log.Warning(e.Message + " Deleting it.");
            TryDelete(path);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Installed resource '{resource.Name}' cannot be read: {e.Message}");
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' could not be deleted: {e.Message}");
        }
    }

    private void FinishOrKeepStagedUpdate(ref VersionListManifest? readWrite)
    {
        if (!File.Exists(_folders.UpdateMarker)) return;
        var staged = Path.Combine(_folders.Staging, VersionListFile.LocalFileName);
        var manifest = ReadList(staged);
        if (manifest == null)
        {
            ClearStaging();
            return;
        }
        if (manifest.Resources.All(r => _folders.Locate(r) != null))
        {
            File.Move(staged, _folders.ReadWriteList, overwrite: true);
            ClearStaging();
            readWrite = manifest;
        }
    }

    /// <summary>Records which list the staged downloads belong to, so that a later start can finish or discard them.</summary>
    private void WriteMarker()
    {
        var list = _target != null ? _targetListBytes : _installedListBytes;
        if (list == null) return;
        Directory.CreateDirectory(_folders.Staging);
        File.WriteAllBytes(Path.Combine(_folders.Staging, VersionListFile.LocalFileName), list);
        File.WriteAllText(_folders.UpdateMarker, ((uint)ResourceHash.Crc32(list)).ToString("x8", CultureInfo.InvariantCulture));
    }

    private int? StagedMarkerHash()
    {
        if (!File.Exists(_folders.UpdateMarker)) return null;
        return uint.TryParse(File.ReadAllText(_folders.UpdateMarker).Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hash) ? unchecked((int)hash) : null;
    }

    private List<ResourceInfo> GroupMembers(string groupName) =>
        ListToCheck.Manifest?.Resources.Where(r => groupName.Length == 0 || r.Groups.Contains(groupName, StringComparer.Ordinal)).ToList() ?? [];

    private string PartialPath(ResourceInfo resource) => Path.Combine(_folders.Staging, resource.FileName + ".part");

    private long PartialLength(ResourceInfo resource)
    {
        var partial = PartialPath(resource);
        return File.Exists(partial) ? Math.Min(new FileInfo(partial).Length, resource.ZipLength) : 0;
    }

    private string CombineUri(string fileName) => UpdatePrefixUri.Replace('\\', '/').TrimEnd('/') + "/" + fileName;
}
