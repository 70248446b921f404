using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Framework.Entities;

namespace GameSpace;

/// <summary>What lies on the straight line between two points: the 2D colliders a ray from one to the other meets.</summary>
public static class RayHelper
{
    /// <summary>The ids of the entities hit between the points, nearest first; only colliders tagged <paramref name="tag"/> unless it is empty.</summary>
    public static int[] GetTwoPointAllEntity(Vector3 startPos, Vector3 endPos, string tag) =>
        GetRaycastByTwoPoint<Entity>(startPos, endPos, tag).Select(e => e.Id).ToArray();

    /// <summary>
    /// The <typeparamref name="T"/> components on the nodes hit by a 2D ray from <paramref name="startPos"/> over the
    /// 2D distance to <paramref name="endPos"/> (z is ignored), nearest first; nothing when the points coincide in 2D.
    /// </summary>
    public static List<T> GetRaycastByTwoPoint<T>(Vector3 startPos, Vector3 endPos, string tag) where T : Component
    {
        var result = new List<T>();
        var start = new Vector2(startPos.X, startPos.Y);
        var offset = new Vector2(endPos.X, endPos.Y) - start;
        var distance = offset.Length();
        if (!(distance > 0f)) return result;
        foreach (var hit in Physics2D.RaycastAll(start, offset / distance, distance))
        {
            if (!string.IsNullOrEmpty(tag) && hit.Collider!.Tag != tag) continue;
            if (hit.Collider!.GetComponent<T>() is { } found) result.Add(found);
        }
        return result;
    }
}
