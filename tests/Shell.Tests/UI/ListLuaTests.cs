/*
 * Drives the virtual list, its cells and its scroll area from Lua scripts and checks what they
 * report back. List builds the node tree, publishes the view as a Lua global and runs a frame; a
 * script then registers its delegates and calls InitList, which fills the cells at once. Delegates
 * write to a shared note log through Note, and TakeNotes returns and empties it, so each assertion
 * covers only what happened since the previous one. Pointer and Hold imitate presses without real
 * input.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

[Collection(ShellStatics.Name)]
public sealed class ListLuaTests : IDisposable
{
    /// <summary>
    /// Frame length in seconds for tests that wait on press times and delays; coarse steps keep the
    /// number of frames small.
    /// </summary>
    private const double Step = 0.1;
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public ListLuaTests()
    {
        _shell = LuaShell.Started(_content);
        // Defines the note log the scripts below write to, so it has to come before the first
        // script that calls Note.
        _shell.RecordNotes();
    }

    /// <summary>
    /// The shell goes first, while the script folder it was started with still exists.
    /// </summary>
    public void Dispose()
    {
        _shell.Dispose();
        _content.Dispose();
    }

    /// <summary>A 300 x 300 list (global <paramref name="name"/>) over cells of 300 x <paramref name="cell"/> (or <paramref name="cell"/> x 300 across).</summary>
    private UGF_ScrollView List(string name, ListArrangement arrangement = ListArrangement.TopToBottom, float cell = 100, bool snap = false)
    {
        var canvas = new GameObject("Canvas", rectTransform: true).AddComponent<Canvas>();
        var node = new GameObject(name, rectTransform: true);
        node.Transform.SetParent(canvas.Transform, false);
        node.RectTransform!.SizeDelta = new Vector2(300, 300);
        var scroll = node.AddComponent<UGF_ScrollRect>();
        var content = new GameObject("Content", rectTransform: true);
        content.Transform.SetParent(node.Transform, false);
        content.RectTransform!.SizeDelta = new Vector2(300, 300);
        scroll.Content = content.RectTransform;
        // The scroll area may move along one axis only, and the cell's given size lies along that
        // axis; the other side fills the 300 units of the list.
        var vertical = arrangement is ListArrangement.TopToBottom or ListArrangement.BottomToTop or ListArrangement.LoopVertical;
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        var template = new GameObject("Cell", rectTransform: true);
        template.Transform.SetParent(content.Transform, false);
        template.RectTransform!.SizeDelta = vertical ? new Vector2(300, cell) : new Vector2(cell, 300);
        template.AddComponent<UGF_ListCell>();
        var list = node.AddComponent<ListView>();
        list.Arrangement = arrangement;
        list.SnapEnabled = snap;
        list.Templates.Add(new ListItemTemplate { Name = "Cell", Template = template });
        var view = node.AddComponent<UGF_ScrollView>();
        // Keeps load reports out of the notes; the test that is about loading switches this back
        // on after the list is built.
        view.NeedLoad = false;
        _shell.State.SetGlobal(name, view);
        // Lets the new components start before a script uses them.
        _shell.Shell.Host.RunFrame();
        return view;
    }

    private PointerEventData Pointer(Vector2 position = default) =>
        new(EventSystem.For(_shell.Shell.Host.World)) { Button = PointerButton.Left, Position = position };

    /// <summary>
    /// Rounding matters: 0.3 / 0.1 is slightly below 3 in floating point, and a plain cast would
    /// run two frames instead of three.
    /// </summary>
    private void Hold(UGF_ListCell cell, double seconds)
    {
        cell.OnPointerDown(Pointer());
        _shell.Shell.Host.RunFrames((int)Math.Round(seconds / Step), Step);
        cell.OnPointerUp(Pointer());
    }

    [Fact]
    public void A_script_fills_a_list_and_hears_clicks_and_long_presses_of_its_cells()
    {
        var view = List("list");
        // The delegates are registered before InitList because the first cells are filled inside
        // that call. The refresh delegate also sets up the buttons: cell 1 gets a long press at
        // 0.5 s, cell 2 a lock of 1 s after a click.
        _shell.Run("""
            list:SetRefreshDelegate(function(cell, i)
              Note('refresh', i)
              if i == 1 then cell:SetButtonType(GameSpace.ButtonType.ClickAndLongPressOn); cell:SetLongPressOnTime(0.5) end
              if i == 2 then cell:SetButtonType(GameSpace.ButtonType.Interva); cell:SetClickInterva(1) end
            end)
            list:SetClickDelegate(function(cell, i) Note('click', i) end)
            list:SetLongPressDelegate(function() Note('long') end)
            list:SetUpDelegate(function(cell, i) Note('up', i) end)
            list:SetRefreshEndDelegate(function(l) Note('end', l:GetCount()) end)
            list:InitList(100, nil)
            """);
        // Three cells of 100 fill the 300 units of the list, and two more are kept ready below
        // them.
        Assert.Equal("refresh,0;refresh,1;refresh,2;refresh,3;refresh,4", _shell.TakeNotes());
        // Lua integers arrive as long, hence the casts and the L suffixes.
        Assert.Equal(5, (long)_shell.Run("return list:GetShowCount()")!);
        Assert.Equal(2L, _shell.Run("return list:GetListCell(2).dataIndex"));
        Assert.Null(_shell.Run("return list:GetListCell(50)"));

        // A quick press clicks; a long one fires the long press, freezes the list and no click; the release unfreezes it.
        var cell1 = view.GetListCell(1)!;
        Hold(cell1, 0.3);
        Assert.Equal("click,1;up,1", _shell.TakeNotes());
        // 0.8 s passes the 0.5 s limit that the 0.3 s press above stayed under.
        Hold(cell1, 0.8);
        Assert.Equal("long", _shell.TakeNotes()); // the long press took the press: its release reports nothing
        Assert.True(view.m_ListView!.Enabled && view.m_ListView.ScrollArea!.Enabled, "the release gave the list back");

        // An interval cell clicks, and a press inside its lock does not.
        var cell2 = view.GetListCell(2)!;
        Hold(cell2, 0.2);
        // Starts about 0.2 s after the first click, well inside the lock of 1 s, so only the
        // release is reported.
        Hold(cell2, 0.2);
        Assert.Equal("click,2;up,2;up,2", _shell.TakeNotes());

        // While the list is dragged a release does nothing.
        view.OnBeginDrag(Pointer());
        Hold(view.GetListCell(0)!, 0.1);
        view.OnEndDrag(Pointer());
        Assert.Equal("", _shell.TakeNotes());

        _shell.Run("list:GoToIndex(50, false)");
        // Cell 49 comes first because the list also keeps a cell ready above the one it jumped to;
        // the top of the list had none, which is why six cells are shown here and five there.
        Assert.StartsWith("refresh,49;refresh,50", _shell.TakeNotes());
        Assert.Equal(50L, _shell.Run("return list:GetListCell(50).dataIndex"));
        _shell.Run("list:ResetCount(100, false, 0, false, false, false)"); // same count: the shown cells refresh
        Assert.Equal("refresh,49;refresh,50;refresh,51;refresh,52;refresh,53;refresh,54;end,100", _shell.TakeNotes());
        Assert.True((bool)_shell.Run("return list:RefreshCellByDataIndex(51, false)")!);
        // Index 5 has data but no cell on show, so there is nothing to refresh: the call returns
        // false and leaves no note.
        Assert.False((bool)_shell.Run("return list:RefreshCellByDataIndex(5, false)")!);
        Assert.Equal("refresh,51", _shell.TakeNotes());
        _shell.Run("list:RefreshAllCell(function(cell, i) Note('all', i) end, function() Note('done') end, false)");
        Assert.Contains("all,52", _shell.TakeNotes());
    }

    [Fact]
    public void Count_changes_report_loading_at_once_for_an_empty_list_and_unknown_templates_fall_back()
    {
        var view = List("list");
        view.NeedLoad = true;
        using var log = new LogCapture(currentThreadOnly: true);
        _shell.Run("""
            list:SetChangePreDelegate(function(pre, i) if i == 1 then pre.Name = 'Nope' end end)
            list:SetRefreshDelegate(function(cell, i) Note('refresh', i, cell.GameObject.Name) end)
            list:SetAddItemEndDelegate(function(l) Note('added', l:GetCount()) end)
            list:SetAssetLoadFinishCallLua(function() Note('loaded') end)
            list:InitList(3, nil)
            """);
        // Cells without images count as loaded as soon as they are built.
        Assert.Equal("loaded;refresh,0,Cell;loaded;refresh,1,Cell;loaded;refresh,2,Cell", _shell.TakeNotes());
        Assert.Contains(log.MessagesOf(LogType.Warning), m => m.Contains("'Nope'"));
        // With no cells there is nothing to wait for, so the loaded report follows within the call
        // instead of never coming.
        _shell.Run("list:ResetCount(0, true, 0, false, false, true)");
        Assert.Equal("added,0;loaded", _shell.TakeNotes());
        Assert.Equal(0, view.GetShowCount());

        // A new count cancels the check the previous one scheduled: no red line for cells that are gone.
        _shell.Run("list:ResetCount(4, true, 0, false, false, true)");
        _shell.Run("list:ResetCount(2, true, 0, false, false, true)");
        // Six seconds of engine time give a check left over from the count of 4 the chance to run
        // and log.
        _shell.Shell.Host.RunFrames(60, Step);
        Assert.DoesNotContain(log.MessagesOf(LogType.Log), m => m.Contains("未完成UI打开前预处理"));
    }

    [Fact]
    public void A_paging_list_turns_one_page_per_swipe_longer_than_the_drag_distance_and_wraps()
    {
        // Cells as wide as the list make each item one page.
        var view = List("pages", ListArrangement.LeftToRight, cell: 300, snap: true);
        _shell.Run("""
            pages.scrollListType = GameSpace.ScrollType.Paging
            pages:SetRefreshChanagePageDelegate(function(page) Note('page', page) end)
            pages:InitList(5, nil)
            """);
        Assert.Equal("page,0", _shell.TakeNotes());

        // Only the start and end positions are given, so the page turn is decided by their
        // difference; the following second of frames lets the movement finish before the next
        // swipe.
        void Swipe(float dx)
        {
            view.OnBeginDrag(Pointer(new Vector2(500, 500)));
            view.OnEndDrag(Pointer(new Vector2(500 + dx, 500)));
            _shell.Shell.Host.RunFrames(60, 1.0 / 60);
        }
        Swipe(30); // back from the first page: to the last
        Assert.Equal(4L, _shell.Run("return pages:GetPage()"));
        // The wrap from page 0 to page 4 travels through the pages between, and each is reported
        // in passing.
        Assert.Equal("page,1;page,2;page,3;page,4", _shell.TakeNotes());
        Swipe(-30); // on from the last page: to the first
        Assert.Equal(0L, _shell.Run("return pages:GetPage()"));
        Swipe(-20); // exactly the drag distance: nothing
        Assert.Equal(0L, _shell.Run("return pages:GetPage()"));
        // One unit beyond the limit turns the page, which together with the swipe above shows that
        // the comparison is strict.
        Swipe(-21);
        Assert.Equal(1L, _shell.Run("return pages:GetPage()"));
        Assert.False((bool)_shell.Run("return pages:GetMoveingPage()")!);
    }

    [Fact]
    public void A_rolling_list_advances_item_by_item_until_the_stop_index_comes_up()
    {
        var view = List("roll", ListArrangement.LoopVertical, cell: 300);
        _shell.Run("""
            roll.scrollListType = GameSpace.ScrollType.Roll
            roll:InitList(10, nil)
            roll:RestartRoll(10)
            roll:SetRollStopIndex(3)
            """);
        _shell.Shell.Host.RunFrames(300, 1.0 / 60);
        // Five seconds of frames are enough for the roll to reach index 3 and come to rest there.
        Assert.Equal(3, view.m_ListView!.CurSnapNearestItemIndex);
        var at = view.m_ListView.ScrollOffset;
        _shell.Shell.Host.RunFrames(30, 1.0 / 60);
        Assert.Equal(at, view.m_ListView.ScrollOffset); // stopped
    }

    [Fact]
    public void The_scroll_area_applies_moves_to_the_origin_and_reports_the_end_of_a_one_axis_roll()
    {
        var view = List("list");
        _shell.Run("list:InitList(100, nil)");
        var area = (UGF_ScrollRect)view.m_ListView!.ScrollArea!;
        var ends = 0;
        area.SetRollEndDelegate(() => ends++);
        _shell.Run("area = list.m_ListView.ScrollArea; area:SetContenPosChanageDelegate(function() Note('moved') end)");
        view.GoToIndex(30);
        // 30 cells of 100 units each lie before index 30.
        Assert.Equal(3000f, view.m_ListView.ScrollOffset);
        view.GoToIndex(0);
        Assert.Equal(0f, view.m_ListView.ScrollOffset);
        Assert.Equal(0, view.GetListCell(0)!.dataIndex);
        // One report per jump, so the move back to offset 0 is not swallowed as "no position".
        Assert.Equal("moved;moved", _shell.TakeNotes());

        // The horizontal velocity is zero from the start, so the end must be recognised from the
        // vertical axis alone. The count of 1 below also shows that the two jumps above did not
        // count as rolls.
        area.Velocity = new Vector2(0, 800); // a flick along the list's one axis
        _shell.Shell.Host.RunFrames(300, 1.0 / 60);
        Assert.Equal(Vector2.Zero, area.Velocity);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Ungreying_a_cell_gives_its_images_back_their_authored_materials()
    {
        var cell = new GameObject("Cell", rectTransform: true).AddComponent<UGF_ListCell>();
        var icon = new GameObject("Icon", rectTransform: true);
        icon.Transform.SetParent(cell.Transform, false);
        var image = icon.AddComponent<UGF_Image>();
        var authored = new Engine.Graphics.Material(Engine.Graphics.Shader.Find("UI/Default"), "Authored");
        image.Material = authored;
        _shell.State.SetGlobal("cell", cell);
        _shell.Run("cell:SetAllChildImgGray(true)");
        _shell.Shell.Host.RunFrames(3);
        _shell.Run("cell:SetAllChildImgGray(false)");
        // No frame runs after the last call, so the authored instance itself must be back at once,
        // not a copy and not after a load.
        Assert.Same(authored, image.Material);
    }
}
