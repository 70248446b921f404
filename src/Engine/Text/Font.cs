using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// A TrueType or OpenType face (one face of a .ttc collection) with its metrics and its glyph atlas.
/// Sizes are em sizes: a font size of 32 maps the em square to 32 canvas units. Characters the face lacks
/// are looked up in <see cref="Fallbacks"/>.
/// </summary>
public sealed class Font : Core.EngineObject
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly Dictionary<int, int> _advance = new();
    private readonly Dictionary<long, int> _kerning = new();
    private readonly float _unitsPerEm;
    private readonly MappedFontFile? _file; // keeps the mapped file alive as long as the face reads it

    private Font(string name, byte[] data, int faceIndex)
        : this(name, faceIndex, offset => StbTrueType.CreateFont(data, offset), FaceOffset(name, data, faceIndex))
    {
    }

    private unsafe Font(string name, MappedFontFile file, int faceIndex)
        : this(name, faceIndex, offset => file.Open(offset), FaceOffset(name, file.Data, faceIndex)) =>
        _file = file;

    private Font(string name, int faceIndex, Func<int, StbTrueType.stbtt_fontinfo?> open, int offset) : base(name)
    {
        _info = (offset < 0 ? null : open(offset))
            ?? throw new InvalidDataException($"Font '{name}' is not a TrueType or OpenType font.");
        FaceIndex = faceIndex;
        unsafe
        {
            int ascent, descent, lineGap;
            StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
            Ascent = ascent;
            Descent = descent;
            LineGap = lineGap;
        }
        _unitsPerEm = 1f / StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, 1f);
        if (!(_unitsPerEm > 0) || float.IsInfinity(_unitsPerEm))
            throw new InvalidDataException($"Font '{name}' has no usable em size.");
        Atlas = new GlyphAtlas(this);
    }

    private static unsafe int FaceOffset(string name, ReadOnlySpan<byte> data, int faceIndex)
    {
        fixed (byte* p = data)
        {
            var faces = StbTrueType.stbtt_GetNumberOfFonts(p);
            if (faces <= 0 || faceIndex < 0 || faceIndex >= faces)
                throw new InvalidDataException($"Font '{name}': face {faceIndex} not found (the data holds {Math.Max(faces, 0)} faces).");
            return StbTrueType.stbtt_GetFontOffsetForIndex(p, faceIndex);
        }
    }

    /// <summary>Loads a face from font file bytes; throws <see cref="InvalidDataException"/> for data that is not a font.</summary>
    public static Font FromBytes(string name, byte[] data, int faceIndex = 0)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < 12) throw new InvalidDataException($"Font '{name}' is too short to be a font ({data.Length} bytes).");
        return new Font(name, data, faceIndex);
    }

    /// <summary>
    /// Loads a face from a font file, which is mapped into memory rather than read: only the parts in use take
    /// memory (a collection of large faces is mostly never touched).
    /// </summary>
    public static Font FromFile(string path, int faceIndex = 0)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var file = MappedFontFile.Open(path);
        try
        {
            if (file.Data.Length < 12) throw new InvalidDataException($"Font '{name}' is too short to be a font ({file.Data.Length} bytes).");
            return new Font(name, file, faceIndex);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Number of faces in font data (1 for a plain .ttf/.otf, more for a collection).</summary>
    public static int CountFaces(byte[] data)
    {
        unsafe
        {
            fixed (byte* p = data) return Math.Max(StbTrueType.stbtt_GetNumberOfFonts(p), 0);
        }
    }

    public int FaceIndex { get; }

    /// <summary>Faces searched, in order, for characters this one lacks.</summary>
    public List<Font> Fallbacks { get; } = new();

    public GlyphAtlas Atlas { get; }

    /// <summary>Design-unit metrics (ascent positive, descent negative).</summary>
    public int Ascent { get; }

    public int Descent { get; }

    public int LineGap { get; }

    internal StbTrueType.stbtt_fontinfo Info => _info;

    /// <summary>Ascent above the baseline at a font size.</summary>
    public float AscentAt(float size) => Ascent * size / _unitsPerEm;

    /// <summary>Descent below the baseline at a font size (positive).</summary>
    public float DescentAt(float size) => -Descent * size / _unitsPerEm;

    /// <summary>Baseline-to-baseline distance at a font size.</summary>
    public float LineHeightAt(float size) => (Ascent - Descent + LineGap) * size / _unitsPerEm;

    /// <summary>Canvas units per design unit at a font size.</summary>
    public float ScaleAt(float size) => size / _unitsPerEm;

    /// <summary>The face that draws <paramref name="codepoint"/> (this one, a fallback, or this one's missing-glyph box).</summary>
    public Font ResolveFace(int codepoint, out int glyph)
    {
        glyph = GlyphIndex(codepoint);
        if (glyph != 0) return this;
        foreach (var f in Fallbacks)
        {
            var g = f.GlyphIndex(codepoint);
            if (g == 0) continue;
            glyph = g;
            return f;
        }
        return this;
    }

    public bool HasCharacter(int codepoint) => GlyphIndex(codepoint) != 0;

    public int GlyphIndex(int codepoint)
    {
        if (_glyphIndex.TryGetValue(codepoint, out var g)) return g;
        g = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
        _glyphIndex[codepoint] = g;
        return g;
    }

    /// <summary>Advance of a glyph in design units.</summary>
    public int AdvanceUnits(int glyph)
    {
        if (_advance.TryGetValue(glyph, out var a)) return a;
        unsafe
        {
            int advance, bearing;
            StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
            a = advance;
        }
        _advance[glyph] = a;
        return a;
    }

    /// <summary>Kerning between two glyphs of this face in design units.</summary>
    public int KerningUnits(int left, int right)
    {
        var key = ((long)left << 32) | (uint)right;
        if (_kerning.TryGetValue(key, out var k)) return k;
        k = StbTrueType.stbtt_GetGlyphKernAdvance(_info, left, right);
        _kerning[key] = k;
        return k;
    }

    public override string ToString() => Name;

    protected internal override void DestroyNow() => MarkDestroyed();
}
