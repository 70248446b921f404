using System.Diagnostics;

namespace Engine.Timing;

/// <summary>Real time: the high-resolution performance counter and the system date. The one place that reads them.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // this is the engine's real-time source
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
#pragma warning restore RS0030
}
