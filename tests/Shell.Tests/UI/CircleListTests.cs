/*
 * Exercises the ring list through two doors: Lua scripts configure it and record its callbacks as
 * notes, while C# reads its state and hands pointer events straight to the cells. The constructor
 * starts the shell, builds an 800 by 400 ring with an inactive template cell under the UI root,
 * and publishes the list to Lua as a global. Tests then create items, run frames until the ring
 * settles on an item, and compare the notes. Taking the notes empties them, so each comparison
 * covers only the steps since the last one.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

/// <summary>
/// A circle list of coloured cells under the start scene's UI root, driven from Lua: layout on the ellipse, drawing
/// order, jumps, drags, flicks and what Lua is told. Pointer events are handed to the cells as the event system
/// would, in screen pixels seen through the canvas camera.
/// </summary>
[Collection(ShellStatics.Name)]
public sealed class CircleListTests : IDisposable
{
    private readonly LuaScriptContent _scripts = new();
    private readonly LuaShell _shell;
    private readonly UGF_CircleList _list;

    public CircleListTests()
    {
        // The shell has to start first, because the ring is parented to the UI root, which is
        // dereferenced just below.
        _shell = LuaShell.Started(_scripts);
        _shell.RecordNotes();

        var node = new GameObject("Ring", rectTransform: true);
        node.Transform.SetParent(GameMain.UIRoot!.Transform, worldPositionStays: false);
        node.RectTransform!.SizeDelta = new Vector2(800, 400);
        var cellNode = new GameObject("Cell", rectTransform: true);
        cellNode.RectTransform!.SizeDelta = new Vector2(100, 100);
        cellNode.AddComponent<Image>();
        cellNode.Transform.SetParent(node.Transform, false);
        cellNode.SetActive(false);
        _list = node.AddComponent<UGF_CircleList>();
        _list.ListCell = cellNode.AddComponent<UGF_CircleListCell>();
        _shell.State.SetGlobal("list", _list);
        _shell.Shell.Host.RunFrames(1);
    }

    public void Dispose()
    {
        _shell.Dispose();
        _scripts.Dispose();
    }

    /// <summary>
    /// Looks an item up by its data index rather than its place in the list. Single throws when no
    /// item or more than one carries that index, so a duplicate fails the test here.
    /// </summary>
    private RectTransform Item(int dataIndex) => _list.ItemTransformList.Single(i => i.GameObject.GetComponent<UGF_CircleListCell>()!.dataIndex == dataIndex);

    private UGF_CircleListCell Cell(int dataIndex) => Item(dataIndex).GameObject.GetComponent<UGF_CircleListCell>()!;

    /// <summary>
    /// Position alone is not enough, since an item can pass the middle while still moving. The item
    /// must also be at nearly full scale and selected, with no jump target and no easing left.
    /// </summary>
    private bool Centred(int dataIndex) => MathF.Abs(Item(dataIndex).AnchoredPosition.X) < 5 && Item(dataIndex).LocalScale.X > 0.99f && _list.GetSelectindex() == dataIndex && _list.JumpToObj == null && !_list.AdjustToCentre;

    private PointerRaycaster Raycaster => GameMain.UIRoot!.GetComponent<PointerRaycaster>()!;

    private Vector2 Screen(Vector2 local) => UIGeometry.LocalToScreen(_list.GameObject.RectTransform!, local, Raycaster.EventCamera);

    /// <summary>A pointer at a point of the ring's rect, pressed on the UI root's canvas, in screen pixels.</summary>
    private PointerEventData Pointer(Vector2 local, Vector2 delta = default)
    {
        // The first item serves as the press hit whichever cell later receives the event; its
        // raycaster is what ties the event to the UI root's canvas.
        var hit = _list.ItemTransformList[0].GameObject;
        // The delta is the difference of two converted points, so the canvas offset cancels out.
        // For local (300, -130) and delta (300, 0), the screen point of (0, -130) is subtracted
        // from that of (300, -130).
        return new(EventSystem.Current)
        {
            Position = Screen(local),
            Delta = Screen(local) - Screen(local - delta),
            PressHit = new RaycastResult(hit, hit.GetComponent<Image>()!, Raycaster, Screen(local), 0, "UI", 0, 0),
        };
    }

    [Theory]
    [InlineData(1f, 0f, 0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 3 * MathF.PI / 8, 0.5f + 3f / 16, 13 * MathF.PI / 8, 0.5f + 3f / 16)]
    public void Items_stand_on_the_ellipse_by_the_spacing_shape_and_the_front_one_is_drawn_last(float adjustArg, float angle1, float scale1, float angle3, float scale3)
    {
        // Before any item exists the selected index is -1.
        Assert.Equal(-1L, _shell.Run("return list:GetSelectindex()"));
        _shell.Run($"list.AdjustArg = {adjustArg}; list.CenterX = 10; list.CenterY = -20; list:Init(4)");
        // Positions are centre + (sin a * 400, cos a * 130), with 400 being half the ring's width,
        // and scale grows from 0.5 at angle 0 to 1 at pi. At spacing 1 the items stand a quarter
        // turn apart and the angle and scale arguments go unread. At 0.5, item 1 moves to 3 pi /
        // 8: it stands near (379.6, 29.7) with scale 0.5 + 0.5 * 3/8 = 0.6875, and item 3 mirrors
        // it.
        var expected = adjustArg == 1f
            ? new[] { (new Vector2(10, 110), 0.5f), (new Vector2(410, -20), 0.75f), (new Vector2(10, -150), 1f), (new Vector2(-390, -20), 0.75f) }
            : new[]
            {
                (new Vector2(10, 110), 0.5f), (new Vector2(10 + MathF.Sin(angle1) * 400, -20 + MathF.Cos(angle1) * 130), scale1),
                (new Vector2(10, -150), 1f), (new Vector2(10 + MathF.Sin(angle3) * 400, -20 + MathF.Cos(angle3) * 130), scale3),
            };
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector2.Distance(expected[i].Item1, Item(i).AnchoredPosition) < 0.01f, $"item {i} at {Item(i).AnchoredPosition}, expected {expected[i].Item1}");
            Assert.Equal(expected[i].Item2, Item(i).LocalScale.X, 3);
        }
        // Later siblings draw over earlier ones, so the front item, at angle pi, has to be the
        // last child.
        Assert.Equal("Cell_2", _list.Transform.GetChild(_list.Transform.ChildCount - 1).GameObject.Name);
        Assert.Equal(2, (long)_shell.Run("return list:GetCenterIndex()")!);
    }

    [Fact]
    public void Jumps_turn_the_chosen_item_to_the_front_report_it_and_ease_it_into_the_centre()
    {
        // The delegates are set before Init because Init itself reports a refresh for each of the
        // five cells.
        _shell.Run("""
            list:SetRefreshDelegate(function(cell, index) Note('refresh', index, cell.m_GameObject.Name) end)
            list:SetSelectDelegate(function(cell, index) Note('select', index) end)
            list:Init(5)
            """);
        Assert.Equal("refresh,0,Cell_0;refresh,1,Cell_1;refresh,2,Cell_2;refresh,3,Cell_3;refresh,4,Cell_4", _shell.TakeNotes());
        Assert.True(_shell.Shell.Host.RunUntil(() => Centred(0), 600));
        Assert.Equal("select,0", _shell.TakeNotes());
        Assert.Equal(1f, Item(0).LocalScale.X, 2);
        Assert.Equal(_list.Transform.GetChild(_list.Transform.ChildCount - 1), Item(0));

        _shell.Run("list:SetSelectIndex(3)");
        Assert.True(_shell.Shell.Host.RunUntil(() => Centred(3), 600));
        // A single note shows that the items passed on the way from 0 to 3 are not reported.
        Assert.Equal("select,3", _shell.TakeNotes());

        // The item already in the centre is reported at once and the ring stays.
        var angle = _list.mRotateAngle;
        _shell.Run("list:SetSelectIndex(3)");
        Assert.Equal("select,3", _shell.TakeNotes());
        // Ten further frames would reveal a late turn or a second report.
        _shell.Shell.Host.RunFrames(10);
        Assert.Equal(angle, _list.mRotateAngle);
        Assert.Equal("", _shell.TakeNotes());
    }

    [Fact]
    public void A_drag_turns_the_ring_a_slow_release_centres_the_nearest_item_and_a_fast_one_flicks_it_on()
    {
        _shell.Run("""
            list:SetSelectDelegate(function(cell, index) Note('select', index) end)
            list:SetDragDelegate(function(l) Drags = (Drags or 0) + 1 end)
            list:Init(5)
            """);
        Assert.True(_shell.Shell.Host.RunUntil(() => Centred(0), 600));
        // Drops the note from the initial centring, so that the later ones can only come from the
        // drag.
        _shell.TakeNotes();

        // A slow drag at the front to the right: the ring turns with the pointer, the release centres an item.
        var front = Cell(0);
        var start = _list.mRotateAngle;
        front.OnPointerDown(Pointer(new Vector2(0, -130)));
        front.OnBeginDrag(Pointer(new Vector2(0, -130)));
        // A frame runs before each drag event so that time passes between them. Thirty steps of 4
        // units end at x = 120, the point where the pointer is then released.
        for (var i = 1; i <= 30; i++)
        {
            _shell.Shell.Host.RunFrames(1);
            front.OnDrag(Pointer(new Vector2(i * 4, -130), new Vector2(4, 0)));
        }
        Assert.True(_list.IsDrag);
        // The drag delegate fires once per drag event, and Lua's integer count arrives in C# as a
        // long.
        Assert.Equal(30L, _shell.Run("return Drags"));
        Assert.True(Item(0).AnchoredPosition.X > 50, $"the front item followed the pointer right to {Item(0).AnchoredPosition.X}");
        Assert.NotEqual(start, _list.mRotateAngle);
        front.OnPointerUp(Pointer(new Vector2(120, -130))); // after a drag the release comes from the end of the drag
        Assert.True(_list.mIsDragging);
        front.OnEndDrag(Pointer(new Vector2(120, -130)));
        front.OnPointerClick(Pointer(new Vector2(120, -130)));
        Assert.False(_list.DragAutoRotate);
        Assert.False(_list.mIsDragging);
        // Which item ends up nearest is not fixed here, so the list is asked for its selection and
        // that item must be centred.
        Assert.True(_shell.Shell.Host.RunUntil(() => Centred(_list.GetSelectindex()) && _list.JumpToObj == null, 600));
        Assert.Contains("select,", _shell.TakeNotes());

        // A fast release (300 units in a frame) flicks the ring at min(v, 4) + 1 rad/s until it slows to 5 %.
        var centre = Cell(_list.GetSelectindex());
        centre.OnPointerDown(Pointer(new Vector2(0, -130)));
        centre.OnBeginDrag(Pointer(new Vector2(0, -130)));
        // This one frame gives the drag a non-zero duration; with none, the release speed would be
        // 0 and nothing would flick.
        _shell.Shell.Host.RunFrames(1);
        centre.OnDrag(Pointer(new Vector2(300, -130), new Vector2(300, 0)));
        centre.OnEndDrag(Pointer(new Vector2(300, -130)));
        Assert.True(_list.DragAutoRotate);
        // The release speed exceeds the cap, so the flick starts at 4 + 1 = 5 rad/s and its
        // stopping speed is 5 * 0.05 = 0.25.
        Assert.Equal(5f, _list.DragRotateSpeed, 3);
        Assert.Equal(0.25f, _list.DragStopSpeed, 3);
        // The counter still holds the slow drag's events, so it restarts to count the flick's own
        // steps.
        _shell.Run("Drags = 0");
        Assert.True(_shell.Shell.Host.RunUntil(() => !_list.DragAutoRotate, 600));
        Assert.True((long)_shell.Run("return Drags")! > 10); // every flick step is reported
        Assert.True(_shell.Shell.Host.RunUntil(() => Centred(_list.GetSelectindex()), 600));
        // Anchoring the pattern at both ends demands exactly one report, although the flick may
        // carry several items past the front.
        Assert.Matches("^select,\\d$", _shell.TakeNotes());
        Assert.True(_list.mIsDragging); // auto-rotation stays paused after a flick
    }

    [Fact]
    public void A_tap_with_no_time_elapsed_has_speed_zero_and_centres_instead_of_flicking()
    {
        // Dividing 300 units by zero seconds would give infinity; the method answers 0 instead.
        Assert.Equal(0f, UGF_CircleList.ReleaseSpeed(Vector2.Zero, new Vector2(300, 0), 0f));
        _shell.Run("list:Init(5)");
        Assert.True(_shell.Shell.Host.RunUntil(() => Centred(0), 600));
        var cell = Cell(0);
        cell.OnPointerDown(Pointer(new Vector2(0, -130)));
        // No frame runs between press and release, so this is the zero-time case in practice, with
        // the pointer 300 units away from where it went down.
        cell.OnPointerUp(Pointer(new Vector2(300, -130)));
        Assert.False(_list.DragAutoRotate);
        Assert.False(float.IsNaN(_list.mRotateAngle));
        Assert.False(_list.mIsDragging);
    }

    [Fact]
    public void Without_Init_the_easing_takes_its_width_from_the_rect_and_still_centres()
    {
        // Each GetItem call adds one item, which gives a ring of five without going through Init.
        _shell.Run("list:GetItem(); list:GetItem(); list:GetItem(); list:GetItem(); list:GetItem(); list:SetSelectIndex(1)");
        // Half of the ring's 800 units of width.
        Assert.Equal(400f, _list.AdjustMaxWith);
        Assert.True(_shell.Shell.Host.RunUntil(() => Centred(1), 600));
        Assert.True(float.IsFinite(_list.mRotateAngle) && float.IsFinite(_list.AdjustSpeed));
    }

    [Fact]
    public void Selecting_an_index_no_cell_has_stops_the_motions_and_does_nothing_more()
    {
        // Index 2 is missing because its item was removed, and 9 lies beyond the five that were
        // created. Auto-move is switched on in between, so the test can see that a failed
        // selection still stops it.
        _shell.Run("""
            list:SetSelectDelegate(function(cell, index) Note('select', index) end)
            list:Init(5)
            list:RemoveItem(list.ItemTransformList[2])
            list:SetAutoMove(true)
            list:SetSelectIndex(2)
            list:SetSelectIndex(9)
            """);
        Assert.Null(_list.JumpToObj);
        Assert.False(_list.IsAutoRotate);
        var angle = _list.mRotateAngle;
        _shell.Shell.Host.RunFrames(30);
        Assert.Equal(angle, _list.mRotateAngle);
        Assert.Equal("", _shell.TakeNotes());

        // Removing every item leaves an empty ring that lays out nothing.
        _shell.Run("for i = 1, 4 do list:RemoveItem(list.ItemTransformList[0]) end; list:SetPosiztionByDistance(); list:AlignCenter()");
        // Four items were left after the earlier removal. Taking position 0 four times empties the
        // list, because the rest move down after each removal.
        Assert.Empty(_list.ItemTransformList);
        Assert.Equal(-1L, _shell.Run("return list:GetSelectindex()"));
    }

    [Fact]
    public void The_ring_turns_on_real_time_while_the_game_is_paused()
    {
        _shell.Run("list:ResetCount(5)");
        Assert.True(_shell.Shell.Host.RunUntil(() => Centred(0), 600));
        _shell.Run("list:SetAutoMove(true); list:SetRotateDelegate(function() Turns = (Turns or 0) + 1 end)");
        _shell.Shell.Host.World.Time.TimeScale = 0f;
        var before = _list.mRotateAngle;
        _shell.Shell.Host.RunFrames(30);
        // At 0.5 rad/s, 30 frames of 1/60 s turn the ring back by 0.25 rad even with the time
        // scale at 0. The expected angle is wrapped because the subtraction can fall below zero.
        Assert.Equal(Wrap(before - 0.5f * 30 / 60f), _list.mRotateAngle, 3);
        // One call per frame, since the delegate was set after the ring had settled.
        Assert.Equal(30L, _shell.Run("return Turns"));
    }

    [Fact]
    public void Cells_click_and_long_press_by_their_button_type_and_read_their_named_nodes()
    {
        _shell.Run("""
            list:SetClickDelegate(function(cell, index) Note('click', index) end)
            list:SetOnPressDelegate(function(index) Note('long', index) end)
            list:Init(3)
            """);
        var label = new GameObject("Label", rectTransform: true);
        label.AddComponent<Text>();
        label.Transform.SetParent(Cell(1).Transform, false);
        // The label is created by hand after Init, so it is entered in the cell's dictionary here
        // for Get to find by name.
        Cell(1).dict["m_Label"] = label;
        _shell.State.SetGlobal("cell", Cell(1));
        // A missing name gives nil when the node or its GameObject is asked for, but raises an
        // error when a component is. That is why only the last lookup goes through pcall, which
        // turns the error into false and a message.
        _shell.Run("""
            Note('get', cell:Get('m_Label').Name, cell:Get('none'), cell:Get('m_Label', 'GameObject').Name, cell:Get('none', 'GameObject'))
            Note('size', cell:GetCellWidth(), cell:GetCellHeight())
            Note('missing', pcall(function() return cell:Get('none', 'Text') end))
            """);
        var got = _shell.TakeNotes();
        Assert.Matches("^get,Label,nil,Label,nil;size,100.0,100.0;missing,false,.*no node named .none.", got);

        var at = Pointer(Vector2.Zero);
        Cell(1).OnPointerDown(at);
        _shell.Shell.Host.RunFrames(1);
        Cell(1).OnPointerUp(at);
        Cell(1).OnPointerClick(at);
        Assert.Equal("click,1", _shell.TakeNotes());

        // With the threshold at 0.5 s, 12 frames (0.2 s) count as a click and 40 frames (about
        // 0.67 s) as a long press.
        _shell.Run("cell:SetButtonType(GameSpace.ButtonType.ClickAndLongPressOn); cell:SetLongPressOnTime(0.5)");
        Cell(1).OnPointerDown(at);
        _shell.Shell.Host.RunFrames(12);
        Cell(1).OnPointerUp(at);
        Cell(1).OnPointerClick(at);
        Assert.Equal("click,1", _shell.TakeNotes());
        Cell(1).OnPointerDown(at);
        _shell.Shell.Host.RunFrames(40);
        Assert.Equal("long,1", _shell.TakeNotes());
        Cell(1).OnPointerUp(at);
        // Once the long press has been reported, letting go adds nothing.
        Assert.Equal("", _shell.TakeNotes());

        // A long-press-only cell released early never long-presses later; an interval cell is locked after a click.
        _shell.Run("cell:SetButtonType(GameSpace.ButtonType.LongPressOn)");
        Cell(1).OnPointerDown(at);
        _shell.Shell.Host.RunFrames(5);
        Cell(1).OnPointerUp(at);
        // Sixty frames are a full second, twice the threshold, so a timer left running by the
        // early release would have reported by now. A stray note would show in the final
        // comparison.
        _shell.Shell.Host.RunFrames(60);
        _shell.Run("cell:SetButtonType(GameSpace.ButtonType.Interva); cell:SetClickInterva(0.5)");
        // The second click follows in the same frame and is blocked. After 40 frames (about 0.67
        // s) the 0.5 s lock is over, so three clicks leave two notes.
        Cell(1).OnPointerClick(at);
        Cell(1).OnPointerClick(at);
        _shell.Shell.Host.RunFrames(40);
        Cell(1).OnPointerClick(at);
        Assert.Equal("click,1;click,1", _shell.TakeNotes());
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to a full turn. For -0.15 the floor is -1, so one
    /// turn is added and the result is about 6.133.
    /// </summary>
    private static float Wrap(float angle) => angle - MathF.Tau * MathF.Floor(angle / MathF.Tau);
}
