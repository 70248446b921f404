/*
 * Drives a whole engine host against a recording backend, one frame at a time, to pin down what
 * happens within a frame and in which order. The tests register systems, behaviours or posted
 * work, advance the host with explicit time steps and then read the shared _order list or the
 * world's state. The probes only append labels to that list, so its contents are the exact
 * execution sequence. xUnit builds a new instance for each test, which gives each one a fresh host
 * and an empty list.
 */
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Platform;

namespace Engine.Tests.Core;

public sealed class FrameDriverTests : IDisposable
{
    private readonly RecordingBackend _backend = new(540, 960);
    private readonly EngineHost _host;
    private readonly List<string> _order = new();

    public FrameDriverTests() => _host = new EngineHost(_backend);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The label is the stage name, with the sort order appended only when it is not zero: Render
    /// with order -5 logs "Render-5", and with order 0 plain "Render".
    /// </summary>
    private sealed class StageProbe(FrameStage stage, List<string> order, int sortOrder = 0) : IFrameSystem
    {
        public FrameStage Stage => stage;
        public int Order => sortOrder;
        public void Run(World world) => order.Add($"{stage}{(sortOrder == 0 ? "" : sortOrder.ToString())}");
    }

    private sealed class Updater : Behaviour
    {
        public List<string>? Order;
        protected override void Update() => Order!.Add("update");
        protected override void LateUpdate() => Order!.Add("late");
        protected override void FixedUpdate() => Order!.Add("fixed");
    }

    /// <summary>
    /// Within a stage the behaviour hooks run before the systems ("update" before "Update"), and
    /// posted work runs between the Update and Animation stages. The 0.02 s step yields exactly one
    /// fixed update, so "fixed" appears once.
    /// </summary>
    [Fact]
    public void Frame_runs_stages_in_order_and_systems_by_order()
    {
        // Registering in reverse means the expected sequence can only come from sorting by stage,
        // not from the order of registration.
        foreach (var stage in Enum.GetValues<FrameStage>().Reverse()) _host.World.AddSystem(new StageProbe(stage, _order));
        _host.World.AddSystem(new StageProbe(FrameStage.Render, _order, 100));
        _host.World.AddSystem(new StageProbe(FrameStage.Render, _order, -5));
        new GameObject("u").AddComponent<Updater>().Order = _order;
        _host.World.MainThread.Post(() => _order.Add("posted"));

        _host.RunFrames(1, 0.02);

        Assert.Equal(["Input", "fixed", "FixedUpdate", "update", "Update", "posted", "Animation", "late", "LateUpdate",
            "Render-5", "Render", "Render100", "EndOfFrame"], _order);
        Assert.Equal(1, _backend.PresentedFrames);
    }

    /// <summary>Runs once a frame; on its first run registers <see cref="Created"/> (a system made on first use).</summary>
    private sealed class CreatesOnFirstRun(List<string> order, IFrameSystem created) : IFrameSystem
    {
        public FrameStage Stage => FrameStage.Update;
        public int Order => 10;
        public IFrameSystem Created => created;
        public bool Found { get; private set; }

        public void Run(World world)
        {
            order.Add("creator");
            // Once the probe is registered, later runs only log "creator", so the same system is
            // not added twice.
            if (world.GetSystem<StageProbe>() != null) return;
            world.AddSystem(created);
            // Lookup must find the new system straight away, even though it does not run until the
            // next pass.
            Found = world.GetSystem<StageProbe>() == created;
        }
    }

    [Fact]
    public void A_system_added_during_a_pass_runs_from_the_next_pass_and_the_running_one_runs_once()
    {
        // Order -1 sorts ahead of the creator's 10, so the new system lands in front of the one
        // now running. A pass that walked the live list by index would then meet the creator a
        // second time.
        var creator = new CreatesOnFirstRun(_order, new StageProbe(FrameStage.Update, _order, -1));
        _host.World.AddSystem(creator);

        _host.RunFrames(1);
        Assert.Equal(["creator"], _order);
        Assert.True(creator.Found);

        _host.RunFrames(1);
        Assert.Equal(["creator", "Update-1", "creator"], _order);
    }

    [Fact]
    public void A_system_removed_during_a_pass_does_not_make_the_next_one_skip()
    {
        // Order 20 puts this probe after the remover, in the place where a list that shrank during
        // the pass would step over it.
        var late = new StageProbe(FrameStage.Update, _order, 20);
        var remover = new RemovesOnRun(_order);
        _host.World.AddSystem(remover);
        _host.World.AddSystem(late);

        _host.RunFrames(1);

        Assert.Equal(["remover", "Update20"], _order);
        Assert.Null(_host.World.GetSystem<RemovesOnRun>());
    }

    private sealed class RemovesOnRun(List<string> order) : IFrameSystem
    {
        public FrameStage Stage => FrameStage.Update;
        public void Run(World world)
        {
            order.Add("remover");
            world.RemoveSystem(this);
        }
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_frame_thread_next_frame()
    {
        int? ranOn = null;
        await Task.Run(() => _host.World.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        // Posting only queues the action; nothing has run it before a frame is driven.
        Assert.Null(ranOn);

        // Read after the await, because the test may resume on a different thread from the one it
        // began on; the frame thread is whichever one calls RunFrames.
        var mainThread = Environment.CurrentManagedThreadId;
        _host.RunFrames(1);

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Run_until_posted_waits_for_work_from_other_threads_with_the_clock_standing_still()
    {
        var ran = false;
        using var worker = Task.Run(() => _host.World.MainThread.Post(() => ran = true));

        Assert.True(_host.RunUntilPosted(() => ran));
        // Waiting runs posted work without advancing time, so the clock still reads zero.
        Assert.Equal(0, _host.World.Time.RealTime);
        // A condition that never holds ends the wait at the 50 ms limit with false rather than
        // blocking for good.
        Assert.False(_host.RunUntilPosted(() => false, TimeSpan.FromMilliseconds(50)));
    }

    [Fact]
    public void Scripted_input_and_application_events_reach_the_world()
    {
        var focus = new List<bool>();
        _host.World.App.FocusChanged += focus.Add;
        _backend.Enqueue((input, app) =>
        {
            input.SetKey(KeyCode.Space, true);
            input.SetMouseButton(0, true);
            app.NotifyFocus(false);
        });

        _host.RunFrames(1);
        Assert.True(_host.World.Input.GetKeyDown(KeyCode.Space));
        Assert.True(_host.World.Input.GetMouseButtonDown(0));
        Assert.Equal(540, _host.World.App.ScreenWidth);
        // With no further input the key stays held, but its "down" edge lasts one frame only.
        _host.RunFrames(1);
        Assert.True(_host.World.Input.GetKey(KeyCode.Space));
        Assert.False(_host.World.Input.GetKeyDown(KeyCode.Space));
        Assert.Equal([false], focus);
    }

    [Fact]
    public void A_key_tapped_within_one_frame_is_down_for_a_frame_and_up_the_next_in_order_with_other_changes()
    {
        _backend.Enqueue(input =>
        {
            input.SetKey(KeyCode.A, true);
            input.SetKey(KeyCode.A, false);
            input.SetKey(KeyCode.B, true); // after A's release: waits with it
            input.SetKey(KeyCode.A, false); // the state already queued: nothing more
        });
        var input = _host.World.Input;
        // Applying A's release in the frame of its press would hide the tap, so the release and
        // the changes after it wait. Two are left, A up and B down; the last call repeats A's
        // queued state and adds none.
        _host.RunFrames(1);
        Assert.True(input.GetKeyDown(KeyCode.A));
        Assert.False(input.GetKey(KeyCode.B));
        Assert.Equal(2, input.DeferredChanges);
        _host.RunFrames(1);
        Assert.True(input.GetKeyUp(KeyCode.A));
        Assert.True(input.GetKeyDown(KeyCode.B));
        _host.RunFrames(1);
        Assert.False(input.GetKey(KeyCode.A));
        Assert.True(input.GetKey(KeyCode.B));
        Assert.Equal(0, input.DeferredChanges);
    }

    [Fact]
    public void Time_scale_and_clamping_shape_game_time()
    {
        _host.RunFrames(1, 0.1);
        _host.World.Time.TimeScale = 0.5f;
        _host.RunFrames(1, 0.1);
        _host.RunFrames(1, 5.0); // a stall: game time advances at most a third of a second, scaled

        var time = _host.World.Time;
        // The frames add 0.1 at scale 1, 0.05 at scale 0.5, and the 5 s stall cut to 1/3 s and
        // halved, about 0.317 in all. Real time is neither cut nor scaled: 0.1 + 0.1 + 5 = 5.2.
        Assert.Equal(0.1 + 0.05 + (1 / 3.0) * 0.5, time.GameTime, 5);
        Assert.Equal(5.2, time.RealTime, 5);
        Assert.Equal(3, time.FrameCount);
        // Two more frames take the count from 3 to 5, well inside the limit of 10; a condition
        // that never holds gives false once its 3 frames are used up.
        Assert.True(_host.RunUntil(() => time.FrameCount == 5, 10));
        Assert.False(_host.RunUntil(() => false, 3));
    }

    [Fact]
    public void Quit_request_stops_the_host_once()
    {
        var quitting = 0;
        _host.World.App.Quitting += () => quitting++;
        _host.World.App.Quit();
        // A repeated request must not raise the event again, so handlers need not guard against
        // running twice.
        _host.World.App.Quit();
        Assert.True(_host.ShouldStop);
        Assert.Equal(1, quitting);
    }
}
