using Engine.Core;
using Engine.Graphics;
using Engine.Serialization;
using Framework.Resource;

namespace Framework.Assets;

/// <summary>
/// Loads assets from a content folder laid out as the asset names ("Assets/GameMain/Res/..." is the file of
/// that relative path under the content root). Serves editor-resource mode and tests. Files are read on the
/// call and results are delivered through the main-thread queue, never inside the call. Asset objects come from
/// the decoder registered for the file's extension (a <see cref="TextAsset"/> without one), as in resource packs;
/// a loaded asset is shared by later loads of the same name until every load has been unloaded. As an
/// <see cref="IAssetResolver"/> it serves the asset references of templates and scenes at once (the client's
/// built-in scenes resolve against the "builtin" folder this way); each resolved reference holds one load. A
/// reference may name one sprite of an atlas as "atlas asset#sprite name". A template read here resolves its own
/// asset references here when it is instantiated.
/// </summary>
public sealed class LooseFileAssetLoader : IAssetLoader, IAssetResolver
{
    private readonly Dictionary<string, CachedAsset> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _namesByAsset = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, string> _spriteReferences = new(ReferenceEqualityComparer.Instance);

    /// <param name="contentRoot">The folder holding "Assets/...".</param>
    /// <param name="decoders">The decoders to share with the resource manager; by default the standard set, as resource packs have.</param>
    public LooseFileAssetLoader(string contentRoot, AssetDecoderRegistry? decoders = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        ContentRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentRoot));
        Decoders = decoders ?? AssetDecoderRegistry.CreateStandard();
    }

    public string ContentRoot { get; }

    public AssetDecoderRegistry Decoders { get; }

    /// <summary>Number of distinct assets currently loaded.</summary>
    public int LoadedAssetCount => _cache.Count;

    public void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        var world = World.Current;
        var queue = world.MainThread;
        var started = world.Time.Clock.Seconds;
        var outcome = Load(assetName, assetType);
        queue.Post(() =>
        {
            if (outcome.Asset != null)
                callbacks.Success(assetName, outcome.Asset, (float)(world.Time.Clock.Seconds - started), userData);
            else
                callbacks.Failure?.Invoke(assetName, outcome.Status, outcome.Error, userData);
        });
    }

    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!_namesByAsset.TryGetValue(asset, out var name))
            throw new FrameworkException($"Asset '{asset}' was not loaded by this loader or is already unloaded.");
        if (--_cache[name].References > 0) return;
        _cache.Remove(name);
        _namesByAsset.Remove(asset);
    }

    /// <summary>
    /// Reads the changed file of a loaded asset again into the object its loads share, so what shows it shows the
    /// new content: a template takes the new node tree (copies made from now on), a picture the new pixels. Answers
    /// that object; null when the asset is not loaded (its next load reads the new file), when the file cannot be
    /// read or decoded (logged, the old content kept) or when the asset cannot change in place (logged: a picture of
    /// another size, other asset types; loads after its last unload read the new file).
    /// </summary>
    public object? Reload(string assetName)
    {
        if (!_cache.TryGetValue(assetName, out var cached) || !TryResolve(assetName, out var path)) return null;
        object fresh;
        try
        {
            fresh = Decoders.Decode(assetName, File.ReadAllBytes(path), ReadAssetBytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Engine.Logging.Log.Error($"Asset '{assetName}' not reloaded, the old one stays in use: {e.Message}");
            return null;
        }
        switch (cached.Asset, fresh)
        {
            case (Template template, Template changed):
                template.Reload(changed);
                return template;
            case (Texture2D texture, Texture2D changed) when texture.Reload(changed):
                return texture;
        }
        Engine.Logging.Log.Warning(cached.Asset is Texture2D
            ? $"Picture '{assetName}' changed size: it shows at the new size once nothing shows the old one (close and open what shows it)."
            : $"Asset '{assetName}' ({cached.Asset.GetType().Name}) changed: it is read again once nothing uses it.");
        return null;
    }

    public object? Resolve(string assetName, Type assetType)
    {
        if (SplitSpriteReference(assetName) is var (atlasName, spriteName) && assetType.IsAssignableFrom(typeof(Sprite)))
            return ResolveAtlasSprite(assetName, atlasName, spriteName);
        var outcome = Load(assetName, assetType);
        if (outcome.Status is not (LoadResourceStatus.Success or LoadResourceStatus.NotExist))
            Engine.Logging.Log.Warning($"Asset reference '{assetName}' not resolved: {outcome.Error}");
        return outcome.Asset;
    }

    public string? NameOf(object asset) => _namesByAsset.GetValueOrDefault(asset) ?? _spriteReferences.GetValueOrDefault(asset);

    public bool HasAsset(string assetName) => TryResolve(assetName, out var path) && File.Exists(path);

    public byte[]? ReadAssetBytes(string assetName) =>
        TryResolve(assetName, out var path) && File.Exists(path) ? File.ReadAllBytes(path) : null;

    private Sprite? ResolveAtlasSprite(string reference, string atlasName, string spriteName)
    {
        if (Resolve(atlasName, typeof(SpriteAtlas)) is not SpriteAtlas atlas) return null;
        var sprite = atlas.GetSprite(spriteName);
        if (sprite == null)
        {
            Engine.Logging.Log.Warning($"Asset reference '{reference}' not resolved: atlas '{atlasName}' has no sprite '{spriteName}'.");
            UnloadAsset(atlas);
            return null;
        }
        _spriteReferences[sprite] = reference;
        return sprite;
    }

    private static (string Atlas, string Sprite)? SplitSpriteReference(string reference)
    {
        var hash = reference.LastIndexOf('#');
        return hash > 0 && hash < reference.Length - 1 ? (reference[..hash], reference[(hash + 1)..]) : null;
    }

    private (object? Asset, LoadResourceStatus Status, string Error) Load(string assetName, Type? assetType)
    {
        if (!TryResolve(assetName, out var path))
            return (null, LoadResourceStatus.NotExist, $"Asset name '{assetName}' is not a path inside the content folder.");
        if (!_cache.TryGetValue(assetName, out var cached))
        {
            if (!File.Exists(path)) return (null, LoadResourceStatus.NotExist, $"Cannot find asset '{assetName}' (looked for '{path}').");
            object asset;
            try
            {
                asset = Decoders.Decode(assetName, File.ReadAllBytes(path), ReadAssetBytes);
            }
            catch (IOException e)
            {
                return (null, LoadResourceStatus.NotReady, $"Cannot read asset '{assetName}': {e.Message}");
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A decoder's complaint (bad image, audio, template text) is the asset's error, not the caller's.
                return (null, LoadResourceStatus.AssetError, $"Cannot decode asset '{assetName}': {e.Message}");
            }
            if (asset is Template template) template.Assets = this; // shared, counted loads in place of the decoder's own reads
            cached = new CachedAsset(asset) { References = 0 };
            _cache[assetName] = cached;
            _namesByAsset[asset] = assetName;
        }
        if (assetType != null && !assetType.IsInstanceOfType(cached.Asset))
        {
            if (cached.References == 0) Forget(assetName, cached);
            return (null, LoadResourceStatus.TypeError, $"Asset '{assetName}' is a {cached.Asset.GetType().Name}, not a {assetType.Name}.");
        }
        cached.References++;
        return (cached.Asset, LoadResourceStatus.Success, string.Empty);
    }

    private void Forget(string assetName, CachedAsset cached)
    {
        _cache.Remove(assetName);
        _namesByAsset.Remove(cached.Asset);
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

        public int References { get; set; }
    }
}
