using Framework.Event;
using Framework.ReferencePools;

namespace Framework.Tests.Event;

internal sealed class TestEventArgs : FrameworkEventArgs
{
    public static readonly int EventId = typeof(TestEventArgs).GetHashCode();

    public override int Id => EventId;

    public string? Payload { get; private set; }

    public static TestEventArgs Create(string payload)
    {
        var e = ReferencePool.Acquire<TestEventArgs>();
        e.Payload = payload;
        return e;
    }

    public override void Clear() => Payload = null;
}
