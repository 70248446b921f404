using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Text;
using Engine.UI;
using UIText = Engine.UI.Text;

namespace Benchmarks.UI;

/// <summary>
/// Layout and mesh of a 500-character mesh text with 10 links and 5 inline images, against the plain text with
/// the same characters shown (the peer). Each call swaps between two texts that differ in their last character,
/// so both lay out and build their mesh every time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public partial class MeshTextBenchmarks
{
    private EngineHost _host = null!;
    private UIText _plain = null!;
    private MeshText _mesh = null!;
    private string[] _plainTexts = null!;
    private string[] _markedTexts = null!;
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        var font = BenchFonts.Latin();
        var canvas = new GameObject("Canvas", rectTransform: true).AddComponent<Canvas>();
        _plain = Add<UIText>(canvas);
        _mesh = Add<MeshText>(canvas);
        _plain.Font = font;
        _mesh.FontAsset = FontAsset.FromFont(font);

        var marked = new StringBuilder();
        var words = "Welcome hero, today your task is to defeat the dragon and collect gold coins in the valley. ".Split(' ');
        for (var i = 0; Visible(marked.ToString()).Length < 500; i++)
        {
            var word = words[i % words.Length];
            if (i % 9 == 4 && Links(marked) < 10) marked.Append($"<link=\"shop{i}\">{word}</link> ");
            else if (i % 17 == 8 && Images(marked) < 5) marked.Append($"<quad name=icons|coin width=24 height=24 />{word} ");
            else marked.Append(word).Append(' ');
        }
        var markedText = marked.ToString();
        var plainText = Visible(markedText);
        _markedTexts = [markedText, markedText[..^1] + "!"];
        _plainTexts = [plainText, plainText[..^1] + "!"];
        _plain.Content = plainText;
        _mesh.Content = markedText;
        _plain.Rebuild();
        _mesh.Rebuild(); // glyphs rasterised once, as in a running game
        if (_mesh.CurrentLayout.Links.Count != 10 || _mesh.CurrentLayout.InlineQuads.Count != 5)
            throw new InvalidOperationException("The benchmark text lost its links or images.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "plain text, 500 characters")]
    public int Plain() => Build(_plain, _plainTexts);

    [Benchmark(Description = "mesh text, 500 characters, 10 links, 5 images")]
    public int Mesh() => Build(_mesh, _markedTexts);

    private int Build(UIText text, string[] contents)
    {
        text.Content = contents[_turn++ & 1];
        text.Rebuild();
        return text.Mesh.VertexCount;
    }

    private static T Add<T>(Canvas canvas) where T : Component, new()
    {
        var node = new GameObject(typeof(T).Name, rectTransform: true);
        node.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        node.RectTransform!.SizeDelta = new Vector2(700, 2000);
        return node.AddComponent<T>();
    }

    /// <summary>The characters shown: tags removed, an image standing as one character.</summary>
    private static string Visible(string marked) => Tags().Replace(ImageTags().Replace(marked, "#"), string.Empty);

    private static int Links(StringBuilder s) => Regex.Count(s.ToString(), "<link=");

    private static int Images(StringBuilder s) => Regex.Count(s.ToString(), "<quad ");

    [GeneratedRegex("<quad [^>]*/>")]
    private static partial Regex ImageTags();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
