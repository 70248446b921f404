using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

internal static class RectExtensions
{
    /// <summary>Containment with the max edges included (shapes own their boundary).</summary>
    public static bool ContainsInclusive(this Rect r, Vector2 p) => p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;
}
