using Engine.Serialization;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The rich mesh text of the UI: a text drawn with a font asset, with link markup on by default.
/// Its layout (<see cref="Text.CurrentLayout"/>) answers where links, inline quads and any source index are.
/// </summary>
public sealed class MeshText : Text
{
    private FontAsset? _fontAsset;

    public MeshText() : base(supportLinkMarkup: true)
    {
    }

    /// <summary>The font asset drawn with; setting it sets <see cref="Text.Font"/> to the asset's face.</summary>
    [Serialized]
    public FontAsset? FontAsset
    {
        get => _fontAsset;
        set
        {
            if (ReferenceEquals(_fontAsset, value)) return;
            _fontAsset = value;
            Font = value?.Font;
            SetVerticesDirty();
        }
    }

    protected override TextLayoutSettings AdjustSettings(TextLayoutSettings settings) =>
        _fontAsset is { LineSpacing: var spacing } && spacing != 1f ? settings with { LineSpacing = settings.LineSpacing * spacing } : settings;
}
