using Engine.Logging;

namespace Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Items are placed before the sequence starts;
/// placed tweens (with their delays and loops) belong to the sequence from then on. Moving forward, a frame applies
/// items in time order; moving backward (yoyo), in reverse order, so overlapping tweens of one property resolve to the
/// item nearest in time. Callbacks run when the position crosses them, in either direction. Incremental loops restart.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private float _lastInsertTime;
    private float _renderedPosition;
    private bool _rendered;

    internal Sequence()
    {
    }

    /// <summary>Number of tweens and callbacks placed.</summary>
    public int ItemCount => _items.Count;

    /// <summary>Places <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places <paramref name="tween"/> at the same time as the last tween appended, joined or inserted.</summary>
    public Sequence Join(Tween tween) => Place(_lastInsertTime, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atPosition"/> seconds.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Place(Math.Max(0f, atPosition), tween);

    /// <summary>Places <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanPlace(tween)) return this;
        Shift(NestedLength(tween));
        return Place(0f, tween, first: true);
    }

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (!CanEdit() || !IsValidInterval(interval)) return this;
        Duration += interval;
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything later.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (!CanEdit() || !IsValidInterval(interval)) return this;
        Shift(interval);
        return this;
    }

    public Sequence AppendCallback(TweenCallback callback) => InsertCallback(Duration, callback);

    /// <summary>Places a callback at the start, before anything else placed there.</summary>
    public Sequence PrependCallback(TweenCallback callback) => PlaceCallback(0f, callback, first: true);

    public Sequence InsertCallback(float atPosition, TweenCallback callback) => PlaceCallback(Math.Max(0f, atPosition), callback, first: false);

    private protected override void Initialize()
    {
    }

    private protected override void Render(float loopPosition, int loopIndex, bool callbacks)
    {
        var position = LoopType == LoopType.Yoyo && (loopIndex & 1) == 1 ? Duration - loopPosition : loopPosition;
        var forward = !_rendered || position >= _renderedPosition;
        _rendered = true;
        _renderedPosition = position;
        if (forward)
        {
            for (var i = 0; i < _items.Count && IsActive; i++) Apply(_items[i], position, true, callbacks);
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0 && IsActive; i--) Apply(_items[i], position, false, callbacks);
        }
    }

    // Back to the start without callbacks: tweens to their start in reverse order, callbacks not yet reached.
    private protected override void OnRewound()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            item.Reached = false;
            var tween = item.Tween;
            if (tween == null || !tween.IsActive || !tween.IsInitialized) continue;
            if (item.Position != 0f && !tween.IsTargetDestroyed)
            {
                item.Position = 0f;
                tween.DriveFromParent(0f, false);
            }
            tween.RearmStart();
        }
        _renderedPosition = 0f;
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items) item.Tween?.MarkKilled();
    }

    internal IEnumerable<Tween> NestedTweens()
    {
        foreach (var item in _items)
            if (item.Tween != null) yield return item.Tween;
    }

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        _items.Clear();
        _lastInsertTime = 0f;
        _renderedPosition = 0f;
        _rendered = false;
    }

    private void Apply(SequenceItem item, float position, bool forward, bool callbacks)
    {
        if (item.Callback != null)
        {
            var crossed = forward ? !item.Reached && item.Start <= position : item.Reached && item.Start > position;
            if (!crossed) return;
            item.Reached = forward;
            if (callbacks) item.Callback();
            return;
        }
        var tween = item.Tween!;
        if (!tween.IsActive || tween.IsTargetDestroyed) return;
        var local = Math.Clamp(position - item.Start, 0f, item.Length);
        if (tween.IsInitialized ? local == item.Position : position < item.Start) return;
        item.Position = local;
        tween.DriveFromParent(local, callbacks);
    }

    private Sequence PlaceCallback(float at, TweenCallback callback, bool first)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit()) return this;
        AddItem(new SequenceItem(at, null, 0f, callback), first);
        return this;
    }

    private Sequence Place(float at, Tween tween, bool first = false)
    {
        if (!CanPlace(tween)) return this;
        var length = NestedLength(tween);
        if (tween.Loops < 0) tween.Loops = 1;
        var start = at + tween.Delay;
        tween.ConsumeDelay();
        tween.Parent = this;
        tween.Manager?.OnTweenNested(tween);
        _lastInsertTime = at;
        AddItem(new SequenceItem(start, tween, length, null), first);
        Duration = Math.Max(Duration, start + length);
        return this;
    }

    // Keeps items in time order; among items at the same time, after them (or before them when first).
    private void AddItem(SequenceItem item, bool first)
    {
        var index = _items.Count;
        while (index > 0 && (_items[index - 1].Start > item.Start || (first && _items[index - 1].Start == item.Start))) index--;
        _items.Insert(index, item);
    }

    private void Shift(float by)
    {
        foreach (var item in _items) item.Start += by;
        _lastInsertTime += by;
        Duration += by;
    }

    private static float NestedLength(Tween tween)
    {
        if (tween.Loops >= 0) return tween.Duration * tween.Loops;
        Log.Warning("A tween that loops forever cannot be placed in a sequence; it plays one loop there.");
        return tween.Duration;
    }

    private static bool IsValidInterval(float interval)
    {
        if (interval >= 0f && float.IsFinite(interval)) return true;
        Log.Warning($"Sequence interval must be zero or more seconds (got {interval}).");
        return false;
    }

    private bool CanEdit()
    {
        if (!IsActive) return false;
        if (!IsInitialized) return true;
        Log.Warning("A sequence cannot be changed once it has started.");
        return false;
    }

    private bool CanPlace(Tween? tween)
    {
        if (!CanEdit()) return false;
        string? problem = tween switch
        {
            null => "no tween given",
            _ when !tween.IsActive => "the tween was killed",
            _ when tween.IsNested => "the tween already belongs to a sequence",
            _ when ReferenceEquals(tween, this) || Contains(tween) => "a sequence cannot contain itself",
            _ => null,
        };
        if (problem == null) return true;
        Log.Warning($"Cannot place a tween in the sequence: {problem}.");
        return false;
    }

    // True when this sequence is (nested) inside the given tween.
    private bool Contains(Tween tween)
    {
        for (var parent = Parent; parent != null; parent = parent.Parent)
            if (ReferenceEquals(parent, tween)) return true;
        return false;
    }
}
