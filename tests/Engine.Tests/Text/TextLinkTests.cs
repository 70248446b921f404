/*
 * Checks link tags and inline quads in TextLayout, and the mapping between source text and
 * laid-out characters. Two kinds of index are in play: a source index counts characters of the
 * marked-up string, a character index counts the characters that remain once tags are taken out.
 * FindCharacter goes from source to character, and SourceIndex goes back. Expected positions are
 * read from GetCharacterBounds, so they hold for whichever font is installed.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextLinkTests
{
    private static TextLayout Lay(string text, float width = 1000, bool links = true)
    {
        var layout = new TextLayout();
        layout.Build(text, new TextLayoutSettings { Font = TestFonts.Latin!, FontSize = 32, LinkMarkup = links, Rect = new Rect(0, -1000, width, 1000) });
        return layout;
    }

    /// <summary>
    /// Reads the shown text back through SourceIndex, so a wrong index fails the test just as a
    /// wrong character does.
    /// </summary>
    private static string Shown(TextLayout layout, string source) => string.Concat(layout.Characters.Select(c => source[c.SourceIndex]));

    /// <summary>
    /// A box count above 1 means the link spans lines, as in "one\ntwo". A refused start tag leaves
    /// its end tag a stray, which is why the empty quoted id gives 2 warnings. An empty link is
    /// still listed but has 0 boxes.
    /// </summary>
    public static TheoryData<string, string, string, int> Markup => new()
    {
        // source, text shown, links as "id=source text/boxes" joined by ';', warnings
        { "<link=\"shop\">the shop</link> now", "the shop now", "shop=the shop/1", 0 },
        { "<link=a>one</link><link=b>two</link>", "onetwo", "a=one/1;b=two/1", 0 },
        { "a <link=x>b</link>", "a b", "x=b/1", 0 },
        { "<link=x>one\ntwo</link>", "one\ntwo", "x=one\ntwo/2", 0 },
        { "<link=x><b>bold</b> <color=#00f>blue</color></link>", "bold blue", "x=<b>bold</b> <color=#00f>blue</color>/1", 0 },
        // links do not nest: the inner tag is text, the first end tag closes the outer link, the second is a stray
        { "<link=a>x<link=b>y</link>z</link>", "x<link=b>yz</link>", "a=x<link=b>y/1", 2 },
        // an unclosed link runs to the end, like the other tags
        { "<link=a>open", "open", "a=open/1", 1 },
        { "stray</link>", "stray</link>", "", 1 },
        { "<link=\"\">x</link>", "<link=\"\">x</link>", "", 2 },
        { "<link=>x", "<link=>x", "", 1 },
        { "<link=a></link>b", "b", "a=/0", 0 },
    };

    [LatinFontTheory]
    [MemberData(nameof(Markup))]
    public void Link_markup_cases(string source, string shown, string links, int warnings)
    {
        var layout = Lay(source);

        Assert.Equal(shown, Shown(layout, source));
        // The source slice keeps inner tags such as <b>, and boxes are matched to a link by its
        // position in Links.
        Assert.Equal(links, string.Join(";", layout.Links.Select((l, i) =>
            $"{l.Id}={source.Substring(l.SourceStart, l.SourceLength)}/{layout.LinkBoxes.Count(b => b.Link == i)}")));
        Assert.Equal(warnings, layout.Warnings.Count);
    }

    [LatinFontFact]
    public void Link_boxes_follow_the_characters_so_spaces_and_neighbours_cannot_shift_them()
    {
        const string source = "a <link=x>b</link><link=y>cd</link>";
        var layout = Lay(source);
        // The "b" is at source index 10 but is character 2, after "a" and the space.
        var b = layout.FindCharacter(source.IndexOf('b'));
        var c = layout.FindCharacter(source.IndexOf('c'));
        var x = layout.LinkBoxes.Single(k => k.Link == 0).Box;
        var y = layout.LinkBoxes.Single(k => k.Link == 1).Box;

        Assert.Equal(layout.GetCharacterBounds(b), x);
        // This link's box covers both "c" and "d", so just its left edge can be compared with the
        // "c".
        Assert.Equal(layout.GetCharacterBounds(c).X, y.X);
        Assert.True(x.XMax <= y.X + 0.001f, "adjacent links do not overlap");
        Assert.Equal(0, layout.FindLinkAt(x.Center));
        Assert.Equal(1, layout.FindLinkAt(y.Center));
        Assert.Equal(-1, layout.FindLinkAt(layout.GetCharacterBounds(1).Center)); // the space before the link
        // Y is the lower edge of a box, so this point lies 5 units below the link.
        Assert.Equal(-1, layout.FindLinkAt(new Vector2(x.Center.X, x.Y - 5)));
    }

    [LatinFontFact]
    public void A_link_wrapped_over_two_lines_gets_a_box_on_each_without_the_space_at_the_break()
    {
        const string source = "go to <link=shop>the shop</link>";
        var wide = Lay(source);
        // Ten units less than the unwrapped width pushes the last word to a second line.
        var wrapped = Lay(source, width: wide.TextSize.X - 10);

        var boxes = wrapped.LinkBoxes.ToArray();
        Assert.Equal([0, 1], boxes.Select(k => k.Line));
        // Adding 2 moves from the "t" to the "e", the last letter before the break.
        var the = wrapped.GetCharacterBounds(wrapped.FindCharacter(source.IndexOf("the", StringComparison.Ordinal) + 2));
        Assert.Equal(the.XMax, boxes[0].Box.XMax, 3); // ends at "e", not after the space
        // Searching for "shop<" skips the same word in the tag, where ">" follows it.
        Assert.Equal(wrapped.GetCharacterBounds(wrapped.FindCharacter(source.IndexOf("shop<", StringComparison.Ordinal))).X, boxes[1].Box.X, 3);
        Assert.True(boxes[1].Box.YMax <= boxes[0].Box.Y + 0.001f);
    }

    [LatinFontFact]
    public void Inline_quads_report_their_tag_and_box_and_source_indices_map_to_character_cells()
    {
        const string source = "<b>ab</b> <quad name=icons|coin width=24 height=24 />cd";
        var layout = Lay(source);

        var quad = Assert.Single(layout.InlineQuads);
        Assert.Equal("<quad name=icons|coin width=24 height=24 />", source.Substring(quad.SourceIndex, quad.SourceLength));
        Assert.Equal(new Vector2(24, 24), quad.Box.Size);
        var space = layout.GetCharacterBounds(layout.FindCharacter(source.IndexOf(' ')));
        Assert.True(space.Width > 0);
        // The quad starts where the space ends, so it takes its place in the line like a letter.
        Assert.Equal(space.XMax, quad.Box.X, 3);
        var d = layout.FindCharacter(source.LastIndexOf('d'));
        Assert.Equal('d', source[layout.Characters[d].SourceIndex]);
        // "a" is character 0 and "d" is character 5: a, b, space, quad, c, d. The whole quad tag
        // counts as one character.
        Assert.Equal(d, layout.FindCharacter(source.IndexOf("<b>", StringComparison.Ordinal) + 1) + 5); // inside a tag: the next character ("a")
        // One past the last source character maps to nothing, hence -1.
        Assert.Equal(-1, layout.FindCharacter(source.Length));
    }
}
