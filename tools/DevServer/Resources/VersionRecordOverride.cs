namespace DevServer.Resources;

/// <summary>
/// Members the resource server writes over every version record it serves, so a test or a developer can play a
/// newer game on the server or a server in store review without rebuilding the resources. Null leaves the member
/// as built.
/// </summary>
public sealed record VersionRecordOverride
{
    private readonly string? _internalGameVersion;

    /// <summary>Latest application version: dot-separated non-negative integers, such as "1.0.12".</summary>
    public string? InternalGameVersion
    {
        get => _internalGameVersion;
        init => _internalGameVersion = value == null || IsGameVersion(value)
            ? value
            : throw new ArgumentException($"'{value}' is not a game version of dot-separated whole numbers such as 1.0.12.", nameof(InternalGameVersion));
    }

    public bool? IsAudit { get; init; }

    public static bool IsGameVersion(string text) =>
        text.Length > 0 && text.Split('.').All(part => part.Length is > 0 and <= 9 && part.All(char.IsAsciiDigit));
}
