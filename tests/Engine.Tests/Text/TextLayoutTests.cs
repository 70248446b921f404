/*
 * Checks how TextLayout turns a string and its settings into characters, lines and quads. Tests
 * call Build, or a GetPreferred method to measure, and then read the results from the layout
 * object. A second Build on the same object replaces the first result, so several cases can share
 * one layout. Since system fonts differ, widths and heights are derived from the font or from a
 * measured word instead of being fixed numbers.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// The rect runs from y = -height up to 0, so its top edge is y = 0 and lines go down into
    /// negative y. The default 1000 by 1000 is roomy enough that short texts neither wrap nor get
    /// cut; tests pass a smaller size to force that.
    /// </summary>
    private static TextLayoutSettings Settings(Font font, float width = 1000, float height = 1000, float size = 32) => new()
    {
        Font = font,
        FontSize = size,
        Rect = new Rect(0, -height, width, height),
    };

    /// <summary>
    /// A quad owns four consecutive vertices, so quad 2 starts at vertex 8. The first two are the
    /// bottom and top of its left side; the smaller X is taken because an italic quad has them
    /// apart.
    /// </summary>
    private static float QuadMinX(TextLayout g, int quad) => Math.Min(g.Vertices[quad * 4].Position.X, g.Vertices[quad * 4 + 1].Position.X);

    private static float QuadTop(TextLayout g, int quad) => g.Vertices[quad * 4 + 1].Position.Y;

    [LatinFontFact]
    public void One_quad_per_visible_character_and_none_for_spaces_or_line_breaks()
    {
        var g = new TextLayout();
        g.Build("Hi there\nyou", Settings(TestFonts.Latin!));
        // The text has 12 characters. The space at index 2 and the line break at index 8 have no
        // quad, which leaves 10 quads and 40 vertices.
        Assert.Equal(10, g.QuadCount);
        Assert.Equal(40, g.Vertices.Count);
        Assert.Equal(12, g.Characters.Count);
        Assert.Equal(new[] { 2, 8 }, g.Characters.Select((c, i) => (c, i)).Where(x => x.c.QuadIndex < 0).Select(x => x.i));
        Assert.Equal(2, g.Lines.Count);
        // Quad 9 is the final "u".
        Assert.True(g.Vertices[9 * 4].Position.Y < g.Lines[0].Baseline - 20, "the last quad sits on the second line");
        Assert.True(QuadMinX(g, 1) > QuadMinX(g, 0)); // 'i' right of 'H'
        Assert.Empty(g.Warnings);
    }

    [LatinFontFact]
    public void Rich_text_tags_style_characters_without_quads_of_their_own()
    {
        var font = TestFonts.Latin!;
        var g = new TextLayout();
        g.Build("<b>Bo</b> <color=#ff0000>re<size=64>d</size></color> <i>x</i>", Settings(font));
        // The shown text is "Bo red x": 8 characters, 6 of them visible. Quads 0 to 5 are B, o, r,
        // e, d and x, and the indices below rely on that.
        Assert.Equal(6, g.QuadCount);
        Assert.Equal("Bo red x".Length, g.Characters.Count);
        Assert.Equal(Color.White, g.Vertices[0].Color);
        Assert.Equal(new Color(1, 0, 0), g.Vertices[2 * 4].Color);
        // The "d" sits in a size tag inside the color tag, so it must keep the outer colour.
        Assert.Equal(new Color(1, 0, 0), g.Vertices[4 * 4].Color);
        var plainD = new TextLayout();
        plainD.Build("d", Settings(font));
        // Heights are taken above the baseline and compared with a "d" at size 32. The factor is
        // 1.8 and not 2 to leave room for pixel rounding.
        Assert.True(QuadTop(g, 4) - g.Lines[0].Baseline > 1.8f * (QuadTop(plainD, 0) - plainD.Lines[0].Baseline), "size=64 doubles the glyph");
        var italic = g.Vertices.Skip(5 * 4).Take(4).ToArray();
        Assert.True(italic[1].Position.X > italic[0].Position.X, "italic quads lean right");

        var plain = new TextLayout();
        plain.Build("Bo red x", Settings(font) with { RichText = false });
        Assert.Equal(6, plain.QuadCount);
        plain.Build("<b>B</b>", Settings(font) with { RichText = false });
        Assert.Equal(8, plain.QuadCount); // markup off: the tags are text
    }

    [LatinFontFact]
    public void Broken_markup_is_drawn_as_text_and_reported()
    {
        var g = new TextLayout();
        g.Build("a</b>c<color=nope>x<size=big>", Settings(TestFonts.Latin!));
        Assert.Equal("a</b>c<color=nope>x<size=big>".Length, g.QuadCount);
        // One warning for each bad tag: an end tag with nothing open, an unknown colour and a size
        // that is not a number.
        Assert.Equal(3, g.Warnings.Count);

        g.Build("<b>open <color=red>end", Settings(TestFonts.Latin!));
        // "open" and "end" make 7 quads. Unlike the bad tags above, unclosed ones are not drawn,
        // and a single warning names both.
        Assert.Equal(7, g.QuadCount);
        Assert.Contains(g.Warnings, w => w.Contains("unclosed") && w.Contains("b") && w.Contains("color"));
    }

    [LatinFontFact]
    public void Wrapping_breaks_between_words_and_inside_words_longer_than_a_line()
    {
        var font = TestFonts.Latin!;
        var measure = new TextLayout();
        var word = measure.GetPreferredWidth("abcd", Settings(font));
        var g = new TextLayout();
        // Two words and the space between them fit in 2.5 word widths and a third does not, so the
        // break comes after the second word.
        g.Build("abcd abcd abcd", Settings(font, width: word * 2.5f));
        Assert.Equal(2, g.Lines.Count);
        Assert.Equal(12, g.QuadCount);
        var secondLine = g.Characters.Where(c => c.Line == 1).ToList();
        // The second line must start with the letter and not with the space before it, or the text
        // would be indented.
        Assert.Equal('a', "abcd abcd abcd"[secondLine[0].SourceIndex]);
        Assert.Equal(0f, secondLine[0].Position.X, 3);

        // The run is about three words wide and has no space to break at, so the lines have to
        // split it between letters.
        g.Build("abcdabcdabcd", Settings(font, width: word * 1.5f));
        Assert.Equal(3, g.Lines.Count);

        g.Build("abcd abcd abcd", Settings(font, width: word * 2.5f) with { HorizontalOverflow = TextWrapping.Overflow });
        Assert.Single(g.Lines);
    }

    [LatinFontFact]
    public void Alignment_places_the_block_in_the_rect()
    {
        var font = TestFonts.Latin!;
        var g = new TextLayout();
        // anchor, share of the free width left of the text, share of the free height above it
        foreach (var (anchor, left, above) in new[]
                 {
                     (ContentAlignment.UpperLeft, 0f, 0f), (ContentAlignment.MiddleCenter, 0.5f, 0.5f),
                     (ContentAlignment.LowerRight, 1f, 1f), (ContentAlignment.UpperRight, 1f, 0f),
                 })
        {
            g.Build("mm", Settings(font, width: 400, height: 300) with { Alignment = anchor });
            var line = g.Lines[0];
            Assert.Equal(left * (400 - line.Width), g.Characters[0].Position.X, 2);
            Assert.Equal(-above * (300 - line.Height), line.Top, 2);
        }
    }

    [LatinFontFact]
    public void Truncation_drops_lines_that_do_not_fit_and_overflow_keeps_them()
    {
        var font = TestFonts.Latin!;
        var lineHeight = font.LineHeightAt(32);
        var g = new TextLayout();
        // Room for 2.2 lines: two fit whole, and the third is dropped, not drawn in part.
        g.Build("a\nb\nc\nd", Settings(font, height: lineHeight * 2.2f));
        Assert.Equal(2, g.QuadCount);
        Assert.Equal(2, g.Lines.Count);
        g.Build("a\nb\nc\nd", Settings(font, height: lineHeight * 2.2f) with { VerticalOverflow = TextTruncation.Overflow });
        Assert.Equal(4, g.QuadCount);
        // TextSize counts the lines that run out of the rect as well.
        Assert.Equal(4 * lineHeight, g.TextSize.Y, 2);
    }

    [LatinFontFact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        var font = TestFonts.Latin!;
        var g = new TextLayout();
        var settings = Settings(font, width: 200, height: 60) with { ResizeTextForBestFit = true, ResizeTextMinSize = 8, ResizeTextMaxSize = 60 };
        g.Build("a rather long sentence that must shrink to fit", settings);
        var used = g.FontSizeUsed;
        // The limit is 59 and not the maximum of 60, so the test fails if the text was not shrunk
        // at all.
        Assert.InRange(used, 8, 59);
        Assert.True(g.TextSize.Y <= 60.01f);
        var bigger = new TextLayout();
        // Best fit is off so that the size stays as given, and overflow is on because truncation
        // would drop lines and hide the extra height.
        bigger.Build("a rather long sentence that must shrink to fit", settings with { ResizeTextForBestFit = false, FontSize = used + 1, VerticalOverflow = TextTruncation.Overflow });
        Assert.True(bigger.TextSize.Y > 60f, "one size up no longer fits");

        // A short text grows to the largest size whose one line fits the height.
        g.Build("ok", settings);
        // Range takes a start and a count: 53 values from 8 give the sizes 8 to 60, and Last picks
        // the largest that fits.
        var tallest = Enumerable.Range(8, 60 - 8 + 1).Last(size => font.LineHeightAt(size) <= 60.01f);
        Assert.Equal(tallest, g.FontSizeUsed);
    }

    [LatinFontFact]
    public void Preferred_sizes_measure_without_drawing()
    {
        var font = TestFonts.Latin!;
        var g = new TextLayout();
        var one = g.GetPreferredWidth("abc", Settings(font));
        var two = g.GetPreferredWidth("abcabc", Settings(font));
        Assert.InRange(two, one * 1.9f, one * 2.1f);
        Assert.Equal(0, g.QuadCount);
        var tall = g.GetPreferredHeight("abc abc abc", Settings(font, width: one * 1.2f));
        Assert.Equal(3 * font.LineHeightAt(32), tall, 2);
    }

    [CjkFontFact]
    public void Chinese_text_breaks_between_any_two_characters()
    {
        var font = TestFonts.Cjk!;
        var g = new TextLayout();
        var oneChar = g.GetPreferredWidth("你", Settings(font));
        g.Build("你好世界hello", Settings(font, width: oneChar * 3.2f));
        Assert.Equal(9, g.QuadCount);
        // Three Chinese characters fill the first line and the fourth wraps. "hello" does not fit
        // beside it and moves down whole. 3 + 1 + 5 accounts for the 9 quads, so no further line
        // holds a character.
        Assert.Equal(new[] { 3, 1, 5 }, g.Lines.Select((l, i) => g.Characters.Count(c => c.Line == i)).Take(2).Append(g.Characters.Count(c => c.Line == 2)));
        Assert.True(g.QuadTextures.All(t => t == font.Atlas.GetPage(0)));
    }

    [LatinFontFact]
    public void Missing_font_draws_nothing_and_says_why()
    {
        var g = new TextLayout();
        // Font is left unset here; Build must return with a warning and not throw.
        g.Build("abc", new TextLayoutSettings { Rect = new Rect(0, 0, 100, 100) });
        Assert.Equal(0, g.QuadCount);
        Assert.Contains(g.Warnings, w => w.Contains("no font"));
    }
}
