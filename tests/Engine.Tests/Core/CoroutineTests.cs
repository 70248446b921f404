/*
 * Tests when coroutines and scheduled calls resume, and what ends them. Routines append a label
 * with the current frame number to _log, and the tests run frames of a known length and compare
 * the whole list, so both order and frame are checked. A routine runs up to its first yield inside
 * StartCoroutine, before any frame has run, which is why some entries carry frame 0 and tick
 * counts are one higher than the frames run.
 */
using System.Collections;
using Engine.Coroutines;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class CoroutineTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Empty component that gives coroutines and scheduled calls an owner.
    /// </summary>
    private sealed class Host : Behaviour;

    private Host NewHost() => new GameObject("h").AddComponent<Host>();

    /// <summary>
    /// Reads the frame count at the moment of the call, so it must be called inside the routine and
    /// not beforehand.
    /// </summary>
    private string Stamp(string what) => $"{what}@{_host.World.Time.FrameCount}";

    [Fact]
    public void Yields_resume_at_their_frames_and_times()
    {
        var h = NewHost();
        _host.World.Time.TimeScale = 0.5f;
        IEnumerator Routine()
        {
            _log.Add(Stamp("begin"));
            yield return null;
            _log.Add(Stamp("next"));
            yield return new WaitForFrames(3);
            _log.Add(Stamp("frames"));
            yield return new WaitForSeconds(0.5f);      // 0.5 game s = 1 real s at half speed
            _log.Add(Stamp("game"));
            yield return new WaitForSecondsRealtime(0.25f);
            _log.Add(Stamp("real"));
        }

        h.StartCoroutine(Routine());
        _host.RunFrames(20, 0.1);

        // With 0.1 s frames at half speed, 0.5 game seconds take 10 frames, from 4 to 14. The 0.25
        // real seconds ignore the time scale and end on the third frame, 17.
        Assert.Equal(["begin@0", "next@1", "frames@4", "game@14", "real@17"], _log);
    }

    [Fact]
    public void End_of_frame_and_conditions_and_nested_routines()
    {
        var h = NewHost();
        var flag = false;
        IEnumerator Inner()
        {
            yield return new WaitUntil(() => flag);
            _log.Add(Stamp("inner"));
        }
        IEnumerator Outer()
        {
            // Resumes at the end of frame 1, the first frame run after the start.
            yield return WaitForEndOfFrame.Instance;
            _log.Add(Stamp("eof"));
            yield return Inner();
            _log.Add(Stamp("after-inner"));
            yield return h.StartCoroutine(Inner());
            _log.Add(Stamp("after-handle"));
        }

        h.StartCoroutine(Outer());
        _host.RunFrames(1);
        _host.RunFrames(2);
        // Set after three frames, so the first WaitUntil passes in frame 4.
        flag = true;
        _host.RunFrames(3);

        // A started routine is checked from the next frame on; its waiter resumes the frame after it ends.
        Assert.Equal(["eof@1", "inner@4", "after-inner@4", "inner@5", "after-handle@6"], _log);
    }

    [Fact]
    public void Stopping_and_deactivating_end_routines_and_exceptions_end_only_theirs()
    {
        var h = NewHost();
        var ticks = 0;
        IEnumerator Ticker()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        IEnumerator Thrower()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var co = h.StartCoroutine(Ticker());
        h.StartCoroutine(Thrower());
        _host.RunFrames(3);
        // One tick at the start plus one for each of the three frames. The exception thrown in
        // frame 1 did not disturb this routine.
        Assert.Equal(4, ticks);
        Assert.Equal(1, _host.World.Coroutines.RunningCount);

        h.StopCoroutine(co);
        _host.RunFrames(2);
        Assert.Equal(4, ticks);

        h.StartCoroutine(Ticker());
        h.GameObject.SetActive(false);
        _host.RunFrames(2);
        // The restarted ticker adds its starting tick, then deactivating its node ends it before
        // any frame can add another.
        Assert.Equal(5, ticks);
        Assert.Equal(0, _host.World.Coroutines.RunningCount);
    }

    [Fact]
    public void Scheduled_calls_fire_once_on_time_and_can_be_cancelled()
    {
        var h = NewHost();
        h.ScheduleCall(() => _log.Add(Stamp("a")), 0.3f);
        // Has the same delay as the call above it, so cancelling must pick out this one handle.
        var cancelled = h.ScheduleCall(() => _log.Add(Stamp("b")), 0.3f);
        h.ScheduleCall(() => _log.Add(Stamp("c")), 0.5f);
        h.ScheduleCall(() => _log.Add(Stamp("real")), 0.2f, realTime: true);
        _host.World.Time.TimeScale = 0.5f;
        cancelled.Cancel();

        _host.RunFrames(3, 0.1); // game 0.15, real 0.3
        // The real-time call is due at 0.2 s, in frame 2, while game time has reached just 0.15 s.
        Assert.Equal(["real@2"], _log);
        // Drops the calls of this component that are still pending, the ones for a and c.
        h.CancelScheduledCalls();
        // A delay of 0 does not run the call at once; it fires in the next frame, 4.
        h.ScheduleCall(() => _log.Add(Stamp("d")), 0f);
        _host.RunFrames(20, 0.1);

        // The 20 extra frames bring game time to 1.15 s, well past 0.5 s, so a and c would be in
        // the list if they had survived.
        Assert.Equal(["real@2", "d@4"], _log);
        Assert.False(cancelled.IsPending);
    }
}
