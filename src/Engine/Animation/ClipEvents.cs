using Engine.Core;

namespace Engine.Animation;

/// <summary>Fires the events a clip passes while its playing time moves forward from one time to another (without allocating).</summary>
internal static class ClipEvents
{
    private const int MaxLoopsPerStep = 64;

    /// <param name="from">Playing time before the step (seconds, not wrapped).</param>
    /// <param name="to">Playing time after the step.</param>
    /// <param name="includeFrom">Also fire events exactly at <paramref name="from"/> (the first step of a playback).</param>
    public static void Fire(GameObject node, AnimationClip clip, float from, float to, bool includeFrom)
    {
        var events = clip.Events;
        if (events.Count == 0 || to < from) return;
        var length = clip.Length;
        if (!clip.IsLooping || length <= 0)
        {
            var hi = MathF.Min(to, length);
            for (var i = 0; i < events.Count; i++)
                if (InWindow(events[i].Time, from, hi, includeFrom)) Dispatch(node, clip, events[i]);
            return;
        }
        var first = (int)MathF.Floor(from / length);
        var last = Math.Min((int)MathF.Floor(to / length), first + MaxLoopsPerStep);
        for (var k = first; k <= last; k++)
            for (var i = 0; i < events.Count; i++)
                if (InWindow(events[i].Time + k * length, from, to, includeFrom)) Dispatch(node, clip, events[i]);
    }

    private static bool InWindow(float t, float from, float to, bool includeFrom) => (t > from || includeFrom && t == from) && t <= to;

    private static void Dispatch(GameObject node, AnimationClip clip, AnimationEvent e)
    {
        if (node.IsAlive && node.ActiveInHierarchy) AnimationEventDispatcher.Fire(node, clip, e);
    }
}
