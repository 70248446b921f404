/*
 * Starts the platform's opener program with the address and returns true once a process was
 * started; its exit is not awaited, so true does not mean that the page opened.
 */
using System.Diagnostics;
using Engine.Logging;
using Engine.Platform;

namespace Engine.Desktop;

/// <summary>Hands allowed addresses to the desktop's handler, as one argument (never through a shell).</summary>
public sealed class DesktopUrlOpener : UrlOpener
{
    protected override bool Launch(string url)
    {
        var program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Process.Start throws this when the program cannot be started, for example when
            // xdg-open is not installed.
            Log.Warning($"Could not open '{url}': {program} is not available ({e.Message}).");
            return false;
        }
    }
}
