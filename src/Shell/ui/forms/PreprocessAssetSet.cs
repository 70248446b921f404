using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Logging;
using Framework.ReferencePools;

namespace GameSpace;

/// <summary>
/// The widgets an owner (a form, a scroll view, a list cell) waits for before it reports its assets loaded, keyed by
/// the identity hash of each widget's node. Records come from and go back to the reference pool.
/// </summary>
internal sealed class PreprocessAssetSet
{
    private readonly Dictionary<int, PreprocessAsset> _records = new();

    public int Count => _records.Count;

    /// <summary>Registers a node, not loaded; a node registered already is kept as it is.</summary>
    public void Add(GameObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var key = RuntimeHelpers.GetHashCode(node);
        if (_records.ContainsKey(key)) return;
        var record = ReferencePool.Acquire<PreprocessAsset>();
        record.gameObject = node;
        record.name = node.Name;
        record.isLoad = false;
        _records.Add(key, record);
    }

    public void MarkAllNotLoaded()
    {
        foreach (var record in _records.Values) record.isLoad = false;
    }

    /// <summary>
    /// A node's asset has arrived: marks it loaded and answers whether the owner should now report everything loaded.
    /// A node already loaded answers false; a node not registered only checks the others.
    /// </summary>
    public bool Report(GameObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (_records.TryGetValue(RuntimeHelpers.GetHashCode(node), out var record))
        {
            if (record.isLoad) return false;
            record.isLoad = true;
        }
        foreach (var other in _records.Values)
            if (!other.isLoad) return false;
        return true;
    }

    /// <summary>Marks every node loaded; answers whether one was not, so the owner reports once.</summary>
    public bool ReportAll()
    {
        var changed = false;
        foreach (var record in _records.Values)
        {
            changed |= !record.isLoad;
            record.isLoad = true;
        }
        return changed;
    }

    /// <summary>Logs every node still not loaded (the owner's check some seconds after it started waiting).</summary>
    public void LogNotLoaded()
    {
        foreach (var record in _records.Values)
            if (!record.isLoad && record.gameObject is { } node)
                Log.Info($"<color=#FF0000>未完成UI打开前预处理！无法打开UI:{node.Name}</color>");
    }

    public void Clear()
    {
        foreach (var record in _records.Values) ReferencePool.Release(record);
        _records.Clear();
    }
}
