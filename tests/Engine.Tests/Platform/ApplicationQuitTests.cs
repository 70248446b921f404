/*
 * Checks what happens when a host is disposed: Quitting is raised before the world is torn down,
 * an exception from one listener is logged, and the other listeners still run. The listener's own
 * record of the world's state serves as evidence, since that state is gone once Dispose returns.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Platform;

public sealed class ApplicationQuitTests
{
    [Fact]
    public void Ending_the_host_raises_quitting_once_while_the_world_stands_and_a_failing_listener_stops_no_other()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        var host = new EngineHost();
        var node = new GameObject("Hub");
        var seen = new List<string>();
        // Subscribed first on purpose: a plain multicast call would end at this exception and
        // never reach the second listener.
        host.World.App.Quitting += () => throw new InvalidOperationException("listener failed");
        host.World.App.Quitting += () => seen.Add($"hub alive {node.IsAlive}, roots {host.World.Roots.Count}");
        host.RunFrame();

        host.Dispose(); // window closed, Ctrl+C, frame limit: the client disposes its host

        Assert.Equal(["hub alive True, roots 1"], seen);
        Assert.False(node.IsAlive);
        Assert.True(log.Contains("listener failed"));
        // A quit request after the end must not raise the event again, so the list keeps its
        // single entry.
        host.World.App.Quit();
        Assert.Single(seen);
    }
}
