/*
 * Covers the text widget and its mesh effects: links, inline images, number counting, outline,
 * letter spacing and gradients, mostly set up from Lua as a script would do it. The constructor
 * starts a shell, loads a real font and defines the Lua globals Note, canvasNode and NewText;
 * tests create texts under global names and fetch them with Text. CurrentLayout gives the
 * unmodified glyph positions and Mesh the result after the effects, so comparing the two shows
 * what an effect did. Tweens and image placement need frames, while mesh checks call Rebuild
 * directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Text;
using Engine.UI;
using GameSpace;
using Shell.Tests.Core;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

[Collection(ShellStatics.Name)]
public sealed class TextWidgetTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;
    /// <summary>
    /// As a field initialiser it starts before the constructor body, so it also records what is
    /// logged while the shell starts.
    /// </summary>
    private readonly LogCapture _log = new();

    public TextWidgetTests()
    {
        _shell = LuaShell.Started(_content);
        // Three steps up from the start scene file: its own folder, that folder's parent and the
        // one above. A real font is needed because the tests measure glyphs, boxes and line
        // breaks.
        var fontPath = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(ShellHost.StartScenePath)))!,
            "src", "Engine.Desktop", "Fonts", "DejaVuSans.ttf");
        _shell.State.SetGlobal("TestFont", Font.FromFile(fontPath));
        // This Note takes a single value and turns it into text, so a script can also hand it over
        // directly as a callback, as the counting test does. NewText gives each text the same
        // font, size and canvas, so only the width varies between tests.
        _shell.Run("""
            Got = {}; function Note(v) Got[#Got + 1] = tostring(v) end
            canvasNode = GameObject.New('Canvas', true)
            canvasNode:AddComponent(typeof(Canvas))
            function NewText(name, width)
              local node = GameObject.New(name, true)
              node.Transform:SetParent(canvasNode.Transform, false)
              node.RectTransform.SizeDelta = Vector2(width or 400, 60)
              local text = node:AddComponent(typeof(GameSpace.UGF_Text))
              text.Font = TestFont
              text.FontSize = 20
              return text
            end
            """);
    }

    public void Dispose()
    {
        _log.Dispose();
        _shell.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Fails right here when a script did not create the global or stored another type in it.
    /// </summary>
    private UGF_Text Text(string global) => Assert.IsType<UGF_Text>(_shell.State.GetGlobal(global));

    [Fact]
    public void A_script_sets_texts_tweens_a_node_and_counts_a_number()
    {
        _shell.Run("""
            title = NewText('title')
            title:SetText('你好 Hello')
            score = NewText('score')
            score:JumpToNumber(0, 100, 1, 0, 5, function() Note('counted') end, Note)
            TweenTool.DOAnchorPos(title.m_GameObject, 30, -40, 0.5, function() Note('moved') end)
            """);
        // 1.5 s at 60 frames a second, longer than both the count of 1 s and the move of 0.5 s.
        _shell.Shell.Host.RunFrames(90);

        Assert.Equal("你好 Hello", Text("title").GetText());
        // The 5 passed to JumpToNumber pads the shown number to five digits, while the step
        // callback below receives a plain 100.
        Assert.Equal("00100", Text("score").GetText());
        Assert.Equal(new Vector2(30, -40), Text("title").RectTransform!.AnchoredPosition);
        var got = _shell.TakeNotes(",").Split(',');
        Assert.Contains("moved", got);
        // The last step has to be reported before the end, so the final two notes are 100 and then
        // counted.
        Assert.Equal("counted", got[^1]);
        Assert.Equal("100", got[^2]);
        // A finished count must drop its tween; the comparison is made in Lua, so the test gets a
        // plain boolean.
        Assert.True(_shell.Run("return score.m_Tween == nil") is true);
    }

    [Theory]
    [InlineData("Buy in <a link=shop>the shop</a> now", new[] { "shop" })]
    [InlineData("a <a link=one>first</a><a link=two>second</a>", new[] { "one", "two" })] // adjacent, after a lone "a"
    [InlineData("去<a link=shop>商店</a>看看", new[] { "shop" })]
    public void Links_are_coloured_found_by_the_layout_and_reported_on_click_with_their_target(string marked, string[] targets)
    {
        // Passed as a global, so the marked text needs no quoting inside the script and can be set
        // a second time below.
        _shell.State.SetGlobal("Marked", marked);
        _shell.Run("""
            link = NewText('link', 600)
            link.m_UseLinkText = true
            link.onLinkClick = function(name) Note('click ' .. name) end
            link.onLinkDown = function(name) Note('down ' .. name) end
            link:SetText(Marked)
            """);
        var text = Text("link");
        // The widget rewrites the short link form into colour and link tags, so GetText returns
        // the rewritten text and not the one that was set.
        Assert.Contains("<color=blue><link=\"" + targets[0] + "\">", text.GetText());
        var layout = text.CurrentLayout;
        Assert.Equal(targets, layout.Links.Select(l => l.Id));

        // At a width of 600 each link stays on one line and has one box, so each target is
        // expected exactly once as a down and click pair.
        foreach (var box in layout.LinkBoxes)
        {
            var screen = ToScreen(text, box.Box.Center);
            text.OnPointerDown(new PointerEventData(EventSystem.Current) { Position = screen });
            text.OnPointerClick(new PointerEventData(EventSystem.Current) { Position = screen });
        }
        Assert.Equal(string.Join(",", targets.SelectMany(t => new[] { "down " + t, "click " + t })), _shell.TakeNotes(","));

        // Outside every box nothing is reported; the same text again changes nothing.
        text.OnPointerClick(new PointerEventData(EventSystem.Current) { Position = ToScreen(text, new Vector2(-1000, -1000)) });
        var version = text.MeshVersion;
        // A new link colour alone does not bring a new mesh either: the marked text is the same,
        // so the mesh version stays.
        _shell.Run("link:SetLinkColor('red'); link:SetText(Marked)");
        text.Rebuild();
        Assert.Equal(version, text.MeshVersion);
        Assert.Equal("", _shell.TakeNotes(","));
    }

    [Fact]
    public void A_link_that_wraps_gets_a_box_on_each_line()
    {
        _shell.Run("""
            wrap = NewText('wrap', 120)
            wrap.m_UseLinkText = true
            wrap:SetText('go <a link=far>to the very far away shop</a>')
            """);
        var boxes = Text("wrap").CurrentLayout.LinkBoxes;
        Assert.True(boxes.Count >= 2);
        // The number is the index of the link and not of the box: there is only one link, so both
        // lines point to 0.
        Assert.All(boxes, b => Assert.Equal(0, b.Link));
    }

    [Fact]
    public void Inline_images_cover_their_placeholders_and_bad_sizes_or_names_are_refused_with_warnings()
    {
        // A static that outlives the test, so it is set back to null at the end.
        AssetUtility.AtlasConfig = new AtlasConfig();
        _shell.Run("""
            pic = NewText('pic', 600)
            pic.m_UseLinkImage = true
            pic:SetText('a <quad name=Icons|coin width=24 height=24 /> b <quad name=|coin width=2.5 height=24 /> c')
            """);
        var text = Text("pic");
        _shell.Shell.Host.RunFrames(2);

        // Copied because the hidden second image is checked again after the text has dropped it
        // from InlineImages.
        var images = text.InlineImages.ToArray();
        Assert.Equal(2, images.Length);
        Assert.Equal(new Vector2(24, 24), images[0].RectTransform!.SizeDelta);
        // A width of 2.5 is not accepted, and the image falls back to 16 x 16 instead of using the
        // valid height alone.
        Assert.Equal(new Vector2(16, 16), images[1].RectTransform!.SizeDelta);
        var quads = text.CurrentLayout.InlineQuads;
        Assert.Equal(quads[0].Box.Center, images[0].RectTransform!.AnchoredPosition);
        Assert.Equal(quads[0].Box.Size, new Vector2(24, 24));
        Assert.Contains(_log.MessagesOf(LogType.Warning), m => m.Contains("无法正常解析大小"));
        Assert.Contains(_log.MessagesOf(LogType.Warning), m => m.Contains("'|coin' names no texture"));

        // Fewer images later: the pool keeps the created ones, hidden; images the text did not create are left alone.
        var own = new GameObject("own", rectTransform: true);
        own.Transform.SetParent(text.Transform, false);
        own.AddComponent<Image>();
        _shell.Run("pic:SetText('only <quad name=Icons|gem width=24 height=24 />')");
        _shell.Shell.Host.RunFrames(1);
        Assert.Single(text.InlineImages);
        Assert.False(images[1].GameObject.ActiveSelf);
        Assert.True(own.ActiveSelf);
        AssetUtility.AtlasConfig = null;
    }

    [Fact]
    public void Outline_colour_and_width_from_lua_reach_the_material_and_enlarge_every_glyph()
    {
        _shell.Run("""
            ring = NewText('ring')
            ring:SetText('O')
            ring:SetOutlineEnable(true)
            ring:SetOutlineColor(1, 0, 0, 1)
            ring:SetOutLineWidth(3)
            """);
        var text = Text("ring");
        var material = text.Material!;
        Assert.Equal(OutlineScript.OutlineShaderName, material.Shader.Name);
        Assert.Equal(new Color(1, 0, 0, 1), material.GetColor("_OutlineColor"));
        Assert.Equal(3f, material.GetFloat("_OutlineWidth"));

        text.Rebuild();
        // The layout keeps four corners per glyph, with 0 and 2 lying opposite each other, while
        // the outlined mesh holds six vertices for two triangles.
        var glyph = text.CurrentLayout.Vertices;
        var mesh = text.Mesh.Vertices;
        Assert.Equal(6, mesh.Length); // one glyph, two triangles, no vertex added
        Assert.Equal(glyph[0].Position.X - 3, mesh.ToArray().Min(v => v.Position.X), 3);
        Assert.Equal(glyph[2].Position.Y + 3, mesh.ToArray().Max(v => v.Position.Y), 3);
        // The unstretched texture corners of the glyph travel with each vertex in Uv1 and Uv2,
        // since Uv0 is stretched along with the position.
        Assert.All(mesh.ToArray(), v => Assert.Equal((glyph[0].Uv0, glyph[2].Uv0), (v.Uv1, v.Uv2)));
    }

    [Fact]
    public void The_outline_expands_a_ten_unit_quad_with_width_two_to_fourteen_with_stretched_coordinates()
    {
        var node = new GameObject("quad", rectTransform: true);
        var graphic = node.AddComponent<Image>();
        graphic.Material = new Material(Shader.Find(OutlineScript.OutlineShaderName));
        var outline = node.AddComponent<OutlineScript>();
        outline.OutlineWidth = 2;
        var mesh = new MeshBuilder();
        mesh.AddRect(new Vector2(0, 0), new Vector2(10, 10), new Vector2(0.1f, 0.1f), new Vector2(0.2f, 0.2f), Color.White);

        // Called directly, without canvas or rebuild, so the numbers depend on this one step. The
        // 10 units span 0.1 of the texture, which is 0.01 per unit; a width of 2 therefore moves
        // the edges from 0.1 to 0.08 and from 0.2 to 0.22.
        outline.ModifyMesh(mesh);

        var v = mesh.Vertices.ToArray();
        Assert.Equal((-2f, 12f), (v.Min(x => x.Position.X), v.Max(x => x.Position.X)));
        Assert.Equal((-2f, 12f), (v.Min(x => x.Position.Y), v.Max(x => x.Position.Y)));
        Assert.Equal(0.08f, v.Min(x => x.Uv0.X), 4);
        Assert.Equal(0.22f, v.Max(x => x.Uv0.Y), 4);
        Assert.All(v, x => Assert.Equal((new Vector2(0.1f), new Vector2(0.2f)), (x.Uv1, x.Uv2)));
    }

    [Fact]
    public void Letter_spacing_moves_each_character_by_its_place_in_its_line()
    {
        _shell.Run("""
            spaced = NewText('spaced')
            spaced:SetText('ab\ncd')
            """);
        var text = Text("spaced");
        text.Rebuild();
        // A copy, because the rebuild below fills the mesh anew.
        var before = text.Mesh.Vertices.ToArray();
        text.m_Outline.spacing = 2;
        // The spacing is set on the effect, so the text has to be marked dirty for Rebuild to
        // produce new vertices.
        text.SetVerticesDirty();
        text.Rebuild();
        var after = text.Mesh.Vertices.ToArray();
        float Shift(int quad) => after[quad * 4].Position.X - before[quad * 4].Position.X;
        // The line break has no quad, so quads 2 and 3 are c and d. The count starts again on
        // their line: c stays and d moves by one spacing of 2.
        Assert.Equal([0f, 2f, 0f, 2f], [Shift(0), Shift(1), Shift(2), Shift(3)]);
    }

    [Fact]
    public void A_three_colour_gradient_splits_each_glyph_at_half_height()
    {
        _shell.Run("grad = NewText('grad'); grad:SetText('H')");
        var text = Text("grad");
        text.GameObject.AddComponent<TextVerticalGradientThreeColor>();
        text.Rebuild();
        var v = text.Mesh.Vertices.ToArray();
        // One glyph cut into two halves, each with two triangles of three vertices.
        Assert.Equal(12, v.Length);
        var top = v.Max(x => x.Position.Y);
        var bottom = v.Min(x => x.Position.Y);
        // Exact comparison works because top and bottom were taken from these same vertices;
        // whatever lies between them belongs to the cut and must be blue.
        Assert.All(v, x => Assert.Equal(
            x.Position.Y == top ? Color.Red : x.Position.Y == bottom ? Color.Green : Color.Blue, x.Color));
    }

    [Fact]
    public void A_fragment_position_is_the_middle_of_its_characters_and_a_missing_one_is_the_origin()
    {
        _shell.Run("pos = NewText('pos'); pos:SetText('<color=red>ab</color>cd')");
        var text = Text("pos");
        var layout = text.CurrentLayout;
        // Tags do not count as characters, so b and c have the indices 1 and 2 although a closing
        // tag stands between them. The fragment's position is the midpoint of their two centres.
        var expected = (layout.GetCharacterBounds(1).Center + layout.GetCharacterBounds(2).Center) / 2f;
        var at = text.GetPosAtText("bc");
        Assert.Equal(text.Transform.TransformPoint(new Vector3(expected, 0)), at);
        // The origin here is the text node's own position and not the world's zero point.
        Assert.Equal(text.Transform.Position, text.GetPosAtText("zz"));
    }

    [Fact]
    public void The_texts_gallery_panel_driven_from_lua_shows_blue_links_a_covering_image_an_outline_and_a_finished_count()
    {
        var path = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(ShellHost.StartScenePath))!, "Gallery", "Texts.tpl");
        var canvas = (GameObject)_shell.State.GetGlobal("canvasNode")!;
        Engine.Serialization.Template.Parse(File.ReadAllText(path), "Texts.tpl").Instantiate(canvas.Transform);
        // The panel is created under the canvas node, so its texts are found by path. Each one
        // needs the test font, even the title, whose text is left as the template has it.
        _shell.Run("""
            local function text(name)
              local t = GameObject.Find('Canvas/TextsPanel/' .. name):GetComponent(typeof(GameSpace.UGF_Text))
              t.Font = TestFont
              return t
            end
            text('Title')
            text('LinkText'):SetText('去<a link=shop>商店</a> or the <a link=help>help page</a>')
            text('ImageText'):SetText('金币 Coins <quad name=|Icons|coin width=24 height=24 /> x3')
            local outline = text('OutlineText')
            outline:SetOutlineEnable(true)
            outline:SetOutlineColor(1, 0.5, 0, 1)
            outline:SetOutLineWidth(2)
            text('CountText'):JumpToNumber(0, 100, 1, 0, 5)
            """);
        _shell.Shell.Host.RunFrames(90);
        UGF_Text Find(string name) => _shell.Shell.Host.World.Find("Canvas/TextsPanel/" + name)!.GetComponent<UGF_Text>()!;

        var link = Find("LinkText");
        var layout = link.CurrentLayout;
        // Character indices covered by any link, so that the loop can expect blue inside and white
        // outside.
        var linked = layout.Links.SelectMany(l => Enumerable.Range(l.FirstCharacter, l.CharacterCount)).ToHashSet();
        // Characters that draw nothing have a negative quad index and are skipped; for the others
        // the first of the quad's four vertices is enough to read the colour.
        for (var k = 0; k < layout.Characters.Count; k++)
            if (layout.Characters[k].QuadIndex is var q and >= 0)
                Assert.Equal(linked.Contains(k) ? Color.Blue : Color.White, layout.Vertices[q * 4].Color);

        var image = Find("ImageText");
        var placed = Assert.Single(image.InlineImages).RectTransform!;
        var placeholder = image.CurrentLayout.InlineQuads.Single().Box;
        Assert.Equal((placeholder.Center, placeholder.Size), (placed.AnchoredPosition, placed.SizeDelta));

        Assert.Equal(new Color(1, 0.5f, 0, 1), Find("OutlineText").Material!.GetColor("_OutlineColor"), new ColorComparer());
        Assert.Equal("00100", Find("CountText").GetText());
    }

    /// <summary>
    /// Accepts small rounding differences: the channel differences are added up and must stay below
    /// 0.01, so 0.5 against 0.502 passes and 0.5 against 0.52 does not.
    /// </summary>
    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.01f;

        /// <summary>
        /// Colours that count as equal must share a hash, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }

    /// <summary>
    /// Takes the world X and Y as the screen position, which holds for the canvas these tests
    /// create; under a scaled or camera-based canvas the presses would miss their boxes.
    /// </summary>
    private static Vector2 ToScreen(UGF_Text text, Vector2 local)
    {
        var world = text.Transform.TransformPoint(new Vector3(local, 0));
        return new Vector2(world.X, world.Y);
    }
}
