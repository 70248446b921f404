namespace Engine.Timing;

/// <summary>Source of real (unscaled) time for the frame driver.</summary>
public interface IClock
{
    /// <summary>Monotonic seconds since an arbitrary origin.</summary>
    double Seconds { get; }
}
