namespace GameSpace;

/// <summary>The course of a <see cref="GlowShader"/>.</summary>
public enum GlowType
{
    ToMin = 1,
    ToMax = 2,
    Loop = 3,
}
