using Engine.Serialization;

namespace Engine.Text;

/// <summary>
/// A font as mesh texts use it, stored as a data asset (".asset"): the face, the faces searched for characters
/// it lacks, and the line spacing the face is designed for. Its fields name the fonts as assets:
/// <c>{"type": "Engine.Text.FontAsset", "fields": {"Font": {"asset": "Assets/.../MainFont.ttf"}, "LineSpacing": 1.1}}</c>.
/// </summary>
public sealed class FontAsset : DataAsset
{
    private Font? _font;
    private List<Font> _fallbacks = new();

    /// <summary>The face drawn; its fallbacks become <see cref="Fallbacks"/>.</summary>
    [Serialized]
    public Font? Font
    {
        get => _font;
        set
        {
            _font = value;
            ApplyFallbacks();
        }
    }

    [Serialized]
    public List<Font> Fallbacks
    {
        get => _fallbacks;
        set
        {
            _fallbacks = value ?? new();
            ApplyFallbacks();
        }
    }

    /// <summary>Multiplies the line spacing of every text drawn with this asset.</summary>
    [Serialized]
    public float LineSpacing { get; set; } = 1f;

    /// <summary>An asset over a font loaded on its own (a ".ttf" asset), with default settings.</summary>
    public static FontAsset FromFont(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        return new FontAsset { Name = font.Name, Font = font, Fallbacks = new(font.Fallbacks) };
    }

    private void ApplyFallbacks()
    {
        if (_font == null) return;
        _font.Fallbacks.Clear();
        foreach (var f in _fallbacks)
            if (f != null && !ReferenceEquals(f, _font)) _font.Fallbacks.Add(f);
    }
}
