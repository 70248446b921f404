/*
 * Brings the read-write folder up to the resources of a version list fetched from the server.
 * Control passes from UpdateVersionList, which makes a verified list the target, to
 * CheckResources, which finds what the disk lacks, and to UpdateResources, which downloads it and
 * puts the target in place of the installed list. Network and disk work mostly runs on worker
 * tasks, while the shared fields change on the caller's thread or in callbacks posted to the main
 * thread. Partial files, a copy of the list and a marker in the read-write folder let an
 * interrupted update be resumed or finished.
 */
using System.Globalization;
using Engine.Logging;
using Framework.Download;

namespace Framework.Resource;

public sealed partial class ResourceManager
{
    /// <summary>
    /// Added to the bytes still to fetch before they are compared with the free space: 5,000,000
    /// needed bytes ask for 6,048,576 free.
    /// </summary>
    private const long DiskSpaceMargin = 1 << 20;
    /// <summary>
    /// Upper bound of 67,108,864 bytes for both the compressed and the uncompressed length, tested
    /// before anything is requested.
    /// </summary>
    private const int MaxVersionListLength = 64 << 20;

    private readonly HttpClient _http;
    private readonly bool _ownsHttpClient;
    private readonly Downloader _downloader;
    /// <summary>
    /// Its token ends running transfers; an update cancelled through it finishes without calling
    /// back.
    /// </summary>
    private CancellationTokenSource? _updateCancellation = new();
    /// <summary>
    /// The accepted list that is not installed yet, or null when none is pending. It is set and
    /// cleared together with _targetListBytes.
    /// </summary>
    private InstalledResources? _target;
    /// <summary>
    /// The list exactly as it was received and verified. It is written out unchanged, because bytes
    /// serialized anew might no longer match the signature.
    /// </summary>
    private byte[]? _targetListBytes;
    /// <summary>
    /// Stands in for _targetListBytes when resources of the already installed list are fetched;
    /// while it is null, WriteMarker records nothing.
    /// </summary>
    private byte[]? _installedListBytes;
    /// <summary>
    /// Names of the resources of ListToCheck that are usable on disk. Null means that the current
    /// list has not been checked, and UpdateResources then refuses to run.
    /// </summary>
    private HashSet<string>? _ready;
    /// <summary>
    /// Set on the caller's thread by UpdateResources and cleared in its posted completion. While it
    /// is set, a new list, a check or a second update is refused with an exception.
    /// </summary>
    private bool _updating;

    /// <summary>
    /// Handlers of these four events run on the main thread, since the workers post to it instead
    /// of raising them directly.
    /// </summary>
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

    /// <summary>
    /// A pending target takes precedence, so checks, group queries and downloads all refer to the
    /// same list before and after it is installed.
    /// </summary>
    private InstalledResources ListToCheck => _target ?? _installed;

    /// <summary>
    /// Tests for equality, not order: with version 7 installed and 5 given the answer is
    /// NeedUpdate, and DowngradeRefusal decides later whether the older list is taken. Without an
    /// installed list the answer is NeedUpdate too.
    /// </summary>
    public CheckVersionListResult CheckVersionList(int latestInternalResourceVersion) =>
        _installed.Manifest != null && _installed.Manifest.InternalResourceVersion == latestInternalResourceVersion
            ? CheckVersionListResult.Updated
            : CheckVersionListResult.NeedUpdate;

    /// <summary>Downloads the version list of the record's four numbers, checks them and its signature; the callbacks come on the main thread.</summary>
    public void UpdateVersionList(int versionListLength, int versionListHashCode, int versionListZipLength, int versionListZipHashCode, UpdateVersionListCallbacks callbacks)
    {
        // Misuse is thrown straight to the caller; failures after this point are logged and go to
        // the Failure callback.
        ArgumentNullException.ThrowIfNull(callbacks);
        if (_updating) throw new InvalidOperationException("A resource update is running.");
        var uri = CombineUri(VersionListFile.RemoteFileName(versionListHashCode));
        var cancellation = _updateCancellation!.Token;
        // Nobody awaits this task, so the catch at its end has to pass failures on; an exception
        // escaping it would go unnoticed.
        _ = Task.Run(async () =>
        {
            try
            {
                if (versionListZipLength <= 0 || versionListZipLength > MaxVersionListLength || versionListLength <= 0 || versionListLength > MaxVersionListLength)
                    throw new ResourceFormatException($"Version list lengths {versionListLength}/{versionListZipLength} are out of range.");
                var zip = await _downloader.GetBytesAsync(new Uri(uri), versionListZipLength, cancellation).ConfigureAwait(false);
                if (zip.Length != versionListZipLength) throw new ResourceFormatException($"Version list has {zip.Length} compressed bytes, the record says {versionListZipLength}.");
                // Length and CRC-32 of the compressed bytes are settled before inflating, so a
                // broken transfer is reported as such and not as a decompression error.
                if (ResourceHash.Crc32(zip) != versionListZipHashCode) throw new ResourceFormatException("Compressed version list hash does not match the record.");
                var list = ResourceCompression.Decompress(zip, versionListLength);
                if (list.Length != versionListLength) throw new ResourceFormatException($"Version list has {list.Length} bytes, the record says {versionListLength}.");
                if (ResourceHash.Crc32(list) != versionListHashCode) throw new ResourceFormatException("Version list hash does not match the record.");
                // The signature is checked last, on the inflated bytes that already match the
                // record; only a list that passes gets as far as the main thread.
                var manifest = VersionListFile.Read(list, _options.ManifestVerifier);
                // Accepting a list replaces fields that main-thread code reads, so the version
                // comparison and the change happen there together.
                _mainThread.Post(() =>
                {
                    if (DowngradeRefusal(manifest) is { } refusal)
                    {
                        Log.Error($"Version list from {uri} refused: {refusal}");
                        callbacks.Failure?.Invoke(uri, refusal);
                        return;
                    }
                    // Comes before Success so that the callback can call CheckResources at once.
                    // The path given to Success is where the list will go; InstallTarget writes it
                    // later.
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

    /// <summary>Compares the version list with the disk; completes on the main thread, also when the version list cannot be written.</summary>
    public void CheckResources(CheckResourcesCompleteCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_updating) throw new InvalidOperationException("A resource update is running.");
        // Both lists are captured on the caller's thread, so the worker compares the disk with one
        // fixed pair even if the fields change meanwhile.
        var target = ListToCheck;
        var installed = _installed;
        _ = Task.Run(() =>
        {
            (int Moved, int Removed, HashSet<string> Ready) outcome;
            try
            {
                outcome = ReconcileDisk(target, installed);
            }
            catch (Exception e)
            {
                // A check that fails altogether is told through ResourceUpdateFailure, not through
                // the callback, and _ready and _checked keep their former values.
                Log.Error($"Resource check of {_folders.ReadWrite} failed: {e.Message}");
                _mainThread.Post(() => ReportListFailure(e.Message));
                return;
            }
            _mainThread.Post(() =>
            {
                var (moved, removed, ready) = outcome;
                _ready = ready;
                _checked = target;
                var missing = target.Manifest?.Resources.Where(r => !ready.Contains(r.Name)).ToList() ?? [];
                // A list that cannot be written is reported; the checked list stays in force for this run.
                if (missing.Count == 0 && _target != null) InstallTarget();
                // Counts and sizes come from the list of missing resources made before a possible
                // install. The sums are taken as long because three resources of 1,000,000,000
                // bytes already exceed an int.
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
        // A name that no resource carries gives a status of zero counts, and its Ready is then
        // true because 0 equals 0.
        var members = GroupMembers(groupName);
        // After a check the verified names decide. Before one, a file of the right name and length
        // is enough, and each member costs a look at the disk.
        var ready = members.Where(r => _ready?.Contains(r.Name) ?? _folders.Locate(r) != null).ToList();
        return new ResourceGroupStatus(groupName, members.Count, ready.Count,
            members.Sum(r => (long)r.Length), ready.Sum(r => (long)r.Length),
            members.Sum(r => (long)r.ZipLength), ready.Sum(r => (long)r.ZipLength));
    }

    public void UpdateResources(UpdateResourcesCompleteCallback callback) => UpdateResources("", callback);

    /// <summary>
    /// Downloads the missing resources of a group ("" for all); the callback comes on the main thread, also when the
    /// disk is full or the folder cannot be written.
    /// </summary>
    public void UpdateResources(string groupName, UpdateResourcesCompleteCallback callback)
    {
        ArgumentNullException.ThrowIfNull(groupName);
        ArgumentNullException.ThrowIfNull(callback);
        // The set of ready names decides what to download, so CheckResources must have completed
        // since the last list was accepted.
        if (_ready == null) throw new InvalidOperationException("Check resources before updating them.");
        if (_updating) throw new InvalidOperationException("A resource update is already running.");
        // The completion adds the placed names to this same set, so UpdateCandidateCount falls
        // without another check.
        var ready = _ready;
        var candidates = GroupMembers(groupName).Where(r => !ready.Contains(r.Name)).ToList();
        // Must be the bytes of the list the candidates come from, because the marker ties the
        // partial files to it.
        var list = _target != null ? _targetListBytes : _installedListBytes;
        // Set before the task starts, so that a second call made right after this one is refused.
        _updating = true;
        var cancellation = _updateCancellation!.Token;
        _ = Task.Run(async () =>
        {
            // Stays empty when DownloadAllAsync throws, for example because the marker cannot be
            // written.
            IReadOnlyList<ResourceInfo> placed = [];
            string? error;
            try
            {
                (placed, error) = await DownloadAllAsync(candidates, list, cancellation).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
            {
                return; // disposal ends the update without a callback; every other outcome reaches the caller
            }
            catch (Exception e)
            {
                Log.Error($"Resource update in {_folders.ReadWrite} failed: {e.Message}");
                error = FailureKey(e);
            }
            _mainThread.Post(() =>
            {
                // Cleared before the callback runs, so that the callback may start the next group
                // or try again.
                _updating = false;
                // Resources placed before a failure count as ready too, so a repeated update asks
                // only for the rest.
                foreach (var resource in placed) ready.Add(resource.Name);
                // One successful group is enough to install the target. If a list has 10 resources
                // and the group held 4, the other 6 remain candidates, now of the installed list,
                // because _ready is kept. With no target pending, staging is cleared once nothing
                // is missing.
                if (error == null && _target != null) error = InstallTarget();
                else if (error == null && UpdateCandidateCount == 0) ClearStaging();
                callback(groupName, error == null, error);
            });
        }, cancellation);
    }

    /// <summary>
    /// Downloads the candidates side by side; answers those placed and the first failure's localization key. A
    /// resource that fails for good stops the other downloads, so that a lost server is reported once its retries are
    /// spent rather than after every resource's; their partial files stay for the next attempt to resume. A full disk
    /// also removes the partial files, so that the disk is not left full; they would not fit either way, and a later
    /// update with room fetches them again.
    /// </summary>
    private async Task<(IReadOnlyList<ResourceInfo> Placed, string? Error)> DownloadAllAsync(List<ResourceInfo> candidates, byte[]? list, CancellationToken cancellation)
    {
        // Bytes already in partial files are not counted again: a resource of 1,000 bytes with 400
        // staged needs 600.
        var needed = candidates.Sum(r => r.ZipLength - PartialLength(r));
        if (needed > 0 && !HasRoomFor(needed))
        {
            RemovePartials();
            return ([], ResourceUpdateErrors.DiskFull);
        }
        // Written before the first transfer, so that partial files left by an interruption can be
        // matched to their list.
        WriteMarker(list);
        // Fires on disposal and on the first final failure alike; the outer token is what tells
        // the two apart in the catch below.
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        // At least one slot, since with none every download would wait forever.
        using var slots = new SemaphoreSlim(Math.Max(1, _options.ConcurrentDownloads));
        string? stopReason = null;
        // Task.WhenAll returns results in the order of its tasks, so results[i] belongs to
        // candidates[i]; the filters below depend on that.
        var results = await Task.WhenAll(candidates.Select(async resource =>
        {
            try
            {
                var slot = new DownloadSlot(slots);
                try
                {
                    var error = await DownloadResourceAsync(resource, slot, stop.Token).ConfigureAwait(false);
                    // Only the first final failure is stored, and it is stored before the others
                    // are stopped, so a stopped download always finds a reason to return.
                    if (error != null && Interlocked.CompareExchange(ref stopReason, error, null) == null) await stop.CancelAsync().ConfigureAwait(false);
                    return error;
                }
                finally
                {
                    // The downloader may already have given the slot back through its callback;
                    // this covers the paths that end before that, such as a failed request.
                    slot.Release();
                }
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested && !cancellation.IsCancellationRequested)
            {
                // The answer must not be null, because null marks a resource as placed.
                return Volatile.Read(ref stopReason); // stopped because another download failed for good
            }
        })).ConfigureAwait(false);
        // Covers a disposal that arrives after the downloads have returned, so that it too ends
        // the update silently instead of giving a result.
        cancellation.ThrowIfCancellationRequested();
        // A full disk outranks the other failures, even one that came first and is held in
        // stopReason.
        if (results.Contains(ResourceUpdateErrors.DiskFull))
        {
            RemovePartials();
            return (candidates.Where((_, i) => results[i] == null).ToList(), ResourceUpdateErrors.DiskFull);
        }
        return (candidates.Where((_, i) => results[i] == null).ToList(), results.FirstOrDefault(r => r != null));
    }

    /// <summary>
    /// Judges by the bytes needed plus the margin, and logs an error when they do not fit.
    /// </summary>
    private bool HasRoomFor(long needed)
    {
        long free;
        try
        {
            free = _options.FreeSpace(_folders.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Free space of {_folders.ReadWrite} is unknown ({e.Message}); downloading anyway.");
            // Unknown space does not block the update; a disk that does fill up is recognized by
            // DownloadResourceAsync.
            return true;
        }
        if (free >= needed + DiskSpaceMargin) return true;
        Log.Error($"Resource update needs {needed} bytes; the disk of {_folders.ReadWrite} has {free} bytes free.");
        return false;
    }

    /// <summary>
    /// Deletes only the .part files; the staged list and the marker stay.
    /// </summary>
    private void RemovePartials()
    {
        if (!Directory.Exists(_folders.Staging)) return;
        long freed = 0;
        try
        {
            foreach (var partial in Directory.EnumerateFiles(_folders.Staging, "*.part", SearchOption.AllDirectories))
            {
                // The length has to be read before the deletion, and counts as freed only if that
                // succeeds.
                var length = new FileInfo(partial).Length;
                if (TryDelete(partial)) freed += length;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Partial downloads in {_folders.Staging} could not all be removed: {e.Message}");
        }
        Log.Warning($"No room for the resource update in {_folders.ReadWrite}: removed {freed} bytes of partial downloads.");
    }

    /// <summary>
    /// Downloads, verifies and places one resource with retries; answers null or the failure's localization key. Each
    /// attempt holds one of the transfer slots while its body arrives; storing the last chunk, checking and placing
    /// the file happen after the slot went to the next download.
    /// </summary>
    private async Task<string?> DownloadResourceAsync(ResourceInfo resource, DownloadSlot slot, CancellationToken cancellation)
    {
        var uri = CombineUri(resource.FileName);
        var partial = PartialPath(resource);
        var target = Path.Combine(_folders.ReadWrite, resource.FileName);
        // RetryCount counts the tries after the first: 3 gives 4 attempts, and a negative value
        // still gives one.
        var attempts = Math.Max(1, _options.RetryCount + 1);
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            await slot.AcquireAsync(cancellation).ConfigureAwait(false);
            // Reported as the length the transfer starts from, while attempt - 1 is the number of
            // retries so far, 0 on the first try.
            var existing = File.Exists(partial) ? new FileInfo(partial).Length : 0;
            _mainThread.Post(() => ResourceUpdateStart?.Invoke(this, new ResourceUpdateStartEventArgs(resource.Name, target, uri, existing, resource.ZipLength, attempt - 1)));
            try
            {
                var progress = new CoalescedProgress(_mainThread,
                    length => ResourceUpdateChanged?.Invoke(this, new ResourceUpdateChangedEventArgs(resource.Name, length, resource.ZipLength)));
                var downloaded = await _downloader.DownloadToFileAsync(new Uri(uri), partial, resource.ZipLength, progress.Report, cancellation,
                    slot.Release).ConfigureAwait(false);
                // Checked while still in staging. Locate compares only name and length, so a file
                // moved into place unverified would pass for an installed one.
                Verify(downloaded, resource);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Move(partial, target, overwrite: true);
                _mainThread.Post(() => ResourceUpdateSuccess?.Invoke(this, new ResourceUpdateSuccessEventArgs(resource.Name, target, resource.ZipLength, resource.ZipLength)));
                return null;
            }
            catch (Exception e) when (e is DownloadException { DiskFull: true } || e is IOException io && Downloader.IsDiskFull(io))
            {
                // Reported as the last attempt, for example 4/4 even on the first try, because
                // trying again on a full disk is pointless.
                ReportFailure(resource, attempts, attempts, e.Message);
                return ResourceUpdateErrors.DiskFull;
            }
            catch (Exception e) when (e is not OperationCanceledException || !cancellation.IsCancellationRequested)
            {
                // Content that does not match is deleted so that the next attempt starts from
                // zero; after other failures the partial file stays to be resumed. A cancellation
                // that did not come from the token, such as a timeout, also lands here and is
                // retried.
                if (e is ResourceFormatException) File.Delete(partial);
                ReportFailure(resource, attempt, attempts, e.Message);
                // The wait doubles up to 32 times the base: a delay of 1 second gives 1, 2, 4, 8,
                // 16, 32 and then 32 again. There is none after the last attempt.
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

    /// <summary>A failure of the version list itself, reported under its file name as a failure not tried again.</summary>
    private void ReportListFailure(string message) =>
        ResourceUpdateFailure?.Invoke(this, new ResourceUpdateFailureEventArgs(VersionListFile.LocalFileName, 1, 1, message));

    /// <summary>
    /// Anything other than a full disk becomes DownloadFailed, including a folder that denies
    /// access.
    /// </summary>
    private static string FailureKey(Exception e) =>
        e is IOException io && Downloader.IsDiskFull(io) ? ResourceUpdateErrors.DiskFull : ResourceUpdateErrors.DownloadFailed;

    /// <summary>
    /// Answers null when the list may be taken. With version 7 installed, 5 is refused unless the
    /// option allows it, while 7 itself passes.
    /// </summary>
    private string? DowngradeRefusal(VersionListManifest manifest) =>
        manifest.InternalResourceVersion < InternalResourceVersion && !_options.AllowResourceDowngrade
            ? $"The version list is of resource version {manifest.InternalResourceVersion}, older than the installed version {InternalResourceVersion}; a downgrade is refused."
            : null;

    private static void Verify(string path, ResourceInfo resource) => Verify(ResourceHash.OfFile(path), resource);

    private static void Verify(DownloadedFile file, ResourceInfo resource)
    {
        // The message gives only the lengths, so equal numbers in it mean that one of the hashes
        // differed.
        if (file.Length != resource.ZipLength || file.Crc32 != resource.ZipHashCode || file.Sha256 != resource.Sha256)
            throw new ResourceFormatException($"Downloaded resource '{resource.Name}' does not match the version list (length {file.Length}/{resource.ZipLength}).");
    }

    /// <summary>
    /// Makes a verified list the target; called on the main thread.
    /// </summary>
    private void AcceptTargetList(VersionListManifest manifest, byte[] listBytes, int listHash)
    {
        // The marker survives a restart, so the same list accepted again keeps its partial files.
        // A missing or unreadable marker gives null, which differs from any hash, and staging is
        // cleared.
        var staged = StagedMarkerHash();
        if (staged != listHash && Directory.Exists(_folders.Staging))
        {
            Log.Info("Discarding staged downloads of another version list.");
            ClearStaging();
        }
        _target = new InstalledResources(manifest);
        _targetListBytes = listBytes;
        // The ready names belonged to the former list; null forces a new CheckResources before the
        // next update.
        _ready = null;
        _checked = null;
    }

    /// <summary>
    /// Replaces the installed list with the target list by a rename; every file of it that was updated is in place.
    /// Nothing is forced to disk: after a power loss a torn list fails its signature and the shipped list takes
    /// over, and a damaged resource file fails the next check's verification; both are fetched again. A list that
    /// cannot be written leaves the installed one and no temporary file; answers null or the failure's localization key.
    /// </summary>
    private string? InstallTarget()
    {
        var temp = _folders.ReadWriteListTemp;
        try
        {
            // Written beside the list and then renamed, so that a failed write cannot leave a
            // half-written list under the real name.
            File.WriteAllBytes(temp, _targetListBytes!);
            File.Move(temp, _folders.ReadWriteList, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            var message = $"The version list could not be written to {_folders.ReadWrite}: {e.Message}";
            Log.Error(message);
            ReportListFailure(message);
            return FailureKey(e);
        }
        // The fields change only after the rename succeeded; on failure the target stays pending
        // and a later check or update can install it.
        _installed = _target!;
        _checked = _installed;
        _installedListBytes = _targetListBytes;
        _target = null;
        _targetListBytes = null;
        // Comes last, so that until the new list is in place the staged copy and the marker remain
        // for FinishOrKeepStagedUpdate.
        ClearStaging();
        return null;
    }

    /// <summary>Removes the staged downloads and the marker, as far as the disk lets; what stays is discarded by a later update.</summary>
    private void ClearStaging()
    {
        try
        {
            if (Directory.Exists(_folders.Staging)) Directory.Delete(_folders.Staging, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Staged downloads in {_folders.Staging} could not be removed: {e.Message}");
        }
        // Deleted even if the folder could not be. Without a marker, AcceptTargetList treats what
        // is left as foreign and clears it.
        if (File.Exists(_folders.UpdateMarker)) TryDelete(_folders.UpdateMarker);
    }

    /// <summary>
    /// Runs on a worker and works only from its arguments and the folders; CheckResources stores
    /// the result on the main thread.
    /// </summary>
    private (int Moved, int Removed, HashSet<string> Ready) ReconcileDisk(InstalledResources target, InstalledResources installed)
    {
        var moved = 0;
        var removed = 0;
        var ready = new HashSet<string>(StringComparer.Ordinal);
        foreach (var resource in target.Manifest?.Resources ?? [])
        {
            var partial = PartialPath(resource);
            // A partial file of full length was received but not placed, as when the process ended
            // before the move. It is verified here instead of being downloaded again.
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
                    // The partial file stays, and the resource counts as missing unless it is
                    // found installed below.
                    Log.Warning($"Staged resource '{resource.Name}' could not be moved into place: {e.Message}");
                }
            }
            // Looked up again because the move above may just have put the file there.
            if (_folders.Locate(resource) is { } path && IsIntact(path, resource)) ready.Add(resource.Name);
        }
        // Files of both lists are kept: the installed list stays in force until the target
        // replaces it. As file names carry the hash, old and new versions lie side by side, and
        // the old ones go in a check after the switch.
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var list in (InstalledResources[])[target, installed])
            foreach (var resource in list.Manifest?.Resources ?? [])
                keep.Add(Path.GetFullPath(Path.Combine(_folders.ReadWrite, resource.FileName)));
        try
        {
            foreach (var file in Directory.EnumerateFiles(_folders.ReadWrite, "*.dat", SearchOption.AllDirectories))
            {
                var full = Path.GetFullPath(file);
                // The search covers subfolders, so staging is skipped explicitly, as is the
                // installed list should the pattern match its name.
                if (full == _folders.ReadWriteList || full.StartsWith(_folders.Staging + Path.DirectorySeparatorChar, StringComparison.Ordinal) || keep.Contains(full)) continue;
                if (TryDelete(full)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Files of other versions in {_folders.ReadWrite} could not be listed for removal: {e.Message}");
        }
        return (moved, removed, ready);
    }

    /// <summary>Shipped files are trusted; a downloaded one is checked and deleted when damaged, so that it is fetched again.</summary>
    private bool IsIntact(string path, ResourceInfo resource)
    {
        // The separator is part of the prefix so that a sibling folder such as "data2" is not
        // taken for "data".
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
            // Not deleted, since being unreadable does not prove damage; it counts as missing and
            // a new download replaces it.
            Log.Warning($"Installed resource '{resource.Name}' cannot be read: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Answers true also when the file was already gone, because File.Delete does not throw for
    /// that.
    /// </summary>
    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' could not be deleted: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Settles an update that was interrupted: it is finished, kept for resuming or discarded. The
    /// argument changes only if the staged list has been installed.
    /// </summary>
    private void FinishOrKeepStagedUpdate(ref VersionListManifest? readWrite)
    {
        if (!File.Exists(_folders.UpdateMarker)) return;
        var staged = Path.Combine(_folders.Staging, VersionListFile.LocalFileName);
        var manifest = ReadList(staged);
        if (manifest == null)
        {
            // Without a readable list the partial files cannot be assigned to anything, so they go
            // too.
            ClearStaging();
            return;
        }
        // With even one resource missing, staging and marker stay for a later update to resume.
        // Presence is judged by name and length alone.
        if (!manifest.Resources.All(r => _folders.Locate(r) != null)) return;
        try
        {
            // The list must leave staging before ClearStaging deletes that folder.
            File.Move(staged, _folders.ReadWriteList, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The staged version list could not be installed; the installed one stays: {e.Message}");
            return;
        }
        ClearStaging();
        readWrite = manifest;
    }

    /// <summary>Records which list the staged downloads belong to, so that a later start can finish or discard them.</summary>
    private void WriteMarker(byte[]? list)
    {
        if (list == null) return;
        var staged = Path.Combine(_folders.Staging, VersionListFile.LocalFileName);
        try
        {
            Directory.CreateDirectory(_folders.Staging);
            File.WriteAllBytes(staged, list);
            // Written after the list, so that a marker implies a staged list. The hash is stored
            // as eight hex digits: -1 becomes "ffffffff", which StagedMarkerHash turns back into
            // -1.
            File.WriteAllText(_folders.UpdateMarker, ((uint)ResourceHash.Crc32(list)).ToString("x8", CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Neither half of the pair may remain alone; the rethrown exception then ends the
            // update before any download starts.
            if (File.Exists(_folders.UpdateMarker)) TryDelete(_folders.UpdateMarker);
            if (File.Exists(staged)) TryDelete(staged);
            throw;
        }
    }

    private int? StagedMarkerHash()
    {
        if (!File.Exists(_folders.UpdateMarker)) return null;
        return uint.TryParse(File.ReadAllText(_folders.UpdateMarker).Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hash) ? unchecked((int)hash) : null;
    }

    /// <summary>
    /// Group names are compared case-sensitively, and without a version list the result is empty.
    /// </summary>
    private List<ResourceInfo> GroupMembers(string groupName) =>
        ListToCheck.Manifest?.Resources.Where(r => groupName.Length == 0 || r.Groups.Contains(groupName, StringComparer.Ordinal)).ToList() ?? [];

    /// <summary>
    /// Mirrors the installed path below staging. The name contains the hash, so partial files of
    /// two versions of a resource never mix.
    /// </summary>
    private string PartialPath(ResourceInfo resource) => Path.Combine(_folders.Staging, resource.FileName + ".part");

    private long PartialLength(ResourceInfo resource)
    {
        var partial = PartialPath(resource);
        // Capped so that an overlong file cannot lower the total: 1,200 bytes staged for a
        // resource of 1,000 count as 1,000, leaving 0 and not -200.
        return File.Exists(partial) ? Math.Min(new FileInfo(partial).Length, resource.ZipLength) : 0;
    }

    /// <summary>
    /// Accepts backslashes and trailing slashes in the prefix: "Android\" and "a.dat" give
    /// "Android/a.dat".
    /// </summary>
    private string CombineUri(string fileName) => UpdatePrefixUri.Replace('\\', '/').TrimEnd('/') + "/" + fileName;
}
