/*
 * Runs the debugger overlay on a recording backend, which lets the test inject key presses and a
 * fixed frame time. One test walks through the whole cycle: open by key, measure, read the overlay
 * and the log tail, close by key. The steps build on each other, since the frame rate depends on
 * the frames run so far.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Platform;
using Framework.Debugger;

namespace Framework.Tests.Tools;

/// <summary>Log entries of other tests would mix into the tail, so this collection runs alone.</summary>
[CollectionDefinition(nameof(DebuggerComponentTests), DisableParallelization = true)]
public sealed class DebuggerCollection;

[Collection(nameof(DebuggerComponentTests))]
public sealed class DebuggerComponentTests
{
    [Fact]
    public void Debugger_toggles_on_its_key_and_reports_frame_rate_network_delay_and_the_log_tail()
    {
        var backend = new Engine.Backend.RecordingBackend();
        using var host = new EngineHost(backend);
        var debugger = new GameObject("Framework").AddComponent<DebuggerComponent>();
        debugger.LogTailCapacity = 50;
        debugger.NetworkDelayProvider = () => 42f;

        // Input is queued on the backend and takes effect in the next frame run.
        backend.Enqueue(input => input.SetKey(KeyCode.F12, true));
        host.RunFrames(1, 0.1);
        Assert.True(debugger.ActiveWindow);
        backend.Enqueue(input => input.SetKey(KeyCode.F12, false));
        // Together with the opening frame this makes 10 frames of 0.1 s, so 10 frames / 1.0 s = 10
        // FPS.
        host.RunFrames(9, 0.1);
        Assert.False(host.World.Input.GetKeyDown(KeyCode.F12));
        Assert.True(debugger.ActiveWindow);
        Assert.Equal(10f, debugger.FrameRate, 3);
        var overlay = debugger.OverlayText!;
        Assert.StartsWith("FPS: 10.0\nMemory: ", overlay.Content);
        Assert.True(overlay.GameObject.ActiveInHierarchy);
        Assert.True(overlay.Canvas!.SortingOrder > 30000);

        Log.Warning("debugger tail one");
        Log.Warning("debugger tail two");
        Log.Warning("debugger tail three");
        var lines = debugger.GetOverlayLines();
        Assert.Equal("FPS: 10.0", lines[0]);
        // Index 2, because the frame rate and memory lines come first.
        Assert.Equal("Network delay: 42 ms", lines[2]);
        Assert.Contains("[Warning] debugger tail three", lines);
        Log.Warning("debugger tail four");
        Assert.Equal("[Warning] debugger tail four", debugger.GetLogTail()[^1]);
        Assert.True(debugger.GetLogTail().Length <= 50);

        // The release queued earlier makes this a new press, which toggles the window off.
        backend.Enqueue(input => input.SetKey(KeyCode.F12, true));
        host.RunFrames(1, 0.1);
        Assert.False(debugger.ActiveWindow);
        Assert.False(overlay.GameObject.ActiveInHierarchy);
    }
}
