/*
 * Turns presses and drags on a track into a value from 0 to 1, and shows it by writing the anchors
 * of HandleRect within its parent, which acts as the track. Pointer input and the Value setter
 * both go through Set, which clamps, redraws and then notifies. The start of a drag records where
 * the handle was grabbed, and each drag event subtracts that offset. Interactability, selection
 * and tint come from Selectable.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A handle of <see cref="Size"/> (share of the track) at <see cref="Value"/> (0 to 1), dragged along the track or
/// moved a page towards a press outside the handle. Optional whole steps.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>
    /// Raw position, kept within 0 to 1 by Set but not snapped to steps; the Value getter does the
    /// snapping.
    /// </summary>
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private SliderDirection _direction;
    private Vector2 _grabOffset;

    public RectTransform? HandleRect { get; set; }

    public UIEvent<float> OnValueChanged { get; } = new();

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        // With 5 steps a raw 0.3 gives 0.3 * 4 = 1.2, rounds to 1 and reads as 0.25. With 0 or 1
        // steps the raw value is returned, which also keeps the divisor from being zero.
        get => _steps > 1 ? MathF.Round(_value * (_steps - 1)) / (_steps - 1) : _value;
        set => Set(value, sendCallback: true);
    }

    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>0 or 1 for a continuous value, else the number of positions.</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(value, 0);
            Set(_value, true);
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, sendCallback: false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private RectTransform? Track => HandleRect?.Parent as RectTransform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        base.OnPointerDown(eventData);
        if (HandleRect == null || UIGeometry.ContainsScreenPoint(HandleRect, eventData.Position, eventData.PressEventCamera)) return;
        // A press on the track moves the handle one page (its own size) towards the pointer.
        if (Track == null || !UIGeometry.ScreenToLocal(HandleRect, eventData.Position, eventData.PressEventCamera, out var inHandle)) return;
        var towards = Axis == 0 ? inHandle.X - HandleRect.Rect.Center.X : inHandle.Y - HandleRect.Rect.Center.Y;
        // A stepped bar moves one position per press, 0.25 for 5 steps, whatever the handle's
        // size. Set clamps the result at the ends.
        var page = _steps > 1 ? 1f / (_steps - 1) : _size;
        Value = _value + page * MathF.Sign(towards) * (Reversed ? -1 : 1);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Stays zero when the press was outside the handle, so the drag then centres the handle on
        // the pointer.
        _grabOffset = Vector2.Zero;
        if (HandleRect != null && UIGeometry.ContainsScreenPoint(HandleRect, eventData.PressPosition, eventData.PressEventCamera)
            && UIGeometry.ScreenToLocal(HandleRect, eventData.PressPosition, eventData.PressEventCamera, out var local))
            _grabOffset = local - HandleRect.Rect.Center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable() || Track is not { } track || HandleRect == null) return;
        if (!UIGeometry.ScreenToLocal(track, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var r = track.Rect;
        local -= _grabOffset;
        var trackSize = Axis == 0 ? r.Width : r.Height;
        var travel = trackSize * (1f - _size);
        if (travel <= 0) return;
        // Subtracting half the handle gives its near edge. On a track 100 wide with size 0.2, a
        // centre at 50 gives 50 - 10 = 40 out of 80 travel, so t is 0.5.
        var handleCenter = (Axis == 0 ? local.X - r.XMin : local.Y - r.YMin) - trackSize * _size / 2f;
        var t = handleCenter / travel;
        Value = Reversed ? 1f - t : t;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float value, bool sendCallback)
    {
        // Snapped readings are compared, so a drag that stays within one step changes the raw
        // value without notifying.
        var before = Value;
        _value = Math.Clamp(value, 0f, 1f);
        UpdateVisuals();
        if (sendCallback && Value != before) OnValueChanged.Invoke(Value);
    }

    private void UpdateVisuals()
    {
        if (HandleRect is not { IsAlive: true } handle) return;
        var v = Value;
        // The handle's near edge can only cover 1 - size of the track. Value 0.5 with size 0.2
        // gives anchors 0.4 to 0.6.
        var start = (Reversed ? 1f - v : v) * (1f - _size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Axis == 0)
        {
            min.X = start;
            max.X = start + _size;
        }
        else
        {
            min.Y = start;
            max.Y = start + _size;
        }
        handle.AnchorMin = min;
        handle.AnchorMax = max;
    }
}
