namespace GameSpace;

/// <summary>One notification request: texts, a date as days from today and a local time of day, icons.</summary>
public sealed class NotificationInfo
{
    public string title = string.Empty;
    public string message = string.Empty;
    public int day;
    public int hour;
    public int min;
    public int sec;
    public string? smallIcon;
    public string? largeIcon;
}
