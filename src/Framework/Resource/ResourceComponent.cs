using Engine.Platform;
using Framework.Deployment;
using Framework.Event;

namespace Framework.Resource;

/// <summary>
/// The resource manager as a framework component: it loads assets for the other components (it is their
/// <see cref="IAssetLoader"/>), checks and updates the version list and the resources, and fires the four
/// resource-update events on the event bus. The manager is made on first use, from the folders set on the
/// component and the manifest key of the active deployment.
/// </summary>
public sealed class ResourceComponent : FrameworkComponent, IAssetLoader
{
    /// <summary>Resources shipped with the client; empty means "Resources" beside the program.</summary>
    public string ReadOnlyPath = "";

    /// <summary>Downloaded resources; empty means "Resources" in the user's data folder.</summary>
    public string ReadWritePath = "";

    private ResourceManager? _manager;
    private bool _destroyed;

    /// <summary>
    /// The manager, made on first use. Once the component is destroyed it stays, disposed, for the components destroyed
    /// after it to unload what they hold; none is made then.
    /// </summary>
    public ResourceManager Manager => _manager ??= _destroyed
        ? throw new ObjectDisposedException(nameof(ResourceComponent), "The resource component is destroyed.")
        : CreateManager();

    public string ReadOnlyFolder => Path.GetFullPath(ReadOnlyPath.Length > 0 ? ReadOnlyPath : Path.Combine(AppContext.BaseDirectory, "Resources"));

    public string ReadWriteFolder => Path.GetFullPath(ReadWritePath.Length > 0 ? ReadWritePath : Path.Combine(AppPaths.UserDataFolder, "Resources"));

    public AssetDecoderRegistry Decoders => Manager.Decoders;

    /// <summary>Assets of the installed version list; 0 before any list is known.</summary>
    public int AssetCount => Manager.AssetCount;

    public int InternalResourceVersion => Manager.InternalResourceVersion;

    public int LoadedAssetCount => Manager.LoadedAssetCount;

    /// <summary>Address of the platform's update folder on the resource server.</summary>
    public string UpdatePrefixUri
    {
        get => Manager.UpdatePrefixUri;
        set => Manager.UpdatePrefixUri = value;
    }

    /// <summary>Resources of the checked version list that are not on disk; 0 before a resource check.</summary>
    public int UpdateCandidateCount => Manager.UpdateCandidateCount;

    /// <summary>Bytes per second of the running downloads; 0 before the manager exists.</summary>
    public float DownloadSpeed => _manager?.DownloadSpeed ?? 0f;

    public CheckVersionListResult CheckVersionList(int latestInternalResourceVersion) => Manager.CheckVersionList(latestInternalResourceVersion);

    public void UpdateVersionList(int versionListLength, int versionListHashCode, int versionListZipLength, int versionListZipHashCode, UpdateVersionListCallbacks callbacks) =>
        Manager.UpdateVersionList(versionListLength, versionListHashCode, versionListZipLength, versionListZipHashCode, callbacks);

    public void CheckResources(CheckResourcesCompleteCallback callback) => Manager.CheckResources(callback);

    public IReadOnlyList<string> GetResourceGroupNames() => Manager.GetResourceGroupNames();

    /// <summary>A group as it stands on disk; the empty name means all resources.</summary>
    public ResourceGroupStatus GetResourceGroup(string groupName) => Manager.GetResourceGroup(groupName);

    public void UpdateResources(UpdateResourcesCompleteCallback callback) => Manager.UpdateResources(callback);

    public void UpdateResources(string groupName, UpdateResourcesCompleteCallback callback) => Manager.UpdateResources(groupName, callback);

    public void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null) =>
        Manager.LoadAsset(assetName, assetType, priority, callbacks, userData);

    public void LoadAsset(string assetName, LoadAssetCallbacks callbacks, object? userData = null) => Manager.LoadAsset(assetName, callbacks, userData);

    /// <summary>Releases one reference; after the component's end too, for the form and entity pools torn down after it.</summary>
    public void UnloadAsset(object asset)
    {
        if (_destroyed && _manager == null) return; // nothing was ever loaded
        Manager.UnloadAsset(asset);
    }

    public bool HasAsset(string assetName) => Manager.HasAsset(assetName);

    public byte[]? ReadAssetBytes(string assetName) => Manager.ReadAssetBytes(assetName);

    public int GetReferenceCount(string assetName) => Manager.GetReferenceCount(assetName);

    protected override void OnDestroy()
    {
        if (_manager != null)
        {
            _manager.ResourceUpdateStart -= Forward;
            _manager.ResourceUpdateChanged -= Forward;
            _manager.ResourceUpdateSuccess -= Forward;
            _manager.ResourceUpdateFailure -= Forward;
            _manager.Dispose();
        }
        _destroyed = true;
        base.OnDestroy();
    }

    private ResourceManager CreateManager()
    {
        var readWrite = ReadWriteFolder;
        Directory.CreateDirectory(readWrite);
        var manager = new ResourceManager(new ResourceManagerOptions
        {
            ReadOnlyFolder = ReadOnlyFolder,
            ReadWriteFolder = readWrite,
            ManifestVerifier = ActiveDeployment.Settings.CreateManifestVerifier(),
            MainThread = GameObject.World.MainThread,
            Clock = GameObject.World.Time.Clock,
        });
        manager.ResourceUpdateStart += Forward;
        manager.ResourceUpdateChanged += Forward;
        manager.ResourceUpdateSuccess += Forward;
        manager.ResourceUpdateFailure += Forward;
        return manager;
    }

    // The manager raises its events on the main thread, in order with its completion callbacks; they go on at once so
    // that an update's handlers have seen every download when the update's callback reports it complete.
    private void Forward<T>(object? sender, T e) where T : EventArgs => EventReporter.FireNow(ForwardedEventArgs<T>.Create(e), this);
}
