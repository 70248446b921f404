namespace Engine.Timing;

/// <summary>A clock that moves only when told to; tests and benchmarks step frames with it.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Time does not run backwards.");
        Seconds += seconds;
    }
}
