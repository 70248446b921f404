using Engine.Threading;
using Engine.Timing;

namespace Framework.Resource;

/// <summary>
/// Loaded assets by name with reference counts. An asset holds its resource and every resource that resource
/// depends on; a resource's bytes stay in memory while some loaded asset holds it.
/// </summary>
internal sealed class AssetCache
{
    private sealed class LoadedAsset(string name, object asset, List<string> resources)
    {
        public string Name { get; } = name;
        public object Asset { get; } = asset;
        public List<string> Resources { get; } = resources;
        public int ReferenceCount { get; set; }
    }

    private sealed class LoadedResource(Dictionary<string, byte[]> assets)
    {
        public Dictionary<string, byte[]> Assets { get; } = assets;
        public int ReferenceCount { get; set; }
    }

    private sealed record PendingRead(string AssetName, string ResourceName, List<string> Chain, List<(ResourceInfo Resource, string Path)> Paths)
    {
        /// <summary>Loads whose resources still to read are all this read's: they complete with it.</summary>
        public List<PendingRead> Followers { get; } = [];
    }

    private sealed record Waiter(Type? AssetType, LoadAssetCallbacks Callbacks, object? UserData, double Started);

    private readonly ResourceFolders _folders;
    private readonly AssetDecoderRegistry _decoders;
    private readonly IClock _clock;
    private readonly MainThreadQueue _mainThread;
    private readonly Dictionary<string, LoadedAsset> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<object, LoadedAsset> _byObject = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, LoadedResource> _resources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Waiter>> _pending = new(StringComparer.Ordinal);
    private readonly PriorityQueue<PendingRead, int> _reads = new();
    private readonly Dictionary<string, ResourceInfo> _infos = new(StringComparer.Ordinal);

    /// <summary>The read, queued or running, of each resource file being read (by file name, which names the content's version).</summary>
    private readonly Dictionary<string, PendingRead> _inFlight = new(StringComparer.Ordinal);

    /// <summary>
    /// Packs <see cref="ReadBytes"/> read this frame, by file name (which names the content's version):
    /// scripts are read one after another from the same few resources, so each is read and inflated once. Emptied by
    /// the main thread's posted work, so no pack stays in memory for longer than the frame that read it.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, byte[]>> _readThisFrame = new(StringComparer.Ordinal);
    private int _runningReads;

    /// <summary>Depth of posted completions under way; loads of assets in memory made inside them are due.</summary>
    private int _answering;

    private readonly Queue<(string AssetName, Waiter Waiter)> _due = new();

    private const int MaxConcurrentReads = 2;

    public AssetCache(ResourceFolders folders, AssetDecoderRegistry decoders, MainThreadQueue mainThread, IClock clock)
    {
        _folders = folders;
        _decoders = decoders;
        _mainThread = mainThread;
        _clock = clock;
    }

    public int LoadedAssetCount => _assets.Count;

    public int LoadedResourceCount => _resources.Count;

    public int ReferenceCount(string assetName) => _assets.TryGetValue(assetName, out var a) ? a.ReferenceCount : 0;

    public bool IsResourceLoaded(string resourceName) => _resources.ContainsKey(resourceName);

    /// <summary>Starts a load; resource reads wait in a queue where a higher <paramref name="priority"/> goes first.</summary>
    public void Load(InstalledResources index, string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData)
    {
        var waiter = new Waiter(assetType, callbacks, userData, _clock.Seconds);
        if (_assets.ContainsKey(assetName))
        {
            if (_answering > 0) _due.Enqueue((assetName, waiter));
            else _mainThread.Post(() => Answer(() => Deliver(assetName, waiter)));
            return;
        }
        if (!index.ByAsset.TryGetValue(assetName, out var resource))
        {
            Fail(waiter, assetName, LoadResourceStatus.NotExist, $"Asset '{assetName}' is not in any resource.");
            return;
        }
        var chain = index.WithDependencies(resource);
        foreach (var info in chain) _infos[info.Name] = info;
        var paths = new List<(ResourceInfo Resource, string Path)>();
        foreach (var info in chain)
        {
            if (_resources.ContainsKey(info.Name)) continue;
            var path = _folders.Locate(info);
            if (path == null)
            {
                var status = info == resource ? LoadResourceStatus.NotReady : LoadResourceStatus.DependencyError;
                Fail(waiter, assetName, status, $"Resource '{info.Name}' of asset '{assetName}' is not downloaded yet.");
                return;
            }
            paths.Add((info, path));
        }
        if (_pending.TryGetValue(assetName, out var waiters))
        {
            waiters.Add(waiter);
            return;
        }
        _pending[assetName] = [waiter];
        var names = chain.Select(r => r.Name).ToList();
        var read = new PendingRead(assetName, resource.Name, names, paths);
        if (paths.Count > 0 && _inFlight.GetValueOrDefault(paths[0].Resource.FileName) is { } reader
            && paths.All(p => ReferenceEquals(_inFlight.GetValueOrDefault(p.Resource.FileName), reader)))
        {
            // Another asset of the same resources is being read: this one completes with it instead of reading them again.
            reader.Followers.Add(read);
            return;
        }
        Enqueue(read, -priority);
        StartReads();
    }

    private void Enqueue(PendingRead read, int priority)
    {
        foreach (var (resource, _) in read.Paths) _inFlight.TryAdd(resource.FileName, read);
        _reads.Enqueue(read, priority);
    }

    /// <summary>
    /// Completes the loads that waited for <paramref name="read"/>, on the main thread right after its own; when
    /// it failed, each reads its resources itself (and fails with its own status if they are still unreadable).
    /// </summary>
    private void CompleteFollowers(PendingRead read, bool succeeded)
    {
        foreach (var (resource, _) in read.Paths)
            if (ReferenceEquals(_inFlight.GetValueOrDefault(resource.FileName), read)) _inFlight.Remove(resource.FileName);
        foreach (var follower in read.Followers)
        {
            if (succeeded) Complete(follower.AssetName, follower.ResourceName, follower.Chain, new(StringComparer.Ordinal), null);
            else Enqueue(follower, int.MinValue);
        }
        read.Followers.Clear();
    }

    /// <summary>Releases one reference; the last one frees the asset and the resources it held.</summary>
    public bool Unload(object asset)
    {
        if (!_byObject.TryGetValue(asset, out var loaded)) return false;
        if (--loaded.ReferenceCount > 0) return true;
        Remove(loaded);
        return true;
    }

    /// <summary>The bytes of an asset from a resource in memory or read now; null when absent or unreadable.</summary>
    public byte[]? ReadBytes(InstalledResources index, string assetName)
    {
        if (!index.ByAsset.TryGetValue(assetName, out var resource)) return null;
        if (_resources.TryGetValue(resource.Name, out var loaded)) return loaded.Assets.GetValueOrDefault(assetName);
        if (_readThisFrame.TryGetValue(resource.FileName, out var read)) return read.GetValueOrDefault(assetName);
        var path = _folders.Locate(resource);
        if (path == null) return null;
        try
        {
            read = ResourceFolders.ReadPack(path, resource);
            if (_readThisFrame.Count == 0) _mainThread.Post(_readThisFrame.Clear);
            _readThisFrame[resource.FileName] = read;
            return read.GetValueOrDefault(assetName);
        }
        catch (Exception e) when (e is IOException or ResourceFormatException)
        {
            Engine.Logging.Log.Error($"Reading asset '{assetName}' failed: {e.Message}");
            return null;
        }
    }

    private void StartReads()
    {
        while (_runningReads < MaxConcurrentReads && _reads.TryDequeue(out var read, out _))
        {
            if (read.Paths.Count == 0)
            {
                // Every resource of the chain is in memory: nothing to read off the main thread.
                _mainThread.Post(() => Answer(() =>
                {
                    Complete(read.AssetName, read.ResourceName, read.Chain, new(StringComparer.Ordinal), null);
                    StartReads();
                }));
                continue;
            }
            _runningReads++;
            _ = Task.Run(() =>
            {
                Dictionary<string, Dictionary<string, byte[]>>? packs = null;
                ResourceLoadException? error = null;
                try
                {
                    packs = ReadPacks(read.Paths);
                }
                catch (ResourceLoadException e)
                {
                    error = e;
                }
                _mainThread.Post(() => Answer(() =>
                {
                    _runningReads--;
                    Complete(read.AssetName, read.ResourceName, read.Chain, packs, error);
                    CompleteFollowers(read, error == null);
                    StartReads();
                }));
            });
        }
    }

    /// <summary>
    /// Runs posted completions. An asset in memory that their callbacks load answers right after, on the same
    /// frame (loads made by those answers wait for the next frame, so a callback that loads again cannot hold a
    /// frame); if a callback throws, what was due answers on the next frame.
    /// </summary>
    private void Answer(Action answer)
    {
        var answered = false;
        _answering++;
        try
        {
            answer();
            answered = true;
        }
        finally
        {
            if (--_answering == 0 && _due.Count > 0)
            {
                if (answered) RunDue();
                else PostDue();
            }
        }
    }

    private void RunDue()
    {
        try
        {
            while (_due.TryDequeue(out var due)) Deliver(due.AssetName, due.Waiter);
        }
        finally
        {
            PostDue();
        }
    }

    private void PostDue()
    {
        while (_due.TryDequeue(out var due))
        {
            var (assetName, waiter) = due;
            _mainThread.Post(() => Answer(() => Deliver(assetName, waiter)));
        }
    }

    private static Dictionary<string, Dictionary<string, byte[]>> ReadPacks(List<(ResourceInfo Resource, string Path)> paths)
    {
        var packs = new Dictionary<string, Dictionary<string, byte[]>>(StringComparer.Ordinal);
        foreach (var (resource, path) in paths)
        {
            try
            {
                packs[resource.Name] = ResourceFolders.ReadPack(path, resource);
            }
            catch (Exception e) when (e is IOException or ResourceFormatException or UnauthorizedAccessException)
            {
                throw new ResourceLoadException(resource.Name, e.Message, e);
            }
        }
        return packs;
    }

    private void Complete(string assetName, string resourceName, List<string> chain, Dictionary<string, Dictionary<string, byte[]>>? packs, ResourceLoadException? failed)
    {
        var waiters = _pending[assetName];
        _pending.Remove(assetName);
        if (packs == null)
        {
            var status = failed!.ResourceName == resourceName ? LoadResourceStatus.AssetError : LoadResourceStatus.DependencyError;
            foreach (var waiter in waiters) Fail(waiter, assetName, status, failed.Message, post: false);
            return;
        }
        foreach (var (name, assets) in packs)
            _resources.TryAdd(name, new LoadedResource(assets));
        if (RereadFreedResources(assetName, resourceName, chain, waiters)) return;
        if (!_assets.ContainsKey(assetName))
        {
            // The resources of the chain (the asset's own and its dependencies) hold every asset it refers to.
            byte[]? ReadFromChain(string name) =>
                chain.Select(r => _resources[r].Assets.GetValueOrDefault(name)).FirstOrDefault(bytes => bytes != null);
            object decoded;
            try
            {
                decoded = _decoders.Decode(assetName, _resources[resourceName].Assets[assetName], ReadFromChain);
            }
            catch (Exception e)
            {
                ReleaseUnheld(chain);
                foreach (var waiter in waiters) Fail(waiter, assetName, LoadResourceStatus.AssetError, $"Asset '{assetName}' could not be decoded: {e.Message}", post: false);
                return;
            }
            var loaded = new LoadedAsset(assetName, decoded, chain);
            foreach (var name in chain) _resources[name].ReferenceCount++;
            _assets[assetName] = loaded;
            _byObject[decoded] = loaded;
        }
        foreach (var waiter in waiters) Deliver(assetName, waiter);
    }

    /// <summary>
    /// A resource that was in memory when the load began may have been freed by an unload meanwhile; reads it
    /// again and answers true, or fails the waiters when it is gone from disk.
    /// </summary>
    private bool RereadFreedResources(string assetName, string resourceName, List<string> chain, List<Waiter> waiters)
    {
        if (_assets.ContainsKey(assetName) || chain.All(_resources.ContainsKey)) return false;
        var paths = new List<(ResourceInfo Resource, string Path)>();
        foreach (var name in chain.Where(n => !_resources.ContainsKey(n)))
        {
            var info = _infos[name];
            var path = _folders.Locate(info);
            if (path == null)
            {
                ReleaseUnheld(chain);
                foreach (var waiter in waiters) Fail(waiter, assetName, LoadResourceStatus.NotReady, $"Resource '{name}' of asset '{assetName}' is no longer on disk.", post: false);
                return true;
            }
            paths.Add((info, path));
        }
        _pending[assetName] = waiters;
        Enqueue(new PendingRead(assetName, resourceName, chain, paths), int.MinValue);
        return true;
    }

    private void Deliver(string assetName, Waiter waiter)
    {
        if (!_assets.TryGetValue(assetName, out var loaded))
        {
            Fail(waiter, assetName, LoadResourceStatus.NotReady, $"Asset '{assetName}' was unloaded while loading.", post: false);
            return;
        }
        if (waiter.AssetType != null && !waiter.AssetType.IsInstanceOfType(loaded.Asset))
        {
            Fail(waiter, assetName, LoadResourceStatus.TypeError, $"Asset '{assetName}' is a {loaded.Asset.GetType().Name}, not a {waiter.AssetType.Name}.", post: false);
            if (loaded.ReferenceCount == 0) Remove(loaded);
            return;
        }
        loaded.ReferenceCount++;
        waiter.Callbacks.Success(assetName, loaded.Asset, (float)(_clock.Seconds - waiter.Started), waiter.UserData);
    }

    private void Fail(Waiter waiter, string assetName, LoadResourceStatus status, string message, bool post = true)
    {
        if (waiter.Callbacks.Failure is not { } failure) return;
        if (post) _mainThread.Post(() => failure(assetName, status, message, waiter.UserData));
        else failure(assetName, status, message, waiter.UserData);
    }

    private void Remove(LoadedAsset loaded)
    {
        _assets.Remove(loaded.Name);
        _byObject.Remove(loaded.Asset);
        foreach (var name in loaded.Resources)
        {
            var resource = _resources[name];
            if (--resource.ReferenceCount == 0) _resources.Remove(name);
        }
        (loaded.Asset as IDisposable)?.Dispose();
    }

    private void ReleaseUnheld(List<string> chain)
    {
        foreach (var name in chain)
            if (_resources.TryGetValue(name, out var resource) && resource.ReferenceCount == 0) _resources.Remove(name);
    }
}
