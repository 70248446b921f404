using Engine.Backend;
using Engine.Core;
using Engine.Logging;
using Engine.Graphics;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs frames of one world against a back end, in the engine's frame order:
/// input, fixed steps, update, coroutines and posted work, animation and late update, render, present,
/// end-of-frame routines and destroys. With a <see cref="ManualClock"/>, <see cref="RunFrames"/> and
/// <see cref="RunUntil"/> step time explicitly (tests, benchmarks, headless runs).
/// </summary>
public sealed class EngineHost : IDisposable
{
    private const int MaxFixedStepsPerFrame = 10;
    private const double PostedPollSeconds = 0.02;
    private static readonly TimeSpan s_defaultPostedTimeout = TimeSpan.FromSeconds(20);
    private double _fixedAccumulator;

    public EngineHost(IBackend? backend = null, IClock? clock = null)
    {
        Backend = backend ?? new RecordingBackend();
        Clock = clock ?? new ManualClock();
        World = new World(Clock);
        World.MakeCurrent();
        Log.SetMainThread();
    }

    public World World { get; }

    public IBackend Backend { get; }

    public IClock Clock { get; }

    public DrawList DrawList => World.DrawList;

    /// <summary>True once the application asked to quit or the window was closed.</summary>
    public bool ShouldStop => World.App.QuitRequested || Backend.CloseRequested;

    public void RunFrame()
    {
        World.MakeCurrent();
        var time = World.Time;
        time.BeginFrame();

        World.Input.BeginFrame();
        Backend.PollEvents(World);
        World.RunSystems(FrameStage.Input);

        // Start comes before a behaviour's first fixed step as well as before its first update.
        World.Lifecycle.RunStarts();
        RunFixedSteps(time);

        World.Lifecycle.RunStarts();
        World.Lifecycle.RunUpdate();
        World.RunSystems(FrameStage.Update);

        World.Coroutines.RunFrameStep();
        World.MainThread.Drain();
        Log.DispatchPending();

        World.RunSystems(FrameStage.Animation);
        World.Lifecycle.RunLateUpdate();
        World.RunSystems(FrameStage.LateUpdate);

        DrawList.BeginFrame();
        World.RunSystems(FrameStage.Render);
        DrawList.EndFrame();
        Backend.Present(DrawList);

        World.Coroutines.RunEndOfFrame();
        World.RunSystems(FrameStage.EndOfFrame);
        World.FlushDestroys();
    }

    private void RunFixedSteps(TimeState time)
    {
        _fixedAccumulator += time.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator + 1e-9 >= time.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= time.FixedDeltaTime;
            time.FixedTime += time.FixedDeltaTime;
            time.InFixedStep = true;
            try
            {
                World.Lifecycle.RunFixedUpdate();
                World.RunSystems(FrameStage.FixedUpdate);
            }
            finally
            {
                time.InFixedStep = false;
            }
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = 0; // drop the backlog rather than spiral
    }

    /// <summary>Runs <paramref name="frames"/> frames, advancing a manual clock by <paramref name="deltaSeconds"/> before each.</summary>
    public void RunFrames(int frames, double deltaSeconds = 1.0 / 60.0)
    {
        for (var i = 0; i < frames; i++)
        {
            Advance(deltaSeconds);
            RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, double deltaSeconds = 1.0 / 60.0)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Advance(deltaSeconds);
            RunFrame();
        }
        return condition();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds while other threads (sockets, HTTP, downloads) post their
    /// results: between frames it blocks until work is posted, a little at a time so conditions set off the queue are
    /// seen too. The clock advances <paramref name="deltaSeconds"/> per frame; by default it stands still, so timers
    /// do not depend on how long the other threads take. False if the condition did not hold within
    /// <paramref name="timeout"/> of real time (20 s by default).
    /// </summary>
    public bool RunUntilPosted(Func<bool> condition, TimeSpan? timeout = null, double deltaSeconds = 0)
    {
        var waited = new SystemClock();
        var limit = (timeout ?? s_defaultPostedTimeout).TotalSeconds;
        while (!condition())
        {
            var left = limit - waited.Seconds;
            if (left <= 0) return false;
            World.MainThread.WaitForPosted(TimeSpan.FromSeconds(Math.Min(left, PostedPollSeconds)));
            Advance(deltaSeconds);
            RunFrame();
        }
        return true;
    }

    private void Advance(double seconds)
    {
        if (Clock is ManualClock manual) manual.Advance(seconds);
    }

    /// <summary>Ends the application: quitting listeners run (unless a quit already raised them) while the world still stands, then the world is torn down.</summary>
    public void Dispose()
    {
        World.MakeCurrent();
        World.App.Quit();
        World.Dispose();
    }
}
