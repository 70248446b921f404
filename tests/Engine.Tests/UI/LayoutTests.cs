/*
 * Builds small UI trees under a canvas and compares the rects that layout groups, a grid and size
 * fitters give their children. Each test creates its own EngineHost and disposes it through using.
 * Nodes are set up first, and layout is then driven by host frames or by a direct LayoutRebuilder
 * call, so rects are read only after that step. Positions go through CenterIn, which relies on the
 * AsVector2 extension at the end to drop Z.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Text;
using Engine.Text;
using Engine.UI;
using static Engine.Tests.UI.UiScene;
using UIText = Engine.UI.Text;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// LocalPosition locates the child's pivot and Rect.Center is measured from that pivot, so the
    /// sum is the child's centre in its parent's space whatever pivot the child has. It holds only
    /// while the child is neither rotated nor scaled.
    /// </summary>
    private static Vector2 CenterIn(RectTransform child) => child.LocalPosition.AsVector2() + child.Rect.Center;

    [Fact]
    public void A_template_sets_a_groups_spacing_alignment_and_child_control()
    {
        using var host = new EngineHost();
        var template = Engine.Serialization.Template.Parse("""
            { "root": { "name": "row", "components": [ { "type": "Engine.UI.HorizontalLayoutGroup", "fields": {
                "Spacing": 30, "ChildAlignment": "MiddleCenter", "ChildForceExpandWidth": false, "ChildForceExpandHeight": false,
                "ChildControlWidth": false, "ChildControlHeight": false, "ReverseArrangement": true } } ] } }
            """, "row.tpl");
        var group = template.Instantiate().GetComponent<HorizontalLayoutGroup>()!;
        Assert.Equal((30f, ContentAlignment.MiddleCenter, false, false, false, false, true),
            (group.Spacing, group.ChildAlignment, group.ChildForceExpandWidth, group.ChildForceExpandHeight, group.ChildControlWidth, group.ChildControlHeight, group.ReverseArrangement));
    }

    [Fact]
    public void Vertical_group_stacks_children_with_padding_spacing_and_shares_spare_height_by_flexibility()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var column = Node(canvas, "column", new Vector2(200, 400));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // The first two insets narrow the children from 200 to 180, and the third moves the first
        // child 20 down from the top edge.
        group.Padding = new RectOffset(10, 10, 20, 0);
        group.Spacing = 5;
        // With expansion off, spare height goes by FlexibleHeight alone, so the fixed row stays at
        // 50 and the stretchy one takes the rest.
        group.ChildForceExpandHeight = false;
        var fixedRow = Node(column, "fixed", Vector2.Zero).GameObject.AddComponent<LayoutElement>();
        fixedRow.PreferredHeight = 50;
        var stretchy = Node(column, "stretchy", Vector2.Zero).GameObject.AddComponent<LayoutElement>();
        stretchy.PreferredHeight = 30;
        stretchy.FlexibleHeight = 1;
        // An ignored child keeps its own 10 x 10 and adds neither height nor a spacing gap to the
        // column.
        var ignored = Node(column, "ignored", new Vector2(10, 10)).GameObject.AddComponent<LayoutElement>();
        ignored.IgnoreLayout = true;

        host.RunFrame();
        var a = fixedRow.GameObject.RectTransform!;
        var b = stretchy.GameObject.RectTransform!;
        Assert.Equal(new Vector2(180, 50), a.Rect.Size);
        // One gap of 5 is counted, between the two laid out rows: 400 - 20 - 50 - 5 = 325, which
        // is the preferred 30 plus 295 of spare height.
        Assert.Equal(new Vector2(180, 400 - 20 - 50 - 5), b.Rect.Size);
        Assert.Equal(new Vector2(0, 200 - 20 - 25), CenterIn(a)); // column rect is centred on its pivot
        Assert.Equal(new Vector2(10, 10), ignored.GameObject.RectTransform!.Rect.Size);
        // The preferred height is summed from the children's preferred heights, so it uses 30 and
        // not the stretched 325: 105 in total.
        Assert.Equal(20 + 50 + 5 + 30, group.PreferredHeight);
    }

    [Fact]
    public void Horizontal_group_positions_uncontrolled_children_by_alignment()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var row = Node(canvas, "row", new Vector2(300, 100));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Without child control the group leaves the sizes alone and only places the children, so
        // the sizes given to Node below must survive.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = ContentAlignment.MiddleRight;
        group.Spacing = 10;
        var a = Node(row, "a", new Vector2(40, 20));
        var b = Node(row, "b", new Vector2(60, 40));
        host.RunFrame();
        Assert.Equal(new Vector2(40, 20), a.Rect.Size);
        // The row's right edge is at x = 150. Item b fills 90 to 150, the gap 80 to 90 and item a
        // 40 to 80, so a is centred at 60. Middle alignment puts both at y = 0.
        Assert.Equal(new Vector2(150 - 60 - 10 - 20, 0), CenterIn(a));
        Assert.Equal(new Vector2(150 - 30, 0), CenterIn(b));
    }

    [Fact]
    public void Grid_fills_rows_from_the_start_corner_and_a_size_fitter_grows_the_grid_to_its_rows()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var grid = Node(canvas, "grid", new Vector2(230, 10));
        // A top left pivot makes that corner the origin of the cell positions, so the expected
        // centres stay the same when the fitter changes the height.
        grid.Pivot = new Vector2(0, 1);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 5);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        var fitter = grid.GameObject.AddComponent<ContentSizeFitter>();
        // Only the height is fitted. The width stays 230, of which two columns and their gap use
        // 210.
        fitter.VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => Node(grid, "c" + i, Vector2.Zero)).ToList();

        host.RunFrame();
        Assert.Equal(3 * 50 + 2 * 5, grid.Rect.Height);
        Assert.Equal(new Vector2(50, -25), CenterIn(cells[0]));
        Assert.Equal(new Vector2(160, -25), CenterIn(cells[1]));
        // Cell 4 opens the third row, two steps of 55 down: 2 * 55 + 25 = 135.
        Assert.Equal(new Vector2(50, -135), CenterIn(cells[4]));

        // Filling from the right puts cell 0 in the second column. The block of 210 itself stays
        // at the left of the 230 wide grid, hence x = 160 and not 180.
        layout.StartCorner = GridCorner.UpperRight;
        // An inactive cell takes no slot: four cells remain, which make two rows and a height of
        // 105.
        cells[4].GameObject.SetActive(false);
        host.RunFrames(2);
        Assert.Equal(2 * 50 + 5, grid.Rect.Height);
        Assert.Equal(new Vector2(160, -25), CenterIn(cells[0]));
    }

    [LatinFontFact]
    public void A_size_fitter_follows_its_text_and_a_group_of_texts_follows_them_in_the_same_frame()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var column = Node(canvas, "column", new Vector2(400, 10));
        column.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = Add<UIText>(column, "label", Vector2.Zero);
        label.Font = TestFonts.Latin;
        label.FontSize = 30;
        label.Content = "one";
        var font = label.Font!;
        host.RunFrame();
        Assert.Equal(font.LineHeightAt(30), column.Rect.Height, 2);

        label.Content = "one\ntwo\nthree";
        // One frame has to carry the new text through the whole chain: the label's preferred
        // height feeds the group's, and that feeds the column's fitter. A second frame here would
        // hide a result that arrives late.
        host.RunFrame();
        Assert.Equal(3 * font.LineHeightAt(30), column.Rect.Height, 2);
        Assert.Equal(3 * font.LineHeightAt(30), label.RectTransform!.Rect.Height, 2);

        var free = Add<UIText>(canvas, "free", new Vector2(10, 10));
        free.Font = font;
        free.FontSize = 30;
        free.Content = "wide words";
        var fit = free.GameObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        // The rebuild is called directly, with no frame run, so the width must be up to date as
        // soon as it returns.
        LayoutRebuilder.RebuildImmediate(free.RectTransform!);
        Assert.Equal(free.PreferredWidth, free.RectTransform!.Rect.Width, 2);
        // The node started 10 wide, so this rules out that the equality above held merely because
        // nothing was resized.
        Assert.True(free.PreferredWidth > 100);
    }
}

internal static class VectorExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
