/*
 * Exercises buttons, toggles, sliders, scrollbars and scroll rects through simulated input. A test
 * builds an interactive canvas, attaches a control to an image that can be hit, and drives it with
 * the PointerScript helpers Mouse, Click and Drag, which run the frames themselves, or with input
 * queued on the recording backend and an explicit RunFrame. Assertions then compare the control's
 * state, its listeners' records and the rects or tints it moves. Pointer positions are offsets in
 * pixels from Centre, so the expected values follow from the sizes given when the scene is built.
 * ScrollList sets up the scene shared by the scroll rect tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using static Engine.Tests.UI.PointerScript;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void An_idle_selectable_gets_no_frames_yet_follows_tint_fades_and_canvas_group_changes()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var group = Node(canvas, "group", new Vector2(400, 400)).GameObject.AddComponent<CanvasGroup>();
        var image = Add<Image>(group, "button", new Vector2(100, 100));
        var button = image.GameObject.AddComponent<Button>();
        button.Colors = TintColors.Default with { DisabledColor = Color.Red, FadeDuration = 0.1f };
        host.RunFrame();
        var lifecycle = host.World.Lifecycle;
        // Baseline taken after the first frame, once start-up work has settled; the later counts
        // are compared with it rather than with a fixed number.
        var idle = lifecycle.UpdatingCount;

        group.Interactable = false; // no polling: the group tells the button
        // No frame runs between the change and this check, so the state must change within the
        // setter call.
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        Assert.Equal(idle + 1, lifecycle.UpdatingCount); // fading
        // Ten frames of 0.02 s make 0.2 s, twice the fade time, so the fade is over and the button
        // has stopped asking for updates.
        host.RunFrames(10, 0.02);
        Assert.Equal(Color.Red, image.TintColor);
        Assert.Equal(idle, lifecycle.UpdatingCount);

        image.Transform.SetParent(canvas.Transform, false); // out from under the group
        // Reparenting alone re-evaluates the state, again without a frame: the disabled group is
        // no longer above the button.
        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);
    }

    [Fact]
    public void Button_clicks_tints_while_pressed_and_ignores_presses_when_it_or_a_group_above_is_not_interactable()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var group = Node(canvas, "group", new Vector2(400, 400)).GameObject.AddComponent<CanvasGroup>();
        var image = Add<Image>(group, "button", new Vector2(100, 100));
        var button = image.GameObject.AddComponent<Button>();
        // A zero fade makes the pressed colour complete at once, so it can be compared exactly on
        // the next line that reads it.
        button.Colors = TintColors.Default with { PressedColor = Color.Red, FadeDuration = 0 };
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.Mouse(Centre, true);
        Assert.Equal(SelectionState.Pressed, button.CurrentSelectionState);
        Assert.Equal(Color.Red, image.TintColor);
        // The tint has to reach the drawn vertices as well, not just the image's property.
        Assert.Equal(Color.Red, PassOf(host, canvas).Vertices[0].Color);
        host.Mouse(Centre, false);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        host.Click(Centre);
        // The two switches are tried one at a time: first the button alone is off, then the group
        // alone. Either is enough to swallow the click, so the count stays at 1.
        group.Interactable = false;
        button.Interactable = true;
        host.Click(Centre);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        group.Interactable = true;
        host.Click(Centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_still_clicks()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var button = Add<Image>(canvas, "button", new Vector2(100, 100)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ((Engine.Backend.RecordingBackend)host.Backend).Enqueue(i =>
        {
            // Queued as one batch, so the press and the release both arrive before the same frame.
            i.SetMousePosition(Centre);
            i.SetMouseButton(0, true);
            i.SetMouseButton(0, false);
        });
        // The first frame reports the press only. The release is held back until the second, which
        // gives the button a down and an up in separate frames and so a click.
        host.RunFrames(1);
        Assert.True(host.World.Input.GetMouseButtonDown(0));
        Assert.Equal(0, clicks);
        host.RunFrames(1);
        Assert.True(host.World.Input.GetMouseButtonUp(0));
        Assert.Equal(1, clicks);
        // A third frame shows that the delayed release is not replayed and the button does not
        // stay held.
        host.RunFrames(1);
        Assert.False(host.World.Input.GetMouseButton(0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_exactly_one_on()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var groupNode = Node(canvas, "group", new Vector2(600, 200));
        var group = groupNode.GameObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var t = Add<Image>(groupNode, "t" + i, new Vector2(100, 100), new Vector2(-200 + i * 200, 0)).GameObject.AddComponent<Toggle>();
            t.Graphic = Add<Image>(t, "check", new Vector2(50, 50));
            // A for loop has one i shared by its closures, so a listener using i directly would
            // report the value after the loop. The name is fixed here for each toggle.
            var name = "t" + i;
            t.OnValueChanged.AddListener(on => changes.Add($"{name}={on}"));
            // Toggles join the group while off, and nothing forces one on, so the first change
            // recorded comes from the first click.
            t.Group = group;
            toggles.Add(t);
        }
        host.Click(Centre + new Vector2(-200, 0));
        Assert.True(toggles[0].IsOn);
        Assert.Equal(1f, toggles[0].Graphic!.TintColor.A);
        // The check graphic stays active and is hidden through its tint alpha.
        Assert.Equal(0f, toggles[1].Graphic!.TintColor.A);
        host.Click(Centre + new Vector2(200, 0));
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // The toggle losing its place reports False before the new one reports True.
        Assert.Equal(new[] { "t0=True", "t0=False", "t2=True" }, changes);

        host.Click(Centre + new Vector2(200, 0)); // the last one on stays on
        Assert.True(toggles[2].IsOn);
        group.AllowSwitchOff = true;
        host.Click(Centre + new Vector2(200, 0));
        Assert.False(group.AnyTogglesOn());
        toggles[1].SetIsOnWithoutNotify(true);
        // Three changes came from the first two clicks, none from the click on the last active
        // toggle, and one from switching it off. The silent setter adds nothing, so the total is
        // 4.
        Assert.Equal(4, changes.Count);
    }

    [Fact]
    public void Slider_follows_the_pointer_snaps_to_whole_numbers_and_moves_fill_and_handle()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var background = Add<Image>(canvas, "slider", new Vector2(400, 40));
        var slider = background.GameObject.AddComponent<Slider>();
        var fillArea = Node(background, "fillArea", Vector2.Zero);
        // Corner anchors with zero size stretch the area over the whole slider, so a fraction of
        // the area is also a fraction of the background.
        fillArea.AnchorMin = Vector2.Zero;
        fillArea.AnchorMax = Vector2.One;
        slider.FillRect = Node(fillArea, "fill", Vector2.Zero);
        slider.HandleRect = Add<Image>(fillArea, "handle", new Vector2(20, 40)).RectTransform;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        host.Mouse(Centre + new Vector2(100, 0), true); // three quarters along
        // The slider is 400 wide, so 100 right of its centre is (200 + 100) / 400 = 0.75 of the
        // way, or 7.5 in the range 0 to 10.
        Assert.Equal(7.5f, slider.Value, 3);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(new Vector2(0.75f, 0f), slider.HandleRect!.AnchorMin);
        // The left end is 200 from the centre, so this point lies outside the slider. The drag
        // keeps hold of it and the value is clamped to the minimum.
        host.Mouse(Centre + new Vector2(-300, 0)); // dragged past the start
        host.Mouse(Centre + new Vector2(-300, 0), false);
        Assert.Equal(0f, slider.Value);

        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        Assert.Equal(3f, slider.Value);
        slider.Direction = SliderDirection.RightToLeft;
        // The value 3 is 0.3 of the range. Filling from the right, the bar covers 0.7 to 1, so it
        // is the lower anchor that moves.
        Assert.Equal(new Vector2(0.7f, 0f), slider.FillRect.AnchorMin);
        slider.SetValueWithoutNotify(9);
        // The value 9 is missing because it was set silently. The release at an unchanged position
        // and the change of direction add no entries either.
        Assert.Equal(new[] { 7.5f, 0f, 3f }, values.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void Scrollbar_handle_shows_size_and_value_and_follows_a_drag()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var track = Add<Image>(canvas, "track", new Vector2(40, 400));
        var bar = track.GameObject.AddComponent<Scrollbar>();
        var area = Node(track, "area", Vector2.Zero);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        bar.HandleRect = Add<Image>(area, "handle", Vector2.Zero).RectTransform;
        bar.Direction = SliderDirection.BottomToTop;
        bar.Size = 0.25f;
        bar.Value = 0;
        host.RunFrame();
        // The handle takes a quarter of the track, 100 of 400 px, and at value 0 rests against the
        // bottom end.
        Assert.Equal((0f, 0.25f), (bar.HandleRect!.AnchorMin.Y, bar.HandleRect.AnchorMax.Y));

        // Grab the handle's middle (50 px above the bottom) and move it up 150 px: the whole travel of 300 px is halved.
        host.Drag(Centre + new Vector2(0, -150), Centre + new Vector2(0, 0));
        Assert.Equal(0.5f, bar.Value, 2);
        bar.NumberOfSteps = 3;
        bar.Value = 0.7f;
        // Three steps allow 0, 0.5 and 1, and 0.7 is nearer to 0.5 than to 1.
        Assert.Equal(0.5f, bar.Value);
    }

    /// <summary>
    /// Builds a 300 px view over 1200 px of content, which leaves 900 px of vertical travel, and
    /// runs a frame so that callers start from a settled layout.
    /// </summary>
    private static (ScrollRect Scroll, RectTransform Content) ScrollList(EngineHost host, ScrollMovementType movement)
    {
        var canvas = InteractiveCanvas();
        var view = Add<Image>(canvas, "view", new Vector2(300, 300));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Node(view, "content", new Vector2(300, 1200));
        // Anchors and pivot at the top centre make AnchoredPosition.Y the distance scrolled: 0 at
        // the top and 900 at the bottom. The normalized position runs the other way, from 1 down
        // to 0.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        Add<Image>(content, "cell", new Vector2(300, 1200)); // something to press on
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        host.RunFrame();
        return (scroll, content);
    }

    [Fact]
    public void Scroll_rect_drags_content_with_inertia_and_springs_back_past_its_edges()
    {
        using var host = new EngineHost();
        var (scroll, content) = ScrollList(host, ScrollMovementType.Elastic);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        var changes = 0;
        scroll.OnValueChanged.AddListener(_ => changes++);

        // Four steps of 50 px. The button stays down so that the position can be read before
        // inertia takes over.
        host.Drag(Centre, Centre + new Vector2(0, 200), steps: 4, release: false);
        Assert.True(scroll.IsDragging);
        Assert.Equal(150f, content.AnchoredPosition.Y, 1); // follows the pointer from where the drag began (50 px in)
        host.Mouse(Centre + new Vector2(0, 200), false);
        var afterRelease = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 100, "the flick carries on");
        host.RunFrames(10);
        Assert.True(content.AnchoredPosition.Y > afterRelease);
        host.RunFrames(300);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // Starting at 150 and gliding on, the content must come to rest further along but within
        // its 900 px of travel.
        Assert.InRange(content.AnchoredPosition.Y, 200f, 900f);
        Assert.True(changes > 0);

        scroll.VerticalNormalizedPosition = 0; // bottom
        Assert.Equal(900f, content.AnchoredPosition.Y, 1);
        host.Drag(Centre, Centre + new Vector2(0, 200), release: false);
        // Following the pointer without resistance could bring it to 900 + 200 = 1100 at most, so
        // the upper bound shows that some of the pull was absorbed.
        Assert.InRange(content.AnchoredPosition.Y, 901f, 1099f); // pulled past the end, with resistance
        host.Mouse(Centre + new Vector2(0, 200), false);
        host.RunFrames(120);
        Assert.Equal(900f, content.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void Clamped_scroll_rect_stops_at_its_edges_and_the_wheel_scrolls()
    {
        using var host = new EngineHost();
        var (scroll, content) = ScrollList(host, ScrollMovementType.Clamped);
        // Without inertia no glide is left over to disturb the exact positions below.
        scroll.Inertia = false;
        host.Drag(Centre, Centre + new Vector2(0, -200));
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);

        // A wheel notch scrolls a line of text by default.
        ((Engine.Backend.RecordingBackend)host.Backend).Enqueue(i => i.AddScroll(new Vector2(0, -1)));
        // The drag left the pointer 200 px below the centre, outside the 300 px view but still
        // over the tall cell, so the wheel event can climb from the cell to the scroll rect.
        host.RunFrame();
        Assert.Equal(ScrollRect.DefaultScrollSensitivity, content.AnchoredPosition.Y, 3);
        Assert.InRange(ScrollRect.DefaultScrollSensitivity, 30f, 80f);

        content.AnchoredPosition = Vector2.Zero;
        scroll.ScrollSensitivity = 30;
        ((Engine.Backend.RecordingBackend)host.Backend).Enqueue(i => i.AddScroll(new Vector2(0, -2)));
        host.RunFrame();
        // Two notches at a sensitivity of 30 move 60 px. A negative wheel value moves the content
        // up, towards its end.
        Assert.Equal(60f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f - 60f / 900f, scroll.VerticalNormalizedPosition, 3);
        scroll.Velocity = new Vector2(0, 500);
        scroll.StopMovement();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_linked_scrollbar_shows_the_visible_share_and_moving_it_scrolls_the_content()
    {
        using var host = new EngineHost();
        var (scroll, content) = ScrollList(host, ScrollMovementType.Clamped);
        var canvas = scroll.GetComponentInParent<Canvas>()!;
        var track = Add<Image>(canvas, "track", new Vector2(20, 300), new Vector2(200, 0));
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.Direction = SliderDirection.BottomToTop;
        bar.HandleRect = Add<Image>(track, "handle", Vector2.Zero).RectTransform;
        scroll.VerticalScrollbar = bar;
        // Set on the scroll rect, then read from the bar after a frame: this covers the direction
        // from content to bar, and the assignment to bar.Value below covers the other.
        scroll.VerticalNormalizedPosition = 0.5f;
        host.RunFrame();
        Assert.Equal(0.25f, bar.Size, 3); // 300 of 1200 visible
        Assert.Equal(0.5f, bar.Value, 3);

        bar.Value = 0f;
        // The bar runs from bottom to top, so 0 means the end of the content, 1200 - 300 = 900 px
        // down. The content follows without another frame.
        Assert.Equal(900f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }
}
