/*
 * Runs StoryText, DragUI and GuideMask inside a started shell, with Lua scripts calling them and
 * receiving their callbacks. UINode builds the nodes under test, Lua gets them as globals, and the
 * tests then run host frames or send pointer events. What Lua hears goes through Note and is read
 * back with TakeNotes, which joins the arguments of one call with commas and separate calls with
 * semicolons. The shell has to be started before a node is made, because the shared canvas hangs
 * under GameMain.UIRoot.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Gameplay;

/// <summary>The typewriter text and the tutorial mask driven from Lua, in the start scene.</summary>
[Collection(ShellStatics.Name)]
public sealed class GameplayLuaTests : IDisposable
{
    private readonly LuaScriptContent _scripts = new();
    private readonly LuaShell _shell;
    /// <summary>
    /// Stays null until UINode is first called; later nodes of the same test share this canvas.
    /// </summary>
    private GameObject? _canvas;

    public GameplayLuaTests()
    {
        _shell = LuaShell.Started(_scripts);
        // Has to come before scripts that call Note.
        _shell.RecordNotes();
    }

    public void Dispose()
    {
        _shell.Dispose();
        _scripts.Dispose();
    }

    /// <summary>A node on a canvas of its own above the start scene's screens.</summary>
    private GameObject UINode(string name, Vector2 position, Vector2 size)
    {
        if (_canvas == null)
        {
            _canvas = new GameObject("GuideCanvas", rectTransform: true);
            _canvas.Transform.SetParent(GameMain.UIRoot!.Transform, worldPositionStays: false);
            var canvas = _canvas.AddComponent<Canvas>();
            (canvas.OverrideSorting, canvas.SortingLayerName, canvas.SortingOrder) = (true, "UI", 1000);
        }
        var node = new GameObject(name, rectTransform: true);
        // Parented without keeping the world position, and sized and placed only afterwards, so
        // the numbers passed in are relative to the canvas.
        node.Transform.SetParent(_canvas.Transform, worldPositionStays: false);
        node.RectTransform!.SizeDelta = size;
        node.RectTransform.AnchoredPosition = position;
        return node;
    }

    [Fact]
    public void The_typewriter_types_a_character_a_step_with_its_tags_balanced_and_reports_the_end()
    {
        var node = UINode("Story", Vector2.Zero, new Vector2(600, 100));
        var text = node.AddComponent<UGF_Text>();
        node.AddComponent<StoryText>().isPlaySound = false;
        _shell.State.SetGlobal("story", node.GetComponent<StoryText>());
        // The step is 0.5 seconds, so the five frames of 0.1 in each round below type one more
        // character.
        _shell.Run("story:SetText('a<b>bc</b>d', function(s) Note('all', s:GetRecodeWords()) end, 'Amy', 0.5)");

        // The first character is on show as soon as SetText returns, before a frame has run.
        var shown = new List<string> { text.Content };
        for (var i = 0; i < 3; i++)
        {
            _shell.Shell.Host.RunFrames(5, 0.1);
            shown.Add(text.Content);
        }
        // Tags cost no step of their own. When b appears, its opening tag comes with it and a
        // closing tag is supplied, so the text is balanced at each stage.
        Assert.Equal(["a", "a<b>b</b>", "a<b>bc</b>", "a<b>bc</b>d"], shown);
        // The line is complete, but the end is reported one step later, during the six frames that
        // follow.
        Assert.Equal("", _shell.TakeNotes());
        _shell.Shell.Host.RunFrames(6, 0.1);
        // GetRecodeWords returns the transcript, with the speaker's name, a colon, the line with
        // its tags, and a line break.
        Assert.Equal("all,Amy:a<b>bc</b>d\n", _shell.TakeNotes());

        // Stopping shows the whole line at once and reports the end; the transcript keeps both lines.
        _shell.Run("story:SetText('你好 hello', function() Note('stopped') end, 'Bo')");
        // One very short frame leaves the typing at its first character, so the full text seen
        // next can only come from StopShowText.
        _shell.Shell.Host.RunFrames(1, 0.01);
        Assert.Equal("你", text.Content);
        _shell.Run("story:StopShowText(); Note(story:GetRecodeWords())");
        Assert.Equal("你好 hello", text.Content);
        Assert.Equal("stopped;Amy:a<b>bc</b>d\nBo:你好 hello\n", _shell.TakeNotes());
    }

    /// <summary>
    /// Each line holds a tag that cannot be used, for the reason noted beside it; the text must
    /// come out character for character, with nothing swallowed and no closing tag added.
    /// </summary>
    [Theory]
    [InlineData("x<b")] // tag cut off by the end
    [InlineData("<b>x")] // too close to the end to be closed
    [InlineData("a<bold>b")] // not a bold tag
    [InlineData("a</b>b")] // closes nothing
    [InlineData("<color=#ff0000>ab")] // colour tag too close to the end
    [InlineData("a<q>b<")] // unknown tag, lone "<" at the end
    [InlineData("a<color=red b")] // no ">"
    public void A_bad_tag_is_typed_as_text_to_the_end_of_the_line(string line)
    {
        var node = UINode("Story", Vector2.Zero, new Vector2(600, 100));
        var text = node.AddComponent<UGF_Text>();
        node.AddComponent<StoryText>().isPlaySound = false;
        _shell.State.SetGlobal("story", node.GetComponent<StoryText>());
        // Passed as a global, so the line needs no quoting inside the Lua source.
        _shell.State.SetGlobal("line", line);
        _shell.Run("story:SetText(line, function() Note('all') end, 'Amy', 0.1)");
        // One frame per character at a step of 0.1, with two more to cover the report of the end.
        _shell.Shell.Host.RunFrames(line.Length + 2, 0.1);
        Assert.Equal(line, text.Content);
        Assert.Equal("all", _shell.TakeNotes());
    }

    /// <summary>
    /// Moving right reports -1 and moving left 1. A move of 40 is too short while 60 is enough, and
    /// 60 across with 70 up counts as vertical. The second callback, which takes no direction, is
    /// heard in all four cases.
    /// </summary>
    [Theory]
    [InlineData(60, 10, "end,-1;end2")]
    [InlineData(-60, 10, "end,1;end2")]
    [InlineData(40, 0, "end2")]
    [InlineData(60, 70, "end2")] // more vertical than horizontal
    public void A_swipe_reports_its_direction_only_past_the_threshold(float dx, float dy, string heard)
    {
        var drag = UINode("Swipe", Vector2.Zero, new Vector2(100, 100)).AddComponent<DragUI>();
        _shell.Shell.Host.RunFrame();
        _shell.State.SetGlobal("drag", drag);
        // CanDrag is turned off so that the gesture is judged as a swipe and leaves the node in
        // place.
        _shell.Run("""
            drag.CanDrag = false
            drag:SetDragEndDelegate(function(d) Note('end', d) end)
            drag:SetDragEndDelegate2(function() Note('end2') end)
            """);
        drag.OnBeginDrag(At(500, 500));
        drag.OnDrag(At(500 + dx, 500 + dy));
        drag.OnEndDrag(At(500 + dx, 500 + dy));
        Assert.Equal(Vector3.Zero, drag.Transform.LocalPosition); // a swipe does not move the node
        Assert.Equal(heard, _shell.TakeNotes());
    }

    /// <summary>
    /// Uses the event system of the shell's own world, where the helper in GameplayHelperTests
    /// takes the current one.
    /// </summary>
    private PointerEventData At(float x, float y) => new(EventSystem.For(_shell.Shell.Host.World)) { Position = new Vector2(x, y) };

    [Fact]
    public void The_guide_mask_lets_touches_through_its_hole_only_and_its_hole_follows_the_target()
    {
        foreach (var group in GameMain.UIRoot!.Transform.Children.ToList()) group.GameObject.SetActive(false); // the start chain's splash
        var clicks = 0;
        var below = UINode("Below", new Vector2(0, 0), new Vector2(600, 600));
        below.AddComponent<Image>();
        below.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The target spans x from -150 to -50, well inside the button, which reaches from -300 to
        // 300.
        var target = UINode("Target", new Vector2(-100, 0), new Vector2(100, 100));
        var maskNode = UINode("Mask", Vector2.Zero, new Vector2(1080, 1920));
        var mask = maskNode.AddComponent<GuideMask>();
        _shell.State.SetGlobal("mask", mask);
        _shell.State.SetGlobal("target", target);
        _shell.Run("""
            mask:SetColor(0, 0, 0, 0.6)
            mask:ShowTargetRect(target.RectTransform)
            """);
        // The mask is examined after a frame, so that its mesh and hole match the target.
        _shell.Shell.Host.RunFrames(1);
        var inside = ScreenOf(target.RectTransform!);
        var outside = inside + new Vector2(200, 0); // on the button, under the mask
        // Eight vertices fit the four outer corners and the four corners of the hole; 24 indices
        // make eight triangles, two for each side of the frame around it.
        Assert.Equal(8, mask.Mesh.VertexCount);
        Assert.Equal(24, mask.Mesh.IndexCount);

        Click(inside);
        // The button lies beneath the mask, so a counted click means that the touch passed through
        // the hole.
        Assert.Equal(1, clicks);
        Click(outside);
        Assert.Equal(1, clicks);

        // Lua moves the target; the hole goes with it, and the old spot is covered.
        _shell.Run("target.RectTransform.AnchoredPosition = Vector2.New(100, 0)");
        _shell.Shell.Host.RunFrames(1);
        // A target 100 wide centred on x 100 starts at 50, and its lower edge is at -50.
        Near(new Vector2(50, -50), mask._targetMin);
        Click(inside);
        Assert.Equal(1, clicks);
        Click(outside);
        Assert.Equal(2, clicks);

        // A hole rect placed by Lua takes over; hiding the mask from Lua lets everything through.
        var area = UINode("Area", Vector2.Zero, Vector2.Zero);
        // The area is a child of the mask node, so its position is given in the mask's own space.
        area.Transform.SetParent(maskNode.Transform, worldPositionStays: false);
        mask._targetArea = area.RectTransform;
        _shell.Run("mask:ShowAreaRect(-300, 0, 80, 80)");
        _shell.Shell.Host.RunFrames(1);
        // The rect is given by centre and size: -300 with a width of 80 runs from -340 to -260,
        // and 0 with a height of 80 from -40 to 40.
        Near(new Vector2(-340, -40), mask._targetMin);
        Near(new Vector2(-260, 40), mask._targetMax);
        _shell.Run("mask:SetActive(false)");
        // This spot lies outside the current hole, so the click can only get through because the
        // mask is hidden.
        Click(inside);
        Assert.Equal(3, clicks);
    }

    /// <summary>
    /// Compares by distance, and on failure prints both values, which a bare Assert.True would not.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual}, expected {expected}");

    /// <summary>
    /// Gives the screen point at the centre of a rect as the UI camera sees it, which is the form
    /// Click needs.
    /// </summary>
    private static Vector2 ScreenOf(RectTransform rect) => UIGeometry.LocalToScreen(rect, rect.Rect.Center, GameMain.UICamera);

    /// <summary>
    /// Sends a left click through queued input. Press and release go into separate frames, so that
    /// the button is seen held in one and let go in the next. The cast requires the shell's host to
    /// run on a RecordingBackend.
    /// </summary>
    private void Click(Vector2 screen)
    {
        var backend = (RecordingBackend)_shell.Shell.Host.Backend;
        backend.Enqueue(i => { i.SetMousePosition(screen); i.SetMouseButton(0, true); });
        _shell.Shell.Host.RunFrames(1);
        backend.Enqueue(i => i.SetMouseButton(0, false));
        _shell.Shell.Host.RunFrames(1);
    }
}
