/*
 * Polls animator helpers for a world: For finds the world's registered instance or adds one,
 * helpers join and leave through Add and Remove, and Run calls CheckEnd on the live ones.
 */
using Engine.Core;
using Engine.Logging;

namespace GameSpace;

/// <summary>Checks, once a frame after late update, the end of every animation an <see cref="AnimatorHelper"/> watches.</summary>
internal sealed class AnimatorHelperWatch : IFrameSystem
{
    private readonly List<AnimatorHelper> _watching = new();
    private readonly List<AnimatorHelper> _snapshot = new();

    public FrameStage Stage => FrameStage.LateUpdate;

    public static AnimatorHelperWatch For(World world)
    {
        if (world.GetSystem<AnimatorHelperWatch>() is { } watch) return watch;
        watch = new AnimatorHelperWatch();
        world.AddSystem(watch);
        return watch;
    }

    public int Count => _watching.Count;

    public void Add(AnimatorHelper helper)
    {
        // Without duplicates, one Remove is enough to end the watch.
        if (!_watching.Contains(helper)) _watching.Add(helper);
    }

    public void Remove(AnimatorHelper helper) => _watching.Remove(helper);

    public void Run(World world)
    {
        if (_watching.Count == 0) return;
        // Iterating a copy lets the list change during the loop; a helper added meanwhile waits
        // for the next run.
        _snapshot.AddRange(_watching);
        foreach (var helper in _snapshot)
        {
            try
            {
                if (helper.IsAlive) helper.CheckEnd();
                else _watching.Remove(helper);
            }
            catch (Exception e)
            {
                // Caught per helper, so the others still run; the failing one stays watched.
                Log.Exception(e, helper);
            }
        }
        _snapshot.Clear();
    }
}
