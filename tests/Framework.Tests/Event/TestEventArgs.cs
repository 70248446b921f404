/*
 * Carries one string through the bus in tests; Create takes an instance from the pool and Clear
 * drops the payload on release, so it must be read during delivery.
 */
using Framework.Event;

namespace Framework.Tests.Event;

internal sealed class TestEventArgs : FrameworkEventArgs<TestEventArgs>
{
    public string? Payload { get; private set; }

    public static TestEventArgs Create(string payload)
    {
        var e = Acquire();
        e.Payload = payload;
        return e;
    }

    public override void Clear() => Payload = null;
}
