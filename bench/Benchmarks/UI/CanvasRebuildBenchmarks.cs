/*
 * Measures what a UI frame costs after different amounts of change, on one scene that Setup builds
 * and the three benchmarks share. Each benchmark ends in one host frame and differs only in what
 * it marks or edits beforehand. Setup also runs the one-text case and reads the canvas system's
 * placed count, so timing never starts if that edit reaches more than one graphic.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Graphics;
using Engine.UI;
using UIText = Engine.UI.Text;

namespace Benchmarks.UI;

/// <summary>
/// A canvas of 1,000 images and 1,000 two-line texts: a full rebuild (the baseline), a frame where nothing changed
/// and a frame where one text changed. The last two should cost a small share of the first.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class CanvasRebuildBenchmarks
{
    private EngineHost _host = null!;
    private CanvasSystem _canvases = null!;
    private readonly List<Graphic> _graphics = new();
    private readonly List<UIText> _texts = new();
    private int _edit;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        var font = BenchFonts.Latin();
        var atlasTexture = new Texture2D("atlas", 256, 256);
        var sprite = new Sprite("icon", atlasTexture, new Engine.Mathematics.Rect(0, 0, 64, 64));
        var canvasNode = new GameObject("Canvas", rectTransform: true);
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasScaler>();
        for (var i = 0; i < 1000; i++)
        {
            var cell = new GameObject("cell" + i, rectTransform: true);
            cell.Transform.SetParent(canvasNode.Transform, false);
            cell.RectTransform!.SizeDelta = new Vector2(200, 80);
            // Five columns 210 apart and 200 rows only 10 apart, so the 80-high cells overlap: i =
            // 7 is column 2, row 1, at (0, -890).
            cell.RectTransform.AnchoredPosition = new Vector2(i % 5 * 210 - 420, i / 5 * 10 - 900);
            var image = cell.AddComponent<Image>();
            image.Sprite = sprite;
            _graphics.Add(image);

            var label = new GameObject("label" + i, rectTransform: true);
            label.Transform.SetParent(cell.Transform, false);
            label.RectTransform!.SizeDelta = new Vector2(190, 70);
            var text = label.AddComponent<UIText>();
            text.Font = font;
            text.FontSize = 24;
            text.Content = $"Item {i}\nPrice {i * 3} gold";
            _graphics.Add(text);
            _texts.Add(text);
        }
        _canvases = CanvasSystem.For(_host.World);
        _host.RunFrame();
        // Runs after a first frame has taken the initial build, so the count checked next reflects
        // this edit alone.
        OneTextChanged();
        if (_canvases.LastPlacedCount != 1)
            throw new InvalidOperationException($"Changing one text placed {_canvases.LastPlacedCount} graphics again; expected 1.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "full build of 2,000 widgets")]
    public void FullBuild()
    {
        // The scene itself stays the same between calls, so the graphics and the structure must be
        // marked each time to give the frame something to rebuild.
        foreach (var g in _graphics) g.SetVerticesDirty();
        _canvases.MarkStructureDirty();
        _host.RunFrame();
    }

    [Benchmark(Description = "frame with nothing changed")]
    public void UnchangedFrame() => _host.RunFrame();

    [Benchmark(Description = "frame with one text changed")]
    public void OneTextChanged()
    {
        _edit++;
        // The index wraps but the number keeps growing: edit 1001 returns to text 1 and writes
        // "Item 1001", so the content really changes.
        _texts[_edit % _texts.Count].Content = $"Item {_edit}\nPrice {_edit % 97} gold";
        _host.RunFrame();
    }
}
