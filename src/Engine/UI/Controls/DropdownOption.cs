using Engine.Graphics;

namespace Engine.UI;

/// <summary>One entry of a dropdown: a label and an optional picture.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);
