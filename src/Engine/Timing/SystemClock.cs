using System.Diagnostics;

namespace Engine.Timing;

/// <summary>Real time from the high-resolution performance counter.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
