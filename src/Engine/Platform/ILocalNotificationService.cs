namespace Engine.Platform;

/// <summary>The device's local-notification service.</summary>
public interface ILocalNotificationService
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Cancels every notification of the app, scheduled or already shown.</summary>
    void CancelAll();

    /// <summary>Schedules a notification on a registered channel; answers the service's identifier for it.</summary>
    int Schedule(LocalNotification notification, string channelId);
}
