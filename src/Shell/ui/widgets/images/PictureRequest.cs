using Engine.Core;

namespace GameSpace;

/// <summary>
/// The current picture (or material) request of one widget. Only the arrival of the current request is used;
/// completions asked for while it is pending wait for it, and a failed request is forgotten with its waiters
/// (those that asked to hear of a failure are told).
/// </summary>
internal sealed class PictureRequest
{
    private readonly List<(Action Completion, Action? Failed)> _waiting = new();
    private int _serial;

    /// <summary>What was asked for last (empty when nothing is requested).</summary>
    public string Key { get; private set; } = string.Empty;

    public bool IsPending { get; private set; }

    /// <summary>
    /// Starts a request for <paramref name="key"/> and returns its serial for <see cref="IsCurrent"/>, or 0 when
    /// that key is already requested: then <paramref name="completion"/> runs now if it arrived, or waits for it.
    /// <paramref name="failed"/> runs instead when the request fails.
    /// </summary>
    public int Begin(string key, Action completion, bool reload = false, Action? failed = null)
    {
        if (!reload && key.Length > 0 && key == Key)
        {
            if (IsPending) _waiting.Add((completion, failed));
            else completion();
            return 0;
        }
        Key = key;
        IsPending = true;
        _waiting.Clear();
        _waiting.Add((completion, failed));
        return ++_serial;
    }

    /// <summary>
    /// Requests <paramref name="assetName"/> under <paramref name="key"/> (see <see cref="Begin"/>). On arrival of the
    /// current request, while <paramref name="owner"/> lives: <paramref name="apply"/> with the loaded object, then
    /// the waiting completions. <paramref name="reload"/> loads even when the key is already requested; <paramref name="failed"/>
    /// runs when it fails.
    /// </summary>
    public void Load(Component owner, string key, string assetName, Action<object?> apply, Action completion, bool reload = false, Action? failed = null)
    {
        var serial = Begin(key, completion, reload, failed);
        if (serial == 0) return;
        AssetUtility.LoadAsset(assetName, info =>
        {
            if (!IsCurrent(serial) || info.AssetName != assetName) return;
            if (!owner.IsAlive)
            {
                Cancel();
                return;
            }
            apply(info.obj);
            Complete();
        }, () => Fail(serial));
    }

    public bool IsCurrent(int serial) => IsPending && serial == _serial;

    /// <summary>The current request arrived: runs every waiting completion once, in the order they were asked for.</summary>
    public void Complete()
    {
        IsPending = false;
        if (_waiting.Count == 0) return;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var (completion, _) in waiting) completion();
    }

    /// <summary>The request failed: it is forgotten, so asking again loads again; nothing reports success, the waiters' failure handlers run.</summary>
    public void Fail(int serial)
    {
        if (!IsCurrent(serial)) return;
        var waiting = _waiting.ToArray();
        Cancel();
        foreach (var (_, failed) in waiting) failed?.Invoke();
    }

    /// <summary>Forgets the current request; a result still on its way is dropped.</summary>
    public void Cancel()
    {
        Key = string.Empty;
        IsPending = false;
        _waiting.Clear();
        _serial++;
    }
}
