using System.Numerics;
using Engine.Cameras;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Text;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>
/// A text label: one glyph quad per visible character from the font's atlas, laid out in the rect by
/// <see cref="TextLayout"/>. It reports its preferred size to layout. Markup problems and a missing font are
/// logged once per text and drawn as well as possible. The layout is kept while text and settings stay the same,
/// so a mesh effect that animates every frame does not lay the text out again.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private string _text = string.Empty;
    private Font? _font;
    private float _fontSize = 14f;
    private FontStyle _fontStyle;
    private float _lineSpacing = 1f;
    private ContentAlignment _alignment;
    private TextWrapping _horizontalOverflow;
    private TextTruncation _verticalOverflow;
    private bool _richText = true;
    private bool _linkMarkup;
    private string? _builtText;
    private TextLayoutSettings? _builtSettings;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private string? _warnedFor;
    private Action? _atlasRecycledHandler;
    private bool _buildingLayout;
    private (string Text, TextLayoutSettings Settings, float Value)? _preferredWidth;
    private (string Text, TextLayoutSettings Settings, float Value)? _preferredHeight;

    public Text()
    {
    }

    /// <summary>A text whose link markup is on or off from the start (before it has a node).</summary>
    protected Text(bool supportLinkMarkup) => _linkMarkup = supportLinkMarkup;

    /// <summary>The string shown (with markup when <see cref="SupportRichText"/> is on).</summary>
    [Serialized]
    public virtual string Content
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    [Serialized]
    public Font? Font
    {
        get => _font;
        set
        {
            if (ReferenceEquals(_font, value)) return;
            if (_font != null) _font.Atlas.Recycled -= AtlasRecycledHandler;
            _font = value;
            if (_font != null && IsActiveAndEnabled) _font.Atlas.Recycled += AtlasRecycledHandler;
            _warnedFor = null;
            Changed();
        }
    }

    [Serialized]
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(value, 0f));
    }

    [Serialized]
    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    [Serialized]
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    [Serialized]
    public ContentAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    [Serialized]
    public TextWrapping HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    [Serialized]
    public TextTruncation VerticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    [Serialized]
    public bool SupportRichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>Whether &lt;link="id"&gt;…&lt;/link&gt; marks links (see <see cref="FindLinkAt"/>).</summary>
    [Serialized]
    public bool SupportLinkMarkup
    {
        get => _linkMarkup;
        set => Set(ref _linkMarkup, value);
    }

    [Serialized]
    public bool ResizeTextForBestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    [Serialized]
    public int ResizeTextMinSize
    {
        get => _minSize;
        set => Set(ref _minSize, value);
    }

    [Serialized]
    public int ResizeTextMaxSize
    {
        get => _maxSize;
        set => Set(ref _maxSize, value);
    }

    /// <summary>The layout behind the current mesh (vertices in local space, characters, lines).</summary>
    public TextLayout CurrentLayout
    {
        get
        {
            Rebuild();
            return _layout;
        }
    }

    /// <summary>Screen pixels per canvas unit, the density glyphs are rasterised at.</summary>
    public float PixelsPerUnit => Canvas?.ScaleFactor ?? 1f;

    /// <summary>Settings to lay this text out in a rect of <paramref name="extents"/> placed like this one's rect.</summary>
    public TextLayoutSettings GetGenerationSettings(Vector2 extents)
    {
        var pivot = RectTransform?.Pivot ?? new Vector2(0.5f);
        return AdjustSettings(new TextLayoutSettings
        {
            Font = _font,
            FontSize = _fontSize,
            FontStyle = _fontStyle,
            LineSpacing = _lineSpacing,
            Alignment = _alignment,
            HorizontalOverflow = _horizontalOverflow,
            VerticalOverflow = _verticalOverflow,
            RichText = _richText,
            LinkMarkup = _linkMarkup,
            ResizeTextForBestFit = _bestFit,
            ResizeTextMinSize = _minSize,
            ResizeTextMaxSize = _maxSize,
            Color = Color,
            PixelsPerUnit = PixelsPerUnit,
            Rect = new Rect(-pivot.X * extents.X, -pivot.Y * extents.Y, extents.X, extents.Y),
        });
    }

    /// <summary>The id of the link under a screen point (seen through <paramref name="eventCamera"/>), or null.</summary>
    public string? FindLinkAt(Vector2 screenPoint, Camera? eventCamera)
    {
        if (RectTransform is not { } rt || !UIGeometry.ScreenToLocal(rt, screenPoint, eventCamera, out var local)) return null;
        var layout = CurrentLayout;
        var link = layout.FindLinkAt(local);
        return link < 0 ? null : layout.Links[link].Id;
    }

    public float PreferredWidth => Preferred(ref _preferredWidth, horizontal: true);

    public float PreferredHeight => Preferred(ref _preferredHeight, horizontal: false);

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    /// <summary>Lets a subclass change the settings its text is laid out with (a font asset's spacing).</summary>
    protected virtual TextLayoutSettings AdjustSettings(TextLayoutSettings settings) => settings;

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        var rect = GetDrawRect();
        var settings = GetGenerationSettings(rect.Size) with { Rect = rect };
        _font?.Atlas.MarkFrame(GameObject.World.Time.FrameCount);
        if (!ReferenceEquals(_builtText, _text) || _builtSettings != settings)
        {
            _buildingLayout = true;
            try
            {
                _layout.Build(_text, settings);
            }
            finally
            {
                _buildingLayout = false;
            }
            (_builtText, _builtSettings) = (_text, settings);
            Warn(_layout);
        }
        var vertices = _layout.Vertices;
        var textures = _layout.QuadTextures;
        for (var q = 0; q < textures.Count; q++)
        {
            mesh.BeginSection(textures[q]);
            var v = q * 4;
            mesh.AddQuad(vertices[v], vertices[v + 1], vertices[v + 2], vertices[v + 3]);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (_font != null) _font.Atlas.Recycled += AtlasRecycledHandler;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (_font != null) _font.Atlas.Recycled -= AtlasRecycledHandler;
    }

    protected internal override void OnRectDimensionsChanged()
    {
        base.OnRectDimensionsChanged();
        _preferredHeight = null;
    }

    private float Preferred(ref (string Text, TextLayoutSettings Settings, float Value)? cache, bool horizontal)
    {
        var size = RectTransform?.Rect.Size ?? Vector2.Zero;
        var settings = GetGenerationSettings(horizontal ? Vector2.Zero : new Vector2(size.X, 0));
        if (cache is { } c && ReferenceEquals(c.Text, _text) && c.Settings == settings) return c.Value;
        var value = horizontal ? _measure.GetPreferredWidth(_text, settings) : _measure.GetPreferredHeight(_text, settings);
        cache = (_text, settings, value);
        return value;
    }

    private void Warn(TextLayout layout)
    {
        if (layout.Warnings.Count == 0 || ReferenceEquals(_warnedFor, _text)) return;
        _warnedFor = _text;
        Log.Warning($"Text '{GameObject.Name}': {string.Join("; ", layout.Warnings)}.");
    }

    private Action AtlasRecycledHandler => _atlasRecycledHandler ??= OnAtlasRecycled;

    // A recycle caused by this text's own layout does not mark it again (that would lay it out every frame).
    private void OnAtlasRecycled()
    {
        if (_buildingLayout) return;
        _builtText = null;
        SetVerticesDirty();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        SetVerticesDirty();
        if (RectTransform is { } rt && IsActiveAndEnabled) LayoutRebuilder.MarkForRebuild(rt);
    }
}
