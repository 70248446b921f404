/*
 * Reads each requested file on a pool thread, then posts the result to the main-thread queue,
 * where it is decoded, cached, counted and handed to the caller's callbacks. The two dictionaries
 * index the same entries, by name for loads and by object for unloads, and must change together.
 * They have no lock, so UnloadAsset belongs on the main thread, like the completion step.
 */
using System.Diagnostics;
using Engine.Threading;

namespace Framework.Resource;

/// <summary>
/// Loads assets straight from a content folder laid out as asset names, without packs or version lists
/// (editor-resource mode). Loaded assets are cached by name with reference counts.
/// </summary>
public sealed class LooseFileAssetLoader : IAssetLoader
{
    private sealed class Loaded(string name, object asset)
    {
        public string Name { get; } = name;
        public object Asset { get; } = asset;
        public int ReferenceCount { get; set; }
    }

    private readonly string _root;
    private readonly MainThreadQueue _mainThread;
    private readonly Dictionary<string, Loaded> _byName = new(StringComparer.Ordinal);
    /// <summary>
    /// Compares by reference, so two decoded assets that count as equal still keep separate entries
    /// and counts.
    /// </summary>
    private readonly Dictionary<object, Loaded> _byObject = new(ReferenceEqualityComparer.Instance);

    public LooseFileAssetLoader(string contentFolder, MainThreadQueue? mainThread = null)
    {
        _root = Path.GetFullPath(contentFolder);
        _mainThread = mainThread ?? Engine.Core.World.Current.MainThread;
    }

    /// <summary>
    /// Starts empty: until a decoder is registered for an extension, its files load as TextAsset.
    /// </summary>
    public AssetDecoderRegistry Decoders { get; } = new();

    public int LoadedAssetCount => _byName.Count;

    public void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        ArgumentNullException.ThrowIfNull(callbacks);
        var clock = Stopwatch.StartNew();
        var path = PathOf(assetName);
        // Touches neither dictionary, because it runs off the main thread; a failed read is
        // carried along as text and reported from Complete.
        _ = Task.Run(() =>
        {
            byte[]? bytes = null;
            string? error = null;
            if (path == null || !File.Exists(path)) error = $"Asset '{assetName}' does not exist in {_root}.";
            else
            {
                try
                {
                    bytes = File.ReadAllBytes(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    error = $"Asset '{assetName}' could not be read: {e.Message}";
                }
            }
            _mainThread.Post(() => Complete(assetName, assetType, bytes, error, callbacks, userData, clock));
        });
    }

    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        // An object this loader does not hold is ignored. After two loads the count is 2: the
        // first unload leaves 1 and returns, the second reaches 0 and goes on to drop and dispose
        // the asset.
        if (!_byObject.TryGetValue(asset, out var loaded) || --loaded.ReferenceCount > 0) return;
        Forget(loaded);
        (asset as IDisposable)?.Dispose();
    }

    public bool HasAsset(string assetName) => PathOf(assetName) is { } path && File.Exists(path);

    public byte[]? ReadAssetBytes(string assetName) => HasAsset(assetName) ? File.ReadAllBytes(PathOf(assetName)!) : null;

    private void Complete(string assetName, Type? assetType, byte[]? bytes, string? error, LoadAssetCallbacks callbacks, object? userData, Stopwatch clock)
    {
        // Looked up only now, so of two overlapping loads of one name the later completion shares
        // the first one's object and its own bytes go unused.
        if (!_byName.TryGetValue(assetName, out var loaded))
        {
            if (bytes == null)
            {
                callbacks.Failure?.Invoke(assetName, LoadResourceStatus.NotExist, error!, userData);
                return;
            }
            try
            {
                loaded = new Loaded(assetName, Decoders.Decode(assetName, bytes));
            }
            catch (Exception e)
            {
                callbacks.Failure?.Invoke(assetName, LoadResourceStatus.AssetError, $"Asset '{assetName}' could not be decoded: {e.Message}", userData);
                return;
            }
            _byName[assetName] = loaded;
            _byObject[loaded.Asset] = loaded;
        }
        if (assetType != null && !assetType.IsInstanceOfType(loaded.Asset))
        {
            callbacks.Failure?.Invoke(assetName, LoadResourceStatus.TypeError, $"Asset '{assetName}' is a {loaded.Asset.GetType().Name}, not a {assetType.Name}.", userData);
            // A count of 0 means this call has just decoded the asset and nobody holds it; an
            // entry with holders must stay.
            if (loaded.ReferenceCount == 0) Forget(loaded);
            return;
        }
        // Counted before the callback, which may itself unload the asset.
        loaded.ReferenceCount++;
        callbacks.Success(assetName, loaded.Asset, (float)clock.Elapsed.TotalSeconds, userData);
    }

    private void Forget(Loaded loaded)
    {
        _byName.Remove(loaded.Name);
        _byObject.Remove(loaded.Asset);
    }

    /// <summary>The file of an asset name, or null for a name that leads out of the content folder.</summary>
    private string? PathOf(string assetName)
    {
        var path = Path.GetFullPath(Path.Combine(_root, assetName));
        // The added separator keeps a sibling out: with root /data/res, the name ../res2/a.png
        // gives /data/res2/a.png, which fails the test.
        return path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }
}
