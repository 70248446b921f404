/*
 * Checks how text graphics turn into draw data: quads and batches in a canvas pass, relayout on
 * change, glyph atlas recycling, raster size under canvas scaling, and warnings for bad input.
 * Each test builds labels with UiScene, runs frames on an EngineHost, then reads the pass, the
 * layout or the atlas. MeshVersion serves as the sign of a rebuild, so tests store it, change
 * something, run a frame and compare. Atlas state belongs to the font, which the labels of a test
 * share.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Logging;
using Engine.Tests.Text;
using Engine.UI;
using static Engine.Tests.UI.UiScene;
using UIText = Engine.UI.Text;

namespace Engine.Tests.UI;

public class TextGraphicTests
{
    [LatinFontFact]
    public void A_text_draws_its_glyph_quads_from_the_atlas_page_and_only_changed_texts_lay_out_again()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var font = TestFonts.Latin!;
        var texts = Enumerable.Range(0, 3).Select(i =>
        {
            var t = Add<UIText>(canvas, "t" + i, new Vector2(300, 60), new Vector2(0, i * 70));
            t.Font = font;
            t.FontSize = 24;
            t.Content = "line " + i;
            return t;
        }).ToList();
        host.RunFrame();
        var pass = PassOf(host, canvas);
        Assert.Equal(3 * 5 * 6, pass.IndexCount);
        // All three texts use the same atlas page, so they can be drawn as one command.
        Assert.Single(pass.Commands);
        Assert.Same(font.Atlas.GetPage(0), pass.Commands[0].Texture);
        var versions = texts.Select(t => t.MeshVersion).ToList();

        texts[1].Content = "changed 1";
        host.RunFrame();
        // Exactly one rebuild for the changed text and none for its neighbours; a version that
        // rises for all of them would mean the whole canvas was laid out again.
        Assert.Equal(new[] { versions[0], versions[1] + 1, versions[2] }, texts.Select(t => t.MeshVersion));
        Assert.Equal((5 + 8 + 5) * 6, PassOf(host, canvas).IndexCount);
    }

    [LatinFontFact]
    public void Texts_lay_out_again_when_their_atlas_recycles_a_page_and_the_atlas_grows_rather_than_thrash()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var font = TestFonts.Latin!;
        // A low page limit makes the atlas run out of room with two labels. It is a soft limit:
        // the last assertion lets the count grow up to HardMaxPages.
        font.Atlas.MaxPages = 2;
        const string alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
        UIText Label(string name, float size)
        {
            var t = Add<UIText>(canvas, name, new Vector2(1000, 8000));
            t.Font = font;
            t.FontSize = size;
            t.VerticalOverflow = Engine.Text.TextTruncation.Overflow;
            t.Content = alphabet;
            // Each label gets a frame of its own, so its glyphs are requested after those of the
            // earlier label have been drawn.
            host.RunFrame();
            return t;
        }
        var first = Label("first", 250); // more than a page
        var version = first.MeshVersion;
        Assert.Equal((2, 0), (font.Atlas.PageCount, font.Atlas.Generation));
        var second = Label("second", 260); // new glyphs, no room: the page not drawn from this frame is reused
        Assert.Equal(1, font.Atlas.Generation);
        // The recycled page held glyphs of the first text, so that text needs another frame to be
        // built again from the new generation.
        host.RunFrame();
        Assert.True(first.MeshVersion > version, "the first text was built again with fresh glyphs");

        // Gives both texts time to settle. The three further frames change nothing, so a version
        // that still rises would mean the two keep evicting each other's glyphs.
        host.RunFrames(5);
        var settled = (first.MeshVersion, second.MeshVersion);
        host.RunFrames(3);
        Assert.Equal(settled, (first.MeshVersion, second.MeshVersion));
        Assert.InRange(font.Atlas.PageCount, 2, font.Atlas.HardMaxPages);
    }

    [LatinFontFact]
    public void Glyphs_are_rasterised_at_the_canvas_scale()
    {
        // The screen is half of 1080 x 1920 in both directions, so the scaler brings the canvas to
        // a scale of 0.5.
        using var host = new EngineHost(new Engine.Backend.RecordingBackend(540, 960));
        var canvas = Canvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var text = Add<UIText>(canvas, "t", new Vector2(300, 100));
        text.Font = TestFonts.Latin!;
        text.FontSize = 40;
        text.Content = "H";
        host.RunFrame();
        var quad = text.CurrentLayout.Vertices;
        // Vertices 0 and 1 are the two ends of one vertical edge of the quad. Their UV difference
        // is a fraction of the page, so multiplying by PageSize gives the glyph's height in atlas
        // pixels.
        var atlasHeight = (quad[1].Uv0.Y - quad[0].Uv0.Y) * Engine.Text.GlyphAtlas.PageSize;
        var layoutHeight = quad[1].Position.Y - quad[0].Position.Y;
        Assert.Equal(layoutHeight * 0.5f, atlasHeight, 0); // half as many pixels as canvas units
    }
}

public class TextGraphicWarningTests
{
    [Fact]
    public void Texts_without_a_font_or_with_broken_markup_warn_once_and_keep_drawing()
    {
        using var host = new EngineHost();
        // Limited to this thread because the test counts warnings, and tests running in parallel
        // could add their own.
        using var log = new LogCapture(currentThreadOnly: true);
        var canvas = Canvas();
        var missing = Add<UIText>(canvas, "nofont", new Vector2(100, 100));
        missing.Content = "hello";
        host.RunFrames(3);
        // Three frames were run, so a warning given on each frame would show up three times here.
        Assert.Single(log.WarningsAndErrors, m => m.Message.Contains("'nofont'") && m.Message.Contains("no font"));

        // The first half needs no font and runs everywhere, which is why this is a plain Fact;
        // only the markup half depends on the Latin face.
        if (!TestFonts.HasLatin) return;
        var broken = Add<UIText>(canvas, "broken", new Vector2(300, 100));
        broken.Font = TestFonts.Latin;
        broken.Content = "x</b>y";
        host.RunFrames(2);
        Assert.Single(log.WarningsAndErrors, m => m.Message.Contains("'broken'") && m.Message.Contains("</b>"));
        // A closing tag without an opening one is drawn as plain text: x, the four characters of
        // </b>, and y make six quads.
        Assert.Equal(6, broken.CurrentLayout.QuadCount);
    }
}
