/*
 * Feeds scripted mouse and key input to a test host and records what UI nodes receive. Mouse
 * queues a change on the back end and runs one frame, so the UI sees each step separately; Click
 * and Drag are sequences of such steps, and Key works the same way for the keyboard. A test
 * usually aims with CenterOf at a node under an InteractiveCanvas and reads the Log of an
 * EventRecorder on it. The host must run on a RecordingBackend, because the input methods cast to
 * it.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Scripted pointer input: each call queues the input and runs one frame.</summary>
internal static class PointerScript
{
    /// <summary>
    /// A null leftDown leaves the button as it was, which is how the moves inside a drag keep it
    /// held. The dt is the length of the frame in seconds, for tests that depend on the time
    /// between presses.
    /// </summary>
    public static void Mouse(this EngineHost host, Vector2 position, bool? leftDown = null, double dt = 1.0 / 60)
    {
        ((RecordingBackend)host.Backend).Enqueue(i =>
        {
            i.SetMousePosition(position);
            if (leftDown is { } down) i.SetMouseButton(0, down);
        });
        host.RunFrames(1, dt);
    }

    /// <summary>
    /// Press and release go into separate frames, so a click takes two frames.
    /// </summary>
    public static void Click(this EngineHost host, Vector2 position)
    {
        host.Mouse(position, true);
        host.Mouse(position, false);
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public static void Drag(this EngineHost host, Vector2 from, Vector2 to, int steps = 4, bool release = true)
    {
        host.Mouse(from, true);
        // Starts at 1 because the press already happened at the start point. With four steps the
        // pointer stands at 0.25, 0.5, 0.75 and 1 of the way, so it is on the target before the
        // release; the cast avoids integer division.
        for (var s = 1; s <= steps; s++) host.Mouse(Vector2.Lerp(from, to, s / (float)steps));
        if (release) host.Mouse(to, false);
    }

    /// <summary>
    /// The key is held for exactly one frame and let go in the next, so a second call with the same
    /// key is a new press.
    /// </summary>
    public static void Key(this EngineHost host, KeyCode key)
    {
        ((RecordingBackend)host.Backend).Enqueue(i => i.SetKey(key, true));
        host.RunFrame();
        ((RecordingBackend)host.Backend).Enqueue(i => i.SetKey(key, false));
        host.RunFrame();
    }

    /// <summary>A canvas that takes pointer hits.</summary>
    public static Canvas InteractiveCanvas(string name = "Canvas", string layer = Engine.Graphics.SortingLayer.DefaultName, int order = 0)
    {
        var canvas = UiScene.Canvas(name, layer, order);
        canvas.GameObject.AddComponent<PointerRaycaster>();
        return canvas;
    }

    /// <summary>The screen point of a rect's centre (screen-overlay canvas).</summary>
    public static Vector2 CenterOf(Component c)
    {
        var rt = c.GameObject.RectTransform!;
        // Rect.Center is in the node's own space, so it goes through the transform to take in the
        // position and scale of the parents. On an overlay canvas the result is in screen pixels
        // and Z can be dropped.
        var p = rt.TransformPoint(new Vector3(rt.Rect.Center, 0));
        return new Vector2(p.X, p.Y);
    }
}

/// <summary>Records every pointer event it receives as "node:event".</summary>
internal sealed class EventRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IDropHandler
{
    /// <summary>
    /// Can be assigned, so several recorders may share one list and show the order of events across
    /// nodes; the node name in each entry tells them apart.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public bool HandlesDrag { get; set; } = true;

    public int LastClickCount { get; private set; }

    private void Add(string e) => Log.Add($"{GameObject.Name}:{e}");

    public void OnPointerEnter(PointerEventData d) => Add("enter");
    public void OnPointerExit(PointerEventData d) => Add("exit");
    public void OnPointerDown(PointerEventData d) => Add("down");
    public void OnPointerUp(PointerEventData d) => Add("up");

    public void OnPointerClick(PointerEventData d)
    {
        // Kept beside the log, as the entry "click" does not tell a single click from a double
        // one.
        LastClickCount = d.ClickCount;
        Add("click");
    }

    public void OnInitializePotentialDrag(PointerEventData d) => Add("init");
    public void OnBeginDrag(PointerEventData d) => Add("begin");
    public void OnDrag(PointerEventData d) => Add("drag");
    public void OnEndDrag(PointerEventData d) => Add("end");
    public void OnScroll(PointerEventData d) => Add("scroll");
    public void OnDrop(PointerEventData d) => Add("drop");
}
