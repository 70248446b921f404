using Engine.Logging;
using Engine.Serialization;
using Engine.Threading;

namespace Framework.Resource;

/// <summary>
/// Resources of the client: the installed version list over a read-only and a read-write folder, asset loads
/// with reference counts, and the hot update from a resource server. Results and events arrive on the main thread.
/// </summary>
public sealed partial class ResourceManager : IAssetLoader, IDisposable
{
    private readonly ResourceManagerOptions _options;
    private readonly ResourceFolders _folders;
    private readonly MainThreadQueue _mainThread;
    private readonly AssetCache _cache;
    private InstalledResources _installed = InstalledResources.Empty;

    /// <summary>The list the last resource check was made against; loads follow it once known.</summary>
    private InstalledResources? _checked;

    private InstalledResources InForce => _checked ?? _installed;

    public ResourceManager(ResourceManagerOptions options)
    {
        _options = options;
        _folders = new ResourceFolders(options.ReadOnlyFolder, options.ReadWriteFolder);
        _mainThread = options.MainThread ?? Engine.Core.World.Current.MainThread;
        var clock = options.Clock ?? Engine.Core.World.Current.Time.Clock;
        _cache = new AssetCache(_folders, Decoders, _mainThread, clock);
        _ownsHttpClient = options.HttpClient == null;
        _http = options.HttpClient ?? new HttpClient();
        _downloader = new Download.Downloader(_http, clock);
        LoadInstalled();
    }

    /// <summary>Decoders of asset kinds, every standard kind to begin with; kinds without one load as <see cref="TextAsset"/>.</summary>
    public AssetDecoderRegistry Decoders { get; } = AssetDecoderRegistry.CreateStandard();

    /// <summary>Assets of the version list in force; 0 until a resource check has made one known.</summary>
    public int AssetCount => _checked?.ByAsset.Count ?? 0;

    /// <summary>Resource version of the installed list; 0 when there is none.</summary>
    public int InternalResourceVersion => _installed.Manifest?.InternalResourceVersion ?? 0;

    public int LoadedAssetCount => _cache.LoadedAssetCount;

    public int LoadedResourceCount => _cache.LoadedResourceCount;

    /// <summary>References held on a loaded asset; 0 when it is not loaded.</summary>
    public int GetReferenceCount(string assetName) => _cache.ReferenceCount(assetName);

    public void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        ArgumentNullException.ThrowIfNull(callbacks);
        _cache.Load(InForce, assetName, assetType, priority, callbacks, userData);
    }

    public void LoadAsset(string assetName, LoadAssetCallbacks callbacks, object? userData = null) =>
        LoadAsset(assetName, null, 0, callbacks, userData);

    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!_cache.Unload(asset)) Log.Warning($"Unload of an asset that is not loaded: {asset}");
    }

    public bool HasAsset(string assetName) => InForce.ByAsset.ContainsKey(assetName);

    public byte[]? ReadAssetBytes(string assetName) => _cache.ReadBytes(InForce, assetName);

    private void LoadInstalled()
    {
        var readOnly = ReadList(_folders.ReadOnlyList);
        var readWrite = ReadList(_folders.ReadWriteList);
        if (readWrite != null && readOnly != null && readWrite.InternalResourceVersion < readOnly.InternalResourceVersion)
        {
            Log.Info($"Shipped resources (version {readOnly.InternalResourceVersion}) are newer than the downloaded ones ({readWrite.InternalResourceVersion}); dropping the downloads.");
            ClearReadWrite();
            readWrite = null;
        }
        if (File.Exists(_folders.ReadWriteListTemp)) TryDelete(_folders.ReadWriteListTemp);
        FinishOrKeepStagedUpdate(ref readWrite);
        _installed = new InstalledResources(readWrite ?? readOnly);
        var listPath = readWrite != null ? _folders.ReadWriteList : readOnly != null ? _folders.ReadOnlyList : null;
        _installedListBytes = listPath == null ? null : File.ReadAllBytes(listPath);
    }

    private VersionListManifest? ReadList(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return VersionListFile.Read(File.ReadAllBytes(path), _options.ManifestVerifier);
        }
        catch (Exception e) when (e is IOException or ResourceFormatException)
        {
            Log.Warning($"Ignoring version list '{path}': {e.Message}");
            return null;
        }
    }

    private void ClearReadWrite()
    {
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(_folders.ReadWrite))
            {
                if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
                else File.Delete(entry);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Downloaded resources in {_folders.ReadWrite} could not all be removed: {e.Message}");
        }
    }

    public void Dispose()
    {
        _updateCancellation?.Cancel();
        if (_ownsHttpClient) _http.Dispose();
    }
}
