using Engine.Mathematics;

namespace Engine.Text;

/// <summary>Everything a text layout depends on besides the text itself (a value: building one allocates nothing).</summary>
public readonly record struct TextLayoutSettings
{
    public TextLayoutSettings()
    {
    }

    public Font? Font { get; init; }

    public float FontSize { get; init; } = 14f;

    public FontStyle FontStyle { get; init; }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    public ContentAlignment Alignment { get; init; } = ContentAlignment.UpperLeft;

    public TextWrapping HorizontalOverflow { get; init; } = TextWrapping.Wrap;

    public TextTruncation VerticalOverflow { get; init; } = TextTruncation.Truncate;

    /// <summary>Whether markup tags (b, i, color, size, quad) are read as markup.</summary>
    public bool RichText { get; init; } = true;

    /// <summary>Whether &lt;link="id"&gt;…&lt;/link&gt; marks links (with <see cref="RichText"/> on).</summary>
    public bool LinkMarkup { get; init; }

    /// <summary>Picks the largest whole size from <see cref="ResizeTextMinSize"/> to <see cref="ResizeTextMaxSize"/> that fits.</summary>
    public bool ResizeTextForBestFit { get; init; }

    public int ResizeTextMinSize { get; init; } = 10;

    public int ResizeTextMaxSize { get; init; } = 40;

    public Color Color { get; init; } = Color.White;

    /// <summary>Screen pixels per layout unit: glyphs are rasterised at this density.</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>The rect to lay out in, in the caller's local space.</summary>
    public Rect Rect { get; init; }
}
