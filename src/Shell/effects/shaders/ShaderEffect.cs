namespace GameSpace;

/// <summary>The switchable effects <see cref="ShaderEffectComponent"/> adds, plays and stops.</summary>
public enum ShaderEffect
{
    Greyscale = 1,
    Glow = 2,
}
