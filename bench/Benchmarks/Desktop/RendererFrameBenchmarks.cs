using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Desktop;
using DrawList = Engine.Graphics.DrawList;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace Benchmarks.Desktop;

/// <summary>
/// One frame of 5,000 textured quads and 5,000 glyphs: our draw-list renderer against a bare loop of one native
/// call per quad (DrawTexturePro) and per glyph (DrawTextCodepoint), both in a 540x960 window with no frame pacing.
/// With <see cref="ReadBack"/> each frame reads a pixel back, so that its time includes all of its rendering;
/// without, frames pipeline as in the game loop (the driver still waits for the previous frame at the swap).
/// Needs a display (Xvfb).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public unsafe class RendererFrameBenchmarks
{
    private const int WindowWidth = 540, WindowHeight = 960;
    private const float Scale = (float)WindowWidth / QuadScene.DesignWidth;

    private QuadScene _scene = null!;
    private DesktopBackend? _backend;
    private DrawList _drawList = null!;
    private Texture2D _nativeQuad;
    private Font _font;
    private float _glyphScale;

    [Params(5000)]
    public int Count { get; set; }

    [Params(true, false)]
    public bool ReadBack { get; set; } = true;

    /// <summary>Both methods draw into the same kind of window, opened by the back end.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _scene = new QuadScene(Count, Count);
        _backend = new DesktopBackend(new DesktopWindowOptions { WindowWidth = WindowWidth, WindowHeight = WindowHeight, VSync = false, TargetFrameRate = 0, Resizable = false });
        _font = Raylib.GetFontDefault();
        _glyphScale = 1f / Scale; // the same on-screen glyph size as the native loop at font size 10
        _drawList = _scene.BuildDrawList(QuadScene.QuadTexture(), QuadScene.FontAtlas(_font), _font, _glyphScale);
        var image = Raylib.GenImageGradientLinear(QuadScene.QuadSize, QuadScene.QuadSize, 0, Color.Red, Color.Blue);
        _nativeQuad = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    [Benchmark(Baseline = true)]
    public void BareNativeLoop()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(25, 25, 25, 255));
        var source = new Rectangle(0, 0, QuadScene.QuadSize, QuadScene.QuadSize);
        var size = QuadScene.QuadSize * Scale;
        foreach (var q in _scene.Quads)
        {
            // Design positions are bottom-up; window positions top-down.
            var dest = new Rectangle(q.X * Scale, WindowHeight - (q.Y + QuadScene.QuadSize) * Scale, size, size);
            Raylib.DrawTexturePro(_nativeQuad, source, dest, Vector2.Zero, 0, Color.White);
        }
        foreach (var (position, cp) in _scene.Glyphs)
            Raylib.DrawTextCodepoint(_font, cp, new Vector2(position.X * Scale, WindowHeight - position.Y * Scale - 10), 10, Color.White);
        Raylib.EndDrawing();
        if (ReadBack) Finish();
    }

    [Benchmark]
    public void DrawListRenderer()
    {
        // A frame whose content changed: the pass is uploaded again, as the native loop sends its quads again.
        _drawList.Passes[0].MarkChanged();
        _backend!.Present(_drawList);
        if (ReadBack) Finish();
    }

    internal static void Finish()
    {
        var p = Rlgl.ReadScreenPixels(1, 1);
        Raylib.MemFree(p);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Raylib.UnloadTexture(_nativeQuad);
        _backend?.Dispose();
    }
}
