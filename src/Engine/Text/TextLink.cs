namespace Engine.Text;

/// <summary>
/// A link of a laid-out text: its id, the source range of its visible text, and its characters
/// (<see cref="TextLayout.Characters"/> indices; characters of lines cut off by truncation are not laid out).
/// </summary>
public readonly record struct TextLink(string Id, int SourceStart, int SourceLength, int FirstCharacter, int CharacterCount);
