using Engine.Logging;

namespace Engine.Platform;

/// <summary>
/// Opens web and mail addresses with the system's handler. Only http, https and mailto addresses are opened;
/// anything else is refused with a warning, whatever the platform.
/// </summary>
public abstract class UrlOpener
{
    private static readonly string[] s_schemes = ["http", "https", "mailto"];

    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && s_schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);

    /// <summary>Opens <paramref name="url"/>; false when it was refused or the handler could not be started.</summary>
    public bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"Refused to open '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        return Launch(url!);
    }

    /// <summary>Hands an allowed address to the handler.</summary>
    protected abstract bool Launch(string url);
}
