using Engine.Mathematics;
using static Client.Tests.Screenshots.ColorChecks;

namespace Client.Tests.Screenshots;

/// <summary>The gallery's circle list of five coloured cells, scrolled into view once the first cell has turned to the front.</summary>
[Collection(ScreenshotCollection.Name)]
public sealed class CircleListScreenshotTests(ClientRunner client)
{
    private const string Ring = "UIRoot/Gallery/Scroll/Viewport/Content/CircleList/CircleListPanel/Ring";
    private const string ScrollToEnd = """
        press 540 400
        move 540 1300 0.5
        release
        wait 0.5
        press 540 400
        move 540 1300 0.5
        release
        wait 2.5
        """;
    private static readonly Color[] s_colours =
    [
        new(0.91f, 0.30f, 0.24f), new(0.95f, 0.77f, 0.06f), new(0.18f, 0.80f, 0.44f), new(0.20f, 0.60f, 0.86f), new(0.61f, 0.35f, 0.71f),
    ];

    private static GalleryLayout L => GalleryLayout.After(ScrollToEnd);

    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("gallery-circle-list", GalleryLayout.DesignWidth, GalleryLayout.DesignHeight,
        ScrollToEnd + "\nscreenshot ring.png", "--scene", "Gallery");

    private static Rect Cell(int index) => L.Of($"{Ring}/Cell_{index}");

    [ScreenshotFact]
    public void The_selected_item_stands_at_the_front_at_full_size_and_is_drawn_over_its_neighbours() => Shots["ring"].Verify(shot =>
    {
        // The first cell was selected: it is the lowest, centred under the ring and at its full 220 units.
        var front = Cell(0);
        var ring = L.Of(Ring);
        Assert.InRange(front.Width, 218f, 222f);
        Assert.InRange(front.Center.X - ring.Center.X, -5f, 5f);
        for (var i = 1; i < 5; i++)
        {
            Assert.True(Cell(i).Width < front.Width - 20, $"cell {i} is smaller than the front one: {Cell(i)}");
            Assert.True(Cell(i).Center.Y > front.Center.Y, $"cell {i} stands behind the front one: {Cell(i)}");
        }

        // Every cell shows its colour where nothing nearer covers it, and where the front cell overlaps a neighbour
        // the front cell's colour wins.
        var pixels = shot.Region(front, 0.05f);
        Assert.True(pixels.Count(c => Near(c, s_colours[0], 0.06f)) > pixels.Count * 0.8f, "the front cell is red");
        foreach (var i in new[] { 1, 4 })
        {
            var neighbour = Cell(i);
            Assert.True(neighbour.Overlaps(front), $"cell {i} at {neighbour} overlaps the front cell at {front}");
            var shared = neighbour.Intersect(front);
            Assert.True(Near(shot.At(shared.Center.X, shared.Center.Y), s_colours[0], 0.06f), $"over cell {i}: {shot.At(shared.Center.X, shared.Center.Y)}");
            var own = neighbour.Center.X < front.Center.X ? neighbour.X + 12 : neighbour.XMax - 12;
            Assert.True(Near(shot.At(own, neighbour.Center.Y), s_colours[i], 0.06f), $"cell {i}'s own part: {shot.At(own, neighbour.Center.Y)}");
        }
    });
}
