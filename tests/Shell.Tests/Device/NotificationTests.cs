/*
 * Checks how NotificationManager turns requests into scheduled notifications, with fire times and
 * running numbers, and how the desktop service shows them once they are due. The constructor puts
 * a LocalNotificationService and a hand-set clock into the manager's static members and resets its
 * counter, so a test starts from a known state whatever ran before. Requests go through the static
 * manager, and the outcome is read from the service's Scheduled list. Dispose takes the service
 * and the clock out again.
 */
using Engine.Hosting;
using Engine.Platform;
using GameSpace;

namespace Shell.Tests.Device;

[Collection(ShellStatics.Name)]
public sealed class NotificationTests : IDisposable
{
    private readonly ManualTimeProvider _clock = new(new DateTime(2026, 1, 31, 10, 0, 0, 500));
    private readonly LocalNotificationService _service;

    public NotificationTests()
    {
        _service = new LocalNotificationService(_clock);
        NotificationManager.Service = _service;
        NotificationManager.Clock = _clock;
        // Counter and flag are static and outlive a test; with the flag off, the first
        // AddNotification does the first-use reset again.
        NotificationManager._notificationId = 1;
        NotificationManager._isInitialized = false;
    }

    public void Dispose()
    {
        NotificationManager.Service = null;
        NotificationManager.Clock = TimeProvider.System;
    }

    /// <summary>A clock at a fixed local time in a UTC+8 zone.</summary>
    private sealed class ManualTimeProvider(DateTime local) : TimeProvider
    {
        private static readonly TimeZoneInfo s_zone = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");
        public DateTime Local { get; set; } = local;
        public override TimeZoneInfo LocalTimeZone => s_zone;
        /// <summary>
        /// Local is read as UTC+8 and handed out as UTC, and LocalTimeZone turns it back, so
        /// results do not depend on the machine's zone.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(Local, TimeSpan.FromHours(8)).ToUniversalTime();
    }

    [Fact]
    public void First_notification_resets_once_then_numbers_run_on_and_a_reset_restarts_them()
    {
        NotificationManager.AddNotification("a", "1", 1, 20, 0, 0);
        NotificationManager.AddNotification("b", "2", 1, 20, 0, 0);
        NotificationManager.AddNotification("c", "3", 1, 20, 0, 0);
        // Had the second or third request reset as well, the list would hold fewer entries and the
        // numbers would not reach 3.
        Assert.Equal([1, 2, 3], _service.Scheduled.Select(n => n.Number));
        var channel = _service.Channels[NotificationManager.DefaultChannel];
        Assert.Equal(("DefaultChannel", "Generic notifications", 4, 1), (channel.Name, channel.Description, channel.Importance, channel.LockScreenVisibility));
        Assert.True(channel.CanShowBadge && channel.EnableLights && !channel.EnableVibration && !channel.CanBypassDoNotDisturb);

        NotificationManager.RestNotNotificationChannel(); // back from the background
        NotificationManager.AddNotification("d", "4", 0, 23, 0, 0);

        // The reset drops a, b and c from the schedule as well as restarting the count.
        Assert.Equal([("d", 1)], _service.Scheduled.Select(n => (n.Title, n.Number)));
    }

    /// <summary>
    /// Columns: now, day offset, hour, minute, second, expected time. The offset counts from
    /// today's date, so 31 December plus 2 at 00:30:15 lands on 2 January.
    /// </summary>
    public static TheoryData<DateTime, int, int, int, int, DateTime> DayAndTimeCases => new()
    {
        { new(2026, 1, 31, 10, 0, 0), 1, 20, 0, 0, new(2026, 2, 1, 20, 0, 0) },
        { new(2026, 1, 31, 10, 0, 0), 0, 8, 0, 0, new(2026, 1, 31, 8, 0, 0) }, // already two hours past: kept
        { new(2026, 12, 31, 23, 0, 0), 2, 0, 30, 15, new(2027, 1, 2, 0, 30, 15) },
    };

    [Theory]
    [MemberData(nameof(DayAndTimeCases))]
    public void Day_and_time_requests_fire_at_that_local_time(DateTime now, int day, int hour, int min, int sec, DateTime expected)
    {
        _clock.Local = now;
        NotificationManager.AddNotification("t", "m", day, hour, min, sec, "icon_s", "icon_l");
        var n = Assert.Single(_service.Scheduled);
        Assert.Equal(expected, n.FireTime);
        Assert.Equal(("icon_s", "icon_l"), (n.SmallIcon, n.LargeIcon));
    }

    /// <summary>
    /// The last row adds 0 s to 12:00:00.750 and expects 12:00:00: the milliseconds are dropped,
    /// not rounded up.
    /// </summary>
    public static TheoryData<DateTime, int, DateTime> DelayCases => new()
    {
        { new(2026, 1, 31, 23, 59, 30), 90, new(2026, 2, 1, 0, 1, 0) },
        { new(2026, 12, 31, 23, 59, 59), 1, new(2027, 1, 1, 0, 0, 0) },
        { new(2026, 3, 3, 12, 0, 0, 750), 0, new(2026, 3, 3, 12, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(DelayCases))]
    public void Delayed_requests_cross_months_and_truncate_to_the_second(DateTime now, int seconds, DateTime expected)
    {
        _clock.Local = now;
        NotificationManager.AddNotification("t", "m", seconds);
        Assert.Equal(expected, Assert.Single(_service.Scheduled).FireTime);
    }

    [Fact]
    public void Desktop_service_shows_due_notifications_each_frame()
    {
        using var host = new EngineHost();
        host.World.AddSystem(_service);
        var shown = new List<string>();
        _service.NotificationShown += n => shown.Add(n.Title);
        NotificationManager.AddNotification("soon", "m", 5);
        NotificationManager.AddNotification("later", "m", 60);

        host.RunFrames(1);
        Assert.Empty(shown);
        // The two are due at 10:00:05 and 10:01:00, and 10:00:10.5 lies between them. Running a
        // frame does not move this clock, so the test must.
        _clock.Local = _clock.Local.AddSeconds(10);
        host.RunFrames(1);

        Assert.Equal(["soon"], shown);
        Assert.Equal(["later"], _service.Scheduled.Select(n => n.Title));
    }
}
