using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using UIText = Engine.UI.Text;

namespace Benchmarks.UI;

/// <summary>
/// 300 frames of a list scrolled 30 units a frame down and back, rows of an image and a label: a list of 10,000
/// items against the same list of 100 (the peer). Only the shown rows exist, so both keep the same live cells and
/// should cost the same per frame; once the pool is warm a frame allocates nothing. Each row handed out gets its
/// item's label, from strings made before the run: formatting a number is the caller's allocation, so the figure
/// counts only what the list view, the text layout and the canvas allocate.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ListScrollBenchmarks
{
    public const int Frames = 300;
    private const float Speed = 30f;
    private ScrollingList _small = null!;
    private ScrollingList _large = null!;

    [GlobalSetup]
    public void Setup()
    {
        _small = new ScrollingList(100);
        _large = new ScrollingList(10_000);
        _small.Scroll();
        _large.Scroll();
        if (_small.List.ShownItemCount != _large.List.ShownItemCount || _small.Nodes != _large.Nodes)
            throw new InvalidOperationException($"Live cells differ: {_small.List.ShownItemCount} shown of {_small.Nodes} against {_large.List.ShownItemCount} of {_large.Nodes}.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _small.Dispose();
        _large.Dispose();
    }

    [Benchmark(Baseline = true, Description = "300 frames, 100 items")]
    public void Small() => _small.Scroll();

    [Benchmark(Description = "300 frames, 10,000 items")]
    public void Large() => _large.Scroll();

    private sealed class ScrollingList : IDisposable
    {
        private readonly EngineHost _host = new();
        private readonly string[] _labels;

        public ScrollingList(int count)
        {
            _labels = Enumerable.Range(0, count).Select(i => i.ToString()).ToArray();
            var font = BenchFonts.Latin();
            var canvas = new GameObject("Canvas", rectTransform: true);
            canvas.AddComponent<Canvas>();
            var view = new GameObject("List", rectTransform: true);
            view.Transform.SetParent(canvas.Transform, false);
            view.RectTransform!.SizeDelta = new Vector2(600, 800);
            view.AddComponent<Image>();
            view.AddComponent<RectMask>();
            var scroll = view.AddComponent<ScrollRect>();
            scroll.Horizontal = false;
            var content = new GameObject("Content", rectTransform: true);
            content.Transform.SetParent(view.Transform, false);
            scroll.Content = content.RectTransform;
            var row = new GameObject("Row", rectTransform: true);
            row.Transform.SetParent(content.Transform, false);
            row.RectTransform!.SizeDelta = new Vector2(600, 100);
            row.AddComponent<Image>();
            var label = new GameObject("Label", rectTransform: true);
            label.Transform.SetParent(row.Transform, false);
            label.RectTransform!.SizeDelta = new Vector2(600, 100);
            var text = label.AddComponent<UIText>();
            text.Font = font;
            text.FontSize = 40;
            List = view.AddComponent<ListView>();
            List.Templates.Add(new ListItemTemplate { Name = "Row", Template = row, Padding = 10 });
            _host.RunFrame();
            List.InitListView(count, (list, index) =>
            {
                var item = list.NewListViewItem("Row");
                item.GetComponentInChildren<UIText>()!.Content = _labels[index];
                return item;
            });
            _host.RunFrame();
        }

        public ListView List { get; }

        public int Nodes => List.Container!.ChildCount;

        /// <summary>Down for half the frames, back up for the rest: it ends where it began.</summary>
        public void Scroll()
        {
            var area = List.ScrollArea!;
            for (var frame = 0; frame < Frames; frame++)
            {
                var step = frame < Frames / 2 ? Speed : -Speed;
                area.ScrollTo(area.Content!.AnchoredPosition + new Vector2(0, step));
                _host.RunFrame();
            }
        }

        public void Dispose() => _host.Dispose();
    }
}
