namespace Engine.Text;

/// <summary>A link found by the markup parser: its id, its elements and its visible text's source range.</summary>
internal readonly record struct TextLinkRange(string Id, int ElementStart, int ElementEnd, int SourceStart, int SourceEnd);
