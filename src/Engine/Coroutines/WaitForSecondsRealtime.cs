namespace Engine.Coroutines;

/// <summary>Waits the given seconds of real time (unscaled).</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
