/*
 * Checks two model widgets by their pixels, in one shot with both figures shown and another after
 * the Release button was tapped. Widget finds each rectangle from the layout after the opening
 * drag, and colour tests such as Shirt and Sleeve tell the parts of the figure apart. ModelB is
 * the widget that gets released, while ModelA has to stay as it was.
 */
using Engine.Mathematics;
using static Client.Tests.Screenshots.ColorChecks;

namespace Client.Tests.Screenshots;

/// <summary>The gallery's models page in a real window: two widgets of the same figure, then one of them released.</summary>
[Collection(ScreenshotCollection.Name)]
public sealed class ModelsScreenshotTests(ClientRunner client)
{
    private const string Panel = "UIRoot/Gallery/Scroll/Viewport/Content/Models/ModelsPanel";
    private const string ToEnd = """
        press 540 300
        move 540 1500 0.5
        release
        wait 2.5
        """;
    private static readonly Color PanelFill = new(0.1608f, 0.1765f, 0.2118f); // Models.tpl

    /// <summary>
    /// The blank line opening the raw string separates the commands: ToEnd ends without a newline,
    /// and its last wait would run into the screenshot command.
    /// </summary>
    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("gallery-models", GalleryLayout.DesignWidth, GalleryLayout.DesignHeight, ToEnd + $"""

        screenshot shown.png
        tap {Panel}/Release
        wait 0.3
        screenshot released.png
        """, "--scene", "Gallery");

    /// <summary>
    /// The same rectangles serve both shots, so nothing after the drag may move the widgets.
    /// </summary>
    private static Rect Widget(string name) => GalleryLayout.After(ToEnd).Of(Panel + "/" + name);

    // The figure's faces, lit or in shade (tools/ModelArt/figure_glb.py).
    private static bool Shirt(Color c) => c.R > 0.45f && c.R > c.G * 2 && c.R > c.B * 2;
    private static bool Trousers(Color c) => c.B > 0.4f && c.B > c.R * 2;
    /// <summary>
    /// Ratios between channels hold in light and shade alike: a green of 0.4 passes while red and
    /// blue stay below 0.25.
    /// </summary>
    private static bool Sleeve(Color c) => c.G > 0.35f && c.G > c.R * 1.6f && c.G > c.B * 1.6f;
    private static bool Skin(Color c) => c.R > 0.5f && c.G > 0.4f && c.B is > 0.3f and < 0.7f && c.R > c.B + 0.15f;

    [ScreenshotFact]
    public void A_model_widget_shows_the_figure_in_its_colours_with_the_panel_around_it() => Shots["shown"].Verify(shot =>
    {
        // Each part must cover more than a hundredth of the widget, so a few stray pixels do not
        // count as a figure.
        var pixels = shot.Region(Widget("ModelA"), 0);
        foreach (var (part, test) in new (string, Func<Color, bool>)[] { ("shirt", Shirt), ("trousers", Trousers), ("sleeves", Sleeve), ("face", Skin) })
            Assert.True(pixels.Count(test) > pixels.Count / 100, $"{part}: {pixels.Count(test)} of {pixels.Count} pixels");
        var a = Widget("ModelA");
        // Looks 8 inside each corner, where the figure must leave the panel visible.
        foreach (var (x, y) in new[] { (a.X + 8, a.Y + 8), (a.XMax - 8, a.Y + 8), (a.X + 8, a.YMax - 8), (a.XMax - 8, a.YMax - 8) })
            Assert.True(Near(shot.At(x, y), PanelFill, 0.02f), $"the panel shows around the figure at ({x}, {y}): {shot.At(x, y)}");
        // Where the figure meets the transparent background no pixel is darker than both: edges do not darken.
        var darkest = pixels.Min(Luma);
        Assert.True(darkest >= Luma(PanelFill) - 0.02f, $"darkest pixel {darkest:F3} against the panel's {Luma(PanelFill):F3}");
    });

    [ScreenshotFact]
    public void Two_widgets_of_the_same_model_show_the_same_pixels() => Shots["shown"].Verify(shot =>
    {
        Rect a = Widget("ModelA"), b = Widget("ModelB");
        var differing = new List<string>();
        // Every second point in both directions is compared, at equal offsets in both widgets. The
        // size of ModelA bounds the loops, so ModelB has to be as large.
        for (var y = 1f; y < a.Height; y += 2)
        for (var x = 1f; x < a.Width; x += 2)
            if (!Near(shot.At(a.X + x, a.Y + y), shot.At(b.X + x, b.Y + y), 0.01f)) differing.Add($"({x}, {y})");
        // The message is built even when the test passes, and FirstOrDefault copes with the empty
        // list where First would throw.
        Assert.True(differing.Count == 0, $"{differing.Count} points differ, such as {differing.FirstOrDefault()}");
    });

    [ScreenshotFact]
    public void After_release_the_widget_shows_the_panel_and_the_other_keeps_the_figure() => Shots["shown"].Verify(shown => Shots["released"].Verify(released =>
    {
        var wrong = released.Region(Widget("ModelB"), 0).Where(c => !Near(c, PanelFill, 0.02f)).ToList();
        Assert.True(wrong.Count == 0, $"{wrong.Count} pixels of the released widget are not the panel, such as {wrong.FirstOrDefault()}");
        // Pairs the pixels of the same region in both shots by position and counts the pairs that
        // differ, so zero means unchanged.
        var kept = shown.Region(Widget("ModelA"), 0).Zip(released.Region(Widget("ModelA"), 0)).Count(p => !Near(p.First, p.Second, 0.01f));
        Assert.True(kept == 0, $"{kept} pixels of the other widget changed");
    }));
}
