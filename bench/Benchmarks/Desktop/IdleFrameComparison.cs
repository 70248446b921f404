using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Fonts;
using Engine.Hosting;
using Engine.Text;
using Engine.UI;
using EngineColor = Engine.Mathematics.Color;

namespace Benchmarks.Desktop;

/// <summary>
/// The CPU a frame of a static screen costs against the same screen with one label changing every frame: 2,000
/// widgets (1,000 pictures, 1,000 labels) on a canvas over a world camera, run through the engine and the desktop
/// back end in a 540x960 window with no frame pacing. Both alternate in blocks of frames in one window, so that load
/// from other processes falls on both alike; the process's CPU time (every thread, software GL's included) is read
/// around each block. Prints the median CPU per frame of each and their ratio (goal: at most 0.10). Needs a display (Xvfb).
/// </summary>
public static class IdleFrameComparison
{
    public const string Command = "frames-idle";

    private const int Widgets = 2000, Columns = 40;

    public static int Run(int rounds = 30, int framesPerBlock = 20)
    {
        using var backend = new DesktopBackend(new DesktopWindowOptions { VSync = false, TargetFrameRate = 0, Resizable = false });
        using var host = new EngineHost(backend);
        var changing = Build(Font.FromFile(new FontLocator().Locate()));
        for (var warm = 0; warm < 30; warm++) Frame(host, changing, warm % 2 == 0);

        var still = new List<double>();
        var moving = new List<double>();
        long drawnStill = 0, framesStill = 0;
        for (var round = 0; round < rounds; round++)
        {
            var drawn = backend.PresentedFrames;
            still.Add(Measure(host, changing, change: false, framesPerBlock));
            drawnStill += backend.PresentedFrames - drawn;
            framesStill += framesPerBlock;
            moving.Add(Measure(host, changing, change: true, framesPerBlock));
        }
        var s = Median(still);
        var m = Median(moving);
        Console.WriteLine($"{Widgets:N0} widgets, {rounds} blocks of {framesPerBlock} frames each, interleaved, CPU time of every thread per frame:");
        Console.WriteLine($"  one label changing every frame   median {m:F3} ms");
        Console.WriteLine($"  nothing changing                 median {s:F3} ms ({drawnStill} of {framesStill} frames drawn)");
        Console.WriteLine($"  ratio                            {s / m:F3} (goal: at most 0.10)");
        // Unpaced, the blocks pass too fast for the back end's once-a-second safety redraw; paced at 60 fps it adds one drawn frame in 60.
        Console.WriteLine($"  ratio at 60 fps with the redraw  {(s + m / 60) / m:F3}");
        return 0;
    }

    private static double Measure(EngineHost host, Text label, bool change, int frames)
    {
        var start = Environment.CpuUsage.TotalTime;
        for (var i = 0; i < frames; i++) Frame(host, label, change);
        return (Environment.CpuUsage.TotalTime - start).TotalMilliseconds / frames;
    }

    private static void Frame(EngineHost host, Text label, bool change)
    {
        if (change) label.Content = host.World.Time.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        host.RunFrames(1);
    }

    /// <summary>The screen: a camera clearing the background and a canvas of pictures and labels in a grid; returns the label that changes.</summary>
    private static Text Build(Font font)
    {
        new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new EngineColor(0.1f, 0.1f, 0.12f);
        var canvas = new GameObject("Screen", rectTransform: true).AddComponent<Canvas>();
        var cell = new Vector2(1080f / Columns, 1920f / (Widgets / Columns));
        Text? first = null;
        for (var i = 0; i < Widgets; i++)
        {
            var go = new GameObject($"widget {i}", rectTransform: true);
            go.Transform.SetParent(canvas.Transform, false);
            var rt = go.RectTransform!;
            rt.SizeDelta = cell * 0.9f;
            rt.AnchoredPosition = new Vector2((i % Columns - Columns / 2 + 0.5f) * cell.X, (i / Columns - Widgets / Columns / 2 + 0.5f) * cell.Y);
            if (i % 2 == 0)
            {
                go.AddComponent<Image>().Color = new EngineColor(0.2f + 0.6f * (i % 7) / 7f, 0.4f, 0.8f - 0.6f * (i % 5) / 5f);
                continue;
            }
            var text = go.AddComponent<Text>();
            text.Font = font;
            text.FontSize = 14;
            text.Content = (i % 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
            first ??= text;
        }
        return first!;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
