using Engine.Hosting;
using Engine.Logging;

namespace Tweening.Tests;

/// <summary>An engine host on a manual clock, a call recorder and the warnings logged on the test's thread.</summary>
public abstract class TweenFixture : IDisposable, ILogSink
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly Lock _gate = new();
    private readonly List<LogMessage> _logged = new();

    protected TweenFixture()
    {
        Host = new EngineHost();
        Host.World.Time.MaximumDeltaTime = 1f; // frames here may be longer than the engine's stall guard
        Log.AddSink(this);
    }

    protected EngineHost Host { get; }

    protected TweenManager Manager => TweenManager.For(Host.World);

    /// <summary>Calls recorded by <see cref="Record"/>, in order.</summary>
    protected List<string> Calls { get; } = new();

    protected TweenCallback Record(string name) => () => Calls.Add(name);

    protected IReadOnlyList<LogMessage> Logged
    {
        get
        {
            lock (_gate) return _logged.ToArray();
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    protected void Step(float seconds, int frames = 1) => Host.RunFrames(frames, seconds);

    void ILogSink.Write(in LogMessage message)
    {
        if (Environment.CurrentManagedThreadId != _thread) return;
        lock (_gate) _logged.Add(message);
    }

    public virtual void Dispose()
    {
        Log.RemoveSink(this);
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
