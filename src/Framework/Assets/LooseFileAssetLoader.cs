using System.Diagnostics;
using System.Text;
using Engine.Core;
using Framework.Resource;

namespace Framework.Assets;

/// <summary>
/// Loads assets from a content folder laid out as the asset names ("Assets/GameMain/Res/..." is the file of
/// that relative path under the content root). Serves editor-resource mode and tests. Files are read on the
/// call and results are delivered through the main-thread queue, never inside the call. Asset objects are made
/// by the reader registered for the file's extension (text by default); a loaded asset is shared by later
/// loads of the same name and type until every load has been unloaded.
/// </summary>
public sealed class LooseFileAssetLoader : IAssetLoader
{
    private static readonly string[] s_textExtensions = [".txt", ".xml", ".json", ".bytes", ".lua", ".asset", ".csv", ".tpl", ".scene", ".mat", ".controller", ".anim"];

    private readonly Dictionary<string, IAssetReader> _readers = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(string, Type), CachedAsset> _cache = new();
    private readonly Dictionary<object, (string, Type)> _keysByAsset = new(ReferenceEqualityComparer.Instance);

    public LooseFileAssetLoader(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        ContentRoot = Path.GetFullPath(contentRoot);
        var text = new TextAssetReader();
        foreach (var extension in s_textExtensions) _readers[extension] = text;
        var image = new PngTextureReader();
        _readers[".png"] = image;
        _readers[".jpg"] = image;
    }

    public string ContentRoot { get; }

    /// <summary>Number of distinct assets currently loaded.</summary>
    public int LoadedAssetCount => _cache.Count;

    /// <summary>Makes <paramref name="reader"/> produce the assets of files ending in <paramref name="extension"/> (".tpl").</summary>
    public void RegisterReader(string extension, IAssetReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        if (string.IsNullOrEmpty(extension) || extension[0] != '.')
            throw new ArgumentException("An extension starts with a dot, for example \".png\".", nameof(extension));
        _readers[extension] = reader;
    }

    public void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        var queue = World.Current.MainThread;
        var started = Stopwatch.GetTimestamp();
        var outcome = Load(assetName, assetType);
        queue.Post(() =>
        {
            if (outcome.Asset != null)
                callbacks.Success(assetName, outcome.Asset, (float)Stopwatch.GetElapsedTime(started).TotalSeconds, userData);
            else
                callbacks.Failure?.Invoke(assetName, outcome.Status, outcome.Error, userData);
        });
    }

    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!_keysByAsset.TryGetValue(asset, out var key))
            throw new GameFrameworkException($"Asset '{asset}' was not loaded by this loader or is already unloaded.");
        var cached = _cache[key];
        if (--cached.References > 0) return;
        _cache.Remove(key);
        _keysByAsset.Remove(asset);
    }

    public bool HasAsset(string assetName) => TryResolve(assetName, out var path) && File.Exists(path);

    public byte[]? ReadAssetBytes(string assetName) =>
        TryResolve(assetName, out var path) && File.Exists(path) ? File.ReadAllBytes(path) : null;

    private (object? Asset, LoadResourceStatus Status, string Error) Load(string assetName, Type? assetType)
    {
        if (!TryResolve(assetName, out var path))
            return (null, LoadResourceStatus.NotExist, $"Asset name '{assetName}' is not a path inside the content folder.");
        var reader = _readers.GetValueOrDefault(Path.GetExtension(path));
        var resultType = assetType ?? reader?.AssetType ?? typeof(byte[]);
        var key = (assetName, resultType);
        if (_cache.TryGetValue(key, out var cached))
        {
            cached.References++;
            return (cached.Asset, LoadResourceStatus.Success, string.Empty);
        }
        if (!File.Exists(path)) return (null, LoadResourceStatus.NotExist, $"Can not find asset '{assetName}' (looked for '{path}').");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            return (null, LoadResourceStatus.NotReady, $"Can not read asset '{assetName}': {e.Message}");
        }
        object asset;
        try
        {
            if (resultType == typeof(byte[])) asset = bytes;
            else if (resultType == typeof(string)) asset = new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
            else if (resultType == typeof(TextAsset)) asset = new TextAsset(assetName, bytes);
            else if (reader != null && resultType.IsAssignableFrom(reader.AssetType)) asset = reader.Read(assetName, bytes);
            else
                return (null, LoadResourceStatus.TypeError,
                    $"Asset '{assetName}' can not be loaded as {resultType.Name} (files '{Path.GetExtension(path)}' load as {reader?.AssetType.Name ?? "bytes"}).");
        }
        catch (InvalidDataException e)
        {
            return (null, LoadResourceStatus.AssetError, e.Message);
        }
        _cache[key] = new CachedAsset(asset);
        _keysByAsset[asset] = key;
        return (asset, LoadResourceStatus.Success, string.Empty);
    }

    private bool TryResolve(string assetName, out string path)
    {
        path = string.Empty;
        if (string.IsNullOrEmpty(assetName) || Path.IsPathRooted(assetName)) return false;
        var full = Path.GetFullPath(Path.Combine(ContentRoot, assetName.Replace('\\', '/')));
        if (!full.StartsWith(ContentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        path = full;
        return true;
    }

    private sealed class CachedAsset(object asset)
    {
        public object Asset { get; } = asset;

        public int References { get; set; } = 1;
    }
}
