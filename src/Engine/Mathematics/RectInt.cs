/*
 * Describes a pixel rectangle by corner and size, and merges two into the smallest one covering
 * both.
 */
namespace Engine.Mathematics;

/// <summary>Integer rectangle of pixels.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public RectInt Union(RectInt other)
    {
        // An empty rectangle adds nothing, so its position must not stretch the result.
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        return new RectInt(x, y, Math.Max(XMax, other.XMax) - x, Math.Max(YMax, other.YMax) - y);
    }
}
