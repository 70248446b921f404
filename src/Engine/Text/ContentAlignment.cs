namespace Engine.Text;

/// <summary>Where content sits in its rect: vertical position, then horizontal.</summary>
public enum ContentAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
