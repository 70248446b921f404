namespace Engine.Physics;

public enum ForceMode
{
    /// <summary>A continuous force over the fixed step (uses mass).</summary>
    Force = 0,
    /// <summary>An instant change of momentum (uses mass).</summary>
    Impulse = 1,
}
