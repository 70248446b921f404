using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// When the next frame is due at a target frame rate, read from the engine clock. The frame driver's caller waits
/// <see cref="SecondsUntilDue"/> (the engine itself never blocks), then calls <see cref="FrameStarted"/>. After a
/// stall longer than a frame the schedule starts again from now rather than running a burst of late frames.
/// </summary>
public sealed class FramePacer
{
    private readonly IClock _clock;
    private double _due = double.NegativeInfinity;

    /// <param name="targetFrameRate">Frames per second; zero or less never waits.</param>
    public FramePacer(IClock clock, int targetFrameRate)
    {
        _clock = clock;
        Period = targetFrameRate > 0 ? 1.0 / targetFrameRate : 0;
    }

    /// <summary>Seconds between frames; zero when unpaced.</summary>
    public double Period { get; }

    /// <summary>Seconds to wait before the next frame may start; zero when it is due.</summary>
    public double SecondsUntilDue => Math.Max(0, _due - _clock.Seconds);

    /// <summary>Marks a frame as starting now; the next is due one period after this one was due.</summary>
    public void FrameStarted()
    {
        var now = _clock.Seconds;
        _due = now - _due > Period ? now + Period : _due + Period;
    }
}
