/*
 * Checks when the pacer calls the next frame due, using a hand-driven clock so the waits are exact
 * and nothing sleeps. Each test marks frame starts, advances the clock and reads the seconds left.
 */
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tests.Core;

public sealed class FramePacerTests
{
    private readonly ManualClock _clock = new();

    [Fact]
    public void Frames_are_due_one_period_apart_and_a_quick_frame_waits_out_the_rest()
    {
        var pacer = new FramePacer(_clock, 50);
        Assert.Equal(0, pacer.SecondsUntilDue);
        pacer.FrameStarted();
        Assert.Equal(0.02, pacer.SecondsUntilDue, 9);
        _clock.Advance(0.005); // the frame took 5 ms
        Assert.Equal(0.015, pacer.SecondsUntilDue, 9);
        _clock.Advance(0.015);
        Assert.Equal(0, pacer.SecondsUntilDue);

        // A frame started a little late keeps the schedule: the next one is due on the beat, not a period later.
        _clock.Advance(0.004);
        pacer.FrameStarted();
        // At 50 frames a second the beats fall at 20 and 40 ms; this frame started at 24 ms,
        // leaving 16 ms.
        Assert.Equal(0.016, pacer.SecondsUntilDue, 9);
    }

    [Fact]
    public void After_a_stall_the_schedule_restarts_instead_of_running_late_frames_back_to_back()
    {
        var pacer = new FramePacer(_clock, 60);
        pacer.FrameStarted();
        // Half a second is 30 periods at this rate, yet only one full period is owed afterwards.
        _clock.Advance(0.5);
        pacer.FrameStarted();
        Assert.Equal(1.0 / 60, pacer.SecondsUntilDue, 9);
    }

    [Fact]
    public void Without_a_target_rate_no_frame_waits()
    {
        var pacer = new FramePacer(_clock, 0);
        pacer.FrameStarted();
        pacer.FrameStarted();
        Assert.Equal(0, pacer.SecondsUntilDue);
    }
}
