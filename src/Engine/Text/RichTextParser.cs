/*
 * Walks a text once, left to right, and turns it into a flat list of elements, each carrying its
 * own copy of the style in force. At a '<', TryTag cuts out a candidate tag; ApplyLink gets it
 * first when links are on, then Apply, which uses Close and Pop for end tags. An accepted tag is
 * skipped whole, while a refused one adds only its '<' as a character and the walk goes on behind
 * it. Link ranges count in elements, so they are valid only with the output of the same call. The
 * stacks are fields, so one instance must not parse two texts at once.
 */
using System.Globalization;
using Engine.Mathematics;

namespace Engine.Text;

/// <summary>
/// Splits text into elements, reading the markup &lt;b&gt;, &lt;i&gt;, &lt;color=…&gt;, &lt;size=…&gt; (nested,
/// each closed by its own end tag) and &lt;quad … /&gt;, and with links on &lt;link="id"&gt;…&lt;/link&gt;. Links do
/// not nest: a link tag inside a link, one without an id and a stray end tag stay as text. Anything that is not
/// well-formed markup stays as text and is reported in the warnings; tags left open (a link too) run to the end.
/// Its tag stacks are reused from one text to the next.
/// </summary>
internal sealed class RichTextParser
{
    /// <summary>
    /// The last entry is the colour in force; with no entry, elements get a null Color.
    /// </summary>
    private readonly List<Color> _colors = new();
    private readonly List<float> _sizes = new();

    /// <summary>
    /// Clears both result lists but only appends to the warnings, so the caller decides when those
    /// are emptied.
    /// </summary>
    public void Parse(string text, bool rich, bool links, List<TextElement> output, List<TextLinkRange> linkRanges, List<string> warnings)
    {
        output.Clear();
        linkRanges.Clear();
        // Index into linkRanges of the open link, or -1 outside links.
        var link = -1;
        // Bold and italic are depths, not flags: in "<b><b>x</b>y</b>" the y is still bold.
        var bold = 0;
        var italic = 0;
        var colors = _colors;
        var sizes = _sizes;
        colors.Clear();
        sizes.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (rich && c == '<' && TryTag(text, i, out var end, out var tag))
            {
                string? problem = null;
                // A refused link tag must not reach Apply, which would reset the problem to null
                // and lose the warning. With links off, a link tag goes to Apply, which leaves it
                // as text without a warning.
                if ((links && ApplyLink(tag, end, output.Count, ref link, linkRanges, out problem))
                    || (problem == null && Apply(tag, ref bold, ref italic, colors, sizes, output, i, link, out problem)))
                {
                    // The loop's own increment then steps past the '>'.
                    i = end;
                    continue;
                }
                if (problem != null) warnings.Add(problem);
            }
            // Dropped so that "\r\n" gives a single line break; later source indices still count
            // it.
            if (c == '\r') continue;
            var codepoint = (int)c;
            var source = i;
            // A surrogate pair becomes one element at the index of its first half; an unpaired
            // half stays an element of its own.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            output.Add(new TextElement
            {
                Codepoint = codepoint,
                SourceIndex = source,
                Style = (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0),
                Size = sizes.Count > 0 ? sizes[^1] : 0f,
                Color = colors.Count > 0 ? colors[^1] : null,
                Link = link,
            });
        }
        // A range is created empty, so a link still open needs its ends set here to cover
        // anything.
        if (link >= 0)
        {
            linkRanges[link] = linkRanges[link] with { ElementEnd = output.Count, SourceEnd = text.Length };
            warnings.Add($"<link=\"{linkRanges[link].Id}\"> is not closed; it runs to the end");
        }
        if (bold > 0 || italic > 0 || colors.Count > 0 || sizes.Count > 0)
            warnings.Add("unclosed markup tag(s): " + string.Join(", ",
                new[] { bold > 0 ? "b" : null, italic > 0 ? "i" : null, colors.Count > 0 ? "color" : null, sizes.Count > 0 ? "size" : null }
                    .Where(n => n != null)));
    }

    private static bool TryTag(string text, int start, out int end, out string tag)
    {
        end = text.IndexOf('>', start + 1);
        var nextOpen = text.IndexOf('<', start + 1);
        // Another '<' before the '>' means this one opens no tag: in "a < b <i>" the first '<' is
        // text and "<i>" is still read.
        if (end < 0 || (nextOpen >= 0 && nextOpen < end))
        {
            tag = string.Empty;
            return false;
        }
        tag = text.Substring(start + 1, end - start - 1);
        return tag.Length > 0;
    }

    private static bool Apply(string tag, ref int bold, ref int italic, List<Color> colors, List<float> sizes, List<TextElement> output,
        int sourceIndex, int link, out string? problem)
    {
        problem = null;
        switch (tag)
        {
            case "b": bold++; return true;
            case "i": italic++; return true;
            case "/b": return Close(ref bold, "b", out problem);
            case "/i": return Close(ref italic, "i", out problem);
            case "/color": return Pop(colors, "color", out problem);
            case "/size": return Pop(sizes, "size", out problem);
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = Unquote(tag[6..]);
            if (Color.TryParseHtml(value, out var color))
            {
                colors.Add(color);
                return true;
            }
            problem = $"<{tag}> has no valid colour";
            return false;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal))
        {
            // Zero is refused because a Size of 0 tells the layout that no size tag applies.
            if (float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
            {
                sizes.Add(size);
                return true;
            }
            problem = $"<{tag}> has no valid size";
            return false;
        }
        // Checking the character after the name keeps a tag such as "<quadrant>" as text.
        if (tag.StartsWith("quad", StringComparison.Ordinal) && (tag.Length == 4 || tag[4] == ' ' || tag[4] == '/'))
        {
            var (w, h) = QuadSize(tag);
            // The 2 counts the angle brackets: "<quad width=20/>" at index 10 has a tag of 14
            // characters and ends at 26.
            output.Add(new TextElement { IsQuad = true, SourceIndex = sourceIndex, QuadWidth = w, QuadHeight = h, Size = sizes.Count > 0 ? sizes[^1] : 0f, Link = link, QuadSourceEnd = sourceIndex + tag.Length + 2 });
            return true;
        }
        return false; // not markup: shown as text
    }

    /// <summary>Reads a link tag; false with a problem for a link tag that is refused, false without one for other tags.</summary>
    private static bool ApplyLink(string tag, int end, int elementCount, ref int link, List<TextLinkRange> ranges, out string? problem)
    {
        problem = null;
        if (tag == "/link")
        {
            if (link < 0)
            {
                problem = "</link> without an opening <link>";
                return false;
            }
            // SourceEnd is the index of the end tag's '<'. In "<link=a>hi</link>", end is 16 and
            // the tag has 5 characters, so the source range is 8 to 10.
            ranges[link] = ranges[link] with { ElementEnd = elementCount, SourceEnd = end - tag.Length - 1 };
            link = -1;
            return true;
        }
        if (!tag.StartsWith("link=", StringComparison.Ordinal)) return false;
        var id = Unquote(tag[5..]);
        // Unquote strips only a matching pair, so a quote still in front means the quoting is
        // broken.
        if (id.Length == 0 || id[0] is '"' or '\'')
        {
            problem = $"<{tag}> has no link id";
            return false;
        }
        // The refused inner tag opens nothing, so the next "</link>" closes the outer link.
        if (link >= 0)
        {
            problem = $"<{tag}> inside <link=\"{ranges[link].Id}\">: links do not nest";
            return false;
        }
        link = ranges.Count;
        ranges.Add(new TextLinkRange(id, elementCount, elementCount, end + 1, end + 1));
        return true;
    }

    /// <summary>
    /// Each kind of tag has its own counter or stack, so "&lt;b&gt;&lt;i&gt;x&lt;/b&gt;&lt;/i&gt;"
    /// is accepted although the tags overlap.
    /// </summary>
    private static bool Close(ref int depth, string name, out string? problem)
    {
        if (depth > 0)
        {
            depth--;
            problem = null;
            return true;
        }
        problem = $"</{name}> without an opening <{name}>";
        return false;
    }

    private static bool Pop<T>(List<T> stack, string name, out string? problem)
    {
        if (stack.Count > 0)
        {
            // Removing the last entry brings the enclosing tag's value back into force.
            stack.RemoveAt(stack.Count - 1);
            problem = null;
            return true;
        }
        problem = $"</{name}> without an opening <{name}>";
        return false;
    }

    /// <summary>Width and height attributes of a quad tag; -1 when absent or not a number (the layout uses the font size).</summary>
    private static (float W, float H) QuadSize(string tag)
    {
        float w = -1, h = -1;
        // The closing '/' goes first, or "width=20/" would not parse as a number. Splitting at
        // spaces ignores quotes, so a size value cannot contain one.
        foreach (var part in tag.TrimEnd('/').Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = part.IndexOf('=');
            if (eq < 0) continue;
            var key = part[..eq];
            var ok = float.TryParse(Unquote(part[(eq + 1)..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0;
            // Zero and negative values are skipped too, leaving an earlier valid value or -1 in
            // place.
            if (!ok) continue;
            if (key == "width") w = v;
            else if (key == "height") h = v;
        }
        return (w, h);
    }

    /// <summary>
    /// The length check keeps a lone quote character from being sliced as if it were a pair.
    /// </summary>
    private static string Unquote(string s) => s.Length >= 2 && (s[0] == '"' || s[0] == '\'') && s[^1] == s[0] ? s[1..^1] : s;
}
