/*
 * Run drives a frame in a fixed order: canvases are prepared for raycasts, then touches or the
 * mouse are processed, then the keys for the selected object. Each pointer keeps one
 * PointerEventData in _pointers between frames, and Locate, EnterExit, Press, Drag and Release
 * pass their results on through it. Locate finds what is under the pointer; the others compare
 * that with the stored state to choose events. EventDelivery calls the handlers, which may call
 * back in to change the selection.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// Turns the frame's pointer and key input into UI events (input stage): touches when there are any, else the
/// mouse. Raycasts find the topmost graphic; enter/exit, down/up/click, drag (past <see cref="DragThreshold"/>),
/// scroll and navigation go to the nearest handlers up the hierarchy. It also keeps the selected object.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>
    /// Mouse pointers take negative ids and touches ids from 0 up, so one dictionary holds both and
    /// a test of id &gt;= 0 picks out the fingers.
    /// </summary>
    private const int MouseLeft = -1;
    private readonly World _world;
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly List<int> _endedTouches = new();
    /// <summary>
    /// Refilled by each RaycastAll; a null entry records that a canvas has no raycaster, so the
    /// search up its parents isn't repeated for each graphic.
    /// </summary>
    private readonly Dictionary<Canvas, PointerRaycaster?> _raycasters = new();
    private GameObject? _selected;
    private bool _selecting;

    private EventSystem(World world) => _world = world;

    public FrameStage Stage => FrameStage.Input;

    /// <summary>The world's event system, created and registered on first use.</summary>
    public static EventSystem For(World world)
    {
        var system = world.GetSystem<EventSystem>();
        if (system != null) return system;
        system = new EventSystem(world);
        world.AddSystem(system);
        return system;
    }

    /// <summary>The event system of the current world.</summary>
    public static EventSystem Current => For(World.Current);

    /// <summary>Pixels a press must travel before it becomes a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>Longest gap between presses that still counts them as one multi-click (real seconds).</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>
    /// Gates move, submit and cancel only; IUpdateSelectedHandler is still called when this is
    /// false.
    /// </summary>
    public bool SendNavigationEvents { get; set; } = true;

    public GameObject? CurrentSelectedGameObject => _selected is { IsAlive: true } ? _selected : null;

    /// <summary>True while a pointer is over a UI graphic that takes pointer hits.</summary>
    public bool IsPointerOverGameObject(int pointerId = MouseLeft) =>
        _pointers.TryGetValue(pointerId, out var p) && p.PointerEnter is { IsAlive: true };

    /// <summary>The state of a pointer, or null when it has not been seen.</summary>
    public PointerEventData? GetPointer(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    public void SetSelectedGameObject(GameObject? selected, BaseEventData? data = null)
    {
        // Calls made by a deselect or select handler during a change are ignored, so selection
        // can't recurse.
        if (_selecting || selected == CurrentSelectedGameObject) return;
        _selecting = true;
        try
        {
            data ??= new BaseEventData(this);
            EventDelivery.Send<IDeselectHandler>(CurrentSelectedGameObject, data, static (h, d) => h.OnDeselect(d));
            // The deselect handler still sees the old object as selected and the select handler
            // the new one, because the field changes between the two sends.
            _selected = selected;
            EventDelivery.Send<ISelectHandler>(selected, data, static (h, d) => h.OnSelect(d));
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Every graphic under <paramref name="screenPosition"/> that takes hits, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        _raycasters.Clear();
        var batches = CanvasSystem.For(_world).Batches;
        // Later batches and graphics lie on top, so both loops run backwards; results.Count then
        // numbers the hits from 0 at the top.
        for (var b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (batch.Root.PlacedCamera is { IsActiveAndEnabled: false }) continue; // not drawn this frame
            var graphics = batch.Graphics;
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (!g.IsAlive || g.DrawingCanvas is not { } canvas) continue;
                if (!_raycasters.TryGetValue(canvas, out var raycaster)) _raycasters[canvas] = raycaster = PointerRaycaster.For(canvas);
                if (raycaster == null || !raycaster.Accepts(g, screenPosition, batch.Root)) continue;
                results.Add(new RaycastResult(g.GameObject, g, raycaster, screenPosition, i, batch.Canvas.SortingLayerName, batch.Canvas.SortingOrder, results.Count));
            }
        }
    }

    public void Run(World world)
    {
        var input = world.Input;
        CanvasSystem.For(world).PrepareForRaycasts();
        // A finger still marked pressed keeps the touch path running after the touch list becomes
        // empty, so that ProcessTouches can release it.
        if (input.TouchCount > 0 || HasActiveTouchPointers()) ProcessTouches(input);
        else if (input.MousePresent) ProcessMouse(input);
        ProcessNavigation(input);
    }

    private bool HasActiveTouchPointers()
    {
        foreach (var (id, p) in _pointers)
            if (id >= 0 && p.IsPressed) return true;
        return false;
    }

    private void ProcessMouse(InputState input)
    {
        var left = Pointer(MouseLeft, PointerButton.Left);
        Locate(left, input.MousePosition);
        left.ScrollDelta = input.ScrollDelta;
        var hit = left.CurrentHit.IsValid ? left.CurrentHit.GameObject : null;
        EnterExit(left, hit);
        // Press, Drag and Release run in this order so that a button pressed and released within
        // one frame still yields down, up and click.
        if (input.GetMouseButtonDown(0)) Press(left, hit);
        Drag(left);
        if (input.GetMouseButtonUp(0)) Release(left, hit);
        if (left.IsScrolling) EventDelivery.SendToNearest<IScrollHandler>(hit, left, static (h, d) => h.OnScroll((PointerEventData)d));

        // The right and middle buttons get ids -2 and -3 and borrow the left pointer's position
        // and hit, which saves raycasts. Hover and scroll events come from the left pointer alone.
        for (var button = 1; button <= 2; button++)
        {
            var data = Pointer(MouseLeft - button, (PointerButton)button);
            data.Delta = left.Delta;
            data.Position = left.Position;
            data.CurrentHit = left.CurrentHit;
            if (input.GetMouseButtonDown(button)) Press(data, hit);
            Drag(data);
            if (input.GetMouseButtonUp(button)) Release(data, hit);
        }
    }

    private void ProcessTouches(InputState input)
    {
        foreach (var touch in input.Touches)
        {
            var data = Pointer(touch.FingerId, PointerButton.Left);
            Locate(data, touch.Position);
            var hit = data.CurrentHit.IsValid ? data.CurrentHit.GameObject : null;
            if (touch.Phase == TouchPhase.Began)
            {
                data.Delta = Vector2.Zero;
                EnterExit(data, hit);
                Press(data, hit);
            }
            else if (data.IsPressed)
            {
                EnterExit(data, hit);
            }
            Drag(data);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                // Release comes before the exit, so up and click reach an object still hovered.
                // Clearing Seen gives the next touch with this id a zero delta.
                Release(data, hit);
                EnterExit(data, null);
                data.Seen = false;
            }
        }
        // Fingers that vanished without an end phase are released where they were last seen.
        _endedTouches.Clear();
        foreach (var (id, p) in _pointers)
            if (id >= 0 && p.IsPressed && !input.Touches.Any(t => t.FingerId == id)) _endedTouches.Add(id);
        foreach (var id in _endedTouches)
        {
            var p = _pointers[id];
            // The object last entered serves as the hit, so such a finger can still produce a
            // click or a drop.
            Release(p, p.PointerEnter);
            EnterExit(p, null);
            p.Seen = false;
        }
    }

    /// <summary>
    /// Entries are kept after a release because click counting needs the previous press. Reset
    /// clears the Used flag left from the last frame.
    /// </summary>
    private PointerEventData Pointer(int id, PointerButton button)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(this) { PointerId = id, Button = button };
            _pointers[id] = data;
        }
        data.Reset();
        return data;
    }

    private void Locate(PointerEventData data, Vector2 position)
    {
        // Delta is the change since the previous call, so a second call for the same pointer in a
        // frame would lose the movement.
        data.Delta = data.Seen ? position - data.Position : Vector2.Zero;
        data.Seen = true;
        data.Position = position;
        RaycastAll(position, _hits);
        data.CurrentHit = _hits.Count > 0 ? _hits[0] : default;
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.IsPressed = true;
        data.CanClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PressHit = data.CurrentHit;

        // A press outside the selected object's handler clears the selection.
        if (EventDelivery.FindHandler<ISelectHandler>(hit) != CurrentSelectedGameObject) SetSelectedGameObject(null, data);

        // With no down handler, the nearest click handler takes the press. The down handler runs
        // before ClickCount, ClickTime and PointerPress are updated below.
        var pressed = EventDelivery.SendToNearest<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown((PointerEventData)d))
            ?? EventDelivery.FindHandler<IPointerClickHandler>(hit);
        var now = _world.Time.RealTime;
        // Release sets PointerPress to null, and its setter saves the old target in LastPress.
        // This must be read before PointerPress is assigned below, which overwrites LastPress.
        // With a limit of 0.3 s, presses on one button at 1.0, 1.2 and 1.6 s count 1, 2, 1.
        data.ClickCount = pressed != null && pressed == data.LastPress && now - data.ClickTime < MultiClickTime ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.PressHitObject = hit;
        data.PointerDrag = EventDelivery.FindHandler<IDragHandler>(hit);
        if (data.PointerDrag != null)
            EventDelivery.Send<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d));
    }

    private void Drag(PointerEventData data)
    {
        if (!data.IsPressed || data.PointerDrag is not { IsAlive: true } target) return;
        // Squared lengths avoid a root: with a threshold of 10, a move of (6, 8) gives 36 + 64 =
        // 100 and starts the drag.
        if (!data.Dragging && (!data.UseDragThreshold || (data.Position - data.PressPosition).LengthSquared() >= DragThreshold * DragThreshold))
        {
            EventDelivery.Send<IBeginDragHandler>(target, data, static (h, d) => h.OnBeginDrag((PointerEventData)d));
            data.Dragging = true;
        }
        // Press zeroes Delta, so a drag that starts in the press frame sends no OnDrag until the
        // pointer moves.
        if (!data.Dragging || !data.IsPointerMoving) return;
        if (data.PointerPress != null && data.PointerPress != target)
        {
            // The drag belongs to something else (a scroll area under a button): the press is cancelled, no click follows.
            EventDelivery.Send<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp((PointerEventData)d));
            data.CanClick = false;
            data.PointerPress = null;
            data.PressHitObject = null;
        }
        EventDelivery.Send<IDragHandler>(target, data, static (h, d) => h.OnDrag((PointerEventData)d));
    }

    private void Release(PointerEventData data, GameObject? hit)
    {
        if (!data.IsPressed) return;
        data.IsPressed = false;
        EventDelivery.Send<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp((PointerEventData)d));
        var clickHandler = EventDelivery.FindHandler<IPointerClickHandler>(hit);
        // A click needs the nearest click handler under the pointer to be the very object that
        // took the press. A drop is sent only when no click was. An object that takes both press
        // and drag keeps its press, so its drag can end in a click.
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.CanClick)
            EventDelivery.Send<IPointerClickHandler>(data.PointerPress, data, static (h, d) => h.OnPointerClick((PointerEventData)d));
        else if (data.Dragging)
            EventDelivery.SendToNearest<IDropHandler>(hit, data, static (h, d) => h.OnDrop((PointerEventData)d));
        if (data.Dragging && data.PointerDrag != null)
            EventDelivery.Send<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag((PointerEventData)d));
        data.CanClick = false;
        data.PointerPress = null;
        data.PressHitObject = null;
        data.Dragging = false;
        data.PointerDrag = null;
    }

    /// <summary>Exit events for the nodes left, enter events for the nodes entered (each node of both chains up to their common ancestor).</summary>
    private static void EnterExit(PointerEventData data, GameObject? target)
    {
        var old = data.PointerEnter is { IsAlive: true } e ? e : null;
        // When the entered object was destroyed, old is null although the stored reference is not.
        // The second comparison then lets the code go on, so that reference and dead Hovered
        // entries are cleared.
        if (old == target && data.PointerEnter == target) return;
        // Moving from button A to its sibling B under panel P exits A and enters B, while P, the
        // common ancestor, gets neither event. Moving from P to its child B only enters B.
        var common = CommonAncestor(old, target);
        for (var t = old?.Transform; t != null && t != common; t = t.Parent)
        {
            EventDelivery.Send<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit((PointerEventData)d));
            data.Hovered.Remove(t.GameObject);
        }
        data.PointerEnter = target;
        for (var t = target?.Transform; t != null && t != common; t = t.Parent)
        {
            EventDelivery.Send<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter((PointerEventData)d));
            data.Hovered.Add(t.GameObject);
        }
        data.Hovered.RemoveAll(static g => !g.IsAlive);
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.Transform; t != null; t = t.Parent)
            if (b.Transform == t || b.Transform.IsChildOf(t)) return t;
        return null;
    }

    private void ProcessNavigation(InputState input)
    {
        var selected = CurrentSelectedGameObject;
        if (selected == null) return;
        var data = new BaseEventData(this);
        EventDelivery.Send<IUpdateSelectedHandler>(selected, data, static (h, d) => h.OnUpdateSelected(d));
        // The update handler runs first and can keep the keys from the events below by marking
        // data used or changing the selection.
        if (!SendNavigationEvents || data.Used || CurrentSelectedGameObject != selected) return;
        var direction = input.GetKeyDown(KeyCode.LeftArrow) ? MoveDirection.Left
            : input.GetKeyDown(KeyCode.RightArrow) ? MoveDirection.Right
            : input.GetKeyDown(KeyCode.UpArrow) ? MoveDirection.Up
            : input.GetKeyDown(KeyCode.DownArrow) ? MoveDirection.Down
            : MoveDirection.None;
        if (direction != MoveDirection.None)
        {
            var move = new AxisEventData(this)
            {
                MoveDir = direction,
                MoveVector = direction switch
                {
                    MoveDirection.Left => -Vector2.UnitX,
                    MoveDirection.Right => Vector2.UnitX,
                    MoveDirection.Up => Vector2.UnitY,
                    _ => -Vector2.UnitY,
                },
            };
            EventDelivery.Send<IMoveHandler>(selected, move, static (h, d) => h.OnMove((AxisEventData)d));
        }
        // Goes to the object selected at the start, even if the move handler has just changed the
        // selection. Like the move event, submit and cancel don't travel up the hierarchy.
        if (input.GetKeyDown(KeyCode.Return)) EventDelivery.Send<ISubmitHandler>(selected, data, static (h, d) => h.OnSubmit(d));
        if (input.GetKeyDown(KeyCode.Escape)) EventDelivery.Send<ICancelHandler>(selected, data, static (h, d) => h.OnCancel(d));
    }
}
