namespace Engine.Timing;

/// <summary>
/// Source of real time: monotonic seconds for the frame driver and for rates (download speeds), and the date for
/// stamps (log entries, file names). Engine and framework code read real time only through a clock.
/// </summary>
public interface IClock
{
    /// <summary>Monotonic seconds since an arbitrary origin.</summary>
    double Seconds { get; }

    /// <summary>The current date and time in UTC.</summary>
    DateTimeOffset UtcNow { get; }
}
