/*
 * Drives a ListView through its own calls, simulated drags and host frames, then checks which
 * items exist, where they lie and when the factory runs. xUnit makes a new instance for each test,
 * so the host and the two index logs start fresh, and Dispose ends the host. The List helper
 * builds the canvas, viewport, scroll area and templates, runs a frame and then initialises the
 * list with a factory that logs each index. Tests read the outcome through Shown and Y. The
 * allocation test builds its own scene, with a factory that writes to no log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Tests.Text;
using Engine.UI;
using static Engine.Tests.UI.PointerScript;
using static Engine.Tests.UI.UiScene;
using UIText = Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class ListViewTests : IDisposable
{
    private readonly EngineHost _host = new();
    /// <summary>
    /// Indices in the order the factory was asked for them, rebuilds included. Tests clear it just
    /// before the call whose factory use they want to see.
    /// </summary>
    private readonly List<int> _built = new();
    private readonly List<int> _recycled = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A 300 x 300 viewport over rows of 100 ("Row") and, where <paramref name="tall"/> says, 150 ("Tall").</summary>
    private ListView List(int count, ListArrangement arrangement = ListArrangement.TopToBottom, Func<int, bool>? tall = null,
        bool snap = false, float itemSize = 100, ListViewInitParam? param = null)
    {
        var canvas = InteractiveCanvas();
        var view = Add<Image>(canvas, "view", new Vector2(300, 300));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Node(view, "content", new Vector2(300, 300));
        scroll.Content = content;
        // The same flag picks the scroll axis and the template sizes, so a new vertical
        // arrangement has to be added here too.
        var vertical = arrangement is ListArrangement.TopToBottom or ListArrangement.BottomToTop or ListArrangement.LoopVertical;
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        var list = view.GameObject.AddComponent<ListView>();
        list.Arrangement = arrangement;
        list.SnapEnabled = snap;
        // Items fill the view across the scroll axis, and itemSize is their length along it.
        var size = vertical ? new Vector2(300, itemSize) : new Vector2(itemSize, 300);
        list.Templates.Add(new ListItemTemplate { Name = "Row", Template = Add<Image>(content, "Row", size).GameObject });
        // The padding counts towards the list's length, so a Tall item takes 150 + 10 = 160. Both
        // templates are children of the content, which matters when its children are counted.
        list.Templates.Add(new ListItemTemplate { Name = "Tall", Template = Add<Image>(content, "Tall", vertical ? new Vector2(300, 150) : new Vector2(150, 300)).GameObject, Padding = 10 });
        // ItemIndex must still hold the old index when this runs, or the log would not tell which
        // item left.
        list.OnItemRecycled = item => _recycled.Add(item.ItemIndex);
        _host.RunFrame();
        // The list is filled within this call: tests read the shown items straight after it
        // without running a frame.
        list.InitListView(count, (l, index) =>
        {
            _built.Add(index);
            return l.NewListViewItem(tall?.Invoke(index) == true ? "Tall" : "Row");
        }, param);
        return list;
    }

    /// <summary>
    /// Goes by place in the shown run, not by item index, so a loop can give 9 before 0. Each place
    /// below ShownItemCount must hold an item.
    /// </summary>
    private static List<int> Shown(ListView list) =>
        Enumerable.Range(0, list.ShownItemCount).Select(i => list.GetShownItemByIndex(i)!.ItemIndex).ToList();

    /// <summary>
    /// Meaningful for vertical lists only. With rows of 100 running down, item n lies at -100 * n.
    /// </summary>
    private static float Y(ListViewItem item) => item.GameObject.RectTransform!.AnchoredPosition.Y;

    [Fact]
    public void Only_the_items_in_and_near_the_view_exist_and_scrolling_reuses_their_nodes()
    {
        var list = List(1000);
        Assert.Equal([0, 1, 2, 3, 4], Shown(list)); // 300 visible plus 100 ahead
        // The container has the length of all 1000 rows although only five exist, so the scroll
        // range covers the whole list.
        Assert.Equal(100_000f, list.Container!.Rect.Height);
        Assert.Equal(-100f, Y(list.GetShownItemByItemIndex(1)!));
        Assert.Null(list.GetShownItemByItemIndex(5));

        list.MovePanelToItemIndex(500);
        Assert.Equal(50_000f, list.ScrollOffset);
        Assert.Equal(-50_000f, Y(list.GetShownItemByItemIndex(500)!));
        // Items are kept from 100 before the view to 100 after it, here 49900 to 50400. Item 504
        // starts exactly on the far limit and is in, while 498 ends exactly on the near limit and
        // is out.
        Assert.Equal([499, 500, 501, 502, 503, 504], Shown(list));
        Assert.Contains(0, _recycled);

        // Scrolling through the whole list by dragging never makes more nodes than one view's worth.
        list.MovePanelToItemIndex(0);
        // Each drag moves 240 upwards, 9600 over all 40, so more than the 5000 checked below can
        // be reached.
        for (var i = 0; i < 40; i++) _host.Drag(Centre + new Vector2(0, -120), Centre + new Vector2(0, 120), steps: 6);
        _host.RunFrames(120);
        Assert.True(list.ScrollOffset > 5_000, $"scrolled to {list.ScrollOffset}");
        var nodes = list.Container.ChildCount - 2; // less the two templates
        // Pooled nodes that are not shown count as well, so the shown count is the lower bound and
        // 10 caps shown and pooled together.
        Assert.InRange(nodes, list.ShownItemCount, 10);
        var items = new List<ListViewItem>();
        list.GetContainerItems(items);
        Assert.Equal(nodes, items.Count);
        // A reused node must have been moved to the place of its new index.
        Assert.All(Shown(list), i => Assert.Equal(-100f * i, Y(list.GetShownItemByItemIndex(i)!)));
    }

    [Fact]
    public void Sizes_are_measured_once_and_again_on_request()
    {
        var list = List(20, tall: i => i == 1);
        // Row 1 is 150 tall with 10 after it: row 2 starts at 260.
        Assert.Equal(-260f, Y(list.GetShownItemByItemIndex(2)!));
        var row1 = list.GetShownItemByItemIndex(1)!.GameObject.RectTransform!;
        // Resizing the node alone tells the list nothing, so row 2 must stay where the first
        // measurement put it.
        row1.SetSizeWithCurrentAnchors(RectAxis.Vertical, 50);
        list.RefreshItemByItemIndex(1); // a rebuild keeps the measured size
        Assert.Equal(-260f, Y(list.GetShownItemByItemIndex(2)!));
        // The item is looked up again because the refresh may have handed out a different node for
        // row 1.
        list.GetShownItemByItemIndex(1)!.GameObject.RectTransform!.SetSizeWithCurrentAnchors(RectAxis.Vertical, 50);
        list.OnItemSizeChanged(1);
        // Now row 1 counts 50 + 10, so row 2 starts at 100 + 60 = 160.
        Assert.Equal(-160f, Y(list.GetShownItemByItemIndex(2)!));
        Assert.Equal(100f * 19 + 60f, list.Container!.Rect.Height);

        list.GetShownItemByItemIndex(1)!.GameObject.RectTransform!.SetSizeWithCurrentAnchors(RectAxis.Vertical, 150);
        list.SetListItemCount(20, resetPos: false);
        // Setting the count without remeasure keeps the stored 60, though the node is 150 tall
        // again. Only the remeasuring call below brings row 2 back to 100 + 160 = 260.
        Assert.Equal(-160f, Y(list.GetShownItemByItemIndex(2)!));
        list.SetListItemCount(20, resetPos: false, remeasure: true);
        Assert.Equal(-260f, Y(list.GetShownItemByItemIndex(2)!));
    }

    /// <summary>
    /// x and y are where item 1 must lie, one item length of 100 from item 0. The sign gives the
    /// direction: a list from bottom to top goes to +100, one from right to left to -100.
    /// </summary>
    [Theory]
    [InlineData(ListArrangement.TopToBottom, 0, -100)]
    [InlineData(ListArrangement.BottomToTop, 0, 100)]
    [InlineData(ListArrangement.LeftToRight, 100, 0)]
    [InlineData(ListArrangement.RightToLeft, -100, 0)]
    [InlineData(ListArrangement.LoopHorizontal, 100, 0)]
    [InlineData(ListArrangement.LoopVertical, 0, -100)]
    public void Each_arrangement_lays_items_out_from_its_start_edge(ListArrangement arrangement, float x, float y)
    {
        var list = List(10, arrangement);
        var second = list.GetShownItemByItemIndex(1)!.GameObject.RectTransform!;
        // The part across the scroll axis is set to zero, so only the position along it is
        // compared.
        Assert.Equal(new Vector2(x, y), new Vector2(list.IsVertical ? 0 : second.AnchoredPosition.X, list.IsVertical ? second.AnchoredPosition.Y : 0));
        Assert.Equal(arrangement is ListArrangement.TopToBottom or ListArrangement.BottomToTop or ListArrangement.LoopVertical, list.IsVertical);
        // The start edge of the item lies on the start edge of the view.
        Span<Vector3> item = stackalloc Vector3[4];
        Span<Vector3> view = stackalloc Vector3[4];
        list.GetShownItemByItemIndex(0)!.GameObject.RectTransform!.GetWorldCorners(item);
        list.GameObject.RectTransform!.GetWorldCorners(view);
        // The corners run from bottom left through top left and top right, so index 1 gives the
        // top edge, 0 the bottom or left edge and 2 the right edge.
        var (edge, viewEdge) = arrangement switch
        {
            ListArrangement.TopToBottom or ListArrangement.LoopVertical => (item[1].Y, view[1].Y),
            ListArrangement.BottomToTop => (item[0].Y, view[0].Y),
            ListArrangement.LeftToRight or ListArrangement.LoopHorizontal => (item[0].X, view[0].X),
            _ => (item[2].X, view[2].X),
        };
        Assert.Equal(viewEdge, edge, 3);
        // A loop's container stays at 300 instead of growing to the 1000 that ten items would
        // take.
        Assert.Equal(list.IsLooping ? 300f : 1000f, list.IsVertical ? list.Container!.Rect.Height : list.Container!.Rect.Width);
    }

    [Fact]
    public void A_looping_list_shows_the_last_items_before_the_first_and_wraps_on_past_the_end()
    {
        var list = List(10, ListArrangement.LoopVertical);
        Assert.Equal([9, 0, 1, 2, 3, 4], Shown(list));
        // Item 9 is placed one row before item 0, above the start, and not at -900.
        Assert.Equal(100f, Y(list.GetShownItemByItemIndex(9)!));
        list.MovePanelToItemIndex(23); // the fourth item of the third round
        // The offset is not wrapped back into one round: it stays 23 * 100. Only the indices wrap,
        // so places 22 to 27 show items 2 to 7.
        Assert.Equal(2300f, list.ScrollOffset);
        Assert.Equal([2, 3, 4, 5, 6, 7], Shown(list));
        // The factory gets indices already wrapped into the list, so it can use them to look up
        // data directly.
        Assert.All(_built, i => Assert.InRange(i, 0, 9));
    }

    [Fact]
    public void Count_changes_refreshes_and_resets_go_through_the_factory()
    {
        var list = List(100);
        list.MovePanelToItemIndex(50);
        _built.Clear();
        // Sixty rows end at 6000 and allow offsets up to 5700, so 5000 is still valid. With 52
        // rows the limit falls to 4900 and the offset has to follow.
        list.SetListItemCount(60, resetPos: false);
        Assert.Equal(5000f, list.ScrollOffset); // kept
        list.SetListItemCount(52, resetPos: false);
        Assert.Equal(5200f - 300f, list.ScrollOffset); // within the new end
        list.SetListItemCount(80, resetPos: true, indexToShow: 10);
        Assert.Equal(1000f, list.ScrollOffset);

        _built.Clear();
        list.RefreshAllShownItem();
        // Every shown item is rebuilt exactly once, in shown order.
        Assert.Equal(Shown(list), _built);
        _built.Clear();
        list.RefreshItemByItemIndex(11);
        list.RefreshItemByItemIndex(70); // not shown: nothing
        Assert.Equal([11], _built);

        list.ResetListView();
        Assert.Equal(0f, list.ScrollOffset);
        Assert.Equal(0, Shown(list)[0]);
        list.SetListItemCount(0);
        Assert.Equal(0, list.ShownItemCount);
        Assert.Null(list.GetShownItemByIndex(0));
    }

    [Fact]
    public void A_stopped_list_neither_builds_nor_recycles_nor_places()
    {
        var list = List(100);
        list.StopUpdate = true;
        // The scroll area still moves while the list is stopped, but the items stay as they were.
        // Once the stop is lifted, one frame catches up: at offset 2000 the first item kept is 19,
        // which covers 1900 to 2000.
        list.ScrollArea!.ScrollTo(new Vector2(0, 2000));
        _built.Clear();
        _host.RunFrames(3);
        Assert.Empty(_built);
        Assert.Equal([0, 1, 2, 3, 4], Shown(list));
        list.StopUpdate = false;
        _host.RunFrame();
        Assert.Equal(19, Shown(list)[0]);
    }

    [Fact]
    public void A_released_list_snaps_to_the_nearest_item_and_a_snap_target_glides_there()
    {
        // Items are as wide as the view, so item n is settled at offset 300 * n.
        var list = List(5, ListArrangement.LeftToRight, snap: true, itemSize: 300);
        var nearest = new List<int>();
        var finished = new List<int>();
        list.OnSnapNearestChanged.AddListener(nearest.Add);
        list.OnSnapFinished.AddListener(finished.Add);
        _host.Drag(Centre, Centre + new Vector2(-200, 0), steps: 4);
        _host.RunFrames(120);
        // The flick coasts on, then settles exactly on the item nearest where it slowed down.
        Assert.NotEmpty(finished);
        Assert.Equal(300f * finished[^1], list.ScrollOffset, 1);
        Assert.Equal(nearest[^1], finished[^1]);
        // Each item passed is reported once and in order, and the starting item 0 is not reported.
        // Ending on item 2, for example, gives 1, 2.
        Assert.Equal(Enumerable.Range(1, finished[^1]), nearest);

        list.MovePanelToItemIndex(1);
        _host.RunFrames(30);
        Assert.Equal(300f, list.ScrollOffset); // a move is no fling: it stays

        // Cleared so that the list below holds only the items passed during the glide.
        nearest.Clear();
        list.SetSnapTargetItemIndex(4);
        // A single short frame must leave the offset strictly between the start at 300 and the
        // target at 1200. A jump would already be at 1200.
        _host.RunFrames(1, 1.0 / 60);
        Assert.True(list.ScrollOffset is > 300f and < 1200f, "glides, not jumps");
        _host.RunFrames(120);
        Assert.Equal(1200f, list.ScrollOffset, 1);
        Assert.Equal([2, 3, 4], nearest);
        Assert.Equal(4, finished[^1]);
        Assert.Equal(4, list.CurSnapNearestItemIndex);
    }

    [Fact]
    public void An_unknown_template_name_takes_the_first_template_with_a_warning()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        var list = List(3);
        // Called outside the factory, so the fallback is checked on the returned item itself.
        var item = list.NewListViewItem("Missing");
        Assert.Equal("Row", item.TemplateName);
        Assert.Contains(log.MessagesOf(LogType.Warning), m => m.Contains("'Missing'"));
        // The helper has already initialised this list, and a second initialisation is refused.
        Assert.Throws<InvalidOperationException>(() => list.InitListView(3, (l, _) => null));
    }

    [LatinFontFact]
    public void Scrolling_through_created_items_allocates_nothing_per_frame()
    {
        // Rows of an image and a label whose text is set for every item handed out; the strings exist beforehand.
        var labels = Enumerable.Range(0, 1000).Select(i => i.ToString()).ToArray();
        var canvas = InteractiveCanvas();
        var view = Add<Image>(canvas, "view", new Vector2(300, 300));
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Node(view, "content", new Vector2(300, 300));
        scroll.Content = content;
        var row = Add<Image>(content, "Row", new Vector2(300, 100));
        var label = Add<UIText>(row, "Label", new Vector2(300, 100));
        label.Font = TestFonts.Latin;
        label.FontSize = 40;
        var list = view.GameObject.AddComponent<ListView>();
        list.Templates.Add(new ListItemTemplate { Name = "Row", Template = row.GameObject, Padding = 10 });
        _host.RunFrame();
        // Assigning an existing string keeps the factory itself free of allocations. Building text
        // here, or logging to a growing list, would spoil the measurement.
        list.InitListView(labels.Length, (l, index) =>
        {
            var item = l.NewListViewItem("Row");
            item.GetComponentInChildren<UIText>()!.Content = labels[index];
            return item;
        });
        void ScrollDownAndBack()
        {
            for (var frame = 0; frame < 200; frame++)
            {
                // Raising the content scrolls down the list: 100 frames of 30 go 3000 down, about
                // 27 rows of 110, and the other 100 return.
                scroll.ScrollTo(content.AnchoredPosition + new Vector2(0, frame < 100 ? 30 : -30));
                _host.RunFrame();
            }
        }
        ScrollDownAndBack(); // creates the items, their pool and the glyphs

        // The counter covers this thread only. The second pass repeats the path of the first, so
        // it needs no index or label that has not been used already.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ScrollDownAndBack();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the pass really returned to the start and that reused items were given their
        // text again.
        Assert.Equal("0", list.GetShownItemByIndex(0)!.GetComponentInChildren<UIText>()!.Content);
    }
}
