/*
 * Checks how the event system finds what is under a pointer and which handlers it calls, in what
 * order. Hit tests go through HitNames, which compares object names from the topmost down. The
 * other tests feed mouse, touch, wheel or key input through the PointerScript helpers or the
 * recording backend, then compare the log kept by an EventRecorder with the expected sequence. A
 * log grows across frames until a test clears it, so expected lists cover everything since the
 * last clear.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;
using static Engine.Tests.UI.PointerScript;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Runs a frame before the raycast so that objects added or changed since the last one are
    /// taken into account. The order of hits is kept, as the tests depend on it.
    /// </summary>
    private static List<string> HitNames(EngineHost host, Vector2 at)
    {
        host.RunFrame();
        var hits = new List<RaycastResult>();
        EventSystem.For(host.World).RaycastAll(at, hits);
        return hits.Select(h => h.GameObject.Name).ToList();
    }

    [Fact]
    public void Raycasts_go_topmost_first_and_skip_non_targets_blocked_groups_clipped_and_raycasterless_canvases()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas("main", order: 0);
        var below = Add<Image>(canvas, "below", new Vector2(200, 200));
        var above = Add<Image>(canvas, "above", new Vector2(200, 200));
        var popup = InteractiveCanvas("popup", order: 5);
        var first = Add<Image>(popup, "popupImage", new Vector2(50, 50));
        // Has the highest order and covers the tested point, so it would come first in the hits if
        // it could be hit at all.
        var silent = Canvas("silent", order: 9);
        Add<Image>(silent, "noRaycaster", new Vector2(400, 400));

        Assert.Equal(new[] { "popupImage", "above", "below" }, HitNames(host, Centre));
        // At 60 px from the centre the point has left the 50 px popup image, which reaches 25, but
        // is still inside the 200 px images, which reach 100.
        Assert.Equal(new[] { "above", "below" }, HitNames(host, Centre + new Vector2(60, 0)));

        above.RaycastTarget = false;
        first.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Equal(new[] { "below" }, HitNames(host, Centre));

        var mask = Node(canvas, "mask", new Vector2(40, 40));
        mask.GameObject.AddComponent<RectMask>();
        var clipped = Add<Image>(mask, "clipped", new Vector2(300, 300));
        // The mask node has no graphic and so is not a hit itself; it only limits its child to 20
        // px either side of the centre.
        Assert.Equal(new[] { "clipped", "below" }, HitNames(host, Centre));
        Assert.Equal(new[] { "below" }, HitNames(host, Centre + new Vector2(60, 0)));
        // The image is still active, so the miss at 60 px came from the mask and not from the
        // image being switched off.
        Assert.True(clipped.IsActiveAndEnabled);
    }

    [Fact]
    public void Press_and_release_clicks_and_quick_presses_count_up()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var button = Add<Image>(canvas, "button", new Vector2(100, 100)).GameObject.AddComponent<EventRecorder>();
        // Starts with the pointer off the button, so that the enter event is recorded as part of
        // the click that follows.
        host.Mouse(Centre + new Vector2(300, 0));
        host.Click(Centre);
        Assert.Equal(new[] { "button:enter", "button:down", "button:init", "button:up", "button:click" }, button.Log);
        Assert.Equal(1, button.LastClickCount);
        host.Click(Centre);
        Assert.Equal(2, button.LastClickCount);
        // Lets enough time pass for the click series to lapse, so the next click counts from 1
        // again.
        host.RunFrames(30);
        host.Click(Centre);
        Assert.Equal(1, button.LastClickCount);

        button.Log.Clear();
        host.Mouse(Centre + new Vector2(300, 0));
        // Exit comes only now: after a mouse click the pointer stays over the button.
        Assert.Equal(new[] { "button:exit" }, button.Log);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_cancels_the_press_of_another_object_and_suppresses_its_click()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var list = Add<Image>(canvas, "list", new Vector2(600, 600)).GameObject.AddComponent<EventRecorder>();
        var item = Add<Image>(list, "item", new Vector2(100, 100)).GameObject.AddComponent<ClickOnly>();
        // Both objects write to one list, so the log shows the order of calls between them. The
        // item handles no drags, which leaves those to the list above it.
        item.Log = list.Log;

        host.Mouse(Centre, true);
        host.Mouse(Centre + new Vector2(0, 6)); // under the 10 px threshold
        Assert.Equal(new[] { "list:enter", "item:down", "list:init" }, list.Log);
        // At 30 px the pointer is still over the item, which reaches 50, so the item's up event
        // comes from the drag starting and not from the pointer leaving.
        host.Mouse(Centre + new Vector2(0, 30));
        host.Mouse(Centre + new Vector2(0, 60));
        host.Mouse(Centre + new Vector2(0, 60), false);
        // The move past the threshold gives begin, the item's up and the first drag in one go. The
        // next move gives another drag, and the release gives drop and then end.
        Assert.Equal(new[]
        {
            "list:enter", "item:down", "list:init",
            "list:begin", "item:up", "list:drag",
            "list:drag",
            "list:drop", "list:end",
        }, list.Log);
        Assert.DoesNotContain("item:click", list.Log);

        list.Log.Clear();
        host.Mouse(Centre, true);
        host.Mouse(Centre + new Vector2(4, 0));
        host.Mouse(Centre + new Vector2(4, 0), false);
        Assert.Contains("item:click", list.Log); // a small wobble is still a click
        Assert.DoesNotContain("list:begin", list.Log);
    }

    [Fact]
    public void Touches_press_and_release_like_the_mouse_and_enter_only_while_down()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var button = Add<Image>(canvas, "button", new Vector2(100, 100)).GameObject.AddComponent<EventRecorder>();
        var backend = (RecordingBackend)host.Backend;
        backend.Enqueue(i => i.SetTouch(new Touch(3, Centre, Vector2.Zero, TouchPhase.Began)));
        host.RunFrame();
        backend.Enqueue(i => i.SetTouch(new Touch(3, Centre, Vector2.Zero, TouchPhase.Ended)));
        host.RunFrame();
        // One more frame without touch input, so that the exit has been delivered by the time the
        // log is read.
        host.RunFrame();
        Assert.Equal(new[] { "button:enter", "button:down", "button:init", "button:up", "button:click", "button:exit" }, button.Log);
        Assert.False(EventSystem.For(host.World).IsPointerOverGameObject(3));
    }

    [Fact]
    public void Scroll_goes_to_the_nearest_handler_and_navigation_keys_move_the_selection()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var panel = Add<Image>(canvas, "panel", new Vector2(600, 600)).GameObject.AddComponent<EventRecorder>();
        var left = Add<Image>(panel, "left", new Vector2(100, 100), new Vector2(-150, 0)).GameObject.AddComponent<Button>();
        var right = Add<Image>(panel, "right", new Vector2(100, 100), new Vector2(150, 0)).GameObject.AddComponent<Button>();
        var clicks = 0;
        right.OnClick.AddListener(() => clicks++);

        ((RecordingBackend)host.Backend).Enqueue(i =>
        {
            // The pointer is over the left button, which does not take the scroll, so the event
            // climbs to the panel.
            i.SetMousePosition(Centre + new Vector2(-150, 0));
            i.AddScroll(new Vector2(0, 1));
        });
        host.RunFrame();
        Assert.Contains("panel:scroll", panel.Log);

        left.Select();
        // The right button lies 300 px to the right of the selected one, in the direction of the
        // arrow key. Return then clicks whatever is selected, with no pointer involved.
        host.Key(KeyCode.RightArrow);
        Assert.Same(right.GameObject, EventSystem.For(host.World).CurrentSelectedGameObject);
        host.Key(KeyCode.Return);
        Assert.Equal(1, clicks);
        // The panel reaches 300 px from the centre, so at 500 px the press lands on nothing.
        host.Mouse(Centre + new Vector2(0, 500), true); // pressing elsewhere clears the selection
        Assert.Null(EventSystem.For(host.World).CurrentSelectedGameObject);
    }

    /// <summary>
    /// Takes presses and clicks but implements no drag interface, which is what lets a drag begun
    /// on it go to a parent.
    /// </summary>
    private sealed class ClickOnly : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Log { get; set; } = new();

        public void OnPointerDown(PointerEventData d) => Log.Add("item:down");
        public void OnPointerUp(PointerEventData d) => Log.Add("item:up");
        public void OnPointerClick(PointerEventData d) => Log.Add("item:click");
    }
}
