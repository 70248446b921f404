namespace Engine.Text;

public enum TextWrapping
{
    /// <summary>Lines break at the rect's width (between words, or anywhere in CJK text and in words too long for a line).</summary>
    Wrap,
    /// <summary>Lines break only at line breaks and may run past the rect.</summary>
    Overflow,
}
