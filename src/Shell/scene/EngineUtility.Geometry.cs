using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace GameSpace;

/// <summary>Curve, angle and point geometry offered to the shell and to Lua.</summary>
public sealed partial class EngineUtility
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

    /// <summary>The point a <paramref name="percent"/> of the way from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Vector3 GetBetweenPoint(Vector3 start, Vector3 end, float percent) => start + (end - start) * percent;

    /// <summary>The point <paramref name="distance"/> from <paramref name="start"/> towards <paramref name="end"/>; the start itself when they meet.</summary>
    public static Vector3 GetBetweenPointByDistance(Vector3 start, Vector3 end, float distance)
    {
        var along = end - start;
        return along.LengthSquared() > 0 ? start + Vector3.Normalize(along) * distance : start;
    }

    /// <summary>A uniformly random point in the disc of <paramref name="radius"/> around the origin.</summary>
    public static Vector2 insideUnitCircle(float radius)
    {
        var random = RandomSource.Current;
        var r = MathF.Sqrt(random.Value) * radius;
        var angle = random.Value * MathF.Tau;
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    /// <summary><paramref name="pos"/> in the local space of <paramref name="origin"/>.</summary>
    public static Vector3 InverseTransformPoint(GameObject origin, Vector3 pos)
    {
        ArgumentNullException.ThrowIfNull(origin);
        return origin.Transform.InverseTransformPoint(pos);
    }

    /// <summary>The direction from <paramref name="p1"/> to <paramref name="p2"/> in degrees, (-180, 180].</summary>
    public static float PointToAngle(Vector2 p1, Vector2 p2) => MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X) * (180f / MathF.PI);

    /// <summary>An angle of (-180, 180] mapped to [0, 360).</summary>
    public static float Angle180To360(float angle) => angle is >= 0 and <= 180 ? angle : angle + 360;

    /// <summary>
    /// The direction from <paramref name="p1"/> to <paramref name="p2"/> snapped to one of eight: the first of 0, 45, ..., 315
    /// whose window [d - 22.5, d + 22.5) holds the angle; 0 when none does (just below 360).
    /// </summary>
    public static int GetEngineDirection(Vector2 p1, Vector2 p2)
    {
        var angle = Angle180To360(PointToAngle(p1, p2));
        for (var d = 0; d < 360; d += 45)
            if (angle >= d - 22.5f && angle < d + 22.5f) return d;
        return 0;
    }

    /// <summary>The signed angle in degrees from <paramref name="forward"/> to the direction from <paramref name="selfPos"/> to <paramref name="targetPos"/>, about the z axis (z dropped).</summary>
    public static float GetTwoPointAngle(Vector3 targetPos, Vector3 selfPos, Vector3 forward)
    {
        var to = new Vector2(targetPos.X - selfPos.X, targetPos.Y - selfPos.Y);
        var from = new Vector2(forward.X, forward.Y);
        if (to.LengthSquared() == 0 || from.LengthSquared() == 0) return 0;
        return MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * (180f / MathF.PI);
    }

    /// <summary>Turns <paramref name="selfObj"/> about z so that its <paramref name="forward"/> points at <paramref name="targetObj"/>.</summary>
    public static void LookAt2D(GameObject selfObj, GameObject targetObj, Vector3 forward)
    {
        ArgumentNullException.ThrowIfNull(selfObj);
        ArgumentNullException.ThrowIfNull(targetObj);
        var angle = GetTwoPointAngle(targetObj.Transform.Position, selfObj.Transform.Position, forward);
        selfObj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
    }
}
