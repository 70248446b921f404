namespace Engine.Platform;

/// <summary>Where a runtime permission stands.</summary>
public enum PermissionStatus
{
    Granted,

    /// <summary>Not granted yet; asking again may show the system's prompt.</summary>
    NotGranted,

    /// <summary>Refused with "do not ask again": the system shows no prompt any more.</summary>
    DeniedForGood,
}
