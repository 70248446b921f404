/*
 * Holds one collider list per world, which colliders join and leave as they are enabled and
 * disabled. Both kinds of query walk the list of World.Current, drop colliders that Accepts
 * refuses, and leave the geometry to each collider's own Raycast. A zero direction hits nothing.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>Ray casts against the enabled 3D colliders of the current world, nearest first.</summary>
public static class Physics
{
    /// <summary>
    /// Keys are held weakly, so a world's list does not keep that world alive; GetOrCreateValue
    /// makes an empty list on first use.
    /// </summary>
    private static readonly ConditionalWeakTable<World, List<Collider>> s_colliders = new();

    public static bool QueriesHitTriggers { get; set; } = true;

    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal static List<Collider> Colliders(World world) => s_colliders.GetOrCreateValue(world);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.AllLayers)
    {
        hit = default;
        var found = false;
        if (ray.Direction == Vector3.Zero) return false;
        foreach (var c in Colliders(World.Current))
        {
            if (!Accepts(c, layerMask) || !c.Raycast(ray, maxDistance, out var h)) continue;
            // On equal distances the collider earlier in the list wins.
            if (found && h.Distance >= hit.Distance) continue;
            hit = h;
            found = true;
        }
        return found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers) => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.AllLayers)
    {
        var hits = new List<RaycastHit>();
        if (ray.Direction == Vector3.Zero) return [];
        foreach (var c in Colliders(World.Current))
            if (Accepts(c, layerMask) && c.Raycast(ray, maxDistance, out var h)) hits.Add(h);
        // OrderBy is stable, so hits at equal distance stay in list order.
        return hits.OrderBy(h => h.Distance).ToArray();
    }

    /// <summary>
    /// Triggers pass only while QueriesHitTriggers is true; solid colliders ignore that setting.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask) =>
        c.IsActiveAndEnabled && LayerMask.Contains(layerMask, c.GameObject.Layer) && (QueriesHitTriggers || !c.IsTrigger);
}
