namespace Engine.Timing;

/// <summary>A clock that moves only when told to; tests and benchmarks step frames with it.</summary>
public sealed class ManualClock(DateTimeOffset origin) : IClock
{
    /// <summary>The date a manual clock starts at unless told otherwise.</summary>
    public static readonly DateTimeOffset DefaultOrigin = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public ManualClock()
        : this(DefaultOrigin)
    {
    }

    public double Seconds { get; private set; }

    /// <summary>The origin plus the seconds advanced so far.</summary>
    public DateTimeOffset UtcNow => origin + TimeSpan.FromSeconds(Seconds);

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Time does not run backwards.");
        Seconds += seconds;
    }
}
