using Engine.Desktop.Device;

namespace Client;

/// <summary>Raises the command line's channel events on the desktop channel SDK when their time has come.</summary>
public sealed class ChannelEventSchedule(DesktopChannelActivity channel, IEnumerable<ChannelEvent> events)
{
    private readonly Queue<ChannelEvent> _pending = new(events.OrderBy(e => e.Seconds));

    /// <summary>Raises every event due at <paramref name="realTime"/> seconds after start.</summary>
    public void Update(double realTime)
    {
        while (_pending.TryPeek(out var next) && next.Seconds <= realTime)
            channel.Raise(_pending.Dequeue().Code);
    }
}
