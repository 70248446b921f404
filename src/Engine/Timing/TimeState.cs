namespace Engine.Timing;

/// <summary>
/// Game time (scaled, clamped per frame) and real time, their deltas, the frame count and the fixed step.
/// The frame driver advances it once per frame from its <see cref="IClock"/>.
/// </summary>
public sealed class TimeState
{
    private double _lastClock;
    private float _timeScale = 1f;

    internal TimeState(IClock clock)
    {
        Clock = clock;
        _lastClock = clock.Seconds;
    }

    public IClock Clock { get; }

    /// <summary>Seconds of game time since start (scaled).</summary>
    public double GameTime { get; private set; }

    /// <summary>Seconds of real time since start.</summary>
    public double RealTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Length of one fixed step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game time of the fixed step being run (or last run).</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Longest game delta one frame may take, so a stall does not explode the simulation.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more.");
            _timeScale = value;
        }
    }

    internal void BeginFrame()
    {
        var now = Clock.Seconds;
        var real = (float)Math.Max(0, now - _lastClock);
        _lastClock = now;
        UnscaledDeltaTime = real;
        RealTime += real;
        DeltaTime = Math.Min(real, MaximumDeltaTime) * _timeScale;
        GameTime += DeltaTime;
        FrameCount++;
    }
}
