using Engine.Mathematics;

namespace Engine.Text;

/// <summary>A character (or inline quad) after markup parsing, with the style in force at it.</summary>
internal struct TextElement
{
    public int Codepoint;
    public int SourceIndex;
    public FontStyle Style;
    /// <summary>Size from a size tag, or 0 for the text's size.</summary>
    public float Size;
    public Color? Color;
    public bool IsQuad;
    public float QuadWidth;
    public float QuadHeight;
    /// <summary>For a quad: one past the end of its tag in the source.</summary>
    public int QuadSourceEnd;
    /// <summary>Index of the link the element is in, or -1.</summary>
    public int Link;

    public readonly bool IsLineBreak => !IsQuad && Codepoint == '\n';

    public readonly bool IsWhiteSpace => !IsQuad && Codepoint <= 0xFFFF && char.IsWhiteSpace((char)Codepoint);
}
