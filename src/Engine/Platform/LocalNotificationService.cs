using Engine.Core;
using Engine.Logging;

namespace Engine.Platform;

/// <summary>
/// Local notifications for desktops and tests: keeps scheduled notifications with their fire times and, as a frame
/// system, moves the due ones to <see cref="Shown"/>, logging each and raising <see cref="NotificationShown"/>
/// (the desktop shows it). Registered channels are recorded.
/// </summary>
public sealed class LocalNotificationService(TimeProvider clock) : ILocalNotificationService, IFrameSystem
{
    private readonly List<(LocalNotification Notification, string Channel, int Id)> _scheduled = new();
    private readonly List<LocalNotification> _shown = new();
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private int _nextId = 1;

    public event Action<LocalNotification>? NotificationShown;

    public FrameStage Stage => FrameStage.EndOfFrame;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => _channels;

    public IReadOnlyList<LocalNotification> Scheduled => _scheduled.Select(s => s.Notification).ToList();

    public IReadOnlyList<LocalNotification> Shown => _shown;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void CancelAll()
    {
        _scheduled.Clear();
        _shown.Clear();
    }

    public int Schedule(LocalNotification notification, string channelId)
    {
        if (!_channels.ContainsKey(channelId))
            Log.Warning($"Notification '{notification.Title}' is scheduled on unregistered channel '{channelId}'.");
        var id = _nextId++;
        _scheduled.Add((notification, channelId, id));
        return id;
    }

    public void Run(World world)
    {
        if (_scheduled.Count == 0) return;
        var now = clock.GetLocalNow().DateTime;
        for (var i = 0; i < _scheduled.Count; i++)
        {
            var n = _scheduled[i].Notification;
            if (n.FireTime > now) continue;
            _scheduled.RemoveAt(i--);
            _shown.Add(n);
            Log.Info($"Notification #{n.Number}: {n.Title} - {n.Text}");
            NotificationShown?.Invoke(n);
        }
    }
}
