using BenchmarkDotNet.Attributes;
using Engine.Mathematics;
using Engine.Text;

namespace Benchmarks.UI;

/// <summary>Layout of a 200-character mixed Chinese and Latin text, against a Latin text of the same length (the peer).</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class TextLayoutBenchmarks
{
    private readonly TextLayout _layout = new();
    private TextLayoutSettings _settings = null!;
    private string _mixed = null!;
    private string _latin = null!;

    [GlobalSetup]
    public void Setup()
    {
        var font = BenchFonts.Chinese();
        _settings = new TextLayoutSettings { Font = font, FontSize = 28, Rect = new Rect(0, -800, 600, 800), RichText = true };
        const string mixedPiece = "欢迎来到游戏世界 Welcome, 勇者! 今天的任务是 defeat the dragon 并且收集 <color=#ffcc00>100</color> 枚金币。";
        const string latinPiece = "Welcome to the game world, hero! Today your task is to defeat the dragon and collect 100 gold coins. ";
        _mixed = Repeat(mixedPiece, 200);
        _latin = Repeat(latinPiece, 200);
        _layout.Build(_mixed, _settings); // glyphs rasterised once, as in a running game
        _layout.Build(_latin, _settings);
    }

    private static string Repeat(string piece, int length)
    {
        var s = string.Concat(Enumerable.Repeat(piece, length / piece.Length + 2));
        return s[..length];
    }

    [Benchmark(Baseline = true, Description = "200 Latin characters")]
    public int Latin()
    {
        _layout.Build(_latin, _settings);
        return _layout.QuadCount;
    }

    [Benchmark(Description = "200 mixed Chinese/Latin characters")]
    public int Mixed()
    {
        _layout.Build(_mixed, _settings);
        return _layout.QuadCount;
    }
}
