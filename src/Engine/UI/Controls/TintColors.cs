/*
 * Holds one colour per selection state plus the fade time, which Selectable.RefreshState reads
 * when a control's state changes; a fade time of zero or less makes it apply the colour at once.
 */
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>Tint colours of a selectable's states and how fast it moves between them.</summary>
public readonly record struct TintColors(
    [property: Serialized] Color NormalColor,
    [property: Serialized] Color HighlightedColor,
    [property: Serialized] Color PressedColor,
    [property: Serialized] Color SelectedColor,
    [property: Serialized] Color DisabledColor,
    [property: Serialized] float ColorMultiplier = 1f,
    [property: Serialized] float FadeDuration = 0.1f)
{
    public static TintColors Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>
    /// The multiplier applies to whichever colour the switch picks, including the fallback. A
    /// default(TintColors) skips the constructor's defaults, so its multiplier is 0.
    /// </summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    } * ColorMultiplier;
}
