using Engine.Mathematics;

namespace Engine.Text;

/// <summary>The part of link <see cref="Link"/> on one line, as a rect in the layout's space.</summary>
public readonly record struct TextLinkBox(int Link, int Line, Rect Box);
