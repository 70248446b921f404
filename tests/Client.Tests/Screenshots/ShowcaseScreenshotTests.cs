/*
 * Checks the client's Showcase scene by running the client through ClientRunner and comparing the
 * captured picture, or its log output, with the rectangles and colours of ShowcaseLayout. Most
 * tests look at the Phone shot, while the last three use other window sizes or the tablet profile.
 * Inside Verify, shot.At reads single points and shot.Region sets of pixels, both in design
 * coordinates with y growing upwards. The helpers at the end turn these into three kinds of check:
 * a flat colour over an area, a colour at a point, and a plausible share of text pixels.
 */
using Client.Showcase;
using Client.Tests.Fixtures;
using Engine.Desktop.Fonts;
using Engine.Mathematics;

namespace Client.Tests.Screenshots;

[Collection(ScreenshotCollection.Name)]
public sealed class ShowcaseScreenshotTests(ClientRunner client)
{
    /// <summary>
    /// Loaded once for the class, so a layout file that fails to load fails the tests that use it,
    /// whatever the client drew.
    /// </summary>
    private static readonly ShowcaseLayout L = ShowcaseLayout.Load(ShowcaseLayout.DefaultPath);

    /// <summary>
    /// The three frames are part of the contract: the frame counter test relies on the counter
    /// having reached 3.
    /// </summary>
    private ClientShot Phone => client.Shot("phone", 1080, 1920, "--scene", "Showcase", "--frames", "3");

    [ScreenshotFact]
    public void Controls_sprite_and_render_texture_are_at_their_places() => Phone.Verify(shot =>
    {
        AllNear(shot, LeftOfTitle, L.TitleBarColor, "title bar");
        foreach (var (rect, color, _) in L.Buttons)
        {
            AllNear(shot, TopBand(rect), color, $"button at {rect.X}");
            AssertInk(shot, rect, c => Luma(c) > 0.8f, $"label of the button at {rect.X}");
        }
        AllNear(shot, L.SliderFill, L.SliderFillColor, "slider fill");
        // The strip starts 20 past the fill and ends 20 before the track's end, which is where the
        // 40 comes from. The layout's slider value must leave more than 40 units of bare track.
        AllNear(shot, new Rect(L.SliderFill.XMax + 20, L.SliderTrack.Y, L.SliderTrack.XMax - L.SliderFill.XMax - 40, L.SliderTrack.Height),
            L.SliderTrackColor, "slider track beyond the value");
        Near(L.ToggleCheckColor, shot.At(L.ToggleBox.Center.X, L.ToggleBox.Center.Y), "toggle checkmark");
        // Read 4 units in from the left edge, where the checkmark at the centre does not reach.
        Near(L.ToggleBoxColor, shot.At(L.ToggleBox.X + 4, L.ToggleBox.Center.Y), "toggle box");
        AssertInk(shot, L.TitleText, c => Luma(c) > 0.8f, "title text");
        AssertInk(shot, L.ToggleLabel, c => Luma(c) > 0.8f, "toggle label");
        Near(L.Background, shot.At(700, L.ToggleBox.Center.Y), "background right of the toggle label");

        var sprite = shot.Region(L.Sprite);
        // Two colours must each cover roughly half the sprite. One drawn in a single colour would
        // give shares of 1 and 0 and fail both ranges.
        Assert.InRange(sprite.Count(c => Near(c, new Color(0.95f, 0.95f, 0.95f))) / (float)sprite.Count, 0.3f, 0.7f);
        Assert.InRange(sprite.Count(c => Near(c, new Color(0.9f, 0.5f, 0.1f))) / (float)sprite.Count, 0.3f, 0.7f);

        var view = L.RenderTextureView;
        Near(L.RenderTextureClear, shot.At(view.X + 8, view.Y + 8), "render texture clear colour in its corner");
        // The shipped glTF pyramid, filmed in perspective: several of its face colours show, each over a real area.
        var filmed = shot.Region(view, 0);
        // Gives, per face colour, the share of the view's pixels close to it. A face counts as
        // seen above 1%, and two are asked for because a flat or unlit silhouette would show just
        // one colour.
        var faces = PyramidModel.FaceColors.Select(f => filmed.Count(c => Near(c, new Color(f.R, f.G, f.B))) / (float)filmed.Count).ToList();
        Assert.True(faces.Sum() is > 0.08f and < 0.8f, $"the model covers {faces.Sum():P1} of the render texture");
        Assert.True(faces.Count(share => share > 0.01f) >= 2, $"faces seen: {string.Join(", ", faces.Select(f => f.ToString("P1")))}");
    });

    [ScreenshotFact]
    public void Input_fields_dropdown_list_and_scrollbar_are_at_their_places() => Phone.Verify(shot =>
    {
        // The two ranges do not overlap: typed text is below 0.3 in luma, the placeholder a
        // near-neutral grey between 0.45 and 0.8. Typed text can therefore not pass for a
        // placeholder.
        static bool Dark(Color c) => Luma(c) < 0.3f;
        static bool Placeholder(Color c) => Luma(c) is > 0.45f and < 0.8f && Spread(c) < 0.1f;
        AllNear(shot, TopBand(L.InputText), L.InputBackground, "input field");
        AssertInk(shot, L.InputText, Dark, "input field text");
        AllNear(shot, TopBand(L.InputPlaceholder), L.InputBackground, "empty input field");
        AssertInk(shot, L.InputPlaceholder, Placeholder, "placeholder");
        Assert.DoesNotContain(shot.Region(L.InputPlaceholder, 0), Dark);

        var dropdown = L.Dropdown;
        AllNear(shot, TopBand(dropdown), L.DropdownColor, "dropdown");
        var arrow = L.DropdownArrow;
        // The arrow's rectangle is relative to the dropdown's corner, so it is shifted here, and
        // its X serves below as the width of the caption area.
        AllNear(shot, new Rect(dropdown.X + arrow.X, dropdown.Y + arrow.Y, arrow.Width, arrow.Height), L.DropdownArrowColor, "dropdown arrow");
        AssertInk(shot, new Rect(dropdown.X, dropdown.Y, arrow.X, dropdown.Height), c => Luma(c) > 0.8f, "dropdown caption");
        // The strip between the emblem and the dropdown, 4 units clear of both, is where an open
        // list would show.
        AllNear(shot, new Rect(dropdown.X, L.PlainEmblem.YMax + 4, dropdown.Width, dropdown.Y - L.PlainEmblem.YMax - 8), L.Background,
            "below the dropdown, its list closed", inset: 0);

        for (var i = 0; i < 2; i++)
        {
            var item = L.ScrollItem(i);
            AllNear(shot, TopBand(item), L.ScrollItemColors[i], $"list item {i}");
            AssertInk(shot, item, c => Luma(c) > 0.8f, $"label of list item {i}");
        }
        var cut = L.ScrollItem(L.ScrollItemCount - 2);
        // Guards the layout itself: unless an item straddles the viewport's edge, the two mask
        // checks below would prove nothing.
        Assert.True(cut.Y < L.ScrollView.Y && cut.YMax > L.ScrollView.Y, "an item crosses the viewport's bottom edge");
        // Covers 20 to 5 units below the item's top, so at least 20 units of the item have to show
        // above the viewport's edge.
        AllNear(shot, new Rect(cut.X, cut.YMax - 20, cut.Width, 15), L.ScrollItemColors[0], "the crossing item inside the viewport");
        // Covers 45 to 5 units below the viewport, where the rest of the crossing item would
        // appear if the mask did not cut it.
        AllNear(shot, new Rect(L.ScrollView.X + 40, L.ScrollView.Y - 45, L.ScrollView.Width - 50, 40), L.Background,
            "the mask cuts the list at the viewport's bottom", inset: 0);

        // The list shows 810 of its 960 pixels from the top: the handle covers the track but for its lowest part.
        var bar = L.Scrollbar;
        AllNear(shot, new Rect(bar.X, bar.YMax - 300, bar.Width, 280), L.ScrollbarHandle, "scrollbar handle");
        // 810 of 960 is about 84%, which leaves some 16% of the track free at the bottom. The band
        // from 10 to 110 fits in that only while the bar is at least about 704 units tall.
        AllNear(shot, new Rect(bar.X, bar.Y + 10, bar.Width, 100), L.ScrollbarTrack, "scrollbar track below the handle");
    });

    [ScreenshotFact]
    public void Glyphs_added_after_the_first_frame_reach_the_atlas_texture() => Phone.Verify(shot =>
        // The counter shows "3": its glyph entered the atlas page two frames after the page's first upload.
        AssertInk(shot, L.FrameCounter, c => c.G > 0.7f && c.R < 0.8f, "frame counter"));

    /// <summary>
    /// Reads the log, not the picture. It passes when the phrases are absent, so they have to be
    /// kept in step with the messages they look for.
    /// </summary>
    [ScreenshotFact]
    public void Every_shader_of_the_showcase_compiles_and_is_known()
    {
        var output = Phone.Output;
        Assert.DoesNotContain("failed to compile", output);
        Assert.DoesNotContain("is not available on the desktop renderer", output);
    }

    [ScreenshotFact]
    public void A_machine_without_sound_gets_one_line_of_ours_not_the_audio_library_errors()
    {
        var output = Phone.Output;
        Assert.DoesNotContain("ALSA lib", output);
        // The probe runs in the test process, on the same machine as the client. Without an
        // output, exactly one line may mention audio, in any letter case; with one, the number of
        // lines is not checked.
        if (!Engine.Desktop.Audio.AudioOutputProbe.HasOutput())
            Assert.Single(output.Split('\n'), line => line.Contains("audio", StringComparison.OrdinalIgnoreCase));
    }

    [ScreenshotFact]
    public void Chinese_text_shows_inside_its_rect_when_a_Chinese_font_is_installed() => Phone.Verify(shot =>
    {
        // Without such a font the test still checks something: the client must say so in its log.
        // The return then ends the check before any pixel is read.
        if (new FontLocator().FindSystemFont(FontLocator.ChineseLanguage) is null)
        {
            Assert.Contains("No system font covering Chinese", shot.Output);
            return;
        }
        static bool Ink(Color c) => c.R > 0.7f && c.B < 0.8f;
        AssertInk(shot, L.ChineseText, Ink, "Chinese text");
        // Glyphs set too high would spill into this strip, which starts 2 units above the
        // rectangle.
        var above = new Rect(L.ChineseText.X, L.ChineseText.YMax + 2, L.ChineseText.Width, 15); // up to the panels
        Assert.DoesNotContain(shot.Region(above, 0), Ink);
    });

    [ScreenshotFact]
    public void Each_effect_changes_the_emblem_as_it_should() => Phone.Verify(shot =>
    {
        // The plain emblem is the yardstick for the glow and colour adjust checks, so those panels
        // are read with the same inset to keep their averages comparable.
        var plain = shot.Region(L.PlainEmblem, 0.25f);
        Assert.True(plain.Average(Spread) > 0.3f, "the plain emblem is colourful");

        var grey = shot.Region(L.Greyscale, 0.25f);
        var coloured = grey.Where(c => Spread(c) >= 0.02f).ToList();
        Assert.True(coloured.Count == 0, $"{coloured.Count} greyscale pixels are not grey, such as {coloured.FirstOrDefault()}");
        // A black or missing emblem would also be free of colour, so the brightness is checked as
        // well.
        Assert.True(grey.Average(Luma) > 0.2f, "the greyscale emblem is drawn");

        Assert.True(shot.Region(L.Glow, 0.25f).Average(Luma) > plain.Average(Luma) + 0.1f, "glow brightens");

        var fade = shot.Region(L.Fade, 0.25f);
        // A fade caught partway: some background shows through, but the emblem is neither whole
        // nor gone.
        Assert.InRange(fade.Count(c => Near(c, L.Background)) / (float)fade.Count, 0.05f, 0.95f);

        // Just inside the disc's top edge (radius 0.45 of the panel) the inner outline shows light.
        float Edge(Rect r) => r.Y + r.Height * 0.5f + r.Height * 0.45f - 4;
        // Edge gives 0.95 of the panel's height less 4 units: for a panel at y 100 and 200 tall,
        // 100 + 100 + 90 - 4 = 286. Reading the plain emblem at the same spot shows that the light
        // comes from the outline.
        var outlined = shot.At(L.InnerOutline.Center.X, Edge(L.InnerOutline));
        var bare = shot.At(L.PlainEmblem.Center.X, Edge(L.PlainEmblem));
        Assert.True(Luma(outlined) > 0.8f && Luma(outlined) > Luma(bare) + 0.2f, $"inner outline {outlined} against {bare}");

        Assert.True(shot.Region(L.ColorAdjust, 0.25f).Average(Spread) < plain.Average(Spread) - 0.1f, "colour adjust desaturates");

        var glyph = L.OutlineGlyphQuad;
        Near(Color.White, shot.At(glyph.Center.X, glyph.Center.Y), "glyph centre");
        // The plus glyph's bar starts an eighth into its quad; the outline (a sixteenth wide) lies left of it.
        var outline = shot.At(glyph.X + glyph.Width / 8 - 5, glyph.Center.Y);
        // In a quad 160 wide the bar starts at 20 and the outline covers 10 to 20, so the sample
        // at 20 - 5 = 15 hits its middle. The 5 is fixed, so a quad under 80 wide would put the
        // sample outside the outline.
        Assert.True(outline.R > 0.8f && outline.G is > 0.3f and < 0.7f && outline.B < 0.2f, $"orange outline beside the glyph, got {outline}");
        Near(L.Background, shot.At(glyph.X - 30, glyph.Center.Y), "outside the outline");

        var flow = L.Flow;
        // Runs from a tenth above the level to the panel's top: with a level of 0.6 it starts at
        // 0.7 and is 0.3 high. The check below reads at 0.4 of the height, so the level must stay
        // above that.
        AllNear(shot, new Rect(flow.X, flow.Y + flow.Height * (L.FlowLevel + 0.1f), flow.Width, flow.Height * (0.9f - L.FlowLevel)), L.Background, "above the flow level");
        Assert.False(Near(shot.At(flow.Center.X, flow.Y + flow.Height * 0.4f), L.Background), "below the flow level the emblem shows");

        var bar = L.HealthBar;
        // The points at 20% and 70% of the width presume that the bar's fill ends between them.
        var filled = shot.At(bar.X + bar.Width * 0.2f, bar.Center.Y);
        var empty = shot.At(bar.X + bar.Width * 0.7f, bar.Center.Y);
        Near(new Color(0.18f, 0.18f, 0.18f), empty, "empty part of the health bar");
        Assert.True(Luma(filled) > Luma(empty) + 0.15f, $"filled part {filled} is brighter than {empty}");

        Near(L.Background, shot.At(L.Clip.X - 20, L.Clip.Center.Y), "the checkerboard is clipped left of its panel");
        Near(L.Background, shot.At(L.Clip.Center.X, L.Clip.YMax + 20), "and above it");
        Assert.False(Near(shot.At(L.Clip.X + 10, L.Clip.Center.Y), L.Background), "inside the clip the checkerboard shows");
    });

    [ScreenshotFact]
    public void A_wide_window_letterboxes_the_design_screen() =>
        client.Shot("wide", 1080, 1920, "--scene", "Showcase", "--frames", "3", "--size", "1000x600").Verify(shot =>
        {
            // 600 / 1920 = 0.3125 scales the 1080 wide design to about 337 pixels, leaving bars of
            // about 331 on each side.
            var vp = shot.Letterbox.Viewport;
            Assert.True(vp.X > 300 && vp.Width < 400, $"the design screen is pillarboxed, viewport {vp}");
            // The columns are the outer edge of each bar and the pixels next to the viewport, so a
            // bar that starts late or ends early is caught too.
            foreach (var x in new[] { 5, vp.X - 3, vp.XMax + 2, 994 })
                Assert.Equal(Color.Black, Opaque(shot.Image.GetPixel(x, 300)));
            AllNear(shot, LeftOfTitle, L.TitleBarColor, "title bar");
            Near(L.RenderTextureClear, shot.At(L.RenderTextureView.X + 8, L.RenderTextureView.Y + 8), "render texture corner");
        });

    [ScreenshotFact]
    public void The_tablet_profile_shows_its_larger_screen_letterboxed_in_a_phone_window() =>
        client.Shot("tablet-in-phone", 1536, 2048, "--scene", "Showcase", "--frames", "3", "--device", "tablet", "--size", "540x960").Verify(shot =>
        {
            // 540 / 1536 scales the 2048 high screen to 720 pixels, leaving bars of 120 above and
            // below in a window 960 high. Rows 5 and 954 lie in them.
            var vp = shot.Letterbox.Viewport;
            Assert.Equal(0, vp.X);
            Assert.True(vp.Y > 100, $"bars above and below, viewport {vp}");
            Assert.Equal(Color.Black, Opaque(shot.Image.GetPixel(270, 5)));
            Assert.Equal(Color.Black, Opaque(shot.Image.GetPixel(270, 954)));
        });

    [ScreenshotFact]
    public void On_a_tablet_the_drawn_world_and_canvas_parts_stay_together_in_the_height_matched_frame() =>
        client.Shot("tablet", 1536, 2048, "--scene", "Showcase", "--frames", "3", "--device", "tablet").Verify(shot =>
        {
            // The 1080x1920 frame scaled to the screen's height, centred, with bands of background at the sides.
            var frame = ShowcaseFrame.On(1536, 2048, L);
            // The scale is about 1.0667, so the frame is 1152 wide and leaves bands of 192 at each
            // side. Half of that offset, 96, is the middle of a band.
            Assert.Equal(2048f / 1920f, frame.Scale, 4);
            // Maps a phone layout rectangle onto the tablet screen. Margins added after the call,
            // such as + 10, are in tablet units and not scaled.
            Rect S(Rect r) => frame.ToScreen(r);
            Near(L.Background, shot.At(frame.Offset.X / 2, 1024), "band left of the frame");
            Near(L.Background, shot.At(1536 - frame.Offset.X / 2, 1024), "band right of the frame");

            // Canvas parts.
            AllNear(shot, S(LeftOfTitle), L.TitleBarColor, "title bar");
            foreach (var (rect, color, _) in L.Buttons) AllNear(shot, S(TopBand(rect)), color, $"button at {rect.X}");
            AllNear(shot, S(L.SliderFill), L.SliderFillColor, "slider fill");
            AllNear(shot, S(TopBand(L.ScrollItem(0))), L.ScrollItemColors[0], "first list item");
            // Drawn parts.
            Near(L.RenderTextureClear, shot.At(S(L.RenderTextureView).X + 10, S(L.RenderTextureView).Y + 10), "render texture corner");
            Assert.True(shot.Region(S(L.PlainEmblem), 0.25f).Average(Spread) > 0.3f, "the plain emblem is at its place");
            Near(L.Background, shot.At(S(L.Clip).X - 15, S(L.Clip).Center.Y), "left of the clipped checkerboard");
            Assert.False(Near(shot.At(S(L.Clip).X + 10, S(L.Clip).Center.Y), L.Background), "inside the clip the checkerboard shows");
            // World parts: the sprite fills its rect, edge to edge, and not beyond.
            var sprite = S(L.Sprite);
            var inside = shot.Region(sprite, 0.05f);
            Assert.True(inside.All(c => !Near(c, L.Background)), "the sprite covers its rect");
            Near(L.Background, shot.At(sprite.X - 8, sprite.Center.Y), "left of the sprite");
            Near(L.Background, shot.At(sprite.XMax + 8, sprite.Center.Y), "right of the sprite");
        });

    /// <summary>The title bar left of its text.</summary>
    private static Rect LeftOfTitle => new(L.TitleBar.X, L.TitleBar.Y, L.TitleText.X - L.TitleBar.X, L.TitleBar.Height);

    /// <summary>The top fifth of a rectangle, clear of a centred label.</summary>
    private static Rect TopBand(Rect r) => new(r.X, r.Y + r.Height * 0.8f, r.Width, r.Height * 0.2f);

    /// <summary>Text pixels cover a plausible share of the rectangle: some, but far from all of it.</summary>
    private static void AssertInk(ClientShot shot, Rect rect, Func<Color, bool> ink, string what)
    {
        // Below 1% the text is missing, above 60% the area is filled and not written on. An empty
        // region gives 0 / 0, which is NaN, matches neither bound and fails.
        var pixels = shot.Region(rect, 0);
        var share = pixels.Count(ink) / (float)pixels.Count;
        Assert.True(share is > 0.01f and < 0.6f, $"{what}: {share:P1} of its rect is ink");
    }

    private static void AllNear(ClientShot shot, Rect rect, Color expected, string what, float inset = 0.1f)
    {
        // The default inset trims the rectangle's borders, where neighbouring colours may blend
        // in. Callers whose strip already keeps its own margins pass 0.
        var pixels = shot.Region(rect, inset);
        // Needed because All is true for an empty list, so a rectangle without pixels would
        // otherwise pass.
        Assert.NotEmpty(pixels);
        var wrong = pixels.FirstOrDefault(c => !Near(c, expected));
        Assert.True(pixels.All(c => Near(c, expected)), $"{what}: expected {expected} everywhere, found {wrong}");
    }

    /// <summary>
    /// The asserting overload takes the expected colour first, while the overload that answers a
    /// bool is called with the actual one first. The third argument tells them apart.
    /// </summary>
    private static void Near(Color expected, Color actual, string what) =>
        Assert.True(Near(actual, expected), $"{what}: expected {expected}, got {actual}");

    private static bool Near(Color a, Color b) => ColorChecks.Near(a, b);

    private static float Spread(Color c) => ColorChecks.Spread(c);

    private static float Luma(Color c) => ColorChecks.Luma(c);

    /// <summary>
    /// Takes the captured alpha out of the exact comparisons with black in the letterbox tests.
    /// </summary>
    private static Color Opaque(Color c) => c with { A = 1 };
}
