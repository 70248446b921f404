using Engine.Hosting;

namespace Framework.Tests.Resource;

/// <summary>Runs frames as work from other threads arrives, until a condition holds.</summary>
internal static class MainThreadPump
{
    public static void Until(EngineHost host, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("Timed out waiting for " + what);
            SpinWait.SpinUntil(() => host.World.MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(200));
            host.RunFrame();
        }
    }
}
