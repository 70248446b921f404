using System.Numerics;

namespace GameSpace;

/// <summary>Curve geometry offered to the shell and to Lua.</summary>
public static partial class EngineUtility
{
    /// <summary>The point at <paramref name="t"/> of the quadratic Bézier curve from <paramref name="p0"/> over <paramref name="p1"/> to <paramref name="p2"/>.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>
    /// <paramref name="segmentNum"/> points of the quadratic Bézier curve, at t = i / <paramref name="segmentNum"/>
    /// for i = 1 to <paramref name="segmentNum"/> (the start point itself is not among them); none for fewer than one segment.
    /// </summary>
    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        if (segmentNum < 1) return [];
        var points = new Vector3[segmentNum];
        for (var i = 1; i <= segmentNum; i++)
            points[i - 1] = CalculateCubicBezierPoint((float)i / segmentNum, startPoint, controlPoint, endPoint);
        return points;
    }
}
