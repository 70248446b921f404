using Engine.Hosting;
using Engine.Logging;

namespace Tweening.Tests;

/// <summary>An engine host on a manual clock, a call recorder and the warnings logged on the test's thread.</summary>
public abstract class TweenFixture : IDisposable
{
    private readonly LogCapture _log = new(currentThreadOnly: true);

    protected TweenFixture()
    {
        Host = new EngineHost();
        Host.World.Time.MaximumDeltaTime = 1f; // frames here may be longer than the engine's stall guard
    }

    protected EngineHost Host { get; }

    protected TweenManager Manager => TweenManager.For(Host.World);

    /// <summary>Calls recorded by <see cref="Record"/>, in order.</summary>
    protected List<string> Calls { get; } = new();

    protected TweenCallback Record(string name) => () => Calls.Add(name);

    protected IReadOnlyList<LogMessage> Logged => _log.Entries;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    protected void Step(float seconds, int frames = 1) => Host.RunFrames(frames, seconds);

    public virtual void Dispose()
    {
        _log.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
