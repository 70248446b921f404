namespace Engine.Platform;

/// <summary>One local notification handed to the device; fields not given keep the service's empty values.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, int Number)
{
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
    public int Style { get; init; }
    public bool ShouldAutoCancel { get; init; }
    public string? Group { get; init; }
    public string? IntentData { get; init; }
    public TimeSpan? RepeatInterval { get; init; }
}
