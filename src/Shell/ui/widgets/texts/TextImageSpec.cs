namespace GameSpace;

/// <summary>One inline image of a marked-up text: its name ("atlas|sprite" or "||texture asset") and size.</summary>
internal readonly record struct TextImageSpec(string Name, int Width, int Height);
