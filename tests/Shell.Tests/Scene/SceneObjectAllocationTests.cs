/*
 * Measures managed allocation over two seconds of a busy scene: twenty animated, glowing objects
 * whose frame events call one Lua function. The objects are built first, a long warm-up follows,
 * and only then are the allocated bytes read on either side of the measured frames. The hit
 * counter kept in Lua shows that the events really fired during that stretch.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Renderers;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Scene;

/// <summary>Scene objects running on the start scene: their frames allocate nothing once warm.</summary>
[Collection(ShellStatics.Name)]
public sealed class SceneObjectAllocationTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public SceneObjectAllocationTests() => _shell = LuaShell.Started(_content);

    public void Dispose()
    {
        _shell.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Animated_glowing_scene_objects_with_frame_events_into_Lua_allocate_nothing_once_warm()
    {
        _shell.Run("hits = 0; function onFrame() hits = hits + 1 end");
        var onFrame = _shell.State.GetFunction("onFrame")!;
        // Gives event times 0.01, 0.11, 0.21, 0.31 and 0.41, all inside the 0.5 s clip. The
        // invariant culture keeps the decimal point that JSON needs.
        var events = string.Join(", ", Enumerable.Range(0, 5).Select(i =>
            $$"""{ "time": {{(i * 0.1 + 0.01).ToString("0.00", CultureInfo.InvariantCulture)}}, "function": "FrameEvent1" }"""));
        var controller = new AnimatorController();
        controller.AddState("Idle", AnimationClipJson.Parse($$"""
            { "name": "Idle", "length": 0.5, "wrapMode": "Loop",
              "curves": [{ "path": "", "type": "Transform", "property": "localScale.x", "keys": [[0, 1], [0.25, 1.2], [0.5, 1]] }],
              "events": [{{events}}] }
            """));
        var sprite = Sprite.FromTexture(Texture2D.CreateWhite("unit"));
        for (var i = 0; i < 20; i++)
        {
            var node = new GameObject("unit" + i);
            // A grid of five columns, x from -2 to 2, and four rows; i / 5 is integer division.
            node.Transform.Position = new Vector3(i % 5 - 2, i / 5 - 2, 0);
            var body = new GameObject("Body");
            body.Transform.SetParent(node.Transform, worldPositionStays: false);
            body.AddComponent<SpriteRenderer>().Sprite = sprite;
            body.AddComponent<UGF_Sprite>();
            node.AddComponent<Animator>().RuntimeAnimatorController = controller;
            node.AddComponent<AnimatorHelper>().SetFrameEvent1(onFrame);
            node.AddComponent<SceneObjBase>().OpenAnimation("Idle");
            var glow = node.AddComponent<GlowShader>();
            (glow.Type, glow.Duration, glow.MinGlowValue, glow.MaxGlowValue) = (GlowType.Loop, 0.5f, 0f, 1f);
            glow.Init(false);
            glow.Play();
        }
        // Ten seconds: the started shell still allocates now and then (about every two seconds) in its first seven.
        _shell.Shell.Host.RunFrames(600);

        // Read before the byte counter, since running a script and converting its result may
        // allocate.
        var hits = Convert.ToInt64(_shell.Run("return hits"), CultureInfo.InvariantCulture);
        // Counts this thread alone, which is the one that runs the frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _shell.Shell.Host.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 120 frames are four loops of the clip, so about 20 * 5 * 4 = 400 hits are due. The
        // margin of 100 only rules out a pass in which nothing ran.
        Assert.True(Convert.ToInt64(_shell.Run("return hits"), CultureInfo.InvariantCulture) > hits + 100, "the frame events stopped reaching Lua");
        Assert.Equal(0, allocated);
        Assert.Empty(_shell.Shell.Errors);
    }
}
