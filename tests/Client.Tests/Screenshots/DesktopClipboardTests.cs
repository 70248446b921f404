using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Desktop;

namespace Client.Tests.Screenshots;

/// <summary>Copy and paste between the window and another program (xclip) through the X11 clipboard.</summary>
[Collection(ScreenshotCollection.Name)]
public sealed class DesktopClipboardTests
{
    [ClipboardFact]
    public void Text_copied_in_the_window_reaches_another_program_and_back()
    {
        // The window library reads the native environment, which the managed one does not write through to.
        Environment.SetEnvironmentVariable("DISPLAY", TestDisplay.Display);
        Assert.Equal(0, setenv("DISPLAY", TestDisplay.Display!, 1));
        using var window = new DesktopBackend(new DesktopWindowOptions { WindowWidth = 90, WindowHeight = 160, TargetFrameRate = 0, VSync = false });
        var clipboard = new DesktopClipboard();

        clipboard.Text = "copied in the game 你好";
        // xclip asks the window for the selection: the window answers while it polls its events.
        using (var paste = Xclip("-selection", "clipboard", "-o"))
        {
            var output = paste.StandardOutput.ReadToEndAsync();
            var deadline = Stopwatch.StartNew();
            while (!paste.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(10)) window.WaitForNextFrame(0.01);
            Assert.True(paste.HasExited, "xclip got no answer from the window");
            Assert.Equal("copied in the game 你好", output.GetAwaiter().GetResult());
        }

        using (var copy = Xclip("-selection", "clipboard", "-i", "-loops", "1"))
        {
            copy.StandardInput.Write("copied outside");
            copy.StandardInput.Close();
            // xclip takes the selection once it has read its input, and answers one request (-loops 1).
            var deadline = Stopwatch.StartNew();
            var pasted = clipboard.Text;
            while (pasted != "copied outside" && deadline.Elapsed < TimeSpan.FromSeconds(10))
            {
                window.WaitForNextFrame(0.01);
                pasted = clipboard.Text;
            }
            Assert.Equal("copied outside", pasted);
        }
    }

    /// <summary>Skipped, with the reason shown, without a display or without xclip.</summary>
    private sealed class ClipboardFactAttribute : FactAttribute
    {
        public ClipboardFactAttribute()
        {
            if (TestDisplay.UnavailableReason is { } reason) Skip = reason;
            else if (!OperatingSystem.IsLinux()) Skip = "the clipboard test talks to X11";
            else if (!File.Exists("/usr/bin/xclip")) Skip = "xclip is not installed (apt-get install xclip; .ci/run does)";
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    private static Process Xclip(params string[] args)
    {
        var start = new ProcessStartInfo("xclip") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = TestDisplay.Display;
        return Process.Start(start)!;
    }
}
