/*
 * Pins down when behaviour hooks run: at once, at the start of a later frame or at its end. Probe
 * writes its object's name and the hook to a shared static log, and the tests compare that log
 * with the exact sequence they expect after driving the host for some frames. Objects are created
 * without naming a world, so the host field must be built before a test makes any. Several tests
 * clear the log after a first frame to leave the start-up hooks out of the comparison.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineHost _host = new();
    private static readonly List<string> s_log = new();

    /// <summary>
    /// The log is static and outlives the instance xUnit makes for each test, so entries of an
    /// earlier test would leak in without this.
    /// </summary>
    public LifecycleTests() => s_log.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Runs after the update is logged, so "Update" is recorded even when the action throws or
        /// destroys something.
        /// </summary>
        public Action<Probe>? OnUpdateAction;
        public string Id => GameObject.Name;
        protected override void Awake() => s_log.Add($"{Id}.Awake");
        protected override void OnEnable() => s_log.Add($"{Id}.OnEnable");
        protected override void Start() => s_log.Add($"{Id}.Start");
        protected override void Update()
        {
            s_log.Add($"{Id}.Update");
            OnUpdateAction?.Invoke(this);
        }
        protected override void OnDisable() => s_log.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => s_log.Add($"{Id}.OnDestroy");
    }

    private sealed class FixedProbe : Behaviour
    {
        public int FixedCalls;
        protected override void FixedUpdate() => FixedCalls++;
    }

    [Fact]
    public void Active_node_runs_awake_enable_now_and_start_before_first_update()
    {
        new GameObject("a").AddComponent<Probe>();
        Assert.Equal(["a.Awake", "a.OnEnable"], s_log);

        _host.RunFrames(2);

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update"], s_log);
    }

    /// <summary>
    /// The child is active itself, but its inactive parent holds back even Awake. The hooks then
    /// run in their usual order on activation, and switching the parent off again reaches the child
    /// as OnDisable.
    /// </summary>
    [Fact]
    public void Component_on_inactive_parent_waits_for_first_activation()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        _host.RunFrames(1);
        Assert.Empty(s_log);

        parent.SetActive(true);
        _host.RunFrames(1);
        parent.SetActive(false);

        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.OnDisable"], s_log);
    }

    [Fact]
    public void Enabled_flag_toggles_hooks_and_updates()
    {
        var probe = new GameObject("a").AddComponent<Probe>();
        _host.RunFrames(1);
        s_log.Clear();

        probe.Enabled = false;
        _host.RunFrames(1);
        probe.Enabled = true;
        probe.Enabled = true; // no change, no hook
        _host.RunFrames(1);

        // Neither Awake nor Start comes back on enabling again; both belong to the first
        // activation only. The frame spent disabled logs no update.
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update"], s_log);
    }

    [Fact]
    public void Disabled_before_start_starts_only_when_enabled_again()
    {
        var probe = new GameObject("a").AddComponent<Probe>();
        // Disabling comes before the first frame, so Start is still pending. It stays pending
        // through two frames and runs in the first frame after enabling, ahead of Update.
        probe.Enabled = false;
        _host.RunFrames(2);
        probe.Enabled = true;
        _host.RunFrames(1);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.Update"], s_log);
    }

    [Fact]
    public void Destroy_during_update_takes_effect_at_end_of_frame_and_is_safe()
    {
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        _host.RunFrames(1);
        s_log.Clear();
        // Each probe destroys the other's object. If destruction took effect at once, whichever
        // updated first would stop the other from updating and so survive; both OnDestroy entries
        // show that it is deferred.
        a.OnUpdateAction = _ => EngineObject.Destroy(b.GameObject);
        b.OnUpdateAction = _ => EngineObject.Destroy(a.GameObject);

        _host.RunFrames(1);

        Assert.Contains("a.OnDestroy", s_log);
        Assert.Contains("b.OnDestroy", s_log);
        // The variable still holds a reference; the engine's own equality makes a destroyed object
        // compare equal to null.
        Assert.True(a == null);
        Assert.True(b.GameObject == null);
        Assert.False(b.IsAlive);
        s_log.Clear();
        _host.RunFrames(1);
        Assert.Empty(s_log);
    }

    [Fact]
    public void Adding_during_update_starts_next_frame()
    {
        var spawner = new GameObject("s").AddComponent<Probe>();
        _host.RunFrames(1);
        spawner.OnUpdateAction = p =>
        {
            // Clears itself first, so the second frame does not spawn another object.
            p.OnUpdateAction = null;
            new GameObject("n").AddComponent<Probe>();
        };
        s_log.Clear();

        _host.RunFrames(2);

        // The new object's Awake and OnEnable run inside the spawner's update. Its Start waits for
        // the next frame, where it precedes the updates of both objects.
        Assert.Equal(["s.Update", "n.Awake", "n.OnEnable", "n.Start", "s.Update", "n.Update"], s_log);
    }

    [Fact]
    public void Destroy_component_immediately_calls_disable_then_destroy()
    {
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        // No frame is driven here: the hooks run within the call, and the object that held the
        // component stays alive.
        EngineObject.DestroyImmediate(probe);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy"], s_log);
        Assert.Null(go.GetComponent<Probe>());
        Assert.True(go.IsAlive);
    }

    /// <summary>
    /// OnDestroy is paired with Awake: a component that was never activated has nothing to undo and
    /// gets neither hook.
    /// </summary>
    [Fact]
    public void Never_awoken_component_gets_no_destroy_hook()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        go.AddComponent<Probe>();
        EngineObject.DestroyImmediate(go);
        Assert.Empty(s_log);
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // 20 frames of 0.02 s reach 0.4 s, short of the 0.5 s delay; 6 more reach 0.52 s and pass
        // it.
        _host.RunFrames(20, 0.02);
        Assert.True(go.IsAlive);
        _host.RunFrames(6, 0.02);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void Fixed_update_runs_once_per_fixed_step_of_game_time()
    {
        var probe = new GameObject("f").AddComponent<FixedProbe>();
        _host.RunFrames(1, 0.001); // starts it
        probe.FixedCalls = 0;
        _host.RunFrames(10, 0.05); // 0.5 s of game time = 25 steps
        // The lower bound accepts one step falling outside the measured frames.
        Assert.InRange(probe.FixedCalls, 24, 25);
    }

    [Fact]
    public void Exception_in_a_hook_is_logged_and_does_not_stop_others()
    {
        var bad = new GameObject("bad").AddComponent<Probe>();
        new GameObject("good").AddComponent<Probe>();
        bad.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        // The throwing probe fails in both frames, and the other one must still be updated in
        // each.
        _host.RunFrames(2);
        Assert.Equal(2, s_log.Count(l => l == "good.Update"));
    }

    [Fact]
    public void Finding_components_by_type_name_and_in_hierarchy()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);
        var probe = leaf.AddComponent<Probe>();
        // Makes the leaf inactive through its parent, which separates the lookups: the child
        // search skips it unless told otherwise and GameObject.Find misses it, while
        // Transform.Find and the search through parents still work.
        mid.SetActive(false);

        Assert.Same(probe, leaf.GetComponent("Probe"));
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        var rootProbe = root.AddComponent<FixedProbe>();
        Assert.Same(rootProbe, leaf.GetComponentInParent<FixedProbe>());
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
        Assert.Null(GameObject.Find("root/mid/leaf"));
        mid.SetActive(true);
        Assert.Same(leaf, GameObject.Find("root/mid/leaf"));
    }
}
