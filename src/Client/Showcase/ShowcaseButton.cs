using Engine.Mathematics;

namespace Client.Showcase;

/// <summary>One button of the showcase: where it is, its colour and its label.</summary>
public sealed record ShowcaseButton(Rect Rect, Color Color, string Label);
