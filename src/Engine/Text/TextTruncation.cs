namespace Engine.Text;

public enum TextTruncation
{
    /// <summary>Lines that do not fit in the rect's height are not drawn.</summary>
    Truncate,
    /// <summary>All lines are drawn, past the rect if need be.</summary>
    Overflow,
}
