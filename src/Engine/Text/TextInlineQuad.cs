using Engine.Mathematics;

namespace Engine.Text;

/// <summary>
/// A &lt;quad … /&gt; placeholder of a laid-out text: its tag's source range (the caller reads its own attributes
/// there), its character and the rect its quad covers in the layout's space.
/// </summary>
public readonly record struct TextInlineQuad(int SourceIndex, int SourceLength, int Character, Rect Box);
