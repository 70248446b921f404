/*
 * Checks the UI's rich text and its neighbours end to end: link hit-testing, the wave effect on a
 * built mesh, sorting of nested canvases, and font assets read from JSON. The text tests build a
 * canvas and a label with the UiScene builders under an EngineHost, then read CurrentLayout for
 * positions or Mesh for drawn vertices. Effects and property changes reach the mesh through a
 * frame or an explicit Rebuild, so each test does one of these before it compares vertices. Tests
 * that need a real face are marked LatinFontFact and take it from TestFonts.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Serialization;
using Engine.Tests.Text;
using Engine.Text;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class MeshTextTests
{
    [LatinFontFact]
    public void A_click_on_a_links_words_finds_its_id_and_elsewhere_finds_none()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var text = Add<MeshText>(canvas, "label", new Vector2(600, 100));
        text.FontAsset = FontAsset.FromFont(TestFonts.Latin!);
        text.FontSize = 32;
        text.Content = "Visit <link=\"https://example.org\">our site</link> today";
        host.RunFrame();

        var layout = text.CurrentLayout;
        var box = Assert.Single(layout.LinkBoxes).Box;
        // Boxes in the layout are relative to the label's centre. The label sits in the middle of
        // the canvas, so adding Centre turns a box centre into a screen point.
        Assert.Equal("https://example.org", text.FindLinkAt(Centre + box.Center, eventCamera: null));
        Assert.Null(text.FindLinkAt(Centre + layout.GetCharacterBounds(0).Center, eventCamera: null));
        Assert.Equal(5 + 7 + 5, text.Mesh.VertexCount / 4); // "Visit", "our site" and "today" drawn, tags and spaces not
    }

    [LatinFontFact]
    public void The_wave_effect_moves_and_tints_quads_over_real_time_and_disabling_it_restores_the_text()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var text = Add<MeshText>(canvas, "label", new Vector2(600, 100));
        text.Font = TestFonts.Latin!;
        text.Content = "wave";
        host.RunFrame();
        // ToArray takes a copy, because the effect later rewrites the mesh and the resting
        // positions are needed twice more.
        var still = text.Mesh.Vertices.ToArray();

        var wave = text.GameObject.AddComponent<TextWaveEffect>();
        wave.Amplitude = 10;
        wave.Frequency = 0.5f; // a quarter cycle after half a second: the first quad at its top
        wave.CharacterPhase = 0.25f;
        wave.ColorTo = Color.Red;
        host.World.Time.TimeScale = 0; // paused game: the effect still runs
        host.RunFrames(30);
        // Builds the mesh from the current wave.Elapsed, so that the formulas below and the
        // vertices speak of the same moment.
        text.Rebuild();

        var moved = text.Mesh.Vertices;
        // Each glyph has four vertices, so 0 and 4 open the first and second quads. At Elapsed 0.5
        // the first is at sin(a quarter turn) = 1, raised by 10; the second lags by CharacterPhase
        // 0.25 and is at sin(0) = 0, not raised.
        Assert.Equal(still[0].Position.Y + 10 * MathF.Sin(MathF.Tau * 0.5f * wave.Elapsed), moved[0].Position.Y, 3);
        Assert.Equal(still[4].Position.Y + 10 * MathF.Sin(MathF.Tau * (0.5f * wave.Elapsed - 0.25f)), moved[4].Position.Y, 3);
        Assert.True(moved[0].Color.G < 0.2f, "near the top of the wave the colour is near ColorTo");

        wave.Enabled = false;
        text.Rebuild();
        Assert.Equal(still.Select(v => v.Position), text.Mesh.Vertices.ToArray().Select(v => v.Position));
    }

    [Fact]
    public void A_nested_canvas_keeps_its_own_order_and_layer_apart_from_the_ones_it_inherits()
    {
        using var host = new EngineHost();
        var form = Canvas("Form", "UI", order: 2305);
        var nested = Add<Canvas>(form, "nested", new Vector2(10, 10));
        nested.SortingOrder = 7;
        nested.SortingLayerName = "Effect";

        // Until OverrideSorting is set, the effective values come from the parent canvas, while
        // the nested canvas's own 7 and "Effect" are stored but do not apply.
        Assert.Equal((2305, "UI"), (nested.SortingOrder, nested.SortingLayerName));
        Assert.Equal((7, "Effect"), (nested.OwnSortingOrder, nested.OwnSortingLayerName));
        nested.OverrideSorting = true;
        Assert.Equal((7, "Effect"), (nested.SortingOrder, nested.SortingLayerName));
    }

    [LatinFontFact]
    public void A_font_asset_reads_its_face_fallbacks_and_line_spacing_from_data()
    {
        var latin = TestFonts.Latin!;
        var cjk = TestFonts.Latin!; // a second face stands in for the fallback
        var fonts = new Dictionary<string, object> { ["Fonts/Main.ttf"] = latin, ["Fonts/Cjk.ttf"] = cjk };
        const string json = """
            {"type": "Engine.Text.FontAsset", "fields": {"Font": {"asset": "Fonts/Main.ttf"}, "Fallbacks": [{"asset": "Fonts/Cjk.ttf"}], "LineSpacing": 1.5}}
            """;

        var asset = DataAsset.Parse<FontAsset>(json, "Fonts/Main.asset", new Resolver(fonts));

        Assert.Same(latin, asset.Font);
        // The fallbacks named in the asset's data end up on the font itself, so they are looked up
        // on latin and not on the asset.
        Assert.Equal([cjk], latin.Fallbacks);
        Assert.Equal(1.5f, asset.LineSpacing);
        using var host = new EngineHost();
        var text = Add<MeshText>(Canvas(), "label", new Vector2(600, 400));
        text.Content = "a\nb";
        text.FontAsset = asset;
        // Taken before the asset is swapped, since CurrentLayout follows the font asset in use.
        var spaced = text.CurrentLayout.Lines[1].Baseline;
        text.FontAsset = FontAsset.FromFont(latin);
        // Only the gap between lines is scaled, the first baseline stays. With plain baselines at
        // 100 and 60, the spaced second line is expected at 100 - 40 * 1.5 = 40.
        Assert.Equal(text.CurrentLayout.Lines[0].Baseline - (text.CurrentLayout.Lines[0].Baseline - text.CurrentLayout.Lines[1].Baseline) * 1.5f, spaced, 2);
    }

    private sealed class Resolver(Dictionary<string, object> assets) : IAssetResolver
    {
        /// <summary>
        /// Gives null both for an unknown name and for an asset of another type than the field asks
        /// for.
        /// </summary>
        public object? Resolve(string assetName, Type assetType) => assets.GetValueOrDefault(assetName) is { } a && assetType.IsInstanceOfType(a) ? a : null;

        public string? NameOf(object asset) => null;
    }
}
