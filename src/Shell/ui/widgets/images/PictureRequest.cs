using Engine.Core;

namespace GameSpace;

/// <summary>
/// The current picture (or material) request of one widget. Only the arrival of the current request is used;
/// completions asked for while it is pending wait for it, and a failed request is forgotten with its waiters.
/// </summary>
internal sealed class PictureRequest
{
    private readonly List<Action> _waiting = new();
    private int _serial;

    /// <summary>What was asked for last (empty when nothing is requested).</summary>
    public string Key { get; private set; } = string.Empty;

    public bool IsPending { get; private set; }

    /// <summary>
    /// Starts a request for <paramref name="key"/> and returns its serial for <see cref="IsCurrent"/>, or 0 when
    /// that key is already requested: then <paramref name="completion"/> runs now if it arrived, or waits for it.
    /// </summary>
    public int Begin(string key, Action completion, bool reload = false)
    {
        if (!reload && key.Length > 0 && key == Key)
        {
            if (IsPending) _waiting.Add(completion);
            else completion();
            return 0;
        }
        Key = key;
        IsPending = true;
        _waiting.Clear();
        _waiting.Add(completion);
        return ++_serial;
    }

    /// <summary>
    /// Requests <paramref name="assetName"/> under <paramref name="key"/> (see <see cref="Begin"/>). On arrival of the
    /// current request, while <paramref name="owner"/> lives: <paramref name="apply"/> with the loaded object, then
    /// the waiting completions. <paramref name="reload"/> loads even when the key is already requested.
    /// </summary>
    public void Load(Component owner, string key, string assetName, Action<object?> apply, Action completion, bool reload = false)
    {
        var serial = Begin(key, completion, reload);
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
        foreach (var completion in waiting) completion();
    }

    /// <summary>The request failed: it is forgotten, so asking again loads again; nothing reports success.</summary>
    public void Fail(int serial)
    {
        if (IsCurrent(serial)) Cancel();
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
