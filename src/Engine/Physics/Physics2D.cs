using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Queries against the enabled 2D colliders of the current world. Ray casts report every collider the ray
/// enters, nearest first (ties in the order the colliders were enabled); a ray that starts inside a collider
/// hits it at distance 0. A zero direction tests only the origin point.
/// </summary>
public static class Physics2D
{
    private static readonly ConditionalWeakTable<World, List<Collider2D>> s_colliders = new();
    [ThreadStatic] private static List<RaycastHit2D>? t_scratch;
    [ThreadStatic] private static RaycastHit2D[]? t_sortA;
    [ThreadStatic] private static RaycastHit2D[]? t_sortB;

    /// <summary>When false, ray casts and point queries skip trigger colliders.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal static List<Collider2D> Colliders(World world) => s_colliders.GetOrCreateValue(world);

    /// <summary>The nearest hit, or a miss (false) when the ray meets nothing.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers)
    {
        var hits = t_scratch ??= new List<RaycastHit2D>();
        hits.Clear();
        Cast(origin, direction, distance, layerMask, hits);
        var best = default(RaycastHit2D);
        foreach (var hit in hits)
            if (!best || hit.Distance < best.Distance) best = hit;
        hits.Clear();
        return best;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers)
    {
        var results = new List<RaycastHit2D>();
        RaycastNonAlloc(origin, direction, results, distance, layerMask);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every hit, nearest first; returns the count.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, List<RaycastHit2D> results,
        float distance = float.PositiveInfinity, int layerMask = LayerMask.AllLayers)
    {
        results.Clear();
        Cast(origin, direction, distance, layerMask, results);
        SortByDistance(results);
        return results.Count;
    }

    /// <summary>Stable merge sort by distance (equal distances keep collider order) without allocating per call.</summary>
    private static void SortByDistance(List<RaycastHit2D> hits)
    {
        var n = hits.Count;
        var sorted = true;
        for (var i = 1; i < n && sorted; i++) sorted = hits[i - 1].Distance <= hits[i].Distance;
        if (sorted) return; // the usual case when colliders were made along the ray
        var a = t_sortA ??= new RaycastHit2D[64];
        if (a.Length < n) a = t_sortA = new RaycastHit2D[Math.Max(n, a.Length * 2)];
        var b = t_sortB ??= new RaycastHit2D[64];
        if (b.Length < n) b = t_sortB = new RaycastHit2D[Math.Max(n, b.Length * 2)];
        hits.CopyTo(a);
        for (var width = 1; width < n; width *= 2)
        {
            for (var lo = 0; lo < n; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, n), hi = Math.Min(lo + 2 * width, n), i = lo, j = mid, k = lo;
                while (i < mid && j < hi) b[k++] = a[j].Distance < a[i].Distance ? a[j++] : a[i++];
                while (i < mid) b[k++] = a[i++];
                while (j < hi) b[k++] = a[j++];
            }
            (a, b) = (b, a);
        }
        for (var i = 0; i < n; i++) hits[i] = a[i];
    }

    /// <summary>The first enabled collider that contains the point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.AllLayers)
    {
        foreach (var c in Colliders(World.Current))
            if (Accepts(c, layerMask) && c.OverlapPoint(point)) return c;
        return null;
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = LayerMask.AllLayers)
    {
        var list = new List<Collider2D>();
        foreach (var c in Colliders(World.Current))
            if (Accepts(c, layerMask) && c.OverlapPoint(point)) list.Add(c);
        return list.ToArray();
    }

    private static bool Accepts(Collider2D c, int layerMask) =>
        c.IsActiveAndEnabled && LayerMask.Contains(layerMask, c.GameObject.Layer) && (QueriesHitTriggers || !c.IsTrigger);

    private static void Cast(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> hits)
    {
        if (float.IsNaN(distance) || distance < 0) return;
        var colliders = Colliders(World.Current);
        if (direction.LengthSquared() < 1e-12f)
        {
            foreach (var c in colliders)
                if (Accepts(c, layerMask) && c.OverlapPoint(origin))
                    hits.Add(new RaycastHit2D(c, origin, Vector2.Zero, 0, 0));
            return;
        }
        var dir = Vector2.Normalize(direction);
        foreach (var c in colliders)
        {
            if (!Accepts(c, layerMask)) continue;
            c.UpdateWorldShape();
            if (!Collider2D.RayRect(origin, dir, c.CachedBounds, distance)) continue;
            if (!c.Intersect(origin, dir, distance, out var d, out var normal)) continue;
            hits.Add(new RaycastHit2D(c, origin + dir * d, normal, d, float.IsPositiveInfinity(distance) ? 0 : d / distance));
        }
    }
}
