/*
 * Turns pointer drags, wheel notches, scrollbar values and direct requests into positions of one
 * content node. Drag, wheel and ScrollTo move the content at once through
 * SetContentAnchoredPosition, while LateUpdate adds spring and inertia each frame, then refreshes
 * the scrollbars and raises the change event. UpdateBounds caches both rects in the view's local
 * space and CalculateOffset only reads that cache, so bounds must be fresh before an offset is
 * asked for. Normalised positions and scrollbars take a second path, SetNormalizedPosition, which
 * writes the content's position directly. ListView steers it through ScrollTo, StopMovement,
 * Velocity and MovementType.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> by dragging and the scroll wheel, horizontally and/or
/// vertically, with elastic, clamped or unrestricted edges, inertia that decays by <see cref="DecelerationRate"/> per
/// second, linked scrollbars and a normalised position (0,0 bottom-left, 1,1 top-right). Time is real time.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Pointer position in the view's local space when the drag began; OnDrag measures the whole
    /// movement from here, paired with _contentStartPosition.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    /// <summary>
    /// Content position at the end of the last LateUpdate; the drag velocity and the change check
    /// are both differences from it.
    /// </summary>
    private Vector2 _prevPosition;
    /// <summary>
    /// Cache written only by UpdateBounds, as is _contentBounds; both are stale after the content
    /// moves by other means until it runs again.
    /// </summary>
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    /// <summary>
    /// False from enabling until the first LateUpdate has stored a snapshot, so that pass syncs the
    /// scrollbars without raising OnValueChanged.
    /// </summary>
    private bool _hasPrevious;
    /// <summary>
    /// Set by a wheel move and cleared at the end of LateUpdate; it softens the elastic spring for
    /// that one frame.
    /// </summary>
    private bool _scrolling;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;

    [Serialized]
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll rect's own rect when not set.</summary>
    [Serialized]
    public RectTransform? Viewport { get; set; }

    [Serialized]
    public bool Horizontal { get; set; } = true;

    [Serialized]
    public bool Vertical { get; set; } = true;

    [Serialized]
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the spring takes to pull elastic content back.</summary>
    [Serialized]
    public float Elasticity { get; set; } = 0.1f;

    [Serialized]
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity kept after one second.</summary>
    [Serialized]
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units a wheel notch scrolls: about a line of text.</summary>
    public const float DefaultScrollSensitivity = 40f;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    [Serialized]
    public float ScrollSensitivity { get; set; } = DefaultScrollSensitivity;

    /// <summary>
    /// Content speed in anchored units per second. LateUpdate carries a value set from outside
    /// onward while nothing is dragged, provided Inertia is on.
    /// </summary>
    public Vector2 Velocity { get; set; }

    /// <summary>
    /// True only after a left-button drag was accepted by OnBeginDrag, until its release or until
    /// the component is disabled; spring and inertia pause meanwhile.
    /// </summary>
    public bool IsDragging { get; private set; }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => Link(ref _horizontalScrollbar, value, OnHorizontalScrollbar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => Link(ref _verticalScrollbar, value, OnVerticalScrollbar);
    }

    public RectTransform? ViewRect => Viewport ?? GameObject.RectTransform;

    /// <summary>
    /// X and Y are set one after the other, each stopping the velocity of its own axis only if it
    /// really moves the content.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Stops any inertia and moves the content to <paramref name="contentPosition"/> through the one move step.</summary>
    public void ScrollTo(Vector2 contentPosition)
    {
        // Velocity goes first, or the next LateUpdate would glide on from the new position. Edges
        // are not enforced here, and a switched-off axis keeps its position.
        StopMovement();
        SetContentAnchoredPosition(contentPosition);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // Stops gliding content as soon as a drag becomes possible, before OnBeginDrag runs.
        if (eventData.Button == PointerButton.Left) Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content == null || ViewRect is not { } view) return;
        UpdateBounds();
        // IsDragging stays false when the pointer can't be mapped into the view, so OnDrag never
        // works from an invalid start point.
        if (!UIGeometry.ScreenToLocal(view, eventData.Position, eventData.PressEventCamera, out _pointerStartLocal)) return;
        _contentStartPosition = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || eventData.Button != PointerButton.Left || Content == null || ViewRect is not { } view) return;
        if (!UIGeometry.ScreenToLocal(view, eventData.Position, eventData.PressEventCamera, out var local)) return;
        UpdateBounds();
        // Computed from the drag's start rather than from the last event, so the rubber damping
        // below doesn't build up over successive events.
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        // This lands exactly on the edge. Clamped content stays there, while elastic content is
        // then let out again by the damped share of the overshoot.
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Velocity is left as the drag built it, which lets LateUpdate glide on after the release.
        if (eventData.Button == PointerButton.Left) IsDragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        delta.Y *= -1; // wheel up shows what is above
        if (Vertical && !Horizontal)
        {
            // With one axis enabled the stronger wheel direction drives it, so a sideways wheel
            // still scrolls a vertical list: (3, -1) becomes (0, 3).
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Only clamped content is held at its edge here; elastic content may overshoot and is
        // pulled back by LateUpdate.
        if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        _scrolling = true;
        eventData.Use();
    }

    protected internal override void OnEnable() => _hasPrevious = false;

    protected internal override void OnDisable()
    {
        Velocity = Vector2.Zero;
        IsDragging = false;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        UpdateBounds();
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        // The overshoot before this frame's movement: zero inside the edges, otherwise the
        // distance back to them. The scrollbars below use this same value.
        var offset = CalculateOffset(Vector2.Zero);
        // A dt of zero is skipped because SmoothDamp and the drag velocity below divide by it.
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = Get(offset, axis);
                var speed = Get(velocity, axis);
                var p = Get(position, axis);
                if (MovementType == ScrollMovementType.Elastic && off != 0)
                {
                    // A wheel turn this frame triples the smoothing time, so the spring resists
                    // continued scrolling less.
                    var smooth = _scrolling ? Elasticity * 3f : Elasticity;
                    p = SmoothDamp(p, p + off, ref speed, smooth, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: at 0.135,
                    // a speed of 1000 falls to 135 after one second, in however many steps. Below
                    // 1 unit per second it is cut to zero, since decay alone would never end.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    p += speed * dt;
                }
                else
                {
                    speed = 0;
                }
                Set(ref position, axis, p);
                Set(ref velocity, axis, speed);
            }
            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (IsDragging && Inertia && dt > 0)
        {
            var newVelocity = (Content.AnchoredPosition - _prevPosition) / dt;
            // Blends towards the latest drag speed instead of taking it whole, so one uneven frame
            // doesn't decide the throw; at dt 0.02 the new speed counts for 20%.
            Velocity = Vector2.Lerp(Velocity, newVelocity, Math.Min(dt * 10f, 1f));
        }
        if (!_hasPrevious || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || Content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars(offset);
            if (_hasPrevious) OnValueChanged.Invoke(NormalizedPosition);
            // The snapshot is taken after the event, so a ScrollTo made by a listener is included
            // and raises no further event next frame.
            _prevPosition = Content.AnchoredPosition;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _hasPrevious = true;
        }
        _scrolling = false;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = Get(_contentBounds.Size, axis);
        var viewSize = Get(_viewBounds.Size, axis);
        var viewMin = Get(_viewBounds.Min, axis);
        var contentMin = Get(_contentBounds.Min, axis);
        // UpdateBounds widens small content to the view's size, so equality is the usual case
        // here; returning early also avoids dividing by zero.
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        // With the view from 0 to 100 and content from -50 to 250, 50 of the 200 hidden units lie
        // before the view, giving 0.25. Overshoot yields values outside 0 to 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverse of GetNormalizedPosition. The value isn't clamped, and the direct write bypasses the
    /// Horizontal and Vertical switches and any override of SetContentAnchoredPosition.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null) return;
        UpdateBounds();
        var hidden = Get(_contentBounds.Size, axis) - Get(_viewBounds.Size, axis);
        // For a view starting at 0 with 200 hidden units, a value of 0.25 wants the content's
        // minimum at -50.
        var contentMinWanted = Get(_viewBounds.Min, axis) - value * hidden;
        var position = Content.AnchoredPosition;
        var target = Get(position, axis) + contentMinWanted - Get(_contentBounds.Min, axis);
        // Moves of 0.01 or less are ignored, which also leaves the velocity running.
        if (MathF.Abs(Get(position, axis) - target) <= 0.01f) return;
        Set(ref position, axis, target);
        Content.AnchoredPosition = position;
        var v = Velocity;
        Set(ref v, axis, 0);
        Velocity = v;
        UpdateBounds();
    }

    /// <summary>Lays the content out now, then refreshes bounds and scrollbars (for callers that change content mid-frame).</summary>
    public virtual void Rebuild()
    {
        // Layout must come first, because the bounds and scrollbars are measured from the size it
        // produces.
        if (Content != null) LayoutRebuilder.RebuildImmediate(Content);
        UpdateBounds();
        UpdateScrollbars(CalculateOffset(Vector2.Zero));
    }

    /// <summary>The content and view rects in the view's local space, as last measured.</summary>
    protected Rect ContentBounds => _contentBounds;

    protected Rect ViewBounds => _viewBounds;

    /// <summary>The one step that moves the content (drag, wheel, inertia, spring); subclasses may watch or veto moves.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null) return;
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        if (position == Content.AnchoredPosition) return;
        Content.AnchoredPosition = position;
        // Keeps the cached bounds in step with the move, so later reads in the same frame see the
        // new place.
        UpdateBounds();
    }

    /// <summary>Content and view rects in the view's local space; content smaller than the view counts as view-sized around its pivot.</summary>
    private void UpdateBounds()
    {
        // Without a view or content the previous bounds stay in place.
        if (ViewRect is not { } view || Content == null) return;
        _viewBounds = view.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // All four corners are compared because a rotated or scaled content has no fixed lowest
        // and highest corner in the view's space.
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var size = max - min;
        var position = min;
        var pivot = Content.Pivot;
        var excess = _viewBounds.Size - size;
        if (excess.X > 0)
        {
            // Content 60 wide in a view 100 wide leaves 40 over; pivot 0 keeps the minimum, pivot
            // 0.5 moves it back by 20. The widened rect then equals the view exactly when the
            // content rests at its pivot's side.
            position.X -= excess.X * pivot.X;
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            position.Y -= excess.Y * pivot.Y;
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(position.X, position.Y, size.X, size.Y);
    }

    /// <summary>How far the content moved by <paramref name="delta"/> would have to move back to stay within its edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // For a view from 0 to 100 and content from 0 to 300, a delta of 20 opens a gap at the
        // minimum side and returns -20. The measured bounds can't be smaller than the view, so one
        // side per axis is enough.
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.XMin) offset.X = _viewBounds.XMin - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (min.Y > _viewBounds.YMin) offset.Y = _viewBounds.YMin - min.Y;
            else if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
        }
        return offset;
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalScrollbar is { IsAlive: true } h)
        {
            // Overshoot shrinks the handle: a view of 100 over content of 400 gives 0.25, and 40
            // units past the edge gives 0.15.
            h.Size = _contentBounds.Width > 0 ? Math.Clamp((_viewBounds.Width - MathF.Abs(offset.X)) / _contentBounds.Width, 0f, 1f) : 1f;
            // Set without notifying, or the bar would call back into SetNormalizedPosition and
            // could stop the movement it is displaying.
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_verticalScrollbar is { IsAlive: true } v)
        {
            v.Size = _contentBounds.Height > 0 ? Math.Clamp((_viewBounds.Height - MathF.Abs(offset.Y)) / _contentBounds.Height, 0f, 1f) : 1f;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void Link(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        // The old bar is unhooked before the swap so that it can no longer move this content;
        // passing null just unlinks.
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        field?.OnValueChanged.AddListener(listener);
    }

    private void OnHorizontalScrollbar(float value) => SetNormalizedPosition(value, 0);

    private void OnVerticalScrollbar(float value) => SetNormalizedPosition(value, 1);

    /// <summary>
    /// Damped overshoot with the sign of its input: 100 units past the edge of a 100-unit view show
    /// as about 35.5, and the result approaches the view size without reaching it.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Both comparisons agree when the step passed the target from either side; it then ends on
        // the target with zero velocity instead of swinging back.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
