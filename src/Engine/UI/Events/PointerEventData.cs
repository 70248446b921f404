using System.Numerics;
using Engine.Cameras;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// One pointer's state as the event system tracks it: mouse pointers have ids -1 (left), -2 (right), -3 (middle);
/// touches use their finger id. Positions are screen pixels, origin bottom-left.
/// </summary>
public sealed class PointerEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    private GameObject? _pointerPress;

    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Presses in a row on the same object, each within the double-click time of the previous one.</summary>
    public int ClickCount { get; set; }

    /// <summary>Real time of the last press.</summary>
    public double ClickTime { get; set; }

    /// <summary>The object the pointer is over (the raycast hit).</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (the nearest press or click handler).</summary>
    public GameObject? PointerPress
    {
        get => _pointerPress;
        set
        {
            if (_pointerPress == value) return;
            LastPress = _pointerPress;
            _pointerPress = value;
        }
    }

    public GameObject? LastPress { get; private set; }

    /// <summary>The object hit when the press began, handler or not.</summary>
    public GameObject? PressHitObject { get; set; }

    public GameObject? PointerDrag { get; set; }

    public RaycastResult CurrentHit { get; set; }

    public RaycastResult PressHit { get; set; }

    /// <summary>The camera the pressed canvas is seen through (null for screen overlays or without a press).</summary>
    public Camera? PressEventCamera => PressHit.IsValid ? PressHit.Module?.EventCamera : null;

    /// <summary>The camera the canvas under the pointer is seen through (null for screen overlays or over nothing).</summary>
    public Camera? EnterEventCamera => CurrentHit.IsValid ? CurrentHit.Module?.EventCamera : null;

    /// <summary>Nodes that received an enter and no exit yet, innermost first.</summary>
    public List<GameObject> Hovered { get; } = new();

    public bool CanClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Cleared by a handler of the potential-drag event to start dragging on the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True while the button or finger is down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether a position was seen before this frame (the first one has no delta).</summary>
    internal bool Seen { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    public bool IsScrolling => ScrollDelta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pointer {PointerId} at {Position} press {PointerPress?.Name ?? "-"} drag {PointerDrag?.Name ?? "-"} enter {PointerEnter?.Name ?? "-"}";
}
