/*
 * Keeps a world's list of animated components and ticks them in each Run, logging a failure so
 * that the others still advance.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>Advances and samples every enabled animator and legacy animation at the animation stage of the frame.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<IAnimated> _animated = new();
    private readonly List<IAnimated> _snapshot = new();

    public FrameStage Stage => FrameStage.Animation;

    public static AnimationSystem For(World world)
    {
        if (world.GetSystem<AnimationSystem>() is { } s) return s;
        s = new AnimationSystem();
        world.AddSystem(s);
        return s;
    }

    internal void Register(IAnimated a)
    {
        if (!_animated.Contains(a)) _animated.Add(a);
    }

    internal void Unregister(IAnimated a) => _animated.Remove(a);

    public void Run(World world)
    {
        _snapshot.Clear();
        // Iterates a copy because a tick can run event handlers that enable or disable animators;
        // one registered meanwhile first ticks in the next run.
        _snapshot.AddRange(_animated);
        foreach (var a in _snapshot)
        {
            try
            {
                a.Tick(world.Time);
            }
            catch (Exception e)
            {
                Logging.Log.Exception(e);
            }
        }
    }
}
