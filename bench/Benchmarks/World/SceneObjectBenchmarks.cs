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
/// 200 scene objects, each a <see cref="SceneObjBase"/> over a sprite, playing a looping animator state through
/// <see cref="SceneObjBase.OpenAnimation"/> whose clip events reach Lua (about one event per object every third
/// frame) while a looping glow runs on its sprite. Floor: the same 200 sprites standing still. The per-object cost
/// is the difference over 200; goal: no allocation per frame once running.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 20)]
public class SceneObjectBenchmarks
{
    private const int Count = 200;
    private const double Frame = 1.0 / 60.0;
    private EngineHost _still = null!;
    private EngineHost _scene = null!;
    private LuaState _lua = null!;

    [GlobalSetup]
    public void Setup()
    {
        _lua = new LuaState();
        _lua.DoString("hits = 0; function onFrame() hits = hits + 1 end");
        _still = Build(null);
        _scene = Build(_lua.GetFunction("onFrame")!);
        if (_lua.DoString("return hits") is not [long and > 0, ..] and not [double and > 0, ..])
            throw new InvalidOperationException("The frame events did not reach Lua.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _still.Dispose();
        _scene.Dispose();
        _lua.Dispose();
    }

    [Benchmark(Baseline = true, Description = "frame, 200 still sprites")]
    public void Still() => _still.RunFrames(1, Frame);

    [Benchmark(Description = "frame, 200 scene objects: animator, frame events into Lua, glow")]
    public void SceneObjects() => _scene.RunFrames(1, Frame);

    /// <summary>A world of 200 sprites; with <paramref name="onFrame"/>, each is a scene object animated and glowing.</summary>
    private static EngineHost Build(LuaFunction? onFrame)
    {
        var host = new EngineHost(clock: new ManualClock());
        var sprite = Sprite.FromTexture(Texture2D.CreateWhite("unit"));
        var events = string.Join(", ", Enumerable.Range(0, 10).Select(i =>
            $$"""{ "time": {{(i * 0.05 + 0.01).ToString("0.00", CultureInfo.InvariantCulture)}}, "function": "FrameEvent1" }"""));
        var clip = AnimationClipJson.Parse($$"""
            { "name": "Idle", "length": 0.5, "wrapMode": "Loop",
              "curves": [{ "path": "", "type": "Transform", "property": "localScale.x", "keys": [[0, 1], [0.25, 1.2], [0.5, 1]] }],
              "events": [{{events}}] }
            """);
        var controller = new AnimatorController();
        controller.AddState("Idle", clip);
        for (var i = 0; i < Count; i++)
        {
            var node = new GameObject("unit" + i);
            node.Transform.Position = new System.Numerics.Vector3(i % 20 - 10, i / 20 - 5, 0);
            var body = new GameObject("Body");
            body.Transform.SetParent(node.Transform, worldPositionStays: false);
            body.AddComponent<SpriteRenderer>().Sprite = sprite;
            if (onFrame == null) continue;
            body.AddComponent<UGF_Sprite>();
            var obj = node.AddComponent<SceneObjBase>();
            node.AddComponent<Animator>().RuntimeAnimatorController = controller;
            var helper = node.AddComponent<AnimatorHelper>();
            helper.SetFrameEvent1(onFrame);
            obj.OpenAnimation("Idle");
            var glow = node.AddComponent<GlowShader>();
            (glow.Type, glow.Duration, glow.MinGlowValue, glow.MaxGlowValue) = (GlowType.Loop, 0.5f, 0f, 1f);
            glow.Init(false);
            glow.Play();
        }
        host.RunFrames(30, Frame);
        return host;
    }
}
