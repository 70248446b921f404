using System.Diagnostics;
using Engine.Backend;
using Engine.Core;
using Engine.Desktop.Imaging;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Logging;
using Engine.Graphics;
using Raylib_cs;
using Color = Engine.Mathematics.Color;
using EngineTexture2D = Engine.Graphics.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// The engine in a native window: polls the window's input and state into the world (design-screen pixels,
/// origin bottom-left) and draws each changed frame's draw list letterboxed into the window. A frame whose
/// picture did not change is not drawn again: the window keeps the last one and is only polled and paced.
/// One per process.
/// </summary>
public sealed unsafe class DesktopBackend : IBackend, IDisposable
{
    private const int SweepInterval = 120;
    private static readonly TimeSpan s_pollInterval = TimeSpan.FromMilliseconds(1);

    /// <summary>The picture is drawn again at least this often, in case the window system lost it.</summary>
    private const double RefreshSeconds = 1.0;

    private readonly DesktopWindowOptions _options;
    private readonly ShaderCatalog _catalog;
    private DrawListRenderer? _renderer;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly InputSampler _input = new();
    private string? _screenshotPath;
    private readonly double _framePeriod;
    private long _frames;
    private long _idleFrames;
    private double _lastFrameEnd;
    private double _lastDrawn;
    private bool _focused;
    private bool _minimized;
    private (int Width, int Height) _drawnSize;
    private bool _disposed;

    public DesktopBackend(DesktopWindowOptions options)
    {
        _options = options;
        if (!HasDisplay)
            throw new DesktopUnavailableException("There is no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset).");
        // The catalog is read while the window opens; the programs are compiled on the GL thread at the first frame.
        var catalog = Task.Run(LoadCatalog);
        var flags = ConfigFlags.HighDpiWindow;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        try
        {
            if (!Raylib.IsWindowReady())
                throw new DesktopUnavailableException("The window or its OpenGL 3.3 context could not be created.");
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(90, 160);
            Raylib.SetTargetFPS(Math.Max(0, options.TargetFrameRate));
            _framePeriod = FramePeriod(options);
            _catalog = catalog.GetAwaiter().GetResult();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        Log.Info(WindowSizeLine(options, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
    }

    /// <summary>The shader catalog, its shaders' properties and animated names declared to the engine.</summary>
    private static ShaderCatalog LoadCatalog()
    {
        var catalog = ShaderCatalog.LoadEmbedded();
        Engine.Graphics.Shader.DeclareAnimated(catalog.AnimatedNames);
        foreach (var name in catalog.Names)
        {
            catalog.TryResolve(name, out var definition);
            Engine.Graphics.Shader.DeclareProperties(name, definition.Properties);
        }
        return catalog;
    }

    /// <summary>The log line naming the window as made (the window manager or the screen may refuse the size asked).</summary>
    public static string WindowSizeLine(DesktopWindowOptions asked, int width, int height, int renderWidth, int renderHeight)
    {
        var line = $"Window {width}x{height}";
        if (renderWidth != width || renderHeight != height) line += $" ({renderWidth}x{renderHeight} pixels)";
        if (width != asked.WindowWidth || height != asked.WindowHeight) line += $", {asked.WindowWidth}x{asked.WindowHeight} was asked for,";
        return line + $" showing the {asked.DesignWidth}x{asked.DesignHeight} design screen.";
    }

    /// <summary>True when a window can be opened here (an X11 or Wayland display is set).</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public bool CloseRequested { get; private set; }

    /// <summary>True once a requested screenshot could not be saved.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Native draw calls of the last presented frame.</summary>
    public int LastDrawCalls => _renderer?.LastDrawCalls ?? 0;

    /// <summary>Frames drawn so far.</summary>
    public long PresentedFrames => _frames;

    /// <summary>Frames that changed nothing on screen and so were not drawn.</summary>
    public long IdleFrames => _idleFrames;

    /// <summary>The design screen placed in the window's current drawable.</summary>
    public Letterbox RenderLetterbox => new(_options.DesignWidth, _options.DesignHeight, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private Letterbox InputLetterbox => new(_options.DesignWidth, _options.DesignHeight, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Saves the next presented frame (the whole window, bars included) to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    public void PollEvents(World world)
    {
        if (Raylib.WindowShouldClose()) CloseRequested = true;
        var app = world.App;
        var scale = Raylib.GetWindowScaleDPI();
        app.SetScreen(_options.DesignWidth, _options.DesignHeight, 96f * Math.Max(scale.X, 1f));
        var focused = Raylib.IsWindowFocused();
        var minimized = Raylib.IsWindowMinimized();
        app.NotifyFocus(focused);
        app.NotifyPause(minimized);
        var drawable = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (_screenshotPath is not null || drawable != _drawnSize || focused != _focused || minimized != _minimized
            || Raylib.GetTime() - _lastDrawn >= RefreshSeconds)
            world.DrawList.RequestRedraw();
        _focused = focused;
        _minimized = minimized;
        _drawnSize = drawable;

        var input = world.Input;
        input.SetMousePosition(InputLetterbox.WindowToDesign(Raylib.GetMousePosition()));
        _input.Deliver(input);
    }

    /// <summary>
    /// Waits <paramref name="seconds"/> for the next frame (the frame pacer's wait), polling the window's events
    /// every millisecond or so, so input that comes and goes within the wait is kept.
    /// </summary>
    public void WaitForNextFrame(double seconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        for (var left = until - Stopwatch.GetTimestamp(); left > 0; left = until - Stopwatch.GetTimestamp())
        {
            Thread.Sleep(TimeSpan.FromTicks(Math.Min(Stopwatch.GetElapsedTime(0, left).Ticks, s_pollInterval.Ticks)));
            Raylib.PollInputEvents();
            _input.Sample();
        }
    }

    public void Present(DrawList drawList)
    {
        // A screenshot asked for after this frame's poll still gets the frame drawn.
        if (!drawList.Changed && _screenshotPath is null)
        {
            PresentIdle();
            return;
        }
        _renderer ??= new DrawListRenderer(_catalog);
        Raylib.BeginDrawing();
        _renderer.Render(drawList, RenderLetterbox, (float)_clock.Elapsed.TotalSeconds);
        EndPicture(engineFrame: true);
        if (++_frames % SweepInterval == 0) _renderer.Sweep();
    }

    /// <summary>
    /// Shows the design screen in one colour, the bars black: the picture for the time before the engine's first
    /// frame (a splash's plain first picture, say). Not counted as a frame; a screenshot asked for is taken of it.
    /// </summary>
    public void PresentColor(Color color)
    {
        Raylib.BeginDrawing();
        var screen = RenderLetterbox;
        var viewport = screen.Viewport;
        if (viewport.X != 0 || viewport.Y != 0 || viewport.Width != screen.WindowWidth || viewport.Height != screen.WindowHeight)
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.ClearColor(DrawListRenderer.ToByte(color.R), DrawListRenderer.ToByte(color.G), DrawListRenderer.ToByte(color.B), 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        EndPicture(engineFrame: false);
    }

    private void EndPicture(bool engineFrame)
    {
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            SaveScreenshot(path, engineFrame ? $"frame {_frames + 1}" : "the picture before the first frame");
        }
        Raylib.EndDrawing(); // presents, then polls the window's events
        _input.Sample();
        _lastDrawn = _lastFrameEnd = Raylib.GetTime();
    }

    /// <summary>A frame that changed nothing: the events are polled and the frame is paced as a drawn one would be.</summary>
    private void PresentIdle()
    {
        Raylib.PollInputEvents();
        _input.Sample();
        _idleFrames++;
        var wait = _framePeriod - (Raylib.GetTime() - _lastFrameEnd);
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        _lastFrameEnd = Raylib.GetTime();
    }

    /// <summary>The time a frame takes when paced: the target rate's, the display's under vertical sync, none when unpaced.</summary>
    private static double FramePeriod(DesktopWindowOptions options)
    {
        if (options.TargetFrameRate > 0) return 1.0 / options.TargetFrameRate;
        if (!options.VSync) return 0;
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return 1.0 / (refresh > 0 ? refresh : 60);
    }

    /// <summary>The current back buffer as a texture (rows bottom-up, opaque).</summary>
    public EngineTexture2D CaptureFrame()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var top = Rlgl.ReadScreenPixels(w, h);
        try
        {
            var pixels = new byte[w * h * 4];
            ImageFile.FlipRows(new ReadOnlySpan<byte>(top, pixels.Length), pixels, w, h);
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            return new EngineTexture2D("Screenshot", w, h, pixels);
        }
        finally
        {
            Raylib.MemFree(top);
        }
    }

    private void SaveScreenshot(string path, string what)
    {
        try
        {
            ImageFile.Save(CaptureFrame(), path);
            Log.Info($"Saved a screenshot of {what} to '{path}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailed = true;
            Log.Error($"Could not save the screenshot '{path}': {e.Message}");
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _renderer?.Dispose();
        Raylib.CloseWindow();
    }
}
