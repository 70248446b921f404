using System.Numerics;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>
/// Lays text out in a rect: markup, line breaking, alignment, truncation and best fit. The result has exactly one
/// quad (four vertices: bottom-left, top-left, top-right, bottom-right) per visible character, in text order, and
/// none for white space, line breaks or markup; <see cref="Characters"/> maps every displayed character to its place.
/// Links, their boxes and inline quads come from the same data, so white space, line breaks and markup cannot shift
/// them. Buffers are reused between calls.
/// </summary>
public sealed class TextLayout
{
    private const float ItalicSlant = 0.2f;
    private const float FitEpsilon = 0.01f;

    private readonly RichTextParser _parser = new();
    private readonly List<TextElement> _elements = new();
    private readonly List<Metric> _metrics = new();
    private readonly List<(int Start, int End)> _lineRanges = new();
    private readonly List<Vertex> _vertices = new();
    private readonly List<Texture2D> _quadTextures = new();
    private readonly List<TextCharacter> _characters = new();
    private readonly List<TextLine> _lines = new();
    private readonly List<string> _warnings = new();
    private readonly List<TextLinkRange> _linkRanges = new();
    private readonly List<TextLink> _links = new();
    private readonly List<TextLinkBox> _linkBoxes = new();
    private readonly List<TextInlineQuad> _inlineQuads = new();
    private bool _overlongWord;

    /// <summary>Four per visible character.</summary>
    public IReadOnlyList<Vertex> Vertices => _vertices;

    /// <summary>The atlas page each quad samples.</summary>
    public IReadOnlyList<Texture2D> QuadTextures => _quadTextures;

    public IReadOnlyList<TextCharacter> Characters => _characters;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The links of the text, in text order (with <see cref="TextLayoutSettings.LinkMarkup"/> on).</summary>
    public IReadOnlyList<TextLink> Links => _links;

    /// <summary>One box per link per line it covers (from its first to its last drawn character there), in link order.</summary>
    public IReadOnlyList<TextLinkBox> LinkBoxes => _linkBoxes;

    /// <summary>The laid-out &lt;quad … /&gt; placeholders, in text order.</summary>
    public IReadOnlyList<TextInlineQuad> InlineQuads => _inlineQuads;

    /// <summary>Problems found in the markup or settings by the last call.</summary>
    public IReadOnlyList<string> Warnings => _warnings;

    public int QuadCount => _quadTextures.Count;

    /// <summary>The size used by the last layout (differs from the setting under best fit).</summary>
    public float FontSizeUsed { get; private set; }

    /// <summary>Width of the widest drawn line and height of the drawn lines.</summary>
    public Vector2 TextSize { get; private set; }

    /// <summary>Lays out and produces quads.</summary>
    public void Build(string? text, TextLayoutSettings settings)
    {
        Reset();
        if (!Prepare(text, settings)) return;
        var size = settings.FontSize;
        if (settings.ResizeTextForBestFit) size = BestFitSize(settings);
        FontSizeUsed = size;
        Layout(settings, size, settings.HorizontalOverflow == TextWrapping.Wrap, settings.Rect.Width, truncate: settings.VerticalOverflow == TextTruncation.Truncate, emit: true);
    }

    /// <summary>Width the text needs without wrapping (widest line).</summary>
    public float GetPreferredWidth(string? text, TextLayoutSettings settings)
    {
        Reset();
        if (!Prepare(text, settings)) return 0f;
        return Layout(settings, settings.FontSize, wrap: false, 0f, truncate: false, emit: false).X;
    }

    /// <summary>Height of all lines when wrapped at the settings' rect width (or not wrapped, when overflowing).</summary>
    public float GetPreferredHeight(string? text, TextLayoutSettings settings)
    {
        Reset();
        if (!Prepare(text, settings)) return 0f;
        return Layout(settings, settings.FontSize, settings.HorizontalOverflow == TextWrapping.Wrap, settings.Rect.Width, truncate: false, emit: false).Y;
    }

    /// <summary>The first laid-out character at or after <paramref name="sourceIndex"/> of the source text, or -1.</summary>
    public int FindCharacter(int sourceIndex)
    {
        int lo = 0, hi = _characters.Count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_characters[mid].SourceIndex >= sourceIndex)
            {
                found = mid;
                hi = mid - 1;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return found;
    }

    /// <summary>
    /// The cell of a character: from its pen position across its advance, over its line's height. White space and
    /// line breaks have cells too (a line break's is empty at the end of its line).
    /// </summary>
    public Rect GetCharacterBounds(int character)
    {
        var c = _characters[character];
        var line = _lines[c.Line];
        return new Rect(c.Position.X, line.Top - line.Height, c.Advance, line.Height);
    }

    /// <summary>The first link (in text order) with a box containing <paramref name="point"/>, or -1.</summary>
    public int FindLinkAt(System.Numerics.Vector2 point)
    {
        foreach (var box in _linkBoxes)
            if (box.Box.Contains(point)) return box.Link;
        return -1;
    }

    private void Reset()
    {
        _vertices.Clear();
        _quadTextures.Clear();
        _characters.Clear();
        _lines.Clear();
        _warnings.Clear();
        _links.Clear();
        _linkBoxes.Clear();
        _inlineQuads.Clear();
        TextSize = Vector2.Zero;
        FontSizeUsed = 0;
    }

    private bool Prepare(string? text, in TextLayoutSettings settings)
    {
        _elements.Clear();
        if (string.IsNullOrEmpty(text)) return false;
        if (settings.Font == null)
        {
            _warnings.Add("no font is set; nothing is drawn");
            return false;
        }
        _parser.Parse(text, settings.RichText, settings.LinkMarkup, _elements, _linkRanges, _warnings);
        return true;
    }

    private float BestFitSize(in TextLayoutSettings settings)
    {
        var lo = Math.Max(1, settings.ResizeTextMinSize);
        var hi = Math.Max(lo, settings.ResizeTextMaxSize);
        var wrap = settings.HorizontalOverflow == TextWrapping.Wrap;
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var size = Layout(settings, mid, wrap, settings.Rect.Width, truncate: false, emit: false);
            var fits = size.Y <= settings.Rect.Height + FitEpsilon && (wrap ? !_overlongWord : size.X <= settings.Rect.Width + FitEpsilon);
            if (fits)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    /// <summary>Measures (and with <paramref name="emit"/> produces) the layout; returns the widest line and total height.</summary>
    private Vector2 Layout(in TextLayoutSettings s, float size, bool wrap, float maxWidth, bool truncate, bool emit)
    {
        var font = s.Font!;
        Measure(font, s, size);
        BreakLines(wrap ? maxWidth : float.PositiveInfinity);

        // Line heights and the lines that fit.
        var rect = s.Rect;
        var lineCount = _lineRanges.Count;
        var top = 0f;
        var widest = 0f;
        var kept = 0;
        Span<float> baselines = lineCount <= 256 ? stackalloc float[lineCount] : new float[lineCount];
        Span<float> heights = lineCount <= 256 ? stackalloc float[lineCount] : new float[lineCount];
        Span<float> widths = lineCount <= 256 ? stackalloc float[lineCount] : new float[lineCount];
        Span<float> tops = lineCount <= 256 ? stackalloc float[lineCount] : new float[lineCount];
        for (var l = 0; l < lineCount; l++)
        {
            var (start, end) = _lineRanges[l];
            float ascent = 0, descent = 0, height = 0;
            var any = false;
            for (var i = start; i < end; i++)
            {
                if (_elements[i].IsLineBreak) continue;
                var m = _metrics[i];
                ascent = Math.Max(ascent, m.Ascent);
                descent = Math.Max(descent, m.Descent);
                height = Math.Max(height, m.LineHeight);
                any = true;
            }
            if (!any)
            {
                ascent = font.AscentAt(size);
                descent = font.DescentAt(size);
                height = font.LineHeightAt(size);
            }
            height *= s.LineSpacing;
            if (truncate && -(top - ascent - descent) > rect.Height + FitEpsilon) break;
            tops[l] = top;
            baselines[l] = top - ascent;
            heights[l] = height;
            widths[l] = LineWidth(start, end);
            widest = Math.Max(widest, widths[l]);
            top -= height;
            kept++;
        }
        var totalHeight = -top;
        if (!emit) return new Vector2(widest, totalHeight);

        var anchor = (int)s.Alignment;
        var column = anchor % 3;
        var row = anchor / 3;
        var originY = row switch
        {
            0 => rect.YMax,
            1 => rect.YMax - (rect.Height - totalHeight) / 2f,
            _ => rect.YMin + totalHeight,
        };
        var atlas = font.Atlas;
        for (var l = 0; l < kept; l++)
        {
            var (start, end) = _lineRanges[l];
            var x = column switch
            {
                0 => rect.XMin,
                1 => rect.XMin + (rect.Width - widths[l]) / 2f,
                _ => rect.XMax - widths[l],
            };
            var baseline = originY + baselines[l];
            _lines.Add(new TextLine(_characters.Count, originY + tops[l], heights[l], baseline, widths[l]));
            for (var i = start; i < end; i++)
            {
                var e = _elements[i];
                var m = _metrics[i];
                var quad = -1;
                if (!e.IsWhiteSpace)
                {
                    quad = _quadTextures.Count;
                    EmitQuad(e, m, s, atlas, x, baseline);
                }
                _characters.Add(new TextCharacter(e.SourceIndex, new Vector2(x, baseline), m.Advance, l, quad));
                x += m.Advance;
            }
        }
        TextSize = new Vector2(widest, totalHeight);
        CollectMarkup();
        return TextSize;
    }

    /// <summary>Links, their boxes and inline quads of the emitted characters (character i is element i).</summary>
    private void CollectMarkup()
    {
        for (var k = 0; k < _linkRanges.Count; k++)
        {
            var r = _linkRanges[k];
            var end = Math.Min(r.ElementEnd, _characters.Count);
            var first = Math.Min(r.ElementStart, end);
            _links.Add(new TextLink(r.Id, r.SourceStart, r.SourceEnd - r.SourceStart, first, end - first));
            var line = -1;
            float x0 = 0, x1 = 0;
            for (var i = first; i < end; i++)
            {
                var c = _characters[i];
                if (c.QuadIndex < 0) continue; // white space extends no box: a box runs from first to last drawn character
                if (c.Line != line)
                {
                    if (line >= 0) AddLinkBox(k, line, x0, x1);
                    line = c.Line;
                    x0 = c.Position.X;
                }
                x1 = c.Position.X + c.Advance;
            }
            if (line >= 0) AddLinkBox(k, line, x0, x1);
        }
        for (var i = 0; i < _characters.Count; i++)
        {
            var e = _elements[i];
            if (!e.IsQuad) continue;
            var q = _characters[i].QuadIndex;
            var min = _vertices[q * 4].Position;
            var max = _vertices[q * 4 + 2].Position;
            _inlineQuads.Add(new TextInlineQuad(e.SourceIndex, e.QuadSourceEnd - e.SourceIndex, i, Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y))));
        }
    }

    private void AddLinkBox(int link, int line, float x0, float x1)
    {
        var l = _lines[line];
        _linkBoxes.Add(new TextLinkBox(link, line, new Rect(x0, l.Top - l.Height, x1 - x0, l.Height)));
    }

    private void EmitQuad(in TextElement e, in Metric m, in TextLayoutSettings s, GlyphAtlas atlas, float penX, float baseline)
    {
        var color = e.Color is { } c ? c with { A = c.A * s.Color.A } : s.Color;
        var empty = new Vector2(GlyphAtlas.EmptyUv);
        if (e.IsQuad)
        {
            AddQuad(new Vector2(penX, baseline), new Vector2(penX + m.Advance, baseline + m.QuadHeight), empty, empty, 0f, baseline, color);
            _quadTextures.Add(atlas.EmptyPage);
            return;
        }
        var style = e.Style | s.FontStyle;
        var pixelSize = Math.Max(1, (int)MathF.Round(m.Size * s.PixelsPerUnit));
        var glyph = atlas.Get(m.Face!, m.Glyph, pixelSize, (style & FontStyle.Bold) != 0);
        var slant = (style & FontStyle.Italic) != 0 ? ItalicSlant : 0f;
        if (glyph.IsEmpty)
        {
            var pen = new Vector2(penX, baseline);
            AddQuad(pen, pen, empty, empty, 0f, baseline, color);
            _quadTextures.Add(atlas.EmptyPage);
            return;
        }
        var unitsPerPixel = m.Size / pixelSize;
        var x0 = penX + glyph.OffsetX * unitsPerPixel;
        var yTop = baseline - glyph.OffsetY * unitsPerPixel;
        var min = new Vector2(x0, yTop - glyph.Height * unitsPerPixel);
        var max = new Vector2(x0 + glyph.Width * unitsPerPixel, yTop);
        AddQuad(min, max, new Vector2(glyph.U0, glyph.V0), new Vector2(glyph.U1, glyph.V1), slant, baseline, color);
        _quadTextures.Add(glyph.Page!);
    }

    private void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, float slant, float baseline, Color color)
    {
        var shearBottom = (min.Y - baseline) * slant;
        var shearTop = (max.Y - baseline) * slant;
        _vertices.Add(new Vertex(new Vector3(min.X + shearBottom, min.Y, 0), color, uvMin));
        _vertices.Add(new Vertex(new Vector3(min.X + shearTop, max.Y, 0), color, new Vector2(uvMin.X, uvMax.Y)));
        _vertices.Add(new Vertex(new Vector3(max.X + shearTop, max.Y, 0), color, uvMax));
        _vertices.Add(new Vertex(new Vector3(max.X + shearBottom, min.Y, 0), color, new Vector2(uvMax.X, uvMin.Y)));
    }

    /// <summary>Face, glyph, advance and vertical metrics of every element at a base size.</summary>
    private void Measure(Font font, in TextLayoutSettings s, float size)
    {
        _metrics.Clear();
        Font? previousFace = null;
        var previousGlyph = 0;
        var previousSize = 0f;
        for (var i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            var elementSize = e.Size > 0 ? e.Size : size;
            if (e.IsQuad)
            {
                var h = e.QuadHeight > 0 ? e.QuadHeight : elementSize;
                var w = e.QuadWidth > 0 ? e.QuadWidth : h;
                _metrics.Add(new Metric(null, 0, elementSize, w, Math.Max(h, font.AscentAt(elementSize)), font.DescentAt(elementSize), font.LineHeightAt(elementSize), h));
                previousFace = null;
                continue;
            }
            var codepoint = e.Codepoint == '\t' ? ' ' : e.Codepoint;
            var face = font.ResolveFace(codepoint, out var glyph);
            var scale = face.ScaleAt(elementSize);
            var advance = e.IsLineBreak ? 0f : face.AdvanceUnits(glyph) * scale;
            if (e.Codepoint == '\t') advance *= 4;
            if (ReferenceEquals(face, previousFace) && previousSize == elementSize && previousGlyph != 0 && glyph != 0)
            {
                var kern = face.KerningUnits(previousGlyph, glyph) * scale; // kerning moves the pair apart or together
                if (kern != 0) _metrics[^1] = _metrics[^1] with { Advance = _metrics[^1].Advance + kern };
            }
            if (((e.Style | s.FontStyle) & FontStyle.Bold) != 0) advance += elementSize * 0.02f;
            _metrics.Add(new Metric(face, glyph, elementSize, advance, face.AscentAt(elementSize), face.DescentAt(elementSize), face.LineHeightAt(elementSize), 0));
            previousFace = face;
            previousGlyph = glyph;
            previousSize = elementSize;
        }
    }

    /// <summary>
    /// Greedy line breaking: at line breaks, after white space and hyphens, around CJK characters; a word with no
    /// break opportunity that is longer than the line breaks inside (and counts as not fitting for best fit).
    /// </summary>
    private void BreakLines(float maxWidth)
    {
        _lineRanges.Clear();
        _overlongWord = false;
        var start = 0;
        var x = 0f;
        var lastBreak = -1; // index after which the current line may end
        for (var i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (e.IsLineBreak)
            {
                _lineRanges.Add((start, i + 1));
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            var advance = _metrics[i].Advance;
            if (!e.IsWhiteSpace && x + advance > maxWidth + FitEpsilon)
            {
                if (i > start)
                {
                    int cut;
                    if (lastBreak >= start)
                    {
                        cut = lastBreak + 1;
                    }
                    else
                    {
                        cut = i;
                        _overlongWord = true;
                    }
                    _lineRanges.Add((start, cut));
                    start = cut;
                    x = 0;
                    for (var k = start; k < i; k++) x += _metrics[k].Advance;
                    lastBreak = -1;
                }
                else
                {
                    _overlongWord = true; // one character wider than the line
                }
            }
            x += advance;
            if (e.IsWhiteSpace || e.Codepoint == '-' || IsCjk(e.Codepoint) || (i + 1 < _elements.Count && IsCjk(_elements[i + 1].Codepoint)))
                lastBreak = i;
        }
        _lineRanges.Add((start, _elements.Count));
    }

    /// <summary>Drawn width of a line: up to the end of its last visible character.</summary>
    private float LineWidth(int start, int end)
    {
        var x = 0f;
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            x += _metrics[i].Advance;
            if (!_elements[i].IsWhiteSpace) width = x;
        }
        return width;
    }

    private static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FA1F;

    private readonly record struct Metric(Font? Face, int Glyph, float Size, float Advance, float Ascent, float Descent, float LineHeight, float QuadHeight);
}
