namespace Engine.Mathematics;

/// <summary>The slab test of a ray against an axis-aligned box, one axis at a time.</summary>
internal static class RaySlab
{
    /// <summary>
    /// Narrows [tMin, tMax] to where the ray is between <paramref name="lo"/> and <paramref name="hi"/> on one axis;
    /// false when the ray misses that slab or the range becomes empty.
    /// </summary>
    public static bool Clip(float origin, float direction, float lo, float hi, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(direction) < 1e-12f) return origin >= lo && origin <= hi;
        var t1 = (lo - origin) / direction;
        var t2 = (hi - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
