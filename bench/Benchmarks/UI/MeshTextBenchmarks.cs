/*
 * Compares the cost of rebuilding three text widgets that show the same characters: plain, engine
 * markup and game markup. Setup grows the two markup strings side by side, derives the plain
 * string from the engine one, and checks that the resulting layouts agree. The benchmarks then set
 * a widget's text and call Rebuild directly, without running a host frame. All three draw on one
 * turn counter to alternate between a pair of texts.
 */
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Text;
using Engine.UI;
using GameSpace;
using UIText = Engine.UI.Text;

namespace Benchmarks.UI;

/// <summary>
/// Layout and mesh of a 500-character text with 10 links and 5 inline images, against the plain text with the
/// same characters shown (the peer): as an engine mesh text, and as the shell's text widget given the game's
/// markup (which it rewrites for the engine first). Each call swaps between two texts that differ in their last
/// character, so every case lays out and builds its mesh every time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public partial class MeshTextBenchmarks
{
    private EngineHost _host = null!;
    private UIText _plain = null!;
    private MeshText _mesh = null!;
    private UGF_Text _shell = null!;
    private string[] _plainTexts = null!;
    private string[] _markedTexts = null!;
    private string[] _gameTexts = null!;
    /// <summary>
    /// Only the lowest bit is used, so the alternation between the two texts carries on even if the
    /// counter overflows.
    /// </summary>
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        var font = BenchFonts.Latin();
        var canvas = new GameObject("Canvas", rectTransform: true).AddComponent<Canvas>();
        _plain = Add<UIText>(canvas);
        _mesh = Add<MeshText>(canvas);
        _shell = Add<UGF_Text>(canvas);
        _plain.Font = font;
        _mesh.FontAsset = FontAsset.FromFont(font);
        _shell.Font = font;
        (_shell.m_UseLinkText, _shell.m_UseLinkImage) = (true, true);

        var marked = new StringBuilder();
        var game = new StringBuilder();
        var words = "Welcome hero, today your task is to defeat the dragon and collect gold coins in the valley. ".Split(' ');
        // The limit applies to shown characters, not markup. The trailing space in the phrase
        // makes Split yield an empty 18th word, so a full cycle shows 93 characters; with five
        // images added, the loop stops after i = 94 at exactly 500.
        for (var i = 0; Visible(marked.ToString()).Length < 500; i++)
        {
            var word = words[i % words.Length];
            // Links fall at i = 4, 13, 22 and so on up to 85. The link test comes first, so at i =
            // 76, where both patterns match, the word becomes a link and the fifth image waits
            // until i = 93.
            if (i % 9 == 4 && Links(marked) < 10)
            {
                marked.Append($"<link=\"shop{i}\">{word}</link> ");
                game.Append($"<a link=shop{i}>{word}</a> ");
            }
            else if (i % 17 == 8 && Images(marked) < 5)
            {
                // Both builders must receive the same word and the same kind of tag in each
                // branch, or the character counts compared at the end of Setup would differ.
                marked.Append($"<quad name=icons|coin width=24 height=24 />{word} ");
                game.Append($"<quad name=coin width=24 height=24 />{word} ");
            }
            else
            {
                marked.Append(word).Append(' ');
                game.Append(word).Append(' ');
            }
        }
        var markedText = marked.ToString();
        var plainText = Visible(markedText);
        // The text ends in the space after its last word, outside any tag, so swapping that
        // character for "!" changes the content while leaving length and markup intact.
        _markedTexts = [markedText, markedText[..^1] + "!"];
        _plainTexts = [plainText, plainText[..^1] + "!"];
        var gameText = game.ToString();
        _gameTexts = [gameText, gameText[..^1] + "!"];
        _plain.Content = plainText;
        _mesh.Content = markedText;
        _shell.SetText(gameText);
        // All three must be rebuilt before the check below, which reads their current layouts.
        _plain.Rebuild();
        _mesh.Rebuild(); // glyphs rasterised once, as in a running game
        _shell.Rebuild();
        // Guards the comparison: a tag that was dropped or shown as literal text would change
        // these counts and make the timings cover different work.
        foreach (var layout in new[] { _mesh.CurrentLayout, _shell.CurrentLayout })
            if (layout.Links.Count != 10 || layout.InlineQuads.Count != 5 || layout.Characters.Count != _plain.CurrentLayout.Characters.Count)
                throw new InvalidOperationException("A benchmark text lost its links, images or characters.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "plain text, 500 characters")]
    public int Plain() => Build(_plain, _plainTexts);

    [Benchmark(Description = "mesh text, 500 characters, 10 links, 5 images")]
    public int Mesh() => Build(_mesh, _markedTexts);

    [Benchmark(Description = "shell text, game markup, 500 characters, 10 links, 5 images")]
    public int Shell()
    {
        _shell.SetText(_gameTexts[_turn++ & 1]);
        _shell.Rebuild();
        // Returning the count gives BenchmarkDotNet a result to consume, so the work can't be
        // discarded as unused.
        return _shell.Mesh.VertexCount;
    }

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

    /// <summary>
    /// Has to be applied before the general tag pattern, which also matches image tags and would
    /// erase them: "&lt;quad name=coin /&gt;gold" must become "#gold", keeping one character for
    /// the image.
    /// </summary>
    [GeneratedRegex("<quad [^>]*/>")]
    private static partial Regex ImageTags();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
