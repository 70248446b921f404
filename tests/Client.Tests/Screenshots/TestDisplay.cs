using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Desktop;

namespace Client.Tests.Screenshots;

/// <summary>
/// The X display window tests draw on: the session's own when DISPLAY is set, else a private Xvfb started on
/// first use (and stopped when the test process exits).
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<string> s_display = new(Start);

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? UnavailableReason =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() ? "unknown desktop"
        : !OperatingSystem.IsLinux() || HasSessionDisplay || FindOnPath("Xvfb") is not null ? null
        : "no display: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb xauth libgl1-mesa-dri)";

    /// <summary>The value for DISPLAY (null off Linux, where windows need none).</summary>
    public static string? Display => OperatingSystem.IsLinux() ? s_display.Value : null;

    /// <summary>Points windows opened by this process at <see cref="Display"/> (glfw reads the native environment, which the managed one does not update).</summary>
    public static void UseInThisProcess()
    {
        if (Display is not { } display) return;
        Environment.SetEnvironmentVariable("DISPLAY", display);
        SetNativeEnvironment("DISPLAY", display, 1);
    }

    /// <summary>A 540x960 window on <see cref="Display"/> for drawing tests: unpaced, fixed size.</summary>
    public static DesktopBackend OpenWindow()
    {
        UseInThisProcess();
        return new DesktopBackend(new DesktopWindowOptions { WindowWidth = 540, WindowHeight = 960, VSync = false, TargetFrameRate = 0, Resizable = false });
    }

    private static bool HasSessionDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string Start()
    {
        if (HasSessionDisplay) return Environment.GetEnvironmentVariable("DISPLAY")!;
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(UnavailableReason);
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1920x1200x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // Xvfb writes its display number once it accepts clients.
        var line = process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(line))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb exited without reporting a display.");
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { process.Kill(); } catch (InvalidOperationException) { }
            process.Dispose();
        };
        return ":" + line.Trim();
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);
}
