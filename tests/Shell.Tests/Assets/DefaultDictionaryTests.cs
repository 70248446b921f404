/*
 * Collects the text keys that the shell's sources, the built-in UI templates and the servers'
 * refusal constants use, and checks that the default dictionary holds them. The keys come by three
 * routes: a regex over source text, a walk through template JSON, and reflection over constants.
 * Strings reads the XML directly and is the yardstick for the later tests, which start a ShellHost
 * and look at what InitDefaultDictionary loads. The scans read the source tree from disk, so it
 * must lie beside the built-in folder when the tests run.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using DevServer.Accounts;
using DevServer.Game;
using Engine.Serialization;
using Framework.Localization;
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.Assets;

/// <summary>The built-in default dictionary holds every text the shell, its templates and the servers' refusals need.</summary>
[Collection(ShellStatics.Name)]
public sealed partial class DefaultDictionaryTests
{
    private static readonly string s_path = Path.Combine(ShellHost.BuiltinFolder, "Localization", "DefaultDictionary.xml");

    /// <summary>
    /// Single throws if the language is absent or listed twice, and ToDictionary throws on a
    /// repeated key, so either mistake in the XML fails the test. A missing Value becomes null and
    /// is caught by the blank-text check.
    /// </summary>
    private static Dictionary<string, string> Strings(Language language) =>
        XDocument.Load(s_path).Root!.Elements("Dictionary").Single(d => (string?)d.Attribute("Language") == language.ToString())
            .Elements("String").ToDictionary(s => (string)s.Attribute("Key")!, s => (string)s.Attribute("Value")!);

    private static string SourceRoot => Path.GetDirectoryName(ShellHost.BuiltinFolder)!;

    /// <summary>Keys written in the shell's code: string literals in the dictionary's key families.</summary>
    private static IEnumerable<string> ShellCodeKeys() =>
        Directory.EnumerateFiles(Path.Combine(SourceRoot, "src", "Shell"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => KeyLiteral().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value));

    /// <summary>Authored texts of the built-in templates that are localized at form init.</summary>
    private static IEnumerable<string> TemplateKeys() =>
        Directory.EnumerateFiles(Path.Combine(ShellHost.BuiltinFolder, "UI"), "*.tpl")
            .SelectMany(f => Components(JsonNode.Parse(File.ReadAllText(f))!["root"]!))
            .Where(c => (string?)c["type"] == "GameSpace.UGF_Text" && (bool?)c["fields"]!["m_UseLocalization"] != false)
            .Select(c => (string?)c["fields"]!["Content"] ?? "")
            .Where(content => content.Length > 0);

    /// <summary>
    /// Yields the node's own components first and then those of its children, to any depth; a node
    /// without either array counts as empty.
    /// </summary>
    private static IEnumerable<JsonNode> Components(JsonNode node) =>
        (node["components"]?.AsArray() ?? []).Select(c => c!)
            .Concat((node["children"]?.AsArray() ?? []).SelectMany(child => Components(child!)));

    /// <summary>
    /// A refusal counts as a text key when it is a public string constant containing a dot;
    /// constants ending in ".txt" are left out. A static readonly field is not a literal, so it
    /// would not be picked up.
    /// </summary>
    private static IEnumerable<string> RefusalKeys() =>
        new[] { typeof(AccountRefusal), typeof(GameServer) }
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(v => v.Contains('.') && !v.EndsWith(".txt", StringComparison.Ordinal));

    [Fact]
    public void Both_languages_hold_the_same_keys_with_texts_and_every_key_of_the_code_templates_and_refusals()
    {
        var simplified = Strings(Language.ChineseSimplified);
        var traditional = Strings(Language.ChineseTraditional);
        Assert.Equal(simplified.Keys.Order(), traditional.Keys.Order());
        Assert.All(simplified, p => Assert.False(string.IsNullOrWhiteSpace(p.Value), p.Key));
        Assert.All(traditional, p => Assert.False(string.IsNullOrWhiteSpace(p.Value), p.Key));
        // Both languages must agree on the {0} placeholder, or one of them would drop the argument
        // when the text is formatted.
        Assert.All(simplified, p => Assert.Equal(p.Value.Contains("{0}"), traditional[p.Key].Contains("{0}")));

        // A template text without m_UseLocalization is included too, because null != false is
        // true; only an explicit false leaves it out.
        var needed = ShellCodeKeys().Concat(TemplateKeys()).Concat(RefusalKeys()).Distinct().ToList();
        // These known keys prove that the scans found something; empty scans would otherwise pass
        // the missing-key check.
        Assert.Contains("Game.QuitGame", needed);
        Assert.Contains("Login.TooManyAttempts", needed);
        Assert.Contains("LanchUI.TapToStart", needed);
        // Looking in one language is enough, since the key sets were shown to be equal above.
        var missing = needed.Where(k => !simplified.ContainsKey(k)).ToList();
        Assert.True(missing.Count == 0, "missing from the default dictionary: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData(Language.ChineseSimplified, "退出游戏")]
    [InlineData(Language.ChineseTraditional, "退出遊戲")]
    public void The_default_dictionary_gives_the_current_language_its_strings(Language language, string quit)
    {
        using var shell = new ShellHost();
        shell.LoadStartScene();
        shell.Host.RunFrame();
        // The language has to be set first, because InitDefaultDictionary picks its strings by the
        // current language.
        GameMain.Localization!.Language = language;
        GameMain.BuiltinData!.InitDefaultDictionary();
        Assert.Equal(quit, GameMain.Localization.GetString("Game.QuitGame"));
        // The launch has already filled the dictionary once, so an equal count shows that reading
        // again leaves just one language's entries.
        Assert.Equal(Strings(language).Count, GameMain.Localization.DictionaryCount);
    }

    [Fact]
    public void A_missing_or_empty_default_dictionary_reads_nothing()
    {
        using var shell = new ShellHost();
        shell.LoadStartScene();
        shell.Host.RunFrame();
        var builtin = GameMain.BuiltinData!;
        GameMain.Localization!.RemoveAllRawStrings(); // the launch procedure has read the dictionary
        // First an asset with no bytes, then none at all: both calls have to return without
        // throwing and leave the cleared dictionary at zero.
        builtin.m_DefaultDictionaryTextAsset = new TextAsset("Empty", []);
        builtin.InitDefaultDictionary();
        builtin.m_DefaultDictionaryTextAsset = null;
        builtin.InitDefaultDictionary();
        Assert.Equal(0, GameMain.Localization!.DictionaryCount);
    }

    /// <summary>
    /// Matches only a complete literal: quote, family, dot, then letters, digits or dots up to the
    /// closing quote. "Game.QuitGame" matches, while a key with an underscore or one joined from
    /// pieces does not. A new key family must be added to the alternation, or its keys go
    /// unchecked.
    /// </summary>
    [GeneratedRegex("\"((?:Common|Dialog|Game|LanchUI|Login|Message|NativeDialog|Network|Permission|Splash)\\.[A-Za-z0-9.]+)\"")]
    private static partial Regex KeyLiteral();
}
