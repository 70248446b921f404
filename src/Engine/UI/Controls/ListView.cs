using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>
/// A virtualised list over the <see cref="ScrollRect"/> of its node: of <see cref="ItemTotalCount"/> items only those in
/// or near the viewport exist. Each is asked of the item factory given to <see cref="InitListView"/>, which builds it
/// with <see cref="NewListViewItem"/> from a named template; items leaving the view go back to their template's
/// pool and are handed out again. Item sizes along the axis are measured when an item is first built and kept
/// until <see cref="OnItemSizeChanged"/> or a re-measuring <see cref="SetListItemCount"/>. With snapping, a
/// released list settles with the item nearest the viewport's snap point on it.
/// </summary>
public sealed class ListView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const int MaxLayoutPasses = 8;
    private const float SnapDoneDistance = 0.5f;
    private const float SnapMinSpeed = 300f;

    private readonly ItemExtents _extents = new();
    private readonly List<ListViewItem> _shown = new();
    private readonly Dictionary<string, ListItemTemplate> _templatesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ListViewItem>> _pools = new(StringComparer.Ordinal);
    private readonly List<ListViewItem> _recycledThisPass = new();
    private Func<ListView, int, ListViewItem?>? _factory;
    private ListViewInitParam _param = new();
    private ScrollRect? _scrollArea;
    private float _defaultExtent;
    private bool _isDragging;
    private bool _snapping;
    private bool _snapSettled;
    private int _snapTarget;
    private int _nearest = -1;

    [Serialized]
    public ListArrangement Arrangement { get; set; } = ListArrangement.TopToBottom;

    [Serialized]
    public List<ListItemTemplate> Templates { get; set; } = new();

    /// <summary>A released list settles with an item on the snap point.</summary>
    [Serialized]
    public bool SnapEnabled { get; set; }

    /// <summary>Where along the viewport (0 its start, 1 its end) the snap point lies.</summary>
    [Serialized]
    public float SnapViewportPivot { get; set; } = 0.5f;

    /// <summary>Which point of an item (0 its start, 1 its end) is brought onto the snap point.</summary>
    [Serialized]
    public float SnapItemPivot { get; set; } = 0.5f;

    /// <summary>The item nearest the snap point changed; carries its position (unbounded in looping lists).</summary>
    public UIEvent<int> OnSnapNearestChanged { get; } = new();

    /// <summary>A snap reached its item; carries the item's position.</summary>
    public UIEvent<int> OnSnapFinished { get; } = new();

    /// <summary>Called with each item put back into its pool.</summary>
    public Action<ListViewItem>? OnItemRecycled { get; set; }

    /// <summary>Freezes the per-frame work: no positioning, snapping, creating or recycling.</summary>
    public bool StopUpdate { get; set; }

    public bool IsInitialized => _factory != null;

    public bool IsVertical => Arrangement is ListArrangement.TopToBottom or ListArrangement.BottomToTop or ListArrangement.LoopVertical;

    public bool IsLooping => Arrangement is ListArrangement.LoopHorizontal or ListArrangement.LoopVertical;

    public int ItemTotalCount => _extents.Count;

    public int ShownItemCount => _shown.Count;

    /// <summary>The scroll area on this node.</summary>
    public ScrollRect? ScrollArea => IsNullOrDestroyed(_scrollArea) ? _scrollArea = GetComponent<ScrollRect>() : _scrollArea;

    /// <summary>The node the items live under: the scroll area's content.</summary>
    public RectTransform? Container => ScrollArea?.Content;

    public float ViewportWidth => ViewRect?.Rect.Width ?? 0f;

    public float ViewportHeight => ViewRect?.Rect.Height ?? 0f;

    /// <summary>The position of the item nearest the snap point; -1 while nothing is shown.</summary>
    public int CurSnapNearestItemIndex => _nearest;

    /// <summary>How far the list is scrolled from its start along its axis, canvas units.</summary>
    public float ScrollOffset
    {
        get
        {
            if (Container is not { } c) return 0f;
            var p = c.AnchoredPosition;
            return Arrangement switch
            {
                ListArrangement.TopToBottom or ListArrangement.LoopVertical => p.Y,
                ListArrangement.BottomToTop => -p.Y,
                ListArrangement.LeftToRight or ListArrangement.LoopHorizontal => -p.X,
                _ => p.X,
            };
        }
    }

    private RectTransform? ViewRect => ScrollArea?.ViewRect ?? GameObject.RectTransform;

    private float ViewSize => IsVertical ? ViewportHeight : ViewportWidth;

    private RectAxis Axis => IsVertical ? RectAxis.Vertical : RectAxis.Horizontal;

    /// <summary>Starts the list with <paramref name="itemTotalCount"/> items built by <paramref name="onGetItemByIndex"/> (list, item index).</summary>
    public void InitListView(int itemTotalCount, Func<ListView, int, ListViewItem?> onGetItemByIndex, ListViewInitParam? initParam = null)
    {
        ArgumentNullException.ThrowIfNull(onGetItemByIndex);
        if (IsInitialized) throw new InvalidOperationException($"ListView '{GameObject.Name}' is initialised already.");
        if (Container is not { } container) throw new InvalidOperationException($"ListView '{GameObject.Name}' needs a scroll area with a content node on its node.");
        if (Templates.Count == 0 || Templates[0].Template is null) throw new InvalidOperationException($"ListView '{GameObject.Name}' has no item template.");
        _param = initParam ?? new ListViewInitParam();
        _param.DistanceForRecycle = Math.Max(_param.DistanceForRecycle, _param.DistanceForNew);
        foreach (var template in Templates)
        {
            _templatesByName.TryAdd(template.Name, template);
            template.Template?.SetActive(false);
        }
        PlaceAtStart(container);
        if (IsLooping && ScrollArea is { } area) area.MovementType = ScrollMovementType.Unrestricted;
        var first = Templates[0];
        _defaultExtent = Extent(first.Template!.RectTransform) + first.Padding;
        _extents.Reset(Math.Max(0, itemTotalCount), _defaultExtent, keepMeasured: false);
        _factory = onGetItemByIndex;
        Layout();
    }

    /// <summary>
    /// A shown item from the template named <paramref name="templateName"/>, reused from its pool or cloned; an
    /// unknown name takes the first template, with a warning. For the item factory.
    /// </summary>
    public ListViewItem NewListViewItem(string templateName)
    {
        if (!_templatesByName.TryGetValue(templateName ?? string.Empty, out var template) || template.Template is null)
        {
            template = Templates[0];
            Log.Warning($"ListView '{GameObject.Name}' has no template '{templateName}'; the first template '{template.Name}' is used.");
        }
        ListViewItem item;
        if (_pools.TryGetValue(template.Name, out var pool) && pool.Count > 0)
        {
            item = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            _recycledThisPass.Remove(item);
        }
        else
        {
            var node = Template.Clone(template.Template!, Container);
            item = node.GetComponent<ListViewItem>() ?? node.AddComponent<ListViewItem>();
            item.TemplateName = template.Name;
            item.ParentListView = this;
            if (node.RectTransform is { } rect) PlaceAtStart(rect);
        }
        item.Padding = template.Padding;
        if (!item.GameObject.ActiveSelf) item.GameObject.SetActive(true);
        return item;
    }

    /// <summary>The shown item for <paramref name="itemIndex"/>, or null when that item is not shown.</summary>
    public ListViewItem? GetShownItemByItemIndex(int itemIndex)
    {
        foreach (var item in _shown)
            if (item.ItemIndex == itemIndex) return item;
        return null;
    }

    /// <summary>The <paramref name="index"/>-th shown item, from the list's start; null past the shown items.</summary>
    public ListViewItem? GetShownItemByIndex(int index) => index >= 0 && index < _shown.Count ? _shown[index] : null;

    /// <summary>
    /// Changes the item count. With <paramref name="resetPos"/> the list moves to put item
    /// <paramref name="indexToShow"/> at its start, else it keeps its place (within the new end);
    /// <paramref name="remeasure"/> forgets every measured size.
    /// </summary>
    public void SetListItemCount(int itemCount, bool resetPos = true, int indexToShow = 0, bool remeasure = false)
    {
        if (!IsInitialized) return;
        RecycleAll();
        _extents.Reset(Math.Max(0, itemCount), _defaultExtent, keepMeasured: !remeasure);
        _snapping = false;
        _snapSettled = false;
        if (resetPos) MoveTo(ItemStart(Math.Clamp(indexToShow, 0, Math.Max(0, _extents.Count - 1))));
        else MoveTo(ScrollOffset);
        Layout();
    }

    /// <summary>Builds every shown item again through the factory.</summary>
    public void RefreshAllShownItem()
    {
        if (!IsInitialized) return;
        RecycleAll();
        Layout();
    }

    /// <summary>Builds the item again through the factory when it is shown.</summary>
    public void RefreshItemByItemIndex(int itemIndex)
    {
        if (!IsInitialized) return;
        for (var i = 0; i < _shown.Count; i++)
        {
            var old = _shown[i];
            if (old.ItemIndex != itemIndex) continue;
            Recycle(old);
            var item = Build(old.Position);
            if (item == null) _shown.RemoveAt(i--);
            else _shown[i] = item;
        }
        DeactivateRecycled();
        Layout();
    }

    /// <summary>Recycles every shown item and builds the view again, at the start when <paramref name="resetPos"/>.</summary>
    public void ResetListView(bool resetPos = true)
    {
        if (!IsInitialized) return;
        RecycleAll();
        if (resetPos) MoveTo(0f);
        Layout();
    }

    /// <summary>Measures the shown item again after its size changed.</summary>
    public void OnItemSizeChanged(int itemIndex)
    {
        if (!IsInitialized || itemIndex < 0 || itemIndex >= _extents.Count) return;
        if (GetShownItemByItemIndex(itemIndex) is { } item) _extents.Set(itemIndex, Extent(item.GameObject.RectTransform) + item.Padding);
        Layout();
    }

    /// <summary>Moves the list so that item <paramref name="itemIndex"/> starts <paramref name="offset"/> from the viewport's start (within the list's ends).</summary>
    public void MovePanelToItemIndex(int itemIndex, float offset = 0f)
    {
        if (!IsInitialized || _extents.Count == 0) return;
        if (!IsLooping) itemIndex = Math.Clamp(itemIndex, 0, _extents.Count - 1);
        _snapping = false;
        _snapSettled = true;
        MoveTo(ItemStart(itemIndex) - offset);
        Layout();
    }

    /// <summary>Glides the list until item <paramref name="itemIndex"/> sits on the snap point.</summary>
    public void SetSnapTargetItemIndex(int itemIndex)
    {
        if (!IsInitialized || _extents.Count == 0) return;
        _snapTarget = IsLooping ? itemIndex : Math.Clamp(itemIndex, 0, _extents.Count - 1);
        _snapping = true;
        _snapSettled = false;
        ScrollArea?.StopMovement();
    }

    /// <summary>Adds the <typeparamref name="T"/> of every item node under the container, shown or pooled, in child order.</summary>
    public void GetContainerItems<T>(List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (Container is not { } container) return;
        foreach (var child in container.Children)
            if (child.GameObject.GetComponent<ListViewItem>() != null && child.GameObject.GetComponent<T>() is { } part) results.Add(part);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _isDragging = true;
        _snapping = false;
        _snapSettled = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _isDragging = false;
        _snapSettled = false;
    }

    protected internal override void OnDisable() => _isDragging = false;

    protected internal override void LateUpdate()
    {
        if (!IsInitialized || StopUpdate) return;
        Snap();
        Layout();
    }

    /// <summary>Recycles what left the view, builds what entered it, places every shown item and follows the nearest.</summary>
    private void Layout()
    {
        if (Container is not { } container) return;
        for (var pass = 0; pass < MaxLayoutPasses; pass++)
            if (!Fill()) break;
        DeactivateRecycled();
        var axis = Axis;
        var contentSize = IsLooping ? ViewSize : _extents.Total;
        if (Get(container.Rect.Size, axis) != contentSize) container.SetSizeWithCurrentAnchors(axis, contentSize);
        foreach (var item in _shown) Place(item);
        FollowNearest();
    }

    /// <summary>One pass of recycling and building; true when a measured size changed what the view needs.</summary>
    private bool Fill()
    {
        if (_extents.Count == 0 || (IsLooping && _extents.Total <= 0))
        {
            RecycleAll();
            return false;
        }
        var offset = ScrollOffset;
        var view = ViewSize;
        var keepFirst = PositionAt(offset - _param.DistanceForRecycle);
        var keepLast = PositionAt(offset + view + _param.DistanceForRecycle);
        for (var i = _shown.Count - 1; i >= 0; i--)
            if (_shown[i].Position < keepFirst || _shown[i].Position > keepLast) RecycleAt(i);
        var wantFirst = PositionAt(offset - _param.DistanceForNew);
        var wantLast = PositionAt(offset + view + _param.DistanceForNew);
        var changed = false;
        if (_shown.Count == 0)
        {
            for (var p = wantFirst; p <= wantLast; p++)
                if (!Append(p, ref changed)) break;
            return changed;
        }
        while (_shown[0].Position > wantFirst)
        {
            var measures = WillMeasure(_shown[0].Position - 1);
            var item = Build(_shown[0].Position - 1);
            if (item == null) break;
            _shown.Insert(0, item);
            changed |= measures;
        }
        for (var p = _shown[^1].Position + 1; p <= wantLast; p++)
            if (!Append(p, ref changed)) break;
        return changed;
    }

    private bool Append(int position, ref bool changed)
    {
        var measures = WillMeasure(position);
        var item = Build(position);
        if (item == null) return false;
        _shown.Add(item);
        changed |= measures;
        return true;
    }

    /// <summary>Whether building the item at <paramref name="position"/> is going to measure it (and may move what follows).</summary>
    private bool WillMeasure(int position)
    {
        var index = ItemIndexOf(position);
        return index >= 0 && index < _extents.Count && !_extents.IsMeasured(index);
    }

    /// <summary>Asks the factory for the item at <paramref name="position"/> and measures it on its first build.</summary>
    private ListViewItem? Build(int position)
    {
        var index = ItemIndexOf(position);
        if (index < 0 || index >= _extents.Count) return null;
        var item = _factory!(this, index);
        if (item == null) return null;
        item.ItemIndex = index;
        item.Position = position;
        item.ParentListView = this;
        if (!_extents.IsMeasured(index)) _extents.Set(index, Extent(item.GameObject.RectTransform) + item.Padding);
        return item;
    }

    private void Place(ListViewItem item)
    {
        if (item.GameObject.RectTransform is not { } rect) return;
        var start = ItemStart(item.Position);
        var p = rect.AnchoredPosition;
        switch (Arrangement)
        {
            case ListArrangement.TopToBottom:
            case ListArrangement.LoopVertical: p.Y = -start; break;
            case ListArrangement.BottomToTop: p.Y = start; break;
            case ListArrangement.LeftToRight:
            case ListArrangement.LoopHorizontal: p.X = start; break;
            default: p.X = -start; break;
        }
        if (rect.AnchoredPosition != p) rect.AnchoredPosition = p;
    }

    private void Snap()
    {
        if (_extents.Count == 0 || _isDragging) return;
        if (!_snapping)
        {
            if (!SnapEnabled || _snapSettled || _nearest == -1 || ScrollArea is not { } area) return;
            if (MathF.Abs(Get(area.Velocity, Axis)) >= _param.SnapVelocityThreshold) return;
            _snapTarget = _nearest;
            _snapping = true;
        }
        ScrollArea?.StopMovement();
        var target = SnapOffset(_snapTarget);
        var offset = ScrollOffset;
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        var remaining = target - offset;
        var step = Math.Max(MathF.Abs(remaining) * Math.Min(1f, dt * _param.SnapSpeed), SnapMinSpeed * dt);
        var finished = MathF.Abs(remaining) <= step + SnapDoneDistance;
        var next = offset + MathF.Sign(remaining) * step;
        MoveTo(finished ? target : next);
        if (!finished) return;
        _snapping = false;
        _snapSettled = true;
        OnSnapFinished.Invoke(_snapTarget);
    }

    private void FollowNearest()
    {
        var nearest = -1;
        if (_extents.Count > 0 && (!IsLooping || _extents.Total > 0))
        {
            var at = ScrollOffset;
            nearest = PositionAt(at + ViewSize * SnapViewportPivot);
            if (!IsLooping)
            {
                // Near a clamped end several items share a snap offset: the one closest to where the list is wins.
                var best = MathF.Abs(SnapOffset(nearest) - at);
                for (var p = Math.Max(0, nearest - 1); p <= Math.Min(_extents.Count - 1, nearest + 1); p++)
                {
                    var distance = MathF.Abs(SnapOffset(p) - at);
                    if (distance < best - 0.01f) (nearest, best) = (p, distance);
                }
            }
        }
        if (nearest == _nearest) return;
        _nearest = nearest;
        if (nearest != -1) OnSnapNearestChanged.Invoke(nearest);
    }

    /// <summary>The scroll offset that puts the item at <paramref name="position"/> on the snap point, within the list's ends.</summary>
    private float SnapOffset(int position)
    {
        var index = ItemIndexOf(position);
        var size = _extents[index] - Padding(index);
        var offset = ItemStart(position) + size * SnapItemPivot - ViewSize * SnapViewportPivot;
        return IsLooping ? offset : Math.Clamp(offset, 0f, MaxOffset);
    }

    private float Padding(int index)
    {
        foreach (var item in _shown)
            if (item.ItemIndex == index) return item.Padding;
        return Templates[0].Padding;
    }

    private float MaxOffset => Math.Max(0f, _extents.Total - ViewSize);

    /// <summary>Scrolls to <paramref name="offset"/> from the list's start (within its ends unless looping), through the scroll area.</summary>
    private void MoveTo(float offset)
    {
        if (Container is not { } container) return;
        if (!IsLooping) offset = Math.Clamp(offset, 0f, MaxOffset);
        var p = container.AnchoredPosition;
        switch (Arrangement)
        {
            case ListArrangement.TopToBottom:
            case ListArrangement.LoopVertical: p.Y = offset; break;
            case ListArrangement.BottomToTop: p.Y = -offset; break;
            case ListArrangement.LeftToRight:
            case ListArrangement.LoopHorizontal: p.X = -offset; break;
            default: p.X = offset; break;
        }
        if (ScrollArea is { } area) area.ScrollTo(p);
        else container.AnchoredPosition = p;
    }

    private float ItemStart(int position)
    {
        if (!IsLooping) return _extents.Before(position);
        var cycle = FloorDiv(position, _extents.Count);
        return cycle * _extents.Total + _extents.Before(position - cycle * _extents.Count);
    }

    /// <summary>The position of the item at <paramref name="offset"/>; clamped to the items unless looping.</summary>
    private int PositionAt(float offset)
    {
        if (!IsLooping) return _extents.IndexAt(Math.Max(0f, offset));
        var cycle = (int)MathF.Floor(offset / _extents.Total);
        return cycle * _extents.Count + _extents.IndexAt(offset - cycle * _extents.Total);
    }

    private int ItemIndexOf(int position) => IsLooping && _extents.Count > 0 ? position - FloorDiv(position, _extents.Count) * _extents.Count : position;

    private void RecycleAt(int shownIndex)
    {
        Recycle(_shown[shownIndex]);
        _shown.RemoveAt(shownIndex);
    }

    private void Recycle(ListViewItem item)
    {
        if (!_pools.TryGetValue(item.TemplateName, out var pool)) _pools[item.TemplateName] = pool = new List<ListViewItem>();
        pool.Add(item);
        _recycledThisPass.Add(item);
        OnItemRecycled?.Invoke(item);
    }

    private void RecycleAll()
    {
        for (var i = _shown.Count - 1; i >= 0; i--) Recycle(_shown[i]);
        _shown.Clear();
    }

    /// <summary>Hides the items recycled and not reused in this pass (reuse in the same pass keeps them shown).</summary>
    private void DeactivateRecycled()
    {
        foreach (var item in _recycledThisPass)
            if (item.IsAlive && item.GameObject.ActiveSelf) item.GameObject.SetActive(false);
        _recycledThisPass.Clear();
    }

    /// <summary>Anchors and pivots a rect at the list's start edge along its axis, leaving the other axis as authored.</summary>
    private void PlaceAtStart(RectTransform rect)
    {
        var edge = Arrangement is ListArrangement.TopToBottom or ListArrangement.LoopVertical or ListArrangement.RightToLeft ? 1f : 0f;
        var axis = IsVertical ? 1 : 0;
        var min = rect.AnchorMin;
        var max = rect.AnchorMax;
        var pivot = rect.Pivot;
        var size = rect.Rect.Size;
        Set(ref min, axis, edge);
        Set(ref max, axis, edge);
        Set(ref pivot, axis, edge);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = pivot;
        var delta = rect.SizeDelta;
        Set(ref delta, axis, Get(size, (RectAxis)axis));
        rect.SizeDelta = delta;
    }

    private float Extent(RectTransform? rect) => rect == null ? 0f : Get(rect.Rect.Size, Axis);

    private static float Get(Vector2 v, RectAxis axis) => axis == RectAxis.Horizontal ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    private static int FloorDiv(int a, int b) => a >= 0 ? a / b : -((-a + b - 1) / b);
}
