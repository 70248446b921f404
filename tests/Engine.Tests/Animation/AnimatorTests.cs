/*
 * Drives the animation code through a real EngineHost with a fixed frame step and checks poses,
 * event calls, state changes and log messages. Most animator tests call Build, which wires a root
 * node, its Panel child and an event receiver to a controller parsed from JSON, then call Play and
 * run a counted number of frames. The expected numbers follow from frames times step times speed,
 * so a change to Step, to a key time or to a clip length shifts them. The remaining tests cover
 * JSON loading, the legacy player and bare curve evaluation.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Graphics;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const double Step = 0.0625; // exact in binary, so event times land on frames exactly
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both clips leave out a length. Open runs 0.5 s and Blink 0.25 s, the times of their last
    /// keys, and the normalized times asserted below depend on that.
    /// </summary>
    private const string ControllerJson = """
        {
          "name": "Panel",
          "layers": [{
            "name": "Base Layer",
            "defaultState": "Idle",
            "states": [
              { "name": "Idle" },
              { "name": "Open", "clip": "Open", "transitions": [{ "to": "Shown", "exitTime": 1 }] },
              { "name": "Shown" },
              { "name": "Fast", "clip": "Open", "speed": 2 },
              { "name": "Blink", "clip": "Blink" }
            ]
          }],
          "clips": [
            {
              "name": "Open", "wrapMode": "Once",
              "curves": [
                { "path": "Panel", "type": "Transform", "property": "localScale.x", "keys": [[0, 0], [0.5, 1]] },
                { "path": "Panel", "type": "GameObject", "property": "active", "interpolation": "constant", "keys": [[0, 0], [0.125, 1]] }
              ],
              "events": [
                { "time": 0.0, "function": "OnEvent", "string": "start" },
                { "time": 0.25, "function": "OnEvent", "string": "half" },
                { "time": 0.5, "function": "OnEvent", "string": "end" }
              ]
            },
            {
              "name": "Blink", "wrapMode": "Loop",
              "curves": [{ "path": "", "type": "SpriteRenderer", "property": "color.a", "keys": [[0, 1], [0.125, 0], [0.25, 1]] }],
              "events": [{ "time": 0.125, "function": "OnEvent", "string": "blink" }]
            }
          ]
        }
        """;

    /// <summary>
    /// Sits on the animator's node, where events find their target by method name. OnEvent and
    /// Throws must therefore keep names that match the strings in the clips.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        /// <summary>
        /// Records the game time of the frame that delivered the event, which can be later than the
        /// event's own time.
        /// </summary>
        public List<(string Name, double Time)> Calls { get; } = new();

        public void OnEvent(string name) => Calls.Add((name, GameObject.World.Time.GameTime));

        public void Throws() => throw new InvalidOperationException("receiver failed");
    }

    /// <summary>
    /// The child must be named Panel and sit directly under the root, because the Open curves
    /// address it by that path. The active curve switches off this child and not the root, so the
    /// animator itself keeps running.
    /// </summary>
    private (Animator Animator, Receiver Receiver, Transform Panel) Build()
    {
        var root = new GameObject("root");
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform, false);
        root.AddComponent<SpriteRenderer>();
        var receiver = root.AddComponent<Receiver>();
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = AnimatorControllerJson.Parse(ControllerJson);
        return (animator, receiver, panel.Transform);
    }

    [Fact]
    public void State_plays_to_its_end_with_events_at_their_times_then_transitions()
    {
        var (animator, receiver, panel) = Build();
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).Name);

        // Play jumps straight to the state; the JSON holds no transition from Idle to Open.
        animator.Play("Open");
        _host.RunFrames(4, Step); // 0.25 s into the clip

        // The scale runs from 0 to 1 over 0.5 s, so 0.25 s gives 0.5. The active curve stepped to
        // 1 at 0.125 s, so the panel is on by now.
        Assert.Equal(0.5f, panel.LocalScale.X, 4);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(["start", "half"], receiver.Calls.Select(c => c.Name));
        Assert.Equal(4 * Step, receiver.Calls[1].Time, 6); // the frame that reached 0.25 s
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // Normalized time is clip time over length: 0.25 / 0.5 = 0.5.
        Assert.Equal(("Open", 0.5f, 0.5f), (info.Name, info.NormalizedTime, info.Length));

        // Four more frames reach 0.5 s, normalized time 1. The end event must still fire in the
        // same frame that takes the exit-time transition.
        _host.RunFrames(4, Step);
        Assert.Equal(1f, panel.LocalScale.X, 4);
        Assert.Equal(["start", "half", "end"], receiver.Calls.Select(c => c.Name));
        Assert.Equal("Shown", animator.GetCurrentAnimatorStateInfo(0).Name); // exit-time transition at the end

        _host.RunFrames(4, Step);
        Assert.Equal(1f, panel.LocalScale.X, 4); // the last pose holds
        // Shown has no clip, so nothing new fires after the transition.
        Assert.Equal(3, receiver.Calls.Count);
    }

    [Fact]
    public void Speed_and_normalized_start_time_scale_playback()
    {
        var (animator, receiver, panel) = Build();

        animator.Play("Fast"); // state speed 2
        animator.Speed = 2f;   // times the animator's own speed: 4x
        _host.RunFrames(1, Step);
        // One frame of 0.0625 s at 4x advances 0.25 s, half of the 0.5 s clip.
        Assert.Equal(0.5f, panel.LocalScale.X, 4);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        animator.Speed = 1f;
        // Drops the events fired by the Fast state, so the check below sees those of the next Play
        // call alone.
        receiver.Calls.Clear();
        animator.Play("Open", 0, 0.5f);
        _host.RunFrames(1, Step);
        // The clip starts at 0.25 s and one frame brings it to 0.3125 s: 0.3125 / 0.5 = 0.625.
        Assert.Equal(0.625f, panel.LocalScale.X, 4);
        // An event lying exactly on the start time, here 0.25 s, does fire.
        Assert.Equal(["half"], receiver.Calls.Select(c => c.Name)); // the start event at 0 is skipped
    }

    [Fact]
    public void Looping_state_fires_its_event_every_loop_and_normalized_time_counts_loops()
    {
        var (animator, receiver, _) = Build();
        var sprite = animator.GetComponent<SpriteRenderer>()!;

        animator.Play("Blink");
        _host.RunFrames(2, Step);
        // Two frames reach 0.125 s, the middle key, where alpha is 0.
        Assert.Equal(0f, sprite.Color.A, 4);
        _host.RunFrames(14, Step); // 1 s in all: four loops of 0.25 s

        Assert.Equal(4, receiver.Calls.Count(c => c.Name == "blink"));
        // Normalized time is not wrapped on a looping state: 1 s / 0.25 s = 4. The pose does wrap,
        // and alpha is back at 1.
        Assert.Equal(4f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(1f, sprite.Color.A, 4);
    }

    [Fact]
    public void Disabled_animator_or_inactive_node_does_not_advance()
    {
        var (animator, _, panel) = Build();
        animator.Play("Open");
        animator.Enabled = false;
        _host.RunFrames(4, Step);
        // Play has already selected the state, but its clock stays at zero while the component is
        // disabled.
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        animator.Enabled = true;
        animator.GameObject.SetActive(false);
        _host.RunFrames(4, Step);
        animator.GameObject.SetActive(true);
        _host.RunFrames(1, Step);
        // Switching the node off and on keeps the state and its time. Just the last frame counts:
        // 0.0625 / 0.5 = 0.125, and none of the eight earlier frames is caught up.
        Assert.Equal(0.125f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.125f, panel.LocalScale.X, 4);
    }

    [Fact]
    public void Bad_input_logs_warnings_and_never_throws_out_of_the_frame()
    {
        // Limited to this thread so that tests running in parallel on other threads do not add
        // their messages.
        using var log = new LogCapture(currentThreadOnly: true);
        var (animator, _, _) = Build();

        animator.Play("NoSuchState");
        // An unknown state name leaves the current state playing.
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).Name);

        var bare = new GameObject("bare").AddComponent<Animator>();
        bare.Play("Open");

        // Both events lie at 0.05 s, so the first 0.0625 s frame reaches them together. Receiver
        // has no method called Missing, and its Throws method raises an exception; each must end
        // as a log entry without stopping the other or the frame.
        var clip = new AnimationClip("events") { Length = 0.1f };
        clip.AddEvent(new AnimationEvent(0.05f, "Missing"));
        clip.AddEvent(new AnimationEvent(0.05f, "Throws"));
        clip.SetCurve("NoChild", "Transform", "localPosition.x", AnimationCurve.Linear((0, 0), (1, 1)));
        var controller = new AnimatorController();
        // The sole state added is entered without a Play call or a default state being set.
        controller.AddState("E", clip);
        animator.RuntimeAnimatorController = controller;
        _host.RunFrames(2, Step);

        var messages = log.WarningsAndErrors.Select(m => m.Message).ToList();
        Assert.Contains(messages, m => m.Contains("'NoSuchState' not found"));
        Assert.Contains(messages, m => m.Contains("has no controller"));
        Assert.Contains(messages, m => m.Contains("'Missing'") && m.Contains("no receiver"));
        Assert.Contains(messages, m => m.Contains("receiver failed"));
        Assert.Contains(messages, m => m.Contains("NoChild") && m.Contains("path not found"));
    }

    [Fact]
    public void Controller_json_missing_clip_warns_and_malformed_json_is_rejected()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        // The resolver finds no clip. That is a warning and a state with a null clip, not a parse
        // failure, unlike the three inputs at the end of this test.
        var controller = AnimatorControllerJson.Parse("""{ "layers": [{ "states": [{ "name": "A", "clip": "Gone" }] }] }""", _ => null);

        Assert.Null(controller.Layers[0].FindState("A")!.Clip);
        Assert.Contains(log.WarningsAndErrors, m => m.Message.Contains("'Gone'"));
        Assert.Throws<FormatException>(() => AnimatorControllerJson.Parse("{ \"layers\": ["));
        // The default state must be one of the layer's states.
        Assert.Throws<FormatException>(() => AnimatorControllerJson.Parse("""{ "layers": [{ "defaultState": "X", "states": [] }] }"""));
        // A key needs a value as well as a time; this one holds the time alone.
        Assert.Throws<FormatException>(() => AnimationClipJson.Parse("""{ "curves": [{ "property": "p", "keys": [[0]] }] }"""));
    }

    [Fact]
    public void Legacy_player_stops_at_the_end_of_a_once_clip_and_swaps_sprites_and_material_floats()
    {
        var a = Sprite.FromTexture(Texture2D.CreateWhite("a"));
        var b = Sprite.FromTexture(Texture2D.CreateWhite("b"));
        // The name callback turns the strings in objectCurves into Sprite objects at parse time.
        // No wrap mode is given, and the test expects the clip to play once and stop.
        var clip = AnimationClipJson.Parse("""
            {
              "name": "Swap",
              "curves": [{ "path": "", "type": "SpriteRenderer", "property": "material._Glow", "keys": [[0, 0], [0.25, 2]] }],
              "objectCurves": [{ "path": "", "type": "SpriteRenderer", "property": "sprite", "keys": [{ "time": 0, "value": "a" }, { "time": 0.125, "value": "b" }] }]
            }
            """, name => name == "a" ? a : name == "b" ? b : null);
        var go = new GameObject("legacy");
        var renderer = go.AddComponent<SpriteRenderer>();
        // The full name is needed because plain Animation means the enclosing namespace here.
        var player = go.AddComponent<Engine.Animation.Animation>();
        player.AddClip(clip);

        Assert.True(player.Play("Swap"));
        _host.RunFrames(1, Step);
        Assert.Same(a, renderer.Sprite);
        // The second frame lands on 0.125 s exactly, and an object key applies from its own time
        // on.
        _host.RunFrames(1, Step);
        Assert.Same(b, renderer.Sprite);
        Assert.True(player.IsPlaying);
        // Four frames make 0.25 s, the clip's end. The player stops, yet the final key value of 2
        // must have been written to the material.
        _host.RunFrames(2, Step);

        Assert.False(player.IsPlaying);
        Assert.Equal(2f, renderer.Material.GetFloat("_Glow"), 4);
        Assert.False(player.Play("Nope"));
    }

    /// <summary>
    /// The first word of each case name picks the curve type in the test below, so it is more than
    /// a label.
    /// </summary>
    public static TheoryData<string, float, float> CurveCases => new()
    {
        { "linear midpoint", 0.5f, 5f },
        { "linear before start holds", -1f, 0f },
        { "linear after end holds", 2f, 10f },
        { "constant holds until the next key", 0.99f, 0f },
        { "constant takes the key at its time", 1f, 10f },
        { "smooth midpoint of a flat-tangent pair", 0.5f, 5f },
        { "smooth quarter eases in", 0.25f, 1.5625f },
    };

    [Theory]
    [MemberData(nameof(CurveCases))]
    public void Curves_evaluate_by_interpolation(string name, float time, float expected)
    {
        // The smooth curve has flat tangents, which gives 3t² - 2t³: at t = 0.25 that is 0.1875 -
        // 0.03125 = 0.15625, times 10 is 1.5625.
        var curve = name.StartsWith("constant") ? AnimationCurve.Constant((0, 0), (1, 10))
            : name.StartsWith("smooth") ? AnimationCurve.EaseInOut(0, 0, 1, 10)
            : AnimationCurve.Linear((0, 0), (1, 10));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }
}
