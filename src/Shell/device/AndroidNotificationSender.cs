/*
 * Computes a local fire time from a request and schedules it under the next number. The overload
 * taking separate values packs them into a NotificationInfo, gets the time from
 * GetNotificationTime and calls the other overload. Numbering and the one-time reset use state
 * shared with NotificationManager.
 */
using Engine.Platform;

namespace GameSpace;

/// <summary>Turns day-and-time requests into fire times and hands them to the device service.</summary>
public static class AndroidNotificationSender
{
    public static void SendNotification(string title, string message, int day, int hour, int min, int sec,
        string? smallIconId = null, string? largeIconId = null)
    {
        var info = new NotificationInfo
        {
            title = title,
            message = message,
            day = day,
            hour = hour,
            min = min,
            sec = sec,
            smallIcon = smallIconId,
            largeIcon = largeIconId,
        };
        SendNotification(info, GetNotificationTime(info));
    }

    /// <summary>Today's local date at hour:min:sec, plus the request's days; a time already past is kept as it is.</summary>
    public static DateTime GetNotificationTime(NotificationInfo notification)
    {
        var today = NotificationManager.Clock.GetLocalNow().DateTime.Date;
        // Values are added, not validated: day 2, hour 9, min 30 means 09:30 two days from today,
        // and min 90 carries into the next hour.
        return today.AddHours(notification.hour).AddMinutes(notification.min).AddSeconds(notification.sec).AddDays(notification.day);
    }

    public static void SendNotification(NotificationInfo info, DateTime dateTime)
    {
        var number = NotificationManager._notificationId;
        // The reset cancels every notification, so it has to run before Schedule. It also puts the
        // counter back to 1, so the increment follows it and the second notification gets 2.
        if (!NotificationManager._isInitialized)
        {
            NotificationManager.RestNotNotificationChannel();
            NotificationManager._isInitialized = true;
        }
        NotificationManager._notificationId++;
        NotificationManager.Service?.Schedule(
            new LocalNotification(info.title, info.message, dateTime, number) { SmallIcon = info.smallIcon, LargeIcon = info.largeIcon },
            NotificationManager.DefaultChannel);
    }
}
