/*
 * Checks font loading and the glyph atlas that a font carries. The loading tests feed raw bytes to
 * Font.FromBytes and look at the error text. The atlas tests take a fresh font from TestFonts, so
 * counts, pages and the generation start from zero and no other test's glyphs disturb them. The
 * atlas ages its glyphs by the number given to MarkFrame, which the recycling test advances by
 * hand.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class FontTests
{
    [Fact]
    public void Data_that_is_not_a_font_is_refused_with_a_clear_error()
    {
        var e = Assert.Throws<InvalidDataException>(() => Font.FromBytes("junk", new byte[64]));
        Assert.Contains("junk", e.Message);
        Assert.Throws<InvalidDataException>(() => Font.FromBytes("tiny", new byte[3]));
    }

    [CjkFontFact]
    public void Collections_expose_their_faces_and_refuse_missing_ones()
    {
        var (data, face) = TestFonts.CjkFile!.Value;
        var faces = Font.CountFaces(data);
        Assert.InRange(face, 0, faces - 1);
        var font = Font.FromBytes("cjk", data, face);
        Assert.True(font.HasCharacter('中') && font.HasCharacter('a'));
        Assert.True(font.AscentAt(32) > 0 && font.DescentAt(32) > 0);
        // Face indices start at 0, so the count itself is the first index that does not exist.
        var e = Assert.Throws<InvalidDataException>(() => Font.FromBytes("cjk", data, faces));
        Assert.Contains($"holds {faces} faces", e.Message);
    }

    [LatinFontFact]
    public void Glyphs_are_rasterised_once_into_white_pages_with_coverage_in_alpha()
    {
        var font = TestFonts.Latin!;
        var atlas = font.Atlas;
        var glyph = font.GlyphIndex('A');
        var a = atlas.Get(font, glyph, 32, bold: false);
        var again = atlas.Get(font, glyph, 32, bold: false);
        Assert.Equal(a, again);
        Assert.Equal(1, atlas.GlyphCount);
        var page = a.Page!;
        Assert.NotNull(page.DirtyRegion);
        var covered = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                // U0 and V0 are fractions of the page; times PageSize they give the texel of the
                // box corner, and x and y walk the box from there.
                var px = (int)(a.U0 * GlyphAtlas.PageSize) + x;
                var py = (int)(a.V0 * GlyphAtlas.PageSize) + y;
                var c = page.GetPixel(px, py);
                // Red must be 1 even where alpha is 0, because the shape lives in alpha alone.
                Assert.Equal(1f, c.R);
                if (c.A > 0.5f) covered++;
            }
        Assert.True(covered > a.Width * a.Height / 5, "the letter covers part of its box");
        Assert.Equal(0f, page.GetPixel(0, 0).A); // the empty texel quads without ink sample

        var bold = atlas.Get(font, glyph, 32, bold: true);
        // Bold is a separate entry, one pixel wider than the regular glyph.
        Assert.Equal(a.Width + 1, bold.Width);
    }

    [LatinFontFact]
    public void A_full_atlas_recycles_its_least_recently_used_page_and_says_so()
    {
        var font = TestFonts.Latin!;
        var atlas = font.Atlas;
        // With one page allowed, a few 300-pixel glyphs are enough to fill the atlas.
        atlas.MaxPages = 1;
        var recycled = 0;
        atlas.Recycled += () => recycled++;
        var frame = 0;
        atlas.MarkFrame(frame);
        var first = atlas.Get(font, font.GlyphIndex('W'), 300, false);
        for (var c = 'a'; c <= 'z' && recycled == 0; c++)
        {
            atlas.MarkFrame(frame += 10); // one glyph every few frames: nothing else is on screen
            atlas.Get(font, font.GlyphIndex(c), 300, false);
        }
        // The loop stops at the first recycle, so the count is exactly 1; if the whole alphabet
        // had fitted it would be 0 and fail here.
        Assert.Equal(1, recycled);
        Assert.Equal(1, atlas.Generation);
        Assert.Equal(1, atlas.PageCount);
        atlas.MarkFrame(frame += 10);
        var again = atlas.Get(font, font.GlyphIndex('W'), 300, false);
        // Recycling reuses the same page object, so a reference taken before it stays valid but
        // may show other glyphs.
        Assert.Same(first.Page, again.Page);
        Assert.True(atlas.GlyphCount < 26);

        // Glyphs drawn in the current frame are never evicted: the page fills, so the atlas grows instead.
        for (var c = 'A'; c <= 'Z'; c++) atlas.Get(font, font.GlyphIndex(c), 300, false);
        // No MarkFrame call comes between these glyphs, so none may be evicted. The generation
        // stays at 1 and a second page appears although MaxPages is 1.
        Assert.Equal(1, atlas.Generation);
        Assert.Equal(2, atlas.PageCount);
    }
}
