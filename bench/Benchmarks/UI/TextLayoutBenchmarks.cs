using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Text;

namespace Benchmarks.UI;

/// <summary>
/// Layout of a 200-character mixed Chinese and Latin text with a colour tag, and of a Latin text of the same length.
/// The baseline is a floor: a plain loop over the mixed text's characters (the tag already stripped) that looks
/// each one up in a dictionary of advances and atlas rectangles, wraps at the width and writes four vertices
/// into a reused array; no rich text, fallback fonts, kerning or alignment.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class TextLayoutBenchmarks
{
    private readonly TextLayout _layout = new();
    private TextLayoutSettings _settings;
    private string _mixed = null!;
    private string _latin = null!;
    private string _plainMixed = null!;
    private readonly Dictionary<char, (float Advance, Vector4 Uv)> _glyphs = new();
    private Vertex[] _floorVertices = [];
    private float _lineHeight;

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

        _plainMixed = _mixed.Replace("<color=#ffcc00>", "").Replace("</color>", "");
        var scale = font.ScaleAt(_settings.FontSize);
        _lineHeight = font.LineHeightAt(_settings.FontSize);
        foreach (var c in _plainMixed.Distinct())
        {
            var face = font.ResolveFace(c, out var glyph);
            _glyphs[c] = (face.AdvanceUnits(glyph) * scale, new Vector4(c % 64, c / 64 % 64, 1, 1) / 64f);
        }
        _floorVertices = new Vertex[_plainMixed.Length * 4];
    }

    [Benchmark(Baseline = true, Description = "floor: plain loop over the 200 mixed characters")]
    public int Floor()
    {
        var width = _settings.Rect.Width;
        var size = _settings.FontSize;
        float x = 0, y = 0;
        var n = 0;
        foreach (var c in _plainMixed)
        {
            var (advance, uv) = _glyphs[c];
            if (x + advance > width)
            {
                x = 0;
                y -= _lineHeight;
            }
            _floorVertices[n++] = new Vertex(new Vector3(x, y, 0), Color.White, new Vector2(uv.X, uv.Y));
            _floorVertices[n++] = new Vertex(new Vector3(x, y + size, 0), Color.White, new Vector2(uv.X, uv.Y + uv.W));
            _floorVertices[n++] = new Vertex(new Vector3(x + advance, y + size, 0), Color.White, new Vector2(uv.X + uv.Z, uv.Y + uv.W));
            _floorVertices[n++] = new Vertex(new Vector3(x + advance, y, 0), Color.White, new Vector2(uv.X + uv.Z, uv.Y));
            x += advance;
        }
        return n / 4;
    }

    private static string Repeat(string piece, int length)
    {
        var s = string.Concat(Enumerable.Repeat(piece, length / piece.Length + 2));
        return s[..length];
    }

    [Benchmark(Description = "200 Latin characters")]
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
