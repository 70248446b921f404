namespace Engine.UI;

public enum InputLineType
{
    /// <summary>Return ends the edit.</summary>
    SingleLine,
    /// <summary>Return inserts a line break.</summary>
    MultiLineNewline,
}
