/*
 * Starts the platform's opener program for an address whose scheme is on a short list. A refused
 * address, or an opener that cannot be started, gives a logged warning and false rather than an
 * exception.
 */
using System.Diagnostics;
using Engine.Logging;

namespace Engine.Desktop;

/// <summary>Hands http, https and mailto addresses to the desktop's handler, as one argument (never through a shell).</summary>
public static class UrlOpener
{
    private static readonly string[] s_schemes = ["http", "https", "mailto"];

    /// <summary>
    /// The address must be absolute: "example.com/page" has no scheme and is refused.
    /// </summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && s_schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);

    public static bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"Refused to open '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        var program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            // True means the opener started, not that the address was shown; disposing the Process
            // releases the handle and leaves the program running.
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warning($"Could not open '{url}': {program} is not available ({e.Message}).");
            return false;
        }
    }
}
