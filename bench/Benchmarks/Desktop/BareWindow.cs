using Raylib_cs;

namespace Benchmarks.Desktop;

/// <summary>The peer of the start-up benchmark: a process that opens a bare native window, presents one frame, says so and exits.</summary>
public static class BareWindow
{
    public const string Command = "bare-window";

    /// <summary>Printed right after the first present; the client's start-up log line begins with it too.</summary>
    public const string PresentedLine = "First frame presented";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.EndDrawing();
        Console.WriteLine(PresentedLine + ".");
        Raylib.CloseWindow();
        return 0;
    }
}
