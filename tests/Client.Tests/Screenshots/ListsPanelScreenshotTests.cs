using Engine.Mathematics;
using static Client.Tests.Screenshots.ColorChecks;

namespace Client.Tests.Screenshots;

/// <summary>The gallery's list of a thousand rows in a real window, scrolled into view, before and after the jump to row 500.</summary>
[Collection(ScreenshotCollection.Name)]
public sealed class ListsPanelScreenshotTests(ClientRunner client)
{
    private const string Panel = "UIRoot/Gallery/Scroll/Viewport/Content/Lists/ListsPanel";
    private const float RowPitch = 110; // 100 high, 10 apart
    private static readonly Color RowBlue = new(0x3A / 255f, 0x7B / 255f, 0xD5 / 255f);

    /// <summary>Two drags on the gallery's left margin bring its last panel into view.</summary>
    private const string ToBottom = """
        wait 0.2
        press 20 300
        move 20 1700 0.5
        release
        wait 0.5
        press 20 300
        move 20 1700 0.5
        release
        wait 1.5
        """;

    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("gallery-lists", GalleryLayout.DesignWidth, GalleryLayout.DesignHeight,
        ToBottom + "\n" + $"""
        screenshot top.png
        tap {Panel}/GoTo
        wait 0.3
        screenshot jumped.png
        """, "--scene", "Gallery");

    private static Rect List => GalleryLayout.After(ToBottom).Of(Panel + "/List");

    /// <summary>The label area of the <paramref name="row"/>-th row from the list's top.</summary>
    private static Rect Row(int row) => new(List.X + 8, List.YMax - row * RowPitch - 100, List.Width - 16, 100);

    /// <summary>The columns of a row holding white ink.</summary>
    private static List<int> InkColumns(ClientShot shot, Rect row) =>
        Enumerable.Range(0, (int)row.Width).Where(x => Enumerable.Range(0, (int)row.Height)
            .Any(y => Luma(shot.At(row.X + x + 0.5f, row.Y + y + 0.5f)) > 0.85f)).ToList();

    [ScreenshotFact]
    public void The_list_shows_its_first_rows_from_the_top_with_the_edge_row_clipped() => Shots["top"].Verify(shot =>
    {
        for (var row = 0; row < 4; row++)
        {
            Assert.True(Near(RowBlue, shot.At(Row(row).X + 20, Row(row).Center.Y), 0.08f), $"row {row} is drawn: {shot.At(Row(row).X + 20, Row(row).Center.Y)}");
            var ink = InkColumns(shot, Row(row));
            Assert.True(ink.Count is > 5 and < 60, $"row {row} shows one digit: {ink.Count} ink columns");
        }
        // The fifth row starts 440 down a 500-high view: its top shows, the mask cuts the rest.
        Assert.True(Near(RowBlue, shot.At(List.X + 20, List.Y + 20), 0.08f), "the edge row shows above the list's bottom");
        Assert.False(Near(RowBlue, shot.At(List.X + 20, List.Y - 20), 0.08f), "and nothing of it below");
        // "0" and "1" are different glyphs.
        Assert.NotEqual(InkColumns(shot, Row(0)).Count, InkColumns(shot, Row(1)).Count);
    });

    [ScreenshotFact]
    public void After_the_jump_the_first_row_reads_500() => Shots["top"].Verify(top => Shots["jumped"].Verify(shot =>
    {
        var zero = InkColumns(top, Row(0));
        var first = InkColumns(shot, Row(0));
        var second = InkColumns(shot, Row(1));
        // Three digits, the last of them the "0" the list opened with.
        Assert.InRange(first.Count, zero.Count * 2.5f, zero.Count * 3.5f);
        Assert.InRange(first.Max() - first.Min(), (zero.Max() - zero.Min()) * 2.5f, (zero.Max() - zero.Min()) * 4.5f);
        // "500" and "501" share their first two digits and differ in the last.
        var row = Row(0);
        var split = first.Min() + (first.Max() - first.Min()) * 2 / 3;
        bool Same(int x) => Enumerable.Range(0, (int)row.Height).All(y =>
            MathF.Abs(Luma(shot.At(row.X + x + 0.5f, row.Y + y + 0.5f)) - Luma(shot.At(row.X + x + 0.5f, row.Y + y + 0.5f - RowPitch))) < 0.3f);
        Assert.True(Enumerable.Range(first.Min(), split - first.Min()).All(Same), "500 and 501 begin alike");
        Assert.False(Enumerable.Range(split, first.Max() - split + 1).All(Same), "and end differently");
        Assert.NotEmpty(second);
    }));
}
