using Raylib_cs;

namespace Benchmarks.Desktop;

/// <summary>The peer of the start-up benchmark: a process that opens a bare native window, presents one frame and exits.</summary>
public static class BareWindow
{
    public const string Command = "bare-window";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
