using Engine.Coroutines;
using Engine.Core;
using Engine.Graphics;

namespace GameSpace;

/// <summary>
/// Material swaps by asset name for one widget: the widget's own copies by name (the original included), the
/// current request, and the pending restore of the original, which every swap cancels.
/// </summary>
internal sealed class MaterialSwap(Behaviour owner, Func<Material?> getMaterial, Action<Material?> setMaterial)
{
    private readonly PictureRequest _request = new();
    private ScheduledCall? _restore;
    private bool _originalRecorded;
    private Material? _original;

    public string OriginalMaterialName { get; private set; } = string.Empty;

    public string MaterialAssetName => _request.Key;

    public AssetCacheHelper<Material> Cache { get; } = new();

    /// <summary>
    /// Swaps to the material <paramref name="asset"/> (null or empty: <paramref name="emptyMaterial"/>), then calls
    /// <paramref name="callBack"/>; with <paramref name="restoreTime"/> above -1 the original returns that many seconds later.
    /// <paramref name="failed"/> runs when the material cannot be loaded.
    /// </summary>
    public void Swap(string? asset, Action? callBack, float restoreTime, Material? emptyMaterial = null, Action? failed = null)
    {
        RecordOriginal();
        CancelRestore();
        if (string.IsNullOrEmpty(asset))
        {
            _request.Cancel();
            setMaterial(emptyMaterial);
            return;
        }
        if (Cache.GetAsset(asset) is { } cached)
        {
            _request.Cancel();
            setMaterial(cached);
            callBack?.Invoke();
            ScheduleRestore(restoreTime);
            return;
        }
        _request.Load(owner, asset, asset, arrived =>
        {
            if (arrived is not Material material) return;
            var own = new Material(material);
            Cache.AddAsset(asset, own);
            setMaterial(own);
        }, () =>
        {
            callBack?.Invoke();
            ScheduleRestore(restoreTime);
        }, failed: failed);
    }

    /// <summary>Puts the material the widget had before its first swap back (the default one when it had none).</summary>
    public void Restore()
    {
        if (!_originalRecorded) return;
        CancelRestore();
        _request.Cancel();
        setMaterial(_original);
    }

    /// <summary>The widget's end: the cache is emptied and a pending restore cancelled.</summary>
    public void Release()
    {
        CancelRestore();
        _request.Cancel();
        Cache.Clear();
    }

    private void RecordOriginal()
    {
        if (_originalRecorded) return;
        _originalRecorded = true;
        _original = getMaterial();
        if (_original == null) return;
        OriginalMaterialName = _original.Name;
        Cache.AddAsset(OriginalMaterialName, _original);
    }

    private void ScheduleRestore(float restoreTime)
    {
        if (restoreTime <= -1f || !owner.IsAlive) return;
        CancelRestore();
        _restore = owner.ScheduleCall(Restore, restoreTime);
    }

    private void CancelRestore()
    {
        _restore?.Cancel();
        _restore = null;
    }
}
