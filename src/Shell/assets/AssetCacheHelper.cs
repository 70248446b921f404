namespace GameSpace;

/// <summary>Loaded assets of one owner by asset name; it never unloads what it holds.</summary>
public sealed class AssetCacheHelper<T> where T : class
{
    private readonly Dictionary<string, T> m_CacheDic = new(StringComparer.Ordinal);

    public int Count => m_CacheDic.Count;

    /// <summary>Stores the pair unless the name is already present.</summary>
    public void AddAsset(string assetName, T asset) => m_CacheDic.TryAdd(assetName, asset);

    public T? GetAsset(string assetName) => m_CacheDic.GetValueOrDefault(assetName);

    public void Clear() => m_CacheDic.Clear();

    /// <summary>
    /// Loads through the facade and caches a result of type <typeparamref name="T"/>; a cached name is neither
    /// loaded nor called back (owners read it with <see cref="GetAsset"/>).
    /// </summary>
    public void LoadAsset(string assetName, Action<string, T?>? callBack)
    {
        if (m_CacheDic.ContainsKey(assetName)) return;
        AssetUtility.LoadAsset(assetName, info =>
        {
            var asset = info.obj as T;
            if (asset != null) AddAsset(assetName, asset);
            callBack?.Invoke(assetName, asset);
        });
    }
}
