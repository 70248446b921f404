/*
 * Builds the same canvas in two engine hosts, one filled with plain images and one with buttons,
 * and times a single frame of each. Setup calls Build once per variant, and the two scenes then
 * live until Cleanup. Nothing here sends input, so the buttons stay idle and the gap between the
 * two times is what their components add to a frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.UI;
using GameSpace;

namespace Benchmarks.UI;

/// <summary>
/// 1,000 idle game buttons on a canvas against the same canvas of plain images (no per-widget updates): the
/// frame cost of buttons nobody touches. Goal: at most 1.2x.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 20)]
public class ButtonIdleBenchmarks
{
    private const int Count = 1000;
    private EngineHost _images = null!;
    private EngineHost _buttons = null!;

    [GlobalSetup]
    public void Setup()
    {
        _images = Build(buttons: false);
        _buttons = Build(buttons: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _images.Dispose();
        _buttons.Dispose();
    }

    [Benchmark(Baseline = true, Description = "frame, 1,000 images")]
    public void Images() => _images.RunFrame();

    [Benchmark(Description = "frame, 1,000 idle buttons")]
    public void Buttons() => _buttons.RunFrame();

    private static EngineHost Build(bool buttons)
    {
        var host = new EngineHost();
        var sprite = new Sprite("button", new Texture2D("atlas", 64, 64), new Engine.Mathematics.Rect(0, 0, 64, 64));
        var canvasNode = new GameObject("Canvas", rectTransform: true);
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasScaler>();
        for (var i = 0; i < Count; i++)
        {
            var node = new GameObject("b" + i, rectTransform: true);
            node.Transform.SetParent(canvasNode.Transform, false);
            node.RectTransform!.SizeDelta = new Vector2(100, 40);
            // Ten columns 105 apart and a hundred rows 18 apart: widget 0 sits at (-500, -900),
            // widget 999 at (445, 882). Rows are closer than the height of 40, so neighbours
            // overlap.
            node.RectTransform.AnchoredPosition = new Vector2(i % 10 * 105 - 500, i / 10 * 18 - 900);
            if (buttons)
            {
                node.AddComponent<UGF_Image>().Sprite = sprite;
                var button = node.AddComponent<UGF_Button>();
                // Cycles through the values 0 to 5, so the buttons are spread almost evenly: 167
                // each for 0 to 3, 166 each for 4 and 5.
                button.SetButtonType((ButtonType)(i % 6));
                button.SetLongPressOnTime(0.5f);
                button.SetClickInterval(1f);
                button.onClickListener(static () => { });
            }
            else
            {
                node.AddComponent<Image>().Sprite = sprite;
            }
        }
        // Runs the first frames here, so the work of bringing up a new scene stays out of the
        // timed ones.
        host.RunFrames(3);
        return host;
    }
}
