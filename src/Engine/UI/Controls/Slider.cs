/*
 * Maps a pointer position or a navigation key to a value between two limits, and shows that value
 * through the anchors of an optional fill and handle. Pointer input runs through UpdateDrag to
 * NormalizedValue and then Value, while keys set Value directly. Both end in the Set method that
 * clamps, rounds, redraws and notifies. A press stores the handle offset that later drag events
 * subtract, so OnPointerDown has to come before OnDrag.
 */
using System.Numerics;
using Engine.Core;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (optionally whole numbers) set by pressing or
/// dragging along its rect, or by navigation keys. The fill rect spans from the start to the value and the handle
/// sits at the value, both by anchors within their parents.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private float _value;
    private SliderDirection _direction;
    /// <summary>
    /// Distance from the handle's centre to the point where it was pressed; zero when the press
    /// landed elsewhere.
    /// </summary>
    private Vector2 _handleOffset;

    [Serialized]
    public RectTransform? FillRect { get; set; }

    [Serialized]
    public RectTransform? HandleRect { get; set; }

    public UIEvent<float> OnValueChanged { get; } = new();

    [Serialized]
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    [Serialized]
    public float MinValue
    {
        get => _min;
        set
        {
            // The current value is put through Set again, because a new limit can push it out of
            // range. Raising the minimum from 0 to 2 with the value at 1 moves it to 2 and
            // notifies.
            _min = value;
            Set(_value, true);
        }
    }

    [Serialized]
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
        }
    }

    [Serialized]
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    [Serialized]
    public float Value
    {
        get => _value;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The value as 0 to 1 between min and max.</summary>
    public float NormalizedValue
    {
        // Limits that are nearly equal would make the division blow up, so they read as 0. A
        // minimum above the maximum still works: from 10 to 0, the value 2.5 gives -7.5 / -10 =
        // 0.75.
        get => MathF.Abs(_max - _min) < 1e-6f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, sendCallback: false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        base.OnPointerDown(eventData);
        // Cleared first so that an offset from an earlier press cannot shift the jump made by
        // UpdateDrag below.
        _handleOffset = Vector2.Zero;
        if (HandleRect != null && UIGeometry.ContainsScreenPoint(HandleRect, eventData.Position, eventData.PressEventCamera)
            && UIGeometry.ScreenToLocal(HandleRect, eventData.Position, eventData.PressEventCamera, out var inHandle))
            _handleOffset = inHandle - HandleRect.Rect.Center; // pressing the handle does not make it jump
        else
            UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable()) UpdateDrag(eventData);
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        var step = _wholeNumbers ? 1f : (_max - _min) * 0.1f;
        var along = Axis == 0 ? eventData.MoveVector.X : eventData.MoveVector.Y;
        // A move across the slider's axis is left to the base, which selects a neighbouring
        // control instead of changing the value.
        if (along == 0)
        {
            base.OnMove(eventData);
            return;
        }
        // Reversed sliders grow towards lower coordinates, so the sign flips. At either end Set
        // clamps the result, yet the event is still used and the selection stays here.
        Value = _value + step * MathF.Sign(along) * (Reversed ? -1 : 1);
        eventData.Use();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Brings the stored value within the limits without telling listeners, since enabling is
        // not a user change.
        Set(_value, sendCallback: false);
        UpdateVisuals();
    }

    protected internal override void OnRectDimensionsChanged() => UpdateVisuals();

    private void UpdateDrag(PointerEventData eventData)
    {
        // Measures along the same parent the anchors refer to, the handle's first and then the
        // fill's, so the visuals line up with the pointer. With neither, the slider's own rect is
        // used.
        var area = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? GameObject.RectTransform;
        if (area == null || !UIGeometry.ScreenToLocal(area, eventData.Position, eventData.PressEventCamera, out var local)) return;
        local -= _handleOffset;
        var r = area.Rect;
        var size = Axis == 0 ? r.Width : r.Height;
        if (size <= 0) return;
        // With XMin -100 and width 200, a local X of -50 gives 50 / 200 = 0.25, or 0.75 when
        // reversed. Positions beyond the ends are clamped by the NormalizedValue setter.
        var t = ((Axis == 0 ? local.X - r.XMin : local.Y - r.YMin)) / size;
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool sendCallback)
    {
        // Math.Clamp throws when its lower bound exceeds its upper one, so the limits are put in
        // order first.
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        // Halves round to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (sendCallback) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        if (FillRect is { IsAlive: true } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At n = 0.25 the fill covers 0 to 0.25, or 0.75 to 1 when reversed.
            if (Reversed) Set(ref min, axis, 1f - n);
            else Set(ref max, axis, n);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { IsAlive: true } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - n : n;
            // Both anchors share one point on the axis, so the handle follows the value there and
            // stretches only across it.
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
