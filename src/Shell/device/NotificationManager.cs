using Engine.Platform;

namespace GameSpace;

/// <summary>
/// Numbers and resets the game's local notifications on the single channel "DefaultChannel". Numbers run 1, 2, 3
/// between resets; the first notification of the process resets once more before it is numbered.
/// </summary>
public static class NotificationManager
{
    public const string DefaultChannel = "DefaultChannel";

    internal static int _notificationId = 1;
    internal static bool _isInitialized;

    /// <summary>The device service notifications go to; set by the client at start.</summary>
    public static ILocalNotificationService? Service { get; set; }

    /// <summary>The local clock fire times are computed from.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static void AddNotification(string title, string message, int day, int hour, int min, int sec,
        string? smallIcon = null, string? largeIconId = null) =>
        AndroidNotificationSender.SendNotification(title, message, day, hour, min, sec, smallIcon, largeIconId);

    /// <summary>Schedules <paramref name="time"/> seconds from now, as a day-and-time request (whole seconds).</summary>
    public static void AddNotification(string title, string message, int time, string? smallIcon = null, string? largeIconId = null)
    {
        var now = Clock.GetLocalNow().DateTime;
        var target = now.AddSeconds(time);
        var days = (target.Date - now.Date).Days;
        AndroidNotificationSender.SendNotification(title, message, days, target.Hour, target.Minute, target.Second, smallIcon, largeIconId);
    }

    /// <summary>The reset: numbering back to 1, every notification cancelled, the channel registered.</summary>
    public static void RestNotNotificationChannel()
    {
        _notificationId = 1;
        Service?.CancelAll();
        Service?.RegisterChannel(new NotificationChannel(
            Id: DefaultChannel,
            Name: DefaultChannel,
            Description: "Generic notifications",
            Importance: 4,
            CanBypassDoNotDisturb: false,
            CanShowBadge: true,
            EnableLights: true,
            EnableVibration: false,
            VibrationPattern: null,
            LockScreenVisibility: 1));
    }
}
