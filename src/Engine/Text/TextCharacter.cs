using System.Numerics;

namespace Engine.Text;

/// <summary>
/// One displayed character of a layout (markup removed, white space and line breaks included): where the pen was
/// (left edge on the baseline), its advance, its line, and its quad (-1 for white space, line breaks and dropped lines).
/// </summary>
public readonly record struct TextCharacter(int SourceIndex, Vector2 Position, float Advance, int Line, int QuadIndex);
