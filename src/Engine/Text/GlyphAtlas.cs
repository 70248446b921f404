using Engine.Mathematics;
using Engine.Graphics;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// Glyphs of one font (and its fallbacks) rasterised on demand into pages of alpha alone (drawn white), holding
/// the glyph's coverage. Glyphs are packed on shelves; each addition marks its region changed for the back end. When every page
/// is full, the least recently used page is cleared and reused, and <see cref="Recycled"/> tells texts to lay out again.
/// </summary>
public sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    private const int Padding = 1;
    private const int MaxGlyphPixels = 512;
    // Texels kept empty in every page: quads that must draw nothing (inline placeholders) sample here.
    private const int ReservedCorner = 2;

    private readonly Font _font;
    private readonly List<Page> _pages = new();
    private readonly Dictionary<GlyphKey, AtlasGlyph> _glyphs = new();
    private readonly List<Action> _recycledHandlers = new();
    private long _tick;
    private int _frame;
    private int _lastRecycleFrame = int.MinValue / 2;

    internal GlyphAtlas(Font font) => _font = font;

    /// <summary>Pages allowed before the least recently used one is recycled.</summary>
    public int MaxPages { get; set; } = 4;

    /// <summary>
    /// Pages the atlas may grow to when recycling thrashes (pages recycled again within two frames means the glyphs
    /// on screen need more room than <see cref="MaxPages"/>).
    /// </summary>
    public int HardMaxPages => Math.Max(MaxPages, 1) * 4;

    /// <summary>Tells the atlas which frame its users are drawing (texts call this before laying out).</summary>
    public void MarkFrame(int frame) => _frame = frame;

    /// <summary>Grows every time a page is recycled.</summary>
    public int Generation { get; private set; }

    public int PageCount => _pages.Count;

    public int GlyphCount => _glyphs.Count;

    public Texture2D GetPage(int index) => _pages[index].Texture;

    /// <summary>
    /// Raised after a page was cleared for reuse: meshes that used this atlas must be built again. Subscribing and
    /// unsubscribing allocate nothing (texts do both on every enable and disable).
    /// </summary>
    public event Action? Recycled
    {
        add
        {
            if (value != null) _recycledHandlers.Add(value);
        }
        remove
        {
            var index = value == null ? -1 : _recycledHandlers.LastIndexOf(value);
            if (index >= 0) _recycledHandlers.RemoveAt(index);
        }
    }

    /// <summary>UV of a texel that is always transparent.</summary>
    public static float EmptyUv => 0.5f / PageSize;

    /// <summary>The first page (created when needed), for quads that draw nothing.</summary>
    public Texture2D EmptyPage
    {
        get
        {
            if (_pages.Count == 0) AddPage();
            return _pages[0].Texture;
        }
    }

    /// <summary>The glyph of <paramref name="face"/> at a pixel size, rasterised now when missing.</summary>
    public AtlasGlyph Get(Font face, int glyph, int pixelSize, bool bold)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxGlyphPixels);
        var key = new GlyphKey(face, glyph, pixelSize, bold);
        _tick++;
        if (_glyphs.TryGetValue(key, out var found))
        {
            if (found.Page != null) Touch(found.Page);
            return found;
        }
        var made = Rasterise(face, glyph, pixelSize, bold);
        _glyphs[key] = made;
        return made;
    }

    private void Touch(Texture2D texture)
    {
        foreach (var p in _pages)
            if (ReferenceEquals(p.Texture, texture))
            {
                p.LastUsed = _tick;
                p.LastUsedFrame = _frame;
                return;
            }
    }

    private AtlasGlyph Rasterise(Font face, int glyph, int pixelSize, bool bold)
    {
        var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(face.Info, pixelSize);
        int x0, y0, x1, y1;
        unsafe
        {
            StbTrueType.stbtt_GetGlyphBitmapBox(face.Info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        }
        var w = x1 - x0;
        var h = y1 - y0;
        if (w <= 0 || h <= 0) return new AtlasGlyph(null, 0, 0, 0, 0, 0, 0, x0, y0);
        var bitmap = new byte[w * h];
        unsafe
        {
            fixed (byte* p = bitmap) StbTrueType.stbtt_MakeGlyphBitmap(face.Info, p, w, h, w, scale, scale, glyph);
        }
        if (bold) (bitmap, w) = Embolden(bitmap, w, h);

        var (page, x, y) = Allocate(w + 2 * Padding, h + 2 * Padding);
        var pixels = page.Texture.Pixels;
        for (var row = 0; row < h; row++)
        {
            var py = y + Padding + (h - 1 - row); // bitmaps are top-down, textures bottom-up
            bitmap.AsSpan(row * w, w).CopyTo(pixels.AsSpan(py * PageSize + x + Padding, w));
        }
        page.Texture.Apply(new RectInt(x, y, w + 2 * Padding, h + 2 * Padding));
        page.LastUsed = _tick;
        page.LastUsedFrame = _frame;
        const float inv = 1f / PageSize;
        return new AtlasGlyph(page.Texture, (x + Padding) * inv, (y + Padding) * inv, (x + Padding + w) * inv, (y + Padding + h) * inv, w, h, x0, y0);
    }

    /// <summary>Synthetic bold: each pixel also covers its right neighbour (one pixel wider).</summary>
    private static (byte[] Bitmap, int Width) Embolden(byte[] bitmap, int w, int h)
    {
        var wide = new byte[(w + 1) * h];
        for (var row = 0; row < h; row++)
            for (var col = 0; col <= w; col++)
            {
                var left = col > 0 ? bitmap[row * w + col - 1] : (byte)0;
                var self = col < w ? bitmap[row * w + col] : (byte)0;
                wide[row * (w + 1) + col] = Math.Max(left, self);
            }
        return (wide, w + 1);
    }

    private (Page Page, int X, int Y) Allocate(int w, int h)
    {
        foreach (var p in _pages)
            if (p.TryPlace(w, h, out var x, out var y)) return (p, x, y);
        if (_pages.Count < Math.Max(MaxPages, 1))
        {
            var fresh = AddPage();
            if (fresh.TryPlace(w, h, out var x, out var y)) return (fresh, x, y);
        }
        // The least recently used page not drawn from this frame; when there is none, or pages were recycled in the
        // last two frames (the glyphs on screen need more room), the atlas grows up to its hard limit instead.
        Page? victim = null;
        foreach (var p in _pages)
            if (p.LastUsedFrame < _frame && (victim == null || p.LastUsed < victim.LastUsed)) victim = p;
        var thrashing = _frame - _lastRecycleFrame <= 2;
        if ((victim == null || thrashing) && _pages.Count < HardMaxPages)
        {
            var grown = AddPage();
            if (grown.TryPlace(w, h, out var x, out var y)) return (grown, x, y);
        }
        if (victim == null)
        {
            victim = _pages[0];
            foreach (var p in _pages)
                if (p.LastUsed < victim.LastUsed) victim = p;
        }
        _lastRecycleFrame = _frame;
        Recycle(victim);
        victim.TryPlace(w, h, out var vx, out var vy);
        return (victim, vx, vy);
    }

    private Page AddPage()
    {
        var page = new Page(Texture2D.CreateAlpha8($"{_font.Name} glyphs {_pages.Count}", PageSize, PageSize));
        _pages.Add(page);
        return page;
    }

    private void Recycle(Page page)
    {
        var stale = new List<GlyphKey>();
        foreach (var (key, g) in _glyphs)
            if (ReferenceEquals(g.Page, page.Texture)) stale.Add(key);
        foreach (var key in stale) _glyphs.Remove(key);
        Array.Clear(page.Texture.Pixels);
        page.Reset();
        page.Texture.Apply();
        Generation++;
        foreach (var handler in _recycledHandlers.ToArray()) handler();
    }

    private readonly record struct GlyphKey(Font Face, int Glyph, int PixelSize, bool Bold);

    /// <summary>One texture with shelf packing: rows of glyphs of similar height.</summary>
    private sealed class Page(Texture2D texture)
    {
        private readonly List<(int Y, int Height, int X)> _shelves = new();
        private int _nextY = ReservedCorner;

        public Texture2D Texture { get; } = texture;

        public long LastUsed;

        public int LastUsedFrame = int.MinValue;

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            for (var i = 0; i < _shelves.Count; i++)
            {
                var s = _shelves[i];
                if (h > s.Height || h < s.Height * 0.7f || s.X + w > PageSize) continue;
                x = s.X;
                y = s.Y;
                _shelves[i] = s with { X = s.X + w };
                return true;
            }
            if (_nextY + h <= PageSize && w <= PageSize)
            {
                x = 0;
                y = _nextY;
                _shelves.Add((_nextY, h, w));
                _nextY += h;
                return true;
            }
            x = y = 0;
            return false;
        }

        public void Reset()
        {
            _shelves.Clear();
            _nextY = ReservedCorner;
        }
    }
}
