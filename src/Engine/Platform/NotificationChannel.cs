namespace Engine.Platform;

/// <summary>A channel of local notifications as the device registers it.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDoNotDisturb,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    long[]? VibrationPattern,
    int LockScreenVisibility);
