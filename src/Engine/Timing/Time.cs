/*
 * Reads and writes go straight to the current world's TimeState, looked up on each access, so
 * nothing is cached here.
 */
using Engine.Core;

namespace Engine.Timing;

/// <summary>The current world's time, for component code.</summary>
public static class Time
{
    private static TimeState State => World.Current.Time;

    /// <summary>
    /// Inside a fixed step this is the step length, matching GameTime, which then reads FixedTime.
    /// </summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float GameTime => (float)(State.InFixedStep ? State.FixedTime : State.GameTime);
    public static float RealtimeSinceStartup => (float)State.RealTime;
    public static int FrameCount => State.FrameCount;
    public static float FixedDeltaTime => State.FixedDeltaTime;

    public static float TimeScale
    {
        get => State.TimeScale;
        // Throws on negative or NaN; DeltaTime keeps its value until the next BeginFrame.
        set => State.TimeScale = value;
    }
}
