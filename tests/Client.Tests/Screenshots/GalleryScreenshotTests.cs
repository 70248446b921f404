/*
 * Drives the gallery scene in a real client window with scripted input and checks the pixels of
 * the resulting screenshots. Taps, Drags, Lower and Forms each pass a script to the client runner,
 * and the tests pick shots from them by file name without the extension. Where to look mostly
 * comes from GalleryLayout, which loads the same scene headless: L for the column at its starting
 * position, Scrolled for the shots taken after ScrollDown. A script and the layout used with it
 * must agree on the scroll position, or the checks read the wrong pixels. The tests on Forms use
 * fixed coordinates instead.
 */
using Client.Tests.Fixtures;
using Engine.Mathematics;
using static Client.Tests.Screenshots.ColorChecks;

namespace Client.Tests.Screenshots;

/// <summary>The gallery scene in a real window: each widget family's look, driven by scripted pointer input.</summary>
[Collection(ScreenshotCollection.Name)]
public sealed class GalleryScreenshotTests(ClientRunner client)
{
    private const string Toggle = "UIRoot/Gallery/Scroll/Viewport/Content/Inputs/InputsPanel/Toggle";
    private const string DropdownHead = "UIRoot/Gallery/Scroll/Viewport/Content/Inputs/InputsPanel/Dropdown/Head";
    /// <summary>
    /// Laid out without a script, so it fits the Taps and Drags shots; once the column has
    /// scrolled, the same node lies elsewhere and Scrolled applies.
    /// </summary>
    private static readonly GalleryLayout L = GalleryLayout.Phone;
    private static readonly Color DropdownItem = new(0x7F / 255f, 0xB2 / 255f, 0xE8 / 255f);

    /// <summary>The gallery as it opens, after tapping the toggle and typing into the empty field, and with the dropdown opened.</summary>
    private IReadOnlyDictionary<string, ClientShot> Taps => client.Scripted("gallery-taps", GalleryLayout.DesignWidth, GalleryLayout.DesignHeight, $"""
        wait 0.2
        screenshot still.png
        tap {Toggle}
        tap UIRoot/Gallery/Scroll/Viewport/Content/Inputs/InputsPanel/EmptyInput
        type "张三 Zhang"
        wait 0.2
        screenshot toggled.png
        tap {DropdownHead}
        wait 1
        screenshot open.png
        """, "--scene", "Gallery");

    [ScreenshotFact]
    public void Images_are_sliced_filled_round_and_grey_as_authored() => Taps["still"].Verify(shot =>
    {
        // Nine-slice: the 4-pixel border keeps its width on a 240-wide image (stretched it would be 15 wide).
        var sliced = L.Image("Sliced");
        // Four samples, one per border pixel. A single border-coloured one is enough, so blending
        // at the outer or inner edge doesn't fail the test.
        var edge = new[] { 0.5f, 1.5f, 2.5f, 3.5f }.Select(dx => shot.At(sliced.X + dx, sliced.Center.Y)).ToList();
        Assert.True(edge.Any(IsBorder), $"left border: {string.Join(", ", edge)}");
        // Ten pixels in tells the two cases apart: past a border of 4, but still within one
        // stretched to 15.
        Assert.True(Near(GalleryArt.FrameFill, shot.At(sliced.X + 10, sliced.Center.Y)), $"inside the border {shot.At(sliced.X + 10, sliced.Center.Y)}");
        AllNear(shot, Inset(sliced, 24), GalleryArt.FrameFill, "sliced middle");

        // Filled horizontally to 0.3: the bar colour covers about 30 % of the image's width.
        var filled = L.Image("Filled");
        // One sample per design pixel, taken at its centre. On a 240-wide image a fill of 0.3
        // gives 72 matching samples, 72 / 240 = 0.3, and the range below would accept 65 to 79.
        var row = Enumerable.Range(0, (int)filled.Width).Select(x => shot.At(filled.X + x + 0.5f, filled.Y + filled.Height * 0.3f)).ToList();
        var share = row.Count(c => Near(c, GalleryArt.Bar, 0.06f)) / (float)row.Count;
        Assert.InRange(share, 0.27f, 0.33f);

        // Disc and ring: filled to the edge or hollow in the middle, the rect's corners left to the panel.
        var disc = L.Image("Disc");
        AllNear(shot, Square(disc.Center, 60), new Color(0x4A / 255f, 0xC8 / 255f, 0xB0 / 255f), "disc");
        Assert.True(Near(GalleryArt.FrameFill, shot.At(disc.X + 6, disc.Y + 6)), "outside the disc, in its rect's corner");
        var ring = L.Image("Ring");
        Assert.True(Near(GalleryArt.FrameFill, shot.At(ring.Center.X, ring.Center.Y)), "the ring's hole");
        var gold = new Color(0xF0 / 255f, 0xA0 / 255f, 0x30 / 255f);
        Assert.True(Near(gold, shot.At(ring.XMax - 9, ring.Center.Y)), $"the ring itself {shot.At(ring.XMax - 9, ring.Center.Y)}");

        // The grey material takes the colour out of the same emblem the colour image shows.
        var colour = shot.Region(L.Image("Colour"), 0.25f);
        var grey = shot.Region(L.Image("Grey"), 0.25f);
        Assert.True(colour.Average(Spread) > 0.4f, "the emblem is colourful");
        Assert.True(grey.All(c => Spread(c) < 0.03f), $"grey emblem pixels: largest spread {grey.Max(Spread):F3}");
        // Black pixels have no spread either, so this brightness check keeps an emblem drawn black
        // from passing as grey.
        Assert.True(grey.Average(Luma) > 0.3f, "the grey emblem is drawn");
    });

    /// <summary>
    /// The Verify calls are nested so that a failing check saves both pictures: the inner one saves
    /// the toggled shot and throws, and the outer one catches that, saves the still shot and adds
    /// its path to the message.
    /// </summary>
    [ScreenshotFact]
    public void Tapping_the_toggle_swaps_its_decorations() => Taps["still"].Verify(still => Taps["toggled"].Verify(toggled =>
    {
        var box = L.Input("Toggle");
        static bool Ticked(Color c) => Near(c, GalleryArt.CheckFill, 0.06f);
        var before = still.Region(box, 0.15f);
        var after = toggled.Region(box, 0.15f);
        Assert.True(before.Count(Ticked) == 0, "off: the unselected box shows");
        Assert.True(before.Count(c => Near(c, new Color(0x3A / 255f, 0x3F / 255f, 0x4A / 255f))) > before.Count / 2, "off: the box's dark middle");
        Assert.True(after.Count(Ticked) > after.Count / 2, $"on: the green check shows ({after.Count(Ticked)} of {after.Count})");
        Assert.Contains(after, c => Luma(c) > 0.9f); // the white tick
    }));

    [ScreenshotFact]
    public void Typed_text_replaces_the_placeholder_of_the_tapped_field() => Taps["toggled"].Verify(shot =>
    {
        static float DarkInk(ClientShot s)
        {
            var pixels = s.Region(L.Input("EmptyInput/Text"), 0.1f);
            return pixels.Count(c => Luma(c) < 0.45f) / (float)pixels.Count; // the placeholder is lighter
        }
        // The still shot is the baseline: a dark pixel there would mean that the threshold also
        // catches the placeholder, and the share measured next would prove nothing about the typed
        // text.
        Assert.Equal(0f, DarkInk(Taps["still"]));
        Assert.InRange(DarkInk(shot), 0.01f, 0.5f);
    });

    [ScreenshotFact]
    public void The_opened_dropdown_lays_its_items_100_units_apart() => Taps["open"].Verify(shot =>
    {
        var head = L.Input("Dropdown/Head");
        Assert.Empty(ItemBands(Taps["still"], head)); // closed: no items shown
        var bands = ItemBands(shot, head);
        // The count is checked first because the loop indexes three bands. Their centres are
        // expected 100, 200 and 300 below the head's centre, each within 3.
        Assert.True(bands.Count == 3, $"item bands: {string.Join(", ", bands)}");
        for (var i = 0; i < 3; i++)
            Assert.InRange(head.Center.Y - bands[i], 100 * (i + 1) - 3, 100 * (i + 1) + 3);
    });

    /// <summary>Pointer presses, drags and releases at design coordinates: the slider dragged to a fifth, a dropdown item picked.</summary>
    private IReadOnlyDictionary<string, ClientShot> Drags
    {
        // The coordinates come from the layout, so the script follows the scene when nodes move.
        // The drag ends at a fifth of the track but 30 above the slider's centre line, so it also
        // covers a pointer that strays vertically. Items sit 100 apart, so 200 below the head's
        // centre is the second one.
        get
        {
            var slider = L.Input("Slider");
            var handle = L.Input("Slider/Handle Area/Handle").Center;
            var track = L.Input("Slider/Fill Area");
            var head = L.Input("Dropdown/Head").Center;
            return client.Scripted("gallery-drags", GalleryLayout.DesignWidth, GalleryLayout.DesignHeight, $"""
                wait 0.2
                press {P(handle.X)} {P(handle.Y)}
                move {P(track.X + track.Width * 0.2f)} {P(slider.Center.Y + 30)} 0.3
                release
                wait 0.2
                screenshot dragged.png
                tap {DropdownHead}
                wait 1
                press {P(head.X)} {P(head.Y - 200)}
                wait 0.1
                release
                wait 1
                screenshot picked.png
                """, "--scene", "Gallery");
        }
    }

    [ScreenshotFact]
    public void Dragging_the_slider_handle_moves_the_value_with_the_pointer() => Drags["dragged"].Verify(shot =>
    {
        var track = L.Input("Slider/Fill Area");
        var row = Enumerable.Range(0, (int)track.Width).Select(x => (X: x + 0.5f, Colour: shot.At(track.X + x + 0.5f, track.Center.Y))).ToList();
        // From 0.6 down to a fifth, though the pointer left the slider's height: the knob's white centre sits there,
        // the fill runs up to it and the track is bare beyond.
        var knob = row.Where(p => Luma(p.Colour) > 0.9f).Select(p => p.X).ToList();
        // Comes before the next checks because Average, Min and Max throw on an empty list, which
        // would hide the real reason for the failure.
        Assert.NotEmpty(knob);
        Assert.InRange(knob.Average() / track.Width, 0.17f, 0.23f);
        Assert.Contains(row, p => p.X < knob.Min() && Near(p.Colour, GalleryArt.Bar, 0.06f));
        Assert.DoesNotContain(row, p => p.X > knob.Max() && Near(p.Colour, GalleryArt.Bar, 0.06f));
    });

    [ScreenshotFact]
    public void Pressing_and_releasing_on_an_item_picks_it_and_folds_the_list() => Drags["picked"].Verify(shot =>
    {
        var head = L.Input("Dropdown/Head");
        Assert.Empty(ItemBands(shot, head));
        // The head's text changed from the first item's to the second's: same ink, other glyphs.
        var label = shot.Region(L.Input("Dropdown/Head/Text"), 0);
        // The label before the pick comes from another run, Taps. Both regions cover the same
        // rectangle in shots of the same design size, so Zip pairs pixels at the same place.
        var first = Taps["still"].Region(L.Input("Dropdown/Head/Text"), 0);
        Assert.Contains(label, c => Luma(c) > 0.8f);
        var changed = label.Zip(first).Count(p => MathF.Abs(Luma(p.First) - Luma(p.Second)) > 0.3f);
        Assert.True(changed > 20, $"{changed} of {label.Count} label pixels changed");
    });

    [ScreenshotFact]
    public void Texts_show_Chinese_and_Latin_inside_their_rects() => Taps["still"].Verify(shot =>
    {
        foreach (var name in new[] { "SlicedLabel", "Caption" })
        {
            var pixels = shot.Region(L.Image(name), 0);
            var ink = pixels.Count(c => Luma(c) > 0.6f) / (float)pixels.Count;
            Assert.True(ink is > 0.02f and < 0.6f, $"{name}: {ink:P1} ink");
        }
    });

    private const string Buttons = "UIRoot/Gallery/Scroll/Viewport/Content/Buttons/Buttons";
    private const string Texts = "UIRoot/Gallery/Scroll/Viewport/Content/Texts/TextsPanel";

    /// <summary>The lower panels, scrolled into view: the texts as the gallery's Lua set them, an interval button clicked.</summary>
    private IReadOnlyDictionary<string, ClientShot> Lower => client.Scripted("gallery-lower", GalleryLayout.DesignWidth, GalleryLayout.DesignHeight,
        Scripting.GalleryInputTests.ScrollDown + "\n" + $"""
        screenshot texts.png
        tap {Buttons}/Interva
        wait 0.2
        screenshot cooling.png
        wait 1.2
        screenshot ready.png
        """, "--scene", "Gallery");

    /// <summary>
    /// Plays the same scroll script as Lower, which makes its rectangles match those shots. After
    /// keeps one layout per script text, so repeated reads don't load the scene again.
    /// </summary>
    private static GalleryLayout Scrolled => GalleryLayout.After(Scripting.GalleryInputTests.ScrollDown);

    [ScreenshotFact]
    public void Link_words_are_blue_and_the_rest_of_the_text_keeps_its_colour() => Lower["texts"].Verify(shot =>
    {
        var pixels = shot.Region(Scrolled.Of(Texts + "/LinkText"), 0);
        static bool Blue(Color c) => c.B > 0.35f && c.B > c.R + 0.25f && c.B > c.G + 0.25f;
        static bool White(Color c) => Luma(c) > 0.8f && Spread(c) < 0.1f;
        Assert.True(pixels.Count(Blue) > pixels.Count / 400, $"blue link ink: {pixels.Count(Blue)} of {pixels.Count}");
        Assert.True(pixels.Count(White) > pixels.Count / 200, $"white ink: {pixels.Count(White)} of {pixels.Count}");
        // The margin for blue is 0.2 here against 0.25 above, so the weaker blue at the edges of
        // link letters isn't taken for another colour: (0.2, 0.23, 0.46) is not Blue, yet it is
        // left out here too.
        var tinted = pixels.Where(c => Spread(c) > 0.25f && !(c.B > c.R + 0.2f && c.B > c.G + 0.2f)).ToList();
        Assert.True(tinted.Count == 0, $"{tinted.Count} pixels of another colour, such as {tinted.FirstOrDefault()}");
    });

    [ScreenshotFact]
    public void The_inline_picture_covers_its_placeholder_and_the_outline_takes_the_colour_set_from_lua() => Lower["texts"].Verify(shot =>
    {
        var coin = shot.Region(Scrolled.Of(Texts + "/ImageText/InlineImage"), 0.2f);
        var placed = Scrolled.Of(Texts + "/ImageText/InlineImage");
        Assert.True(MathF.Abs(placed.Width - 24) < 0.5f && MathF.Abs(placed.Height - 24) < 0.5f, $"the picture has its placeholder's 24x24: {placed}");
        static bool Gold(Color c) => c.R > 0.6f && c.G > 0.4f && c.B < 0.35f;
        Assert.True(coin.Count(Gold) > coin.Count * 0.7f, $"the coin covers {coin.Count(Gold)} of {coin.Count} pixels of its placeholder {placed}");

        static bool Orange(Color c) => c.R > 0.8f && c.G is > 0.3f and < 0.7f && c.B < 0.3f;
        var outlined = shot.Region(Scrolled.Of(Texts + "/OutlineText"), 0);
        Assert.True(outlined.Count(Orange) > outlined.Count / 100, $"orange outline: {outlined.Count(Orange)} of {outlined.Count}");
        Assert.DoesNotContain(shot.Region(Scrolled.Of(Texts + "/CountText"), 0), Orange);
        var count = shot.Region(Scrolled.Of(Texts + "/CountText"), 0);
        Assert.True(count.Count(c => Luma(c) > 0.8f) > count.Count / 200, "the count shows");
    });

    /// <summary>
    /// The shots are taken about 0.2 and 1.4 seconds after the click, so the button's interval has
    /// to end between the two. A longer interval would need a longer wait in Lower.
    /// </summary>
    [ScreenshotFact]
    public void An_interval_button_turns_grey_after_a_click_and_back_after_its_interval() => Lower["cooling"].Verify(cooling => Lower["ready"].Verify(ready =>
    {
        var button = Scrolled.Of(Buttons + "/Interva");
        var margin = new Rect(button.X + 6, button.Y + 8, 24, button.Height - 16); // clear of the centred label
        static Color Mean(IReadOnlyList<Color> c) => new(c.Average(p => p.R), c.Average(p => p.G), c.Average(p => p.B));
        var before = Mean(Lower["texts"].Region(margin, 0));
        var grey = Mean(cooling.Region(margin, 0));
        var after = Mean(ready.Region(margin, 0));
        Assert.True(Spread(before) > 0.4f, $"the button starts orange, was {before}");
        Assert.True(Spread(grey) < 0.05f, $"cooling down it is grey, was {grey}");
        Assert.True(Near(after, before), $"after its interval it is orange again: {after} against {before}");
    }));

    private const string Dialogs = "UIRoot/Gallery/Scroll/Viewport/Content/Dialogs/DialogsPanel";

    /// <summary>The forms panel at the bottom of the screen (the column dragged up 1,100 units and held still): a form over its backdrop, then a notice.</summary>
    private IReadOnlyDictionary<string, ClientShot> Forms => client.Scripted("gallery-forms", GalleryLayout.DesignWidth, GalleryLayout.DesignHeight, $"""
        press 540 300
        move 540 1400 0.5
        wait 0.3
        release
        wait 2.5
        screenshot before.png
        tap {Dialogs}/Form
        wait 1
        screenshot form.png
        tap m_CloseBtn
        wait 1
        tap {Dialogs}/Notice
        wait 0.5
        screenshot notice.png
        wait 1
        screenshot still-there.png
        wait 1.5
        screenshot gone.png
        """, "--scene", "Gallery");

    [ScreenshotFact]
    public void The_dim_mask_darkens_what_lies_outside_the_form() => Forms["form"].Verify(shot =>
    {
        var backdrop = new Color(0.9f, 0.6f, 0.3f); // FormsBackdrop.tpl
        // The mask lets 1 - 0.59 = 0.41 of the backdrop through, which gives about (0.37, 0.25,
        // 0.12).
        var dimmed = backdrop * 0.41f; // under a black mask of alpha 0.59
        foreach (var (x, y) in new[] { (100f, 1500f), (980f, 400f), (540f, 1700f) })
            Assert.True(Near(shot.At(x, y), dimmed, 0.03f), $"outside the form at ({x}, {y}): {shot.At(x, y)}, expected about {dimmed}");
        var panel = new Color(0.85f, 0.85f, 0.9f); // the form's own panel is not dimmed
        Assert.True(Near(shot.At(300, 820), panel), $"inside the form: {shot.At(300, 820)}");
    });

    /// <summary>
    /// Counted from the tap on Notice, the shots fall at about 0.5, 1.5 and 3 seconds: the second
    /// within the two seconds of display, the third with about a second left for the fade. The
    /// before shot is wrapped in Verify so that a failure saves it too.
    /// </summary>
    [ScreenshotFact]
    public void A_notice_appears_shows_for_two_seconds_and_is_gone_after_its_fade() => Forms["before"].Verify(_ => Forms["notice"].Verify(notice => Forms["gone"].Verify(gone =>
    {
        // Above the forms panel nothing else changes between the shots.
        var above = new Rect(0, 400, GalleryLayout.DesignWidth, 1300);
        // Counts the pixels that differ from the before shot by more than 0.1 in at least one
        // channel. Zip pairs them by position, which needs both shots at the same size.
        int Changed(ClientShot shot) => shot.Region(above, 0).Zip(Forms["before"].Region(above, 0)).Count(p => !Near(p.First, p.Second, 0.1f));
        Assert.True(Changed(notice) > 2000, $"the notice shows: {Changed(notice)} pixels changed");
        Assert.True(Changed(Forms["still-there"]) > 2000, "1.5 s after it opened the notice still shows");
        Assert.True(Changed(gone) == 0, $"after its two seconds and its fade the notice is gone: {Changed(gone)} pixels still differ");
    })));

    /// <summary>Design y of the centres of the dropdown item bands below the head, top first.</summary>
    private static List<float> ItemBands(ClientShot shot, Rect head)
    {
        var x = head.XMax - 12; // right of the item texts
        var centres = new List<float>();
        float? start = null;
        // Walks down from the head's lower edge one unit at a time, far enough for three items 100
        // apart with some room. A band still open when the walk ends is not added, because it
        // takes a pixel of another colour to close it.
        for (var y = head.Y; y > head.Y - 420; y -= 1)
        {
            var inside = Near(shot.At(x, y), DropdownItem, 0.06f);
            if (inside && start is null) start = y;
            if (!inside && start is { } top)
            {
                // A band entered at y 900 and left at 820 is 80 high and gives the centre 860;
                // runs of 20 or less are dropped.
                if (top - y > 20) centres.Add((top + y) / 2);
                start = null;
            }
        }
        return centres;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's locale, as the number
    /// becomes part of the script's text. 540 gives "540" and 123.46 gives "123.5".
    /// </summary>
    private static string P(float design) => design.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    private static bool IsBorder(Color c) => c.R > 0.5f && c.R > c.B + 0.25f;

    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    private static Rect Square(System.Numerics.Vector2 centre, float size) => new(centre.X - size / 2, centre.Y - size / 2, size, size);

    private static void AllNear(ClientShot shot, Rect rect, Color expected, string what)
    {
        // Finds the first pixel that is off. The fallback is the expected colour, so when none is
        // found the assertion compares that colour with itself and passes; a plain default Color
        // could be reported as a mismatch.
        var wrong = shot.Region(rect, 0).FirstOrDefault(c => !Near(c, expected), expected);
        Assert.True(Near(wrong, expected), $"{what}: expected {expected} everywhere, found {wrong}");
    }
}
