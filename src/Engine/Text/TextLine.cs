namespace Engine.Text;

/// <summary>One laid-out line: its first character, top edge, height, baseline and drawn width.</summary>
public readonly record struct TextLine(int StartCharacter, float Top, float Height, float Baseline, float Width);
