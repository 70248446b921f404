/*
 * Measures what animation events that call into Lua add to a frame, by stepping two worlds that
 * differ only in their events and handler. Setup makes the Lua state first, because the handler
 * given to the second world comes from it, then has Build fill and warm up each world. The
 * benchmarks advance one world by a single fixed step per call, so clip time carries on from call
 * to call.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Renderers;
using Engine.Timing;
using GameSpace;
using Lua;

namespace Benchmarks.World;

/// <summary>
/// 200 scene objects with sprites, each playing a looping animator state: plain clips against clips whose events
/// reach Lua through each object's <see cref="AnimatorHelper"/> (about one event per object every third frame).
/// The per-object cost is the difference over 200; goal: no allocation per frame once running.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 20)]
public class AnimationEventBenchmarks
{
    private const int Count = 200;
    private const double Frame = 1.0 / 60.0;
    /// <summary>
    /// The first and last keys hold the same value, so the scale does not jump when the clip loops.
    /// </summary>
    private const string Curve = """{ "path": "", "type": "Transform", "property": "localScale.x", "keys": [[0, 1], [0.25, 1.2], [0.5, 1]] }""";
    private EngineHost _plain = null!;
    private EngineHost _events = null!;
    private LuaState _lua = null!;

    [GlobalSetup]
    public void Setup()
    {
        _lua = new LuaState();
        _lua.DoString("hits = 0; function onFrame() hits = hits + 1 end");
        _plain = Build("[]", null);
        // Ten events at 0.01, 0.06 and so on to 0.46 all fall inside the 0.5 second clip. The
        // invariant culture keeps a decimal point, since a decimal comma would break the JSON.
        var events = string.Join(", ", Enumerable.Range(0, 10).Select(i => $$"""{ "time": {{(i * 0.05 + 0.01).ToString("0.00", CultureInfo.InvariantCulture)}}, "function": "FrameEvent1" }"""));
        _events = Build($"[{events}]", _lua.GetFunction("onFrame")!);
        // The count may come back as a long or a double, so either passes if above zero; an empty
        // result fails too.
        if (_lua.DoString("return hits") is not [long and > 0, ..] and not [double and > 0, ..])
            throw new InvalidOperationException("The frame events did not reach Lua.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The worlds go before the Lua state, whose function the helpers hold.
        _plain.Dispose();
        _events.Dispose();
        _lua.Dispose();
    }

    [Benchmark(Baseline = true, Description = "frame, 200 animated sprites")]
    public void Plain() => _plain.RunFrames(1, Frame);

    [Benchmark(Description = "frame, 200 animated sprites with frame events into Lua")]
    public void WithFrameEvents() => _events.RunFrames(1, Frame);

    private static EngineHost Build(string eventsJson, LuaFunction? onFrame)
    {
        var host = new EngineHost(clock: new ManualClock());
        var sprite = Sprite.FromTexture(Texture2D.CreateWhite("unit"));
        var clip = AnimationClipJson.Parse($$"""{ "name": "Loop", "length": 0.5, "wrapMode": "Loop", "curves": [{{Curve}}], "events": {{eventsJson}} }""");
        var controller = new AnimatorController();
        controller.AddState("Loop", clip);
        for (var i = 0; i < Count; i++)
        {
            var node = new GameObject("unit" + i);
            // Integer division gives rows of 20: unit 25 stands at (-5, -4).
            node.Transform.Position = new System.Numerics.Vector3(i % 20 - 10, i / 20 - 5, 0);
            node.AddComponent<SpriteRenderer>().Sprite = sprite;
            node.AddComponent<Animator>().RuntimeAnimatorController = controller;
            var helper = node.AddComponent<AnimatorHelper>();
            helper.SetFrameEvent1(onFrame);
            helper.Play("Loop");
        }
        // 30 frames of 1/60 second play the clip through once, so the events are due before Setup
        // reads the hit count.
        host.RunFrames(30, Frame);
        return host;
    }
}
